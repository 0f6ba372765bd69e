using System.Numerics;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>
/// The garden behind the house, with crickets singing. Mom is on the far side of a boarded gap in the fence;
/// found, she follows. Together they lift what one cannot; the chain across the terrace's railing opens with a
/// key held in pliers, and a hook on a pole lifts the latch of the fifth window.
/// </summary>
public sealed class Stage39 : StageBase
{
    private const string MOTHER = "mother";
    private const string WINDOW_5 = "window_5";
    private const string WALL_4 = "wall_4";
    private const string PLANTER = "planter";
    private const string TABLE = "table";
    private const string BOX = "box";
    private const string BOX_2 = "box_2";
    private const string NO_ENTRY_4 = "noEntry_4";

    /// <summary>The row of the board's breaking: while it shows, the blows sound and the board falls.</summary>
    public const int BOARD_ROW = 49;

    /// <summary>Mom walks after the daughter once she is farther than this (map units).</summary>
    public const float FOLLOW_DISTANCE = 0.32f;

    /// <summary>The hammer lying on the planter and the hook high on the wall, each until it is taken.</summary>
    public const int HAMMER = 45, HOOK = 46;

    public int boardSEFlg;
    public float boardSEDeltaTimeTemp;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        GameManager.instance.playSE("akinomushi", true, 0f);
        objectVisible(0, true);
        for (var i = 36; i <= 41; i++) objectVisible(i, true);
        foreach (var name in new[] { MOTHER, WINDOW_5, WALL_4, PLANTER, TABLE, BOX, BOX_2, NO_ENTRY_4 }) flgs[name] = 0;
        boardSEFlg = 0;
        boardSEDeltaTimeTemp = 0f;
        // the bamboo pole comes with the daughter; the hands are empty as the room opens
        giveItem(76, 1);
    }

    /// <summary>True for the house wall and its windows, on the terrace behind the railing.</summary>
    private static bool onTerrace(int _ObjectNo) => _ObjectNo is >= 1 and <= 11;

    public override void clickObject(int _ObjectNo, Vector2 _Position)
    {
        // the grass in front is only scenery
        if (_ObjectNo is 39 or 40 or 41) return;
        // the terrace cannot be reached while the chain closes the railing's gap: say so instead of walking
        if ((onTerrace(_ObjectNo) || _ObjectNo == HOOK) && flgs[NO_ENTRY_4] < 2)
        {
            // a walk already on its way ends here too, or it would wait for ever for an arrival
            objectPositionRoutineVar?.Stop();
            gameScene.daughter.stop();
            messageGroup(32);
            return;
        }
        // the far corner lies past the boarded gap in the fence: until the planks are down, say so instead of walking to the fence
        if (beyondBoard(_ObjectNo) && objects[BOARD].boxCollider2D.Enabled)
        {
            objectPositionRoutineVar?.Stop();
            gameScene.daughter.stop();
            messageGroup(BOARD_IN_THE_WAY_GROUP);
            return;
        }
        base.clickObject(_ObjectNo, _Position);
    }

    /// <summary>The boarded gap, and the pieces whose stand points lie behind it.</summary>
    private const int BOARD = 14, BOARD_IN_THE_WAY_GROUP = 33;

    private static bool beyondBoard(int _ObjectNo) => _ObjectNo is 15 or 18 or (>= 31 and <= 35) or 38 or 43 or 44;

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        // the hammer 45, the hook 46 and the stepping stones 43 answer as the piece they belong to
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
            case 2:
            case 3:
            case 4:
            case 6: messageGroup(3); break;
            case 5:
                if (flgs[WINDOW_5] == 0)
                {
                    messageGroup(4);
                    flgs[WINDOW_5] = 1;
                }
                else if (flgs[WINDOW_5] == 1)
                {
                    messageGroup(5);
                    flgs[WINDOW_5] = 2;
                }
                else if (flgs[MOTHER] <= 0) messageGroup(6);
                else if (game.useItem(77, false)) messageGroup(8);
                else if (game.useItem(79, true))
                {
                    messageGroup(9);
                    game.clearFlg = true;
                }
                else messageGroup(7);
                break;
            case 7:
            case 8:
            case 9:
            case 11: messageGroup(10); break;
            case 10:
            case 46:
                if (flgs[WALL_4] == 0)
                {
                    if (flgs[MOTHER] <= 0) messageGroup(25);
                    else if (giveItem(77, 29))
                    {
                        objectRemove(HOOK);
                        flgs[WALL_4] = 1;
                    }
                }
                else messageGroup(10);
                break;
            case 12:
            case 45:
                if (flgs[PLANTER] == 0)
                {
                    if (giveItem(82, 11))
                    {
                        objectRemove(HAMMER);
                        flgs[PLANTER] = 1;
                    }
                }
                else messageGroup(12);
                break;
            case 13: messageGroup(12); break;
            case 14:
                if (game.useItem(82, true)) messageGroup(14);
                else messageGroup(13);
                break;
            case 15: messageGroup(15); break;
            case 16:
                if (flgs[TABLE] == 0)
                {
                    messageGroup(16);
                    flgs[TABLE] = 1;
                }
                else messageGroup(17);
                break;
            case 17:
                if (flgs[BOX] == 0)
                {
                    if (flgs[MOTHER] <= 0) messageGroup(18);
                    else if (giveItem(78, 30)) flgs[BOX] = 1;
                }
                else messageGroup(19);
                break;
            case 18:
                if (flgs[BOX_2] == 0)
                {
                    if (giveItem(80, 20)) flgs[BOX_2] = 1;
                }
                else messageGroup(19);
                break;
            case 25:
            case 34:
                handrailVisible(_ObjectNo);
                if (flgs[NO_ENTRY_4] != 1) messageGroup(21);
                else if (_PositionNo == 0) messageGroup(23);
                else messageGroup(24);
                break;
            case >= 19 and <= 35:
                handrailVisible(_ObjectNo);
                messageGroup(21);
                break;
            // the garden lamps have no line in the room's plan; a tap on them must still answer
            case 36:
            case 37:
            case 38: messageGroup(31); break;
            case 42:
                if (flgs[NO_ENTRY_4] <= 0) flgs[NO_ENTRY_4] = 1;
                if (game.useItem(80, false)) messageGroup(26);
                else if (game.useItem(81, true))
                {
                    messageGroup(27);
                    passable(42);
                    flgs[NO_ENTRY_4] += 1;
                }
                else messageGroup(22);
                break;
            case 43:
            case 44:
                if (flgs[MOTHER] <= 0) flgs[MOTHER] = 1;
                messageGroup(28);
                break;
        }
    }

    /// <summary>A piece that blocked the way no longer takes taps or stops the walk.</summary>
    private void passable(int _ObjectNo)
    {
        var piece = objects[_ObjectNo];
        piece.boxCollider2D.Enabled = false;
        if (piece.navMeshObstacle != null) piece.navMeshObstacle.Enabled = false;
    }

    protected internal override void Update()
    {
        if (gameScene == null) return;
        followMother();
        boardChain();
    }

    /// <summary>How far short of the daughter Mom stops, so that she stands beside her rather than on her.</summary>
    public const float FOLLOW_GAP = 0.5f;

    private void followMother()
    {
        if (flgs[MOTHER] <= 0) return;
        var d3 = gameScene.daughter.GameObject.Transform.Position;
        var m3 = gameScene.mother.GameObject.Transform.Position;
        var d = new Vector2(d3.X, d3.Y);
        var m = new Vector2(m3.X, m3.Y);
        var distance = Vector2.Distance(d, m);
        if (distance <= FOLLOW_DISTANCE) return;
        // walking onto the daughter's own spot would hide her and put the name plates on one another
        gameScene.mother.setDestination(d + (m - d) / distance * MathF.Min(FOLLOW_GAP, distance));
    }

    /// <summary>
    /// The blows on the board while its row shows: two knocks a second apart, the third breaks it, and it falls
    /// half a second later. A row tapped away early still lets the board fall, or the way behind it stays shut.
    /// </summary>
    private void boardChain()
    {
        var game = GameManager.instance;
        if (game.messageNo != BOARD_ROW)
        {
            if (boardSEFlg is >= 1 and <= 3) breakBoard(boardSEFlg < 3);
            boardSEFlg = 0;
            boardSEDeltaTimeTemp = 0f;
            return;
        }
        boardSEDeltaTimeTemp += World.Time.DeltaTime;
        switch (boardSEFlg)
        {
            case 0:
                game.playSE("breaking_board", false, 0f);
                boardSEFlg = 1;
                break;
            case 1 when boardSEDeltaTimeTemp >= 1f:
                game.playSE("breaking_board", false, 0f);
                boardSEFlg = 2;
                break;
            case 2 when boardSEDeltaTimeTemp >= 2f:
                game.playSE("breaking_board", false, 0f);
                game.playSE("break_board", false, 0f);
                boardSEFlg = 3;
                break;
            case 3 when boardSEDeltaTimeTemp >= 2.5f:
                breakBoard(false);
                boardSEFlg = 4;
                break;
        }
    }

    private void breakBoard(bool _SoundStill)
    {
        if (_SoundStill) GameManager.instance.playSE("break_board", false, 0f);
        objectFade(14, false, 1f);
        passable(14);
    }

    /// <summary>The terrace railing, in its seventeen lengths.</summary>
    private void handrailVisible(int _ObjectNo) => revealGroup(19, 35, _ObjectNo);

    public override void remove()
    {
        base.remove();
        SoundManager.instance.stopSE("akinomushi", 0f);
    }
}
