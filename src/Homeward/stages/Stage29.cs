using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The boathouse on the canal. A fish for the cat, the cat's key for the tackle box: trade by trade the three
/// floats turn up, each with a colour and a number, and the door's pad takes their numbers in the order of the
/// colours on its plate.
/// </summary>
public sealed class Stage29 : StageBase
{
    private const string BASKET = "basket";
    private const string SHELF = "shelf";
    private const string POLE_2 = "pole_2";

    /// <summary>Puzzle setting, named after the panel: the door's three digits.</summary>
    public const string CODE_SETTING = "numberKeyPop";

    private string code = "";

    /// <summary>The cat sitting up with its fish, faded in over its nets by the trade's line.</summary>
    private const int CAT_FED = 15;

    private bool catFed => objects[CAT_FED].GameObject.ActiveSelf;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        code = settings.text(CODE_SETTING);
        objectVisible(0, true);
        flgs[BASKET] = 0;
        flgs[SHELF] = 0;
        flgs[POLE_2] = 0;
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
                if (flgs[BASKET] == 0)
                {
                    if (giveItem(31, 3)) flgs[BASKET] = 1;
                }
                else if (flgs[BASKET] == 1) messageGroup(4);
                break;
            case 2:
            case 3:
            case 4:
                // once fed, the cat sits up at the end of its nets: the sleeping picture stays gone
                if (catFed) revealGroup(3, 4, _ObjectNo);
                else revealGroup(2, 4, _ObjectNo);
                // a trade: the fish leaves its slot before the key takes one
                if (game.useItem(31, true)) giveItem(32, 6);
                else if (catFed) messageGroup(17);
                else messageGroup(5);
                break;
            case 5:
            case 6:
            case 7:
                revealGroup(5, 7, _ObjectNo);
                if (game.useItem(32, true)) giveItem(33, 8);
                else messageGroup(7);
                break;
            case 8:
                if (flgs[SHELF] == 0)
                {
                    messageGroup(9);
                    flgs[SHELF] = 1;
                }
                else if (flgs[SHELF] == 1)
                {
                    if (giveItem(35, 10)) flgs[SHELF] = 2;
                }
                else if (flgs[SHELF] == 2) messageGroup(9);
                break;
            case 9: messageGroup(16); break;
            case 10: messageGroup(11); break;
            case 11:
            case 13: messageGroup(12); break;
            case 12:
                if (flgs[POLE_2] == 0)
                {
                    if (giveItem(36, 13)) flgs[POLE_2] = 1;
                }
                else if (flgs[POLE_2] == 1) messageGroup(12);
                break;
            case 14: messageGroup(14); break;
            case 15: messageGroup(17); break; // the fed cat
        }
    }

    protected internal override void Update()
    {
        base.Update();
        var pop = gameScene?.numberKeyPop;
        if (!opened(pop) || !pop!.keyEnterFlg) return;
        if (pop.displayText.Text == code)
        {
            GameManager.instance.playSE("correct", false, 0f);
            pop.close();
            messageGroup(15);
            GameManager.instance.clearFlg = true;
        }
        else GameManager.instance.playSE("beep", false, 0f);
        pop.keyEnterFlg = false;
    }
}
