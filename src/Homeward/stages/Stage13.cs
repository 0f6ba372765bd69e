/*
 * Plays the room as a few small state machines held in flgs, advanced from two sides.
 * daughterMoveComplete reacts to arrivals and moves the fireplace, safe and screen forward, while
 * Update polls the two password panels. The sides meet in selectPicture: an arrival records which
 * picture is being asked about, and the number later chosen on the picker is filed under it.
 * Solving the pictures takes the safe from 0 to 1, and the next arrival there can hand over item
 * 26, which the projector needs along with the lowered screen. The word lock is checked on its own
 * and alone sets clearFlg.
 */
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The parlor. Each of three pictures is told how many things it shows; then the safe opens on a film.
/// The chain in the fireplace lets down a screen, the projector shows a fox on it, and the fox's name
/// opens the door's letter lock.
/// </summary>
public sealed class Stage13 : StageBase
{
    private const string SCREEN = "screen";
    private const string FIREPLACE = "fireplace";
    private const string SAFE = "safe";
    private const string PICTURE = "picture";
    private const string PICTURE_2 = "picture_2";
    private const string PICTURE_3 = "picture_3";
    private const string TABLE = "table";

    /// <summary>Puzzle settings, named after their panels: each picture's number, and the door's word.</summary>
    public const string PICTURES_SETTING = "passwordPop3";
    public const string WORD_SETTING = "passwordPop_2";

    /// <summary>The rug, seen whenever the daughter crosses the middle of the room.</summary>
    private const int RUG = 13;

    /// <summary>
    /// The order matters: index 0 to 2 pairs with the entries of pictureNumbers and with
    /// selectPicture minus 1.
    /// </summary>
    private static readonly string[] PICTURE_FLAGS = { PICTURE, PICTURE_2, PICTURE_3 };

    private List<int> pictureNumbers = new();
    private string word = "";
    /// <summary>
    /// 1 to 3 for the picture last asked about, 0 before any. Arrivals at other objects leave it as
    /// it is.
    /// </summary>
    private int selectPicture;
    private bool beepFlg;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        pictureNumbers = settings.numbers(PICTURES_SETTING);
        word = settings.text(WORD_SETTING);
        objectVisible(0, true);
        objects[5].GameObject.SetActive(false);
        // 0 until the chain is pulled, 1 once it has been, 2 after item 26 is used at the
        // projector.
        flgs[SCREEN] = 0;
        flgs[FIREPLACE] = 0;
        flgs[SAFE] = 0;
        flgs[PICTURE] = 0;
        flgs[PICTURE_2] = 0;
        flgs[PICTURE_3] = 0;
        flgs[TABLE] = 0;
        selectPicture = 0;
        beepFlg = false;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
            case 2:
            case 3:
            case 4: messageGroup(3); break;
            case 5:
                objectFade(RUG, true, 1f);
                if (flgs[SCREEN] is 0 or 1) messageGroup(4);
                else if (flgs[SCREEN] == 2) messageGroup(26);
                break;
            case 6: messageGroup(5); break;
            case 7:
                objectFade(RUG, true, 1f);
                if (flgs[FIREPLACE] == 0)
                {
                    messageGroup(6);
                    flgs[FIREPLACE] = 1;
                }
                else if (flgs[FIREPLACE] == 1)
                {
                    messageGroup(27);
                    // Moving FIREPLACE to 2 in the same branch lets this run only once, so SCREEN
                    // goes from 0 to 1 and no further here.
                    flgs[SCREEN] += 1;
                    flgs[FIREPLACE] = 2;
                }
                else if (flgs[FIREPLACE] == 2) messageGroup(28);
                break;
            case 8:
                if (flgs[SAFE] == 0) messageGroup(7);
                else if (flgs[SAFE] == 1)
                {
                    if (giveItem(26, 21)) flgs[SAFE] = 2;
                }
                else if (flgs[SAFE] == 2) messageGroup(22);
                break;
            case 9:
                if (flgs[SAFE] == 0) askPicture(1);
                else messageGroup(17);
                break;
            case 10:
                if (flgs[SAFE] == 0) askPicture(2);
                else messageGroup(18);
                break;
            case 11:
                if (flgs[SAFE] == 0) askPicture(3);
                else messageGroup(19);
                break;
            case 12:
                if (flgs[SAFE] == 0) messageGroup(11);
                else messageGroup(20);
                break;
            case 14:
                objectFade(RUG, true, 1f);
                // The order of these tests matters. The call with true is reached only when SCREEN
                // is 1 and the call with false has already succeeded; with SCREEN at 0, having the
                // item brings only a message.
                if (flgs[SCREEN] == 0 && game.useItem(26, false)) messageGroup(23);
                else if (flgs[SCREEN] is 0 or 1 && !game.useItem(26, false)) messageGroup(12);
                else if (flgs[SCREEN] == 1 && game.useItem(26, true))
                {
                    messageGroup(24);
                    flgs[SCREEN] = 2;
                }
                else if (flgs[SCREEN] == 2) messageGroup(25);
                break;
            case 15:
                objectFade(RUG, true, 1f);
                messageGroup(13);
                break;
            case 16:
            case 17:
            case 18:
                objectFade(RUG, true, 1f);
                messageGroup(14);
                break;
        }
    }

    /// <summary>A picture reached while the safe is shut: its number button is offered (the group opens the picker).</summary>
    private void askPicture(int _Picture)
    {
        if (_Picture == 1) messageGroup(8);
        else if (_Picture == 2) messageGroup(9);
        else messageGroup(10);
        selectPicture = _Picture;
    }

    protected internal override void Update()
    {
        base.Update();
        // Both panels are reached through gameScene, so there is nothing to poll while it is null.
        if (gameScene == null) return;
        if (wordLockSolved(gameScene.passwordPop_2, word, ref beepFlg))
        {
            messageGroup(29);
            GameManager.instance.clearFlg = true;
        }
        pictureChosen(gameScene.passwordPop3);
    }

    /// <summary>A number chosen on the picker goes to the picture last reached; all three right opens the safe.</summary>
    private void pictureChosen(PasswordPop3 _Pop)
    {
        // A negative inputNo means no number has been chosen yet, so 0 counts as an answer.
        if (!_Pop.GameObject.ActiveSelf || _Pop.state != BasePop.State.OPENED || _Pop.inputNo < 0) return;
        // The range check keeps the index inside PICTURE_FLAGS while selectPicture is still 0. A
        // later answer for the same picture overwrites the earlier one.
        if (selectPicture is >= 1 and <= 3) flgs[PICTURE_FLAGS[selectPicture - 1]] = _Pop.inputNo;
        var right = true;
        // All three are compared after each choice, so the pictures can be answered in any order.
        // With settings 3, 5, 2 and flags 3, 0, 2, choosing 5 for the second picture makes every
        // comparison true.
        for (var i = 0; i < PICTURE_FLAGS.Length; i++) right &= flgs[PICTURE_FLAGS[i]] == pictureNumbers[i];
        if (right)
        {
            messageGroup(16);
            flgs[SAFE] += 1;
        }
        else messageGroup(15);
        // Closes after right and wrong answers alike. If the picker stayed open with its number,
        // the next Update would take the same choice again and could raise SAFE past 1.
        _Pop.close();
    }
}
