using System.Numerics;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The garage under the building. A cone has rolled deep under the car, out of an arm's reach; a pole from the
/// car's boot, lengthened or fitted with the tool board's hook, brings it out, and the spare key taped inside
/// it opens the driver's door. The shutter's remote in the car rolls the shutter up off the stairs.
/// </summary>
public sealed class Stage46 : StageBase
{
    private const string CAR = "car";
    private const string CAR_2 = "car_2";
    private const string CONE = "cone";
    private const string SKATEBOARD = "skateboard";
    private const string TOOL = "tool";

    public const int SHUTTER = 10;

    /// <summary>The shutter rolled up: the stairs behind it can be reached.</summary>
    private bool shutterOpenFlg;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        flgs[CAR] = 0;
        flgs[CAR_2] = 0;
        flgs[CONE] = 0;
        flgs[SKATEBOARD] = 0;
        flgs[TOOL] = 0;
        messageGroup(1);
    }

    /// <summary>While the shutter is down the stairs behind it cannot be reached: the daughter goes to the shutter, which says why.</summary>
    public override void clickObject(int _ObjectNo, Vector2 _Position)
    {
        if (_ObjectNo is >= 11 and <= 13 && !shutterOpenFlg) _ObjectNo = SHUTTER;
        base.clickObject(_ObjectNo, _Position);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1: messageGroup(3); break;
            case 2:
            case 3:
            case 4:
            case 5: messageGroup(4); break;
            case 6:
                if (flgs[CAR] == 0)
                {
                    if (giveItem(120, 5)) flgs[CAR] = 1;
                }
                else if (flgs[CAR] == 1) messageGroup(6);
                break;
            case 7:
                if (flgs[CAR_2] == 0)
                {
                    // the key is used up before the remote is given, so a slot is always free for it
                    if (game.useItem(125, true))
                    {
                        giveItem(126, 8);
                        flgs[CAR_2] = 1;
                    }
                    else messageGroup(7);
                }
                // the door stands unlocked and the car is empty: not the locked door's line again
                else if (flgs[CAR_2] == 1) messageGroup(22);
                break;
            case 8:
                if (flgs[CONE] == 0)
                {
                    if (game.existItem(123)) takeCone(10);
                    else if (game.existItem(124)) takeCone(21);
                    else messageGroup(9);
                }
                // only the oil stain is left where the cone lay
                else if (flgs[CONE] == 1) messageGroup(23);
                break;
            case 9: messageGroup(11); break;
            case 10:
                if (!shutterOpenFlg && game.useItem(126, true))
                {
                    messageGroup(13);
                    openShutter();
                }
                else messageGroup(shutterOpenFlg ? 24 : 12);
                break;
            case 11:
            case 12:
            case 13:
                stairsVisible(_ObjectNo);
                messageGroup(14);
                game.clearFlg = true;
                break;
            case 14: messageGroup(15); break;
            case 15:
                if (flgs[SKATEBOARD] == 0)
                {
                    if (giveItem(121, 16))
                    {
                        flgs[SKATEBOARD] = 1;
                        objectLook(15, "taken");
                    }
                }
                else if (flgs[SKATEBOARD] == 1) messageGroup(17);
                break;
            case 16: messageGroup(18); break;
            case 17:
                if (flgs[TOOL] == 0)
                {
                    if (giveItem(122, 19))
                    {
                        flgs[TOOL] = 1;
                        objectLook(17, "taken");
                    }
                }
                else if (flgs[TOOL] == 1) messageGroup(20);
                break;
        }
    }

    private void takeCone(int _MessageGroup)
    {
        if (!giveItem(125, _MessageGroup)) return;
        flgs[CONE] = 1;
        objectLook(8, "taken");
    }

    /// <summary>The remote rolls the shutter up (its message moves it); its foot no longer bars the stairs.</summary>
    private void openShutter()
    {
        shutterOpenFlg = true;
        var shutter = objects[SHUTTER];
        if (shutter.navMeshObstacle != null) shutter.navMeshObstacle.Enabled = false;
    }

    /// <summary>The three flights of the stairs.</summary>
    private void stairsVisible(int _ObjectNo) => revealGroup(11, 13, _ObjectNo);
}
