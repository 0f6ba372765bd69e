using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The king's room. The desk's word lock and number lock open its two drawers; the first frees the cupboard's
/// block, the second's note sends the girl to the potted tree for the other. With both blocks in its gaps the
/// ladder lottery on the wall leads home when its picture closes.
/// </summary>
public sealed class Stage43 : StageBase
{
    private const string TABLE = "table";
    private const string PLANT = "plant";
    private const string CUPBOARD = "cupboard";

    /// <summary>Puzzle settings, named after their panels: the desk's one-digit code and its three-kana word.</summary>
    public const string CODE_SETTING = "numberKeyPop";
    public const string WORD_SETTING = "passwordPop2_4";

    private const int BLOCK_1 = 109;
    private const int BLOCK_2 = 110;

    public bool amidaPopClosingFlg;
    public bool beepFlg;
    private string code = "";
    private List<string> word = new();

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        code = settings.text(CODE_SETTING);
        word = PanelData.characters(settings.text(WORD_SETTING));
        foreach (var shown in new[] { 0, 9, 10, 11, 12, 13, 17 }) objectVisible(shown, true);
        flgs[TABLE] = 0;
        flgs[PLANT] = 0;
        flgs[CUPBOARD] = 0;
        amidaPopClosingFlg = false;
        beepFlg = false;
        // a block placed in a room played before is not in this one's picture
        gameScene.amidaPop.blockImageText1.GameObject.SetActive(false);
        gameScene.amidaPop.blockImageText2.GameObject.SetActive(false);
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
                if (game.useItem(BLOCK_1, true))
                {
                    gameScene.amidaPop.blockImageText1.GameObject.SetActive(true);
                    objectLook(1, blocksLook());
                    messageGroup(20);
                }
                else if (game.useItem(BLOCK_2, true))
                {
                    gameScene.amidaPop.blockImageText2.GameObject.SetActive(true);
                    objectLook(1, blocksLook());
                    messageGroup(20);
                }
                else messageGroup(18);
                break;
            case 2: messageGroup(flgs[TABLE] switch { 0 => 3, 1 => 5, _ => 7 }); break;
            case 3:
            case 4: messageGroup(8); break;
            case 5: messageGroup(9); break;
            case 6: messageGroup(10); break;
            case 7:
                if (flgs[PLANT] == 0 && flgs[TABLE] >= 2)
                {
                    if (giveItem(BLOCK_2, 12)) flgs[PLANT] = 1;
                }
                else messageGroup(11);
                break;
            case 8:
                if (flgs[CUPBOARD] == 0 && flgs[TABLE] > 0)
                {
                    if (giveItem(BLOCK_1, 14))
                    {
                        flgs[CUPBOARD] = 1;
                        objectLook(8, "open");
                    }
                }
                // once emptied it says so rather than asking again how it opens
                else messageGroup(flgs[CUPBOARD] == 1 ? 22 : 13);
                break;
            case >= 14 and <= 16:
                revealGroup(14, 16, _ObjectNo);
                messageGroup(15);
                break;
            case 18: messageGroup(17); break;
            case 19:
            case 20: messageGroup(16); break;
        }
    }

    /// <summary>The board on the wall shows the blocks laid in its gaps so far.</summary>
    private string? blocksLook()
    {
        var pop = gameScene.amidaPop;
        var first = pop.blockImageText1.GameObject.ActiveSelf;
        var second = pop.blockImageText2.GameObject.ActiveSelf;
        return first && second ? "both" : first ? "first" : second ? "second" : null;
    }

    protected internal override void Update()
    {
        base.Update();
        if (gameScene == null) return;
        var game = GameManager.instance;
        if (numberKeySolved(code))
        {
            messageGroup(6);
            flgs[TABLE] += 1;
            objectLook(2, "drawers");
        }
        var lockPop = gameScene.passwordPop2_4;
        if (characterLockSolved(lockPop, word, ref beepFlg))
        {
            game.playSE("correct", false, 0f);
            lockPop.close();
            messageGroup(4);
            flgs[TABLE] += 1;
            objectLook(2, "drawer");
        }
        var amida = gameScene.amidaPop;
        if (amida.GameObject.ActiveSelf && amida.state == BasePop.State.CLOSING)
        {
            if (!amidaPopClosingFlg)
            {
                amidaPopClosingFlg = true;
                if (amida.blockImageText1.GameObject.ActiveSelf && amida.blockImageText2.GameObject.ActiveSelf)
                {
                    messageGroup(21);
                    game.clearFlg = true;
                }
                else messageGroup(19);
            }
        }
        else amidaPopClosingFlg = false;
    }
}
