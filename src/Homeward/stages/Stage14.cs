using System.Numerics;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The library. A row of free-standing bookcases cuts the room off from the door in the back wall; two of
/// them run on wheels and slide back against the wall when pushed by their handles, opening a way through.
/// The note in the reading desk's drawer, found from behind the desk, says which.
/// </summary>
public sealed class Stage14 : StageBase
{
    private const string SHELF_8 = "shelf_8";
    private const string SHELF_10 = "shelf_10";

    /// <summary>The last object the arrival table knows.</summary>
    private const int LAST_OBJECT = 23;

    /// <summary>The reading desk's stand points: at its end, and behind it where the drawer opens.</summary>
    public const int DESK_END = 0, DESK_BEHIND = 1;

    /// <summary>How far a wheeled bookcase slides back, and how far in front of a handle the daughter stands, in map units.</summary>
    public const float SLIDE = 1.0f, HANDLE_REACH = 0.9f;

    private static readonly int[] SHELF_8_HANDLES = { 21 }, SHELF_10_HANDLES = { 20, 22 };

    private int selectShelf;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        objectVisible(0, true);
        flgs[SHELF_8] = 0;
        flgs[SHELF_10] = 0;
        messageGroup(1);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        if (_ObjectNo > LAST_OBJECT) return;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
            case 2:
            case 3:
            case 4:
            case 5:
            case 6:
            case 7:
            case 9:
            case 11:
            case 12: messageGroup(3); break;
            case 8:
            case 10: messageGroup(4); break;
            case 13: messageGroup(5); break;
            case 14:
            case 15:
            case 16:
            case 17:
            case 18: messageGroup(6); break;
            case 19:
                if (_PositionNo == DESK_END) messageGroup(7);
                else if (_PositionNo == DESK_BEHIND) messageGroup(8);
                break;
            case 20:
            case 22:
                messageGroup(9);
                selectShelf = 10;
                break;
            case 21:
                messageGroup(12);
                selectShelf = 8;
                break;
            case 23:
                messageGroup(15);
                GameManager.instance.clearFlg = true;
                break;
        }
    }

    /// <summary>What lies behind the row of bookcases cannot be reached until one of them is pushed aside.</summary>
    protected override bool cannotReach(int _ObjectNo)
    {
        messageGroup(16);
        return true;
    }

    /// <summary>A push answered yes: the bookcase slides back against the wall, or out again (its group moves it).</summary>
    protected internal override void Update()
    {
        base.Update();
        if (takeSelectAnswer() != 1) return;
        if (selectShelf == 10)
        {
            if (flgs[SHELF_10] == 0)
            {
                messageGroup(10);
                flgs[SHELF_10] = 1;
            }
            else
            {
                messageGroup(11);
                flgs[SHELF_10] = 0;
            }
            standInFront(SHELF_10_HANDLES, flgs[SHELF_10] == 1);
        }
        else if (selectShelf == 8)
        {
            if (flgs[SHELF_8] == 0)
            {
                messageGroup(13);
                flgs[SHELF_8] = 1;
            }
            else
            {
                messageGroup(14);
                flgs[SHELF_8] = 0;
            }
            standInFront(SHELF_8_HANDLES, flgs[SHELF_8] == 1);
        }
    }

    /// <summary>
    /// The handles go back with their bookcase, but the daughter still reaches them from in front of the row:
    /// standing in the gap, she would be left behind the row when the bookcase rolls out again.
    /// </summary>
    private void standInFront(int[] _Handles, bool _SlidBack)
    {
        foreach (var handle in _Handles)
        {
            var stand = objects[handle].GameObject.Find("position0")!;
            stand.Transform.LocalPosition = new Vector3(0f, -(HANDLE_REACH + (_SlidBack ? SLIDE : 0f)), 0f);
        }
    }
}
