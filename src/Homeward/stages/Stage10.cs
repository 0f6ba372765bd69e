using System.Numerics;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The picture gallery. Three pictures each miss a square; when the last of them is whole, the railing's
/// gate slides aside and the way to the stairs lies open, but for a hole in the floor. The bridge picture
/// gives a board, as often as it is asked, to cross it.
/// </summary>
public sealed class Stage10 : StageBase
{
    private const string ENTRANCE = "entrance";
    private const string PILLAR = "pillar";
    private const string WALL = "wall";
    private const string PICTURE = "picture";
    private const string PICTURE_3 = "picture_3";
    /// <summary>
    /// Key for picture 13, the only flag here with four states: 0 untouched, 1 looked at, 2 item 20
    /// handed out, 3 whole. The tests for a finished picture therefore ask for &gt;= 3 here, but
    /// only &gt; 0 for the other two.
    /// </summary>
    private const string PICTURE_4 = "picture_4";
    private const string PIT = "pit";

    /// <summary>Where the gate's stand point goes once the gate has slid aside: into the gap it leaves.</summary>
    public static readonly Vector3 OPEN_WALL_STAND_POINT = new(0.96f, 0f, 0f);

    /// <summary>A board lies across the hole.</summary>
    private bool bridgedFlg;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        objectVisible(19, false);
        // Objects 20 and 21 are switched off as whole game objects, not through objectVisible as
        // object 19 is.
        objects[20].GameObject.SetActive(false);
        objects[21].GameObject.SetActive(false);
        flgs[ENTRANCE] = 0;
        flgs[PILLAR] = 0;
        flgs[WALL] = 0;
        flgs[PICTURE] = 0;
        flgs[PICTURE_3] = 0;
        flgs[PICTURE_4] = 0;
        flgs[PIT] = 0;
        messageGroup(1);
    }

    /// <summary>
    /// What lies behind the railing, or beyond the hole, cannot be reached yet: the daughter goes to what
    /// stands in the way instead, and its line says why.
    /// </summary>
    public override void clickObject(int _ObjectNo, Vector2 _Position)
    {
        if (_ObjectNo is >= 15 and <= 18 && flgs[WALL] == 0) _ObjectNo = 6;
        else if (_ObjectNo is >= 16 and <= 18 && !bridgedFlg) _ObjectNo = 15;
        base.clickObject(_ObjectNo, _Position);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0:
                if (flgs[ENTRANCE] == 0)
                {
                    if (giveItem(18, 2)) flgs[ENTRANCE] = 1;
                }
                else if (flgs[ENTRANCE] == 1) messageGroup(3);
                break;
            case 1:
            case 2:
            case 3: messageGroup(4); break;
            case 4:
                if (flgs[PILLAR] == 0)
                {
                    if (giveItem(19, 5)) flgs[PILLAR] = 1;
                }
                else if (flgs[PILLAR] == 1) messageGroup(6);
                break;
            case 5: messageGroup(7); break;
            case 6:
                if (flgs[WALL] == 0) messageGroup(8);
                else if (flgs[WALL] == 1) messageGroup(9);
                break;
            case 7:
            case 8:
            case 9: messageGroup(8); break;
            case 10:
                if (flgs[PICTURE] == 0)
                {
                    if (game.useItem(18, true))
                    {
                        if (flgs[PICTURE_3] > 0 && flgs[PICTURE_4] >= 3) openWall(22);
                        else messageGroup(11);
                        flgs[PICTURE] = 1;
                    }
                    else messageGroup(10);
                }
                else if (flgs[PICTURE] == 1)
                {
                    // a board only while one can still be laid: none in the hands and the hole still open
                    if (flgs[PIT] == 1 && !bridgedFlg && !game.existItem(22)) giveItem(22, 28);
                    else messageGroup(12);
                }
                break;
            case 11: messageGroup(13); break;
            case 12:
                if (flgs[PICTURE_3] == 0)
                {
                    if (game.useItem(19, true))
                    {
                        if (flgs[PICTURE] > 0 && flgs[PICTURE_4] >= 3) openWall(23);
                        else messageGroup(15);
                        flgs[PICTURE_3] = 1;
                    }
                    else messageGroup(14);
                }
                else if (flgs[PICTURE_3] == 1) messageGroup(16);
                break;
            case 13:
                if (flgs[PICTURE_4] == 0)
                {
                    messageGroup(17);
                    flgs[PICTURE_4] = 1;
                }
                else if (flgs[PICTURE_4] == 1)
                {
                    if (giveItem(20, 18)) flgs[PICTURE_4] = 2;
                }
                else if (flgs[PICTURE_4] == 2)
                {
                    if (game.useItem(21, true))
                    {
                        if (flgs[PICTURE] > 0 && flgs[PICTURE_3] > 0) openWall(24);
                        else messageGroup(20);
                        flgs[PICTURE_4] = 3;
                    }
                    else messageGroup(19);
                }
                else if (flgs[PICTURE_4] == 3) messageGroup(21);
                break;
            case 14: messageGroup(6); break;
            case 15:
                if (game.useItem(22, true))
                {
                    messageGroup(26);
                    bridgedFlg = true;
                    var pit = objects[15];
                    pit.boxCollider2D.Enabled = false;
                    if (pit.navMeshObstacle != null) pit.navMeshObstacle.Enabled = false;
                }
                else
                {
                    messageGroup(25);
                    flgs[PIT] = 1;
                }
                break;
            case 16:
            case 17:
            case 18:
                stairsVisible(_ObjectNo);
                messageGroup(27);
                game.clearFlg = true;
                break;
        }
    }

    /// <summary>The last picture made whole: the gate slides aside (its message moves it) and its stand point goes into the gap.</summary>
    private void openWall(int _MessageGroup)
    {
        // Each picture can be completed once and only the last one gets here, so WALL goes from 0
        // to 1 a single time. Object 6 then answers with message 9 instead of 8, while objects 7
        // to 9 keep message 8.
        messageGroup(_MessageGroup);
        // Object 6 must have a child named position0; the lookup is not checked, so renaming that
        // child breaks the opening of the gate.
        var stand = objects[6].GameObject.Find("position0")!;
        stand.Transform.LocalPosition = OPEN_WALL_STAND_POINT;
        flgs[WALL] += 1;
    }

    /// <summary>The three flights of the stairs.</summary>
    private void stairsVisible(int _ObjectNo) => revealGroup(16, 18, _ObjectNo);
}
