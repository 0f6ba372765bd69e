using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The barn. Its big doors are barred from outside; the way on is the cellar steps under the floor, too dark
/// to take without a light. The sickle cuts a lantern out of the hay bale, the upturned bucket hides its oil
/// and the wooden box the matches: together they make a lit lantern. A goat in its pen likes the carrots.
/// </summary>
public sealed class Stage18 : StageBase
{
    private const string TOOL = "tool";
    private const string HAY = "hay";
    private const string BUCKET = "bucket";
    private const string WOODEN_BOX = "woodenBox";

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        flgs[TOOL] = 0;
        flgs[HAY] = 0;
        flgs[BUCKET] = 0;
        flgs[WOODEN_BOX] = 0;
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
            case 2: fence1Visible(_ObjectNo); messageGroup(3); break;
            case 3:
            case 4: fence2Visible(_ObjectNo); messageGroup(3); break;
            case 5:
            case 6: fence3Visible(_ObjectNo); messageGroup(3); break;
            case 7:
            case 8: fence4Visible(_ObjectNo); messageGroup(3); break;
            case 9:
                objectFade(5, true, 1f);
                objectFade(6, true, 1f);
                if (game.useItem(135, true)) messageGroup(18);
                else messageGroup(4);
                break;
            case 10:
                if (flgs[TOOL] == 0)
                {
                    if (giveItem(127, 5))
                    {
                        objectLook(10, "taken");
                        flgs[TOOL] = 1;
                    }
                }
                else if (flgs[TOOL] == 1) messageGroup(6);
                break;
            case 11:
                // the basket never runs out; one carrot in the hands is enough to carry at a time
                if (game.existItem(135)) messageGroup(19);
                else giveItem(135, 7);
                break;
            case 12:
                if (game.useItem(134, true))
                {
                    messageGroup(17);
                    game.clearFlg = true;
                }
                else messageGroup(16);
                break;
            case 13:
                if (flgs[HAY] == 0)
                {
                    if (game.useItem(127, true))
                    {
                        // the sickle's slot is free again for the lantern
                        giveItem(128, 9);
                        objectLook(13, "cut");
                        flgs[HAY] = 1;
                    }
                    else messageGroup(8);
                }
                else if (flgs[HAY] == 1) messageGroup(10);
                break;
            case 14:
                if (flgs[BUCKET] == 0)
                {
                    messageGroup(11);
                    flgs[BUCKET] = 1;
                }
                else if (flgs[BUCKET] == 1)
                {
                    if (giveItem(129, 12))
                    {
                        objectLook(14, "lifted");
                        flgs[BUCKET] = 2;
                    }
                }
                else if (flgs[BUCKET] == 2) messageGroup(13);
                break;
            case 15:
                if (flgs[WOODEN_BOX] == 0)
                {
                    if (giveItem(130, 14))
                    {
                        objectLook(15, "open");
                        flgs[WOODEN_BOX] = 1;
                    }
                }
                else if (flgs[WOODEN_BOX] == 1) messageGroup(15);
                break;
        }
    }

    private void fence1Visible(int _ObjectNo) => revealGroup(1, 2, _ObjectNo);

    private void fence2Visible(int _ObjectNo) => revealGroup(3, 4, _ObjectNo);

    private void fence3Visible(int _ObjectNo) => revealGroup(5, 6, _ObjectNo);

    private void fence4Visible(int _ObjectNo) => revealGroup(7, 8, _ObjectNo);
}
