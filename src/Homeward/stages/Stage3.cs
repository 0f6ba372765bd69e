using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The storeroom. The nail puller on the cart opens the two crates; the big crate stood in front of a low
/// door, which stays hidden but gets a larger tap area once the crate is open.
/// </summary>
public sealed class Stage3 : StageBase
{
    private const string BOX_4 = "box_4";
    private const string BOX_5 = "box_5";
    private const string CART = "cart";

    /// <summary>The curtains have been drawn open.</summary>
    private bool curtainsOpenFlg;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(1, true);
        flgs[BOX_4] = 0;
        flgs[BOX_5] = 0;
        flgs[CART] = 0;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1: messageGroup(3); break;
            case 2: messageGroup(4); break;
            case 3:
                messageGroup(5);
                game.clearFlg = true;
                break;
            case 4: messageGroup(6); break;
            case 5:
                objectFade(6, true, 1f);
                // once the curtains are open the window no longer says they are in the way
                messageGroup(curtainsOpenFlg ? 27 : 7);
                break;
            case 6:
                objectFade(5, true, 1f);
                objectLook(6, "open");
                curtainsOpenFlg = true;
                messageGroup(8);
                break;
            case 7:
                if (flgs[BOX_4] == 0)
                {
                    if (game.useItem(5, false))
                    {
                        messageGroup(22);
                        // the door behind the crate stays hidden, but its tap area grows past the crate's
                        objectVisible(3, true);
                        objects[3].colliderSizeChangeFlg = true;
                        objectVisible(3, false);
                        flgs[BOX_4] = 1;
                    }
                    else messageGroup(9);
                }
                else if (flgs[BOX_4] == 1) messageGroup(24);
                break;
            case 8:
                if (flgs[BOX_5] == 0)
                {
                    if (game.useItem(5, false))
                    {
                        messageGroup(23);
                        flgs[BOX_5] = 1;
                    }
                    else messageGroup(10);
                }
                else if (flgs[BOX_5] == 1) messageGroup(25);
                break;
            case >= 9 and <= 18: messageGroup(_ObjectNo + 2); break;
            case 19:
                if (flgs[CART] != 0) messageGroup(26);
                else if (giveItem(5, 21))
                {
                    flgs[CART] = 1;
                    objectLook(19, "taken");
                }
                break;
        }
    }
}
