using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The bedroom. With the torch from the sofa the cupboard shows four picture cards whose first letters make
/// the password; typed into the box under the bed it frees the wardrobe's drawer, where the door key lies.
/// </summary>
public sealed class Stage9 : StageBase
{
    private const string CUPBOARD = "cupboard";
    private const string SOFA = "sofa";
    private const string CLOSET = "closet";
    private const string BED = "bed";

    /// <summary>Puzzle setting, named after the panel: the password, one character per cell.</summary>
    public const string WORD_SETTING = "passwordPop2";

    /// <summary>
    /// True once the current wrong word has beeped; Update runs every frame, so without it the
    /// sound would restart each time.
    /// </summary>
    private bool beepFlg;
    private List<string> word = new();

    /// <summary>The flashlight from the sofa: the room is dark but where it shines.</summary>
    private const int FLASHLIGHT = 16;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        word = PanelData.characters(settings.text(WORD_SETTING));
        objectVisible(0, true);
        flgs[CUPBOARD] = 0;
        flgs[SOFA] = 0;
        flgs[CLOSET] = 0;
        flgs[BED] = 0;
        beepFlg = false;
        carriedLight(FLASHLIGHT, "light_pool_flashlight");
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
            case 2: messageGroup(3); break;
            case 3:
                if (flgs[CUPBOARD] == 0)
                {
                    if (game.useItem(16, false))
                    {
                        messageGroup(12);
                        flgs[CUPBOARD] = 1;
                    }
                    else messageGroup(4);
                }
                else if (flgs[CUPBOARD] == 1) messageGroup(13);
                break;
            case 4: messageGroup(5); break;
            case 5: messageGroup(6); break;
            case 6:
                if (flgs[SOFA] == 0)
                {
                    if (giveItem(16, 7)) flgs[SOFA] = 1;
                }
                else if (flgs[SOFA] == 1) messageGroup(14);
                break;
            case 7:
                if (game.useItem(17, false))
                {
                    messageGroup(15);
                    game.clearFlg = true;
                }
                else messageGroup(8);
                break;
            case 8:
                if (flgs[CLOSET] == 0)
                {
                    if (game.useItem(16, false))
                    {
                        messageGroup(16);
                        flgs[CLOSET] = 1;
                    }
                    else messageGroup(9);
                }
                else if (flgs[CLOSET] == 1)
                {
                    if (flgs[BED] == 2)
                    {
                        if (giveItem(17, 22)) flgs[CLOSET] = 2;
                    }
                    else if (flgs[BED] is 0 or 1) messageGroup(17);
                }
                else if (flgs[CLOSET] == 2) messageGroup(23);
                break;
            case 9: messageGroup(10); break;
            case 10:
                if (flgs[BED] == 0)
                {
                    if (game.useItem(16, false))
                    {
                        messageGroup(18);
                        flgs[BED] = 1;
                    }
                    else messageGroup(11);
                }
                else if (flgs[BED] == 1) messageGroup(19);
                else if (flgs[BED] == 2) messageGroup(21);
                break;
        }
    }

    /// <summary>While the box's lock is open: the right word opens it; a full wrong word beeps once, until a cell is emptied.</summary>
    protected internal override void Update()
    {
        var pop = gameScene?.passwordPop2;
        if (!characterLockSolved(pop, word, ref beepFlg)) return;
        GameManager.instance.playSE("correct", false, 0f);
        pop!.close();
        messageGroup(20);
        flgs[BED] = 2;
    }
}
