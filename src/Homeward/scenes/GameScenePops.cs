/*
 * Opens the scene's pops and carries out what their buttons ask for. GameSceneLayout.build assigns
 * the fields declared here; message commands then open pops by name through openPopByCommand,
 * which GameSceneMessageFrame calls at the end of a group. popsUpdate polls the pops: PopOwner
 * handles some, and the methods here handle the item card, the combine pop and the result pop. As
 * with the panels, each of these three reads onButtonFlg, takes the first matching branch and
 * clears the bits.
 */
using Homeward.Core;
using Homeward.Pops;
using Homeward.Progress;

namespace Homeward.Scenes;

/// <summary>The game scene's pops and what the scene does with their buttons.</summary>
public sealed partial class GameScene
{
    public MenuPop menuPop = null!;
    public SoundPop soundPop = null!;
    public ReviewPop reviewPop1 = null!, reviewPop2 = null!, reviewPop3 = null!;
    public ItemPop itemPop = null!;
    public CombinePop combinePop = null!;
    public ResultPop resultPop = null!;
    public SelectPop selectPop = null!;
    public HelpPop helpPop = null!;
    public BacklogPop backlogPop = null!;
    /// <summary>
    /// Shares the ReviewPop type but is the quit question: PopOwner.quitQuestionUpdate handles it,
    /// not reviewPopsUpdate.
    /// </summary>
    public ReviewPop quitPop = null!;

    /// <summary>The pop names message commands may give, and the field each opens.</summary>
    public static readonly Dictionary<string, Func<GameScene, BasePop?>> POP_FIELD_NAMES = new()
    {
        [PopCommands.COMMAND_POP_DIAL_POP_2] = s => s.dialPop2,
        [PopCommands.COMMAND_POP_DIAL_POP] = s => s.dialPop,
        [PopCommands.COMMAND_POP_SELECT_POP] = s => s.selectPop,
        [PopCommands.COMMAND_POP_NUMBER_KEY_POP] = s => s.numberKeyPop,
        [PopCommands.COMMAND_POP_CONTROL_PANEL_POP_2] = s => s.controlPanelPop_2,
        [PopCommands.COMMAND_POP_CONTROL_PANEL_POP] = s => s.controlPanelPop,
        [PopCommands.COMMAND_POP_PASSWORD_POP_3_1] = s => s.passwordPop3,
        [PopCommands.COMMAND_POP_PASSWORD_POP_2_4] = s => s.passwordPop2_4,
        [PopCommands.COMMAND_POP_PASSWORD_POP_2_3] = s => s.passwordPop2_3,
        [PopCommands.COMMAND_POP_PASSWORD_POP_2_2] = s => s.passwordPop2_2,
        [PopCommands.COMMAND_POP_PASSWORD_POP_2_1] = s => s.passwordPop2,
        [PopCommands.COMMAND_POP_PASSWORD_POP_5] = s => s.passwordPop_5,
        [PopCommands.COMMAND_POP_PASSWORD_POP_4] = s => s.passwordPop_4,
        [PopCommands.COMMAND_POP_PASSWORD_POP_3] = s => s.passwordPop_3,
        [PopCommands.COMMAND_POP_PASSWORD_POP_2] = s => s.passwordPop_2,
        [PopCommands.COMMAND_POP_PASSWORD_POP] = s => s.passwordPop,
        [PopCommands.COMMAND_POP_DUMBWAITER_POP] = s => s.dumbwaiterPop,
        [PopCommands.COMMAND_POP_PIANO_POP] = s => s.pianoPop,
        [PopCommands.COMMAND_POP_SEED_POP] = s => s.seedPop,
        [PopCommands.COMMAND_POP_AMIDA_POP] = s => s.amidaPop,
        [PopCommands.COMMAND_POP_DVD_POP] = s => s.dvdPop,
    };

    /// <summary>Opens the pop a message command names; returns true when it was the select pop.</summary>
    public bool openPopByCommand(string _Name, List<string> _Choices)
    {
        // Handled apart from the dictionary because this pop needs its choices when it opens. The
        // true result tells the message frame to leave its text showing behind the choice instead
        // of clearing it.
        if (_Name == PopCommands.COMMAND_POP_SELECT_POP)
        {
            selectPop.open(_Choices.Select(choiceText).ToArray());
            return true;
        }
        // A name missing from the dictionary, or a field still null, opens nothing and raises no
        // error.
        if (POP_FIELD_NAMES.TryGetValue(_Name, out var field)) field(this)?.open();
        return false;
    }

    /// <summary>Prefix of the fixed texts that translate a select pop's choice, written in Japanese in the script.</summary>
    public const string CHOICE_TEXT_PREFIX = "choice.";

    /// <summary>A choice as the player reads it: its fixed text where the table has one, else as the script wrote it.</summary>
    public static string choiceText(string _Choice)
    {
        var key = CHOICE_TEXT_PREFIX + _Choice;
        var text = Language.text(key);
        // Relies on Language.text giving back the key itself when there is no entry. For the
        // choice "A" the key is "choice.A"; if that same string comes back, "A" is shown as
        // written.
        return text == key ? _Choice : text;
    }

    /// <summary>Every pop the scene holds, for the keyboard's Esc.</summary>
    private IEnumerable<BasePop?> allPops()
    {
        yield return menuPop;
        yield return soundPop;
        yield return reviewPop1;
        yield return reviewPop2;
        yield return reviewPop3;
        yield return hintPop;
        yield return answerPop;
        yield return rewardedAdFailedPop;
        yield return itemPop;
        yield return combinePop;
        yield return resultPop;
        yield return selectPop;
        // The dictionary brings in the puzzle panels, and selectPop a second time after the yield
        // above, so work done per pop must bear being repeated.
        foreach (var field in POP_FIELD_NAMES.Values) yield return field(this);
        yield return backlogPop;
        yield return quitPop;
        yield return helpPop;
    }

    private static void playButton() => GameManager.instance.playSE("button", false, 0f);

    private void popsUpdate()
    {
        // The menu's handler is given quitPop as well, and the quit question is handled right
        // after it.
        PopOwner.menuPopUpdate(menuPop, quitPop);
        PopOwner.quitQuestionUpdate(quitPop);
        PopOwner.cardPopUpdate(helpPop);
        PopOwner.cardPopUpdate(backlogPop);
        PopOwner.soundPopUpdate(soundPop);
        PopOwner.reviewPopsUpdate(reviewPop1, reviewPop2, reviewPop3);
        hintsUpdate();
        itemPopUpdate();
        combinePopUpdate();
        resultPopUpdate();
        PopOwner.selectPopUpdate(selectPop);
        panelsUpdate();
    }

    private void itemPopUpdate()
    {
        if (!itemPop.GameObject.ActiveSelf) return;
        // With an item selected, closing wins over combining.
        var flg = itemPop.onButtonFlg;
        // an arrival may use the item while its card is open: the card goes with it
        if (GameManager.instance.selectItemIndex < 0)
        {
            // A closing pop can still be active, so the state is checked to avoid calling close()
            // again in each frame until it is gone.
            if (itemPop.state != BasePop.State.CLOSING) itemPop.close();
            if (combinePop.GameObject.ActiveSelf && combinePop.state != BasePop.State.CLOSING) combinePop.close();
        }
        else if ((flg & ItemPop.BG) != 0) itemPop.close();
        else if ((flg & ItemPop.COMBINE) != 0)
        {
            playButton();
            // The item card stays open behind; it closes together with this pop once a combination
            // is made.
            combinePop.open();
        }
        itemPop.onButtonFlg = 0;
    }

    private void combinePopUpdate()
    {
        if (!combinePop.GameObject.ActiveSelf) return;
        var flg = combinePop.onButtonFlg;
        if ((flg & CombinePop.BG) != 0) combinePop.close();
        else if ((flg & (CombinePop.CANDIDATE_1 | CombinePop.CANDIDATE_2)) != 0)
        {
            // Candidate 1 wins if both bits are set. The index serves two parallel lists:
            // combineItemNos holds the partner item, combinedItemNos the entry passed along with
            // it.
            var index = (flg & CombinePop.CANDIDATE_1) != 0 ? 0 : 1;
            // A press on a candidate with no entry is ignored: with one partner in the list,
            // candidate 2 gives index 1, and 1 < 1 fails.
            if (index < combinePop.combineItemNos.Count)
            {
                playButton();
                GameManager.instance.combineItem(combinePop.combineItemNos[index], combinePop.combinedItemNos[index]);
                itemPop.close();
                combinePop.close();
                // The footer redraws itself only on a language change, so the changed items have
                // to be pushed to it.
                gameSceneFooter.buttonUpdate();
            }
        }
        combinePop.onButtonFlg = 0;
    }

    private void resultPopUpdate()
    {
        if (!resultPop.GameObject.ActiveSelf) return;
        var game = GameManager.instance;
        var scenes = SceneController.instance;
        var flg = resultPop.onButtonFlg;
        // One button acts per frame, the earliest in this chain; other bits set with it are
        // dropped by the reset at the end.
        if ((flg & ResultPop.RETRY) != 0)
        {
            game.playStageStartSE();
            game.playInterstitialAd("result");
            scenes.sceneChange(SceneNames.GAME);
        }
        else if ((flg & ResultPop.NEXT_STAGE) != 0)
        {
            // This branch changes stageNo, so it must not run twice during one scene change: a
            // second press would take stage 3 to 5 instead of 4.
            if (!scenes.sceneChangingFlg)
            {
                // Raised before the change to the game scene, which is entered under the same
                // scene name as a retry; the number alone selects the next stage.
                game.stageNo += 1;
                game.playStageStartSE();
                game.playInterstitialAd("result");
                scenes.sceneChange(SceneNames.GAME);
            }
        }
        else if ((flg & ResultPop.STAGE_SELECT) != 0)
        {
            playButton();
            game.playInterstitialAd("result");
            scenes.sceneChange(SceneNames.STAGE_SELECT);
        }
        else if ((flg & ResultPop.REVIEW) != 0)
        {
            playButton();
            Utility.review();
        }
        else if ((flg & ResultPop.SHARE) != 0)
        {
            playButton();
            // The picture is disposed when this branch ends, right after Utility.share returns.
            using var picture = PopOwner.sharePicture(resultPop.shareImage);
            Utility.share(picture, "", "image.png");
        }
        else if ((flg & ResultPop.LINE) != 0)
        {
            playButton();
            Utility.line();
        }
        else if ((flg & ResultPop.TITLE) != 0)
        {
            playButton();
            // Set before the scene change is requested, so the flag is already in place when the
            // title scene starts.
            game.endingTitleFlg = true;
            scenes.sceneChange(SceneNames.TITLE);
        }
        resultPop.onButtonFlg = 0;
    }
}
