/*
 * Runs a room as a chain of item trades, driven wholly by daughterMoveComplete, which gets the
 * number of the object reached. Objects 10 and 17 give item 191, which object 2 takes; object 12
 * gives 192, which object 3 takes; object 11 gives 190, which object 16 takes to set clearFlg.
 * setStage puts the five flags to 0, and each then moves once to 1, so that a later visit gets a
 * different message.
 */
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The dressing room. A bulb from the vanity lights the floor lamp, whose light shows a box on the shelf; its
/// bulb lights the wall lamp, whose light shows the hat box with the key to the door.
/// </summary>
public sealed class Stage27 : StageBase
{
    private const string LIGHT = "light";
    private const string LIGHT_2 = "light_2";
    private const string VANITY_TOP = "vanityTop";
    private const string BOX = "box";
    private const string BOX_2 = "box_2";

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        flgs[LIGHT] = 0;
        flgs[LIGHT_2] = 0;
        flgs[VANITY_TOP] = 0;
        flgs[BOX] = 0;
        flgs[BOX_2] = 0;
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
                // Passing false only checks for item 190 and leaves it with the player, since
                // object 16 still has to take it.
                if (game.useItem(190, false)) messageGroup(4);
                else messageGroup(3);
                break;
            case 2:
                // The flag is tested first, so a lamp already lit never reaches useItem, whose
                // true would use up the item. With the flag at 0 and no item 191, the next branch
                // gives message 5.
                if (flgs[LIGHT] == 0 && game.useItem(191, true))
                {
                    messageGroup(6);
                    flgs[LIGHT] = 1;
                }
                else if (flgs[LIGHT] == 0) messageGroup(5);
                else if (flgs[LIGHT] == 1) messageGroup(23);
                break;
            case 3:
                if (flgs[LIGHT_2] == 0 && game.useItem(192, true))
                {
                    messageGroup(8);
                    flgs[LIGHT_2] = 1;
                }
                else if (flgs[LIGHT_2] == 0) messageGroup(7);
                else if (flgs[LIGHT_2] == 1) messageGroup(24);
                break;
            case 4:
            case 6: messageGroup(9); break;
            case 5:
            case 7: messageGroup(10); break;
            case 8: messageGroup(11); break;
            case 9: messageGroup(12); break;
            case 10:
            case 17:
                vanityTopAndMirrorVisible(_ObjectNo);
                if (flgs[VANITY_TOP] == 0)
                {
                    // The flag moves only when giveItem reports success, so after a failed give
                    // the next visit tries again.
                    if (giveItem(191, 13)) flgs[VANITY_TOP] = 1;
                }
                else if (flgs[VANITY_TOP] == 1) messageGroup(14);
                break;
            case 11:
                if (flgs[BOX] == 0)
                {
                    if (giveItem(190, 15)) flgs[BOX] = 1;
                }
                else if (flgs[BOX] == 1) messageGroup(16);
                break;
            case 12:
                if (flgs[BOX_2] == 0)
                {
                    if (giveItem(192, 17)) flgs[BOX_2] = 1;
                }
                else if (flgs[BOX_2] == 1) messageGroup(18);
                break;
            case 13: messageGroup(19); break;
            case 14:
            case 15: messageGroup(20); break;
            case 16:
                if (game.useItem(190, true))
                {
                    messageGroup(22);
                    game.clearFlg = true;
                }
                else messageGroup(21);
                break;
        }
    }

    /// <summary>The vanity's top and its mirror, one piece.</summary>
    private void vanityTopAndMirrorVisible(int _ObjectNo)
    {
        // The object reached is skipped: 10 fades in only 17, and 17 only 10. The numbers between
        // them belong to other objects, so a revealGroup range would not fit.
        if (_ObjectNo != 10) objectFade(10, true, 1f);
        if (_ObjectNo != 17) objectFade(17, true, 1f);
    }
}
