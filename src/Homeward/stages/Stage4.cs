/*
 * Runs one room as a chain of item steps driven by taps. setStage resets the two progress flags,
 * clickObject filters taps, and daughterMoveComplete answers for the piece reached. Box 2 gives
 * item 6, the shelf takes item 7 and yields item 8, and item 8 used on the gate sets clearFlg.
 */
using System.Numerics;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The stair hall. The folding rod from the toy box, pulled out on its card, reaches the key on top of the
/// high shelf; the key opens the gate in front of the stairs.
/// </summary>
public sealed class Stage4 : StageBase
{
    private const string BOX_2 = "box_2";
    private const string SHELF = "shelf";

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        objectVisible(20, true);
        flgs[BOX_2] = 0;
        flgs[SHELF] = 0;
        messageGroup(1);
    }

    // the hanging lamp is out of reach
    public override void clickObject(int _ObjectNo, Vector2 _Position)
    {
        // Stopping before the base call drops the tap; piece 20 has no case in
        // daughterMoveComplete to answer it.
        if (_ObjectNo == 20) return;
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
                if (flgs[BOX_2] == 0)
                {
                    // The flag moves only when giveItem succeeds, so a failed pickup can be tried
                    // again.
                    if (giveItem(6, 4)) flgs[BOX_2] = 1;
                }
                else if (flgs[BOX_2] == 1) messageGroup(12);
                break;
            case 3: messageGroup(5); break;
            // Any of the six gate pieces accepts the key, so the one tapped makes no difference.
            case >= 4 and <= 9:
                handrailVisible1(_ObjectNo);
                if (game.useItem(8, true))
                {
                    messageGroup(16);
                    game.clearFlg = true;
                }
                else messageGroup(6);
                break;
            case >= 10 and <= 12:
                handrailVisible2(_ObjectNo);
                messageGroup(7);
                break;
            case >= 13 and <= 17:
                stairsVisible(_ObjectNo);
                messageGroup(8);
                break;
            case 18:
                // Piece 18 was tapped itself, so only 13 to 17 are passed; -1 matches no piece
                // number.
                revealGroup(13, 17, -1);
                messageGroup(9);
                break;
            case 19:
                // The flag goes 0 looked at, 1 waiting for the rod, 2 emptied. The first visit
                // only shows message 10, even with item 7 in hand; the rod is tried from the
                // second visit on.
                if (flgs[SHELF] == 0)
                {
                    messageGroup(10);
                    flgs[SHELF] = 1;
                }
                else if (flgs[SHELF] == 1)
                {
                    if (game.useItem(7, true))
                    {
                        // the rod just used leaves a slot free for the key
                        giveItem(8, 14);
                        objectLook(19, "fallen");
                        flgs[SHELF] = 2;
                    }
                    else messageGroup(13);
                }
                else if (flgs[SHELF] == 2) messageGroup(15);
                break;
            case 21:
                // Piece 21 lies outside the stairs' range, so here the range runs through 18.
                revealGroup(13, 18, -1);
                messageGroup(11);
                break;
        }
    }

    private void handrailVisible1(int _ObjectNo) => revealGroup(4, 9, _ObjectNo);

    private void handrailVisible2(int _ObjectNo) => revealGroup(10, 12, _ObjectNo);

    private void stairsVisible(int _ObjectNo) => revealGroup(13, 18, _ObjectNo);
}
