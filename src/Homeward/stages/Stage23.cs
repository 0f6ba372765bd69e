using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;

namespace Homeward.Stages;

/// <summary>
/// The clock tower. Three clock boards (red, blue, green frames) up three flights want their hands back; the
/// hands lie wrapped in cloth of the same colour in a toolbox, on a shelf and in a box. With all three set the
/// gears turn, and the switch panel at the top takes, row by row, as many switches as its clock's hour.
/// </summary>
public sealed class Stage23 : StageBase
{
    private const string CLOCK_BOARD = "clockBoard";
    private const string CLOCK_BOARD_2 = "clockBoard_2";
    private const string CLOCK_BOARD_3 = "clockBoard_3";

    /// <summary>Puzzle setting, named after the panel: the switches' states (1 on, 0 off), row by row.</summary>
    public const string SWITCHES_SETTING = "controlPanelPop_2";

    /// <summary>The row of the gears' scene during which the machine runs.</summary>
    public const int MACHINE_ROW = 34;

    public const float MACHINE_SECONDS = 10f, MACHINE_FADE = 2f;
    public const int FIRST_BOARD = 26, FIRST_SET_BOARD = 38;

    /// <summary>Per board 1 to 3: its flag, the wrapped hands and the unwrapped ones.</summary>
    private static readonly (string flag, int wrapped, int hands)[] BOARDS =
    {
        (CLOCK_BOARD, 159, 160), (CLOCK_BOARD_2, 161, 162), (CLOCK_BOARD_3, 163, 164),
    };

    /// <summary>Per board: what it says while it has no hands, and the finding of its hands (objects 35 to 37).</summary>
    private static readonly int[] FAILURE_GROUPS = { 9, 10, 11 };
    private static readonly int[] FOUND_GROUPS = { 20, 21, 22 };

    /// <summary>Said at a place whose hands are in hand or on their board already.</summary>
    public const int NOTHING_LEFT_GROUP = 23;

    private List<bool> switchPattern = new();
    private int selectClockBoardNo;
    private int gearSEFlg;
    private float gearSEDeltaTimeTemp;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        switchPattern = settings.numbers(SWITCHES_SETTING).Select(n => n == 1).ToList();
        var camera = World.MainCamera;
        gameScene.map.mapMultiDrag.setCameraPosition(camera?.Transform.LocalPosition.X ?? 0f, -1.9f);
        objectVisible(0, true);
        flgs[CLOCK_BOARD] = 0;
        flgs[CLOCK_BOARD_2] = 0;
        flgs[CLOCK_BOARD_3] = 0;
        selectClockBoardNo = 0;
        gearSEFlg = 0;
        gearSEDeltaTimeTemp = 0f;
        messageGroup(1);
    }

    private bool allBoardsSet => BOARDS.All(b => flgs[b.flag] >= 1);

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1 or 2 or 5 or 6 or 9 or 10 or 11: messageGroup(3); break;
            case 3 or 4:
                stairs1AndWallsVisible(_ObjectNo);
                messageGroup(3);
                break;
            case 7 or 8:
                stairs2AndWallsVisible(_ObjectNo);
                messageGroup(3);
                break;
            case 12:
                stairs3AndWallsVisible(_ObjectNo);
                messageGroup(3);
                break;
            case >= 13 and <= 15: messageGroup(4); break;
            case >= 16 and <= 18:
                stairs1AndWallsVisible(_ObjectNo);
                messageGroup(5);
                break;
            case >= 19 and <= 21:
                stairs2AndWallsVisible(_ObjectNo);
                messageGroup(5);
                break;
            case >= 22 and <= 24:
                stairs3AndWallsVisible(_ObjectNo);
                messageGroup(5);
                break;
            case 25: messageGroup(6); break;
            case >= 26 and <= 28:
                objectFade(_ObjectNo + 3, true, 1f);
                selectClockBoardNo = _ObjectNo - FIRST_BOARD + 1;
                messageGroup(8);
                break;
            case 32: messageGroup(allBoardsSet ? 15 : 14); break;
            case 33: messageGroup(allBoardsSet ? 17 : 16); break;
            case 34: messageGroup(allBoardsSet ? 19 : 18); break;
            case >= 35 and <= 37: handsPlace(_ObjectNo - 35); break;
        }
    }

    /// <summary>
    /// Where a board's wrapped hands lie. They are given only while their board still wants them and they are
    /// not in hand already, so a second visit does not hand out a second pair that fits nothing.
    /// </summary>
    private void handsPlace(int _Board)
    {
        var b = BOARDS[_Board];
        var game = GameManager.instance;
        if (flgs[b.flag] >= 1 || game.existItem(b.wrapped) || game.existItem(b.hands)) messageGroup(NOTHING_LEFT_GROUP);
        else giveItem(b.wrapped, FOUND_GROUPS[_Board]);
    }

    protected internal override void Update()
    {
        if (switchesSolved())
        {
            GameManager.instance.playSE("correct", false, 0f);
            gameScene.controlPanelPop_2.close();
            messageGroup(7);
            GameManager.instance.clearFlg = true;
        }
        afterBoardLook();
        machineSound();
    }

    private bool switchesSolved()
    {
        var pop = gameScene?.controlPanelPop_2;
        if (pop == null || !pop.GameObject.ActiveSelf || pop.state != BasePop.State.OPENED) return false;
        return pop.keyOnFlgs.SequenceEqual(switchPattern);
    }

    /// <summary>A board's look has ended: put its hands on if they are picked, or say what it wants.</summary>
    private void afterBoardLook()
    {
        var game = GameManager.instance;
        if (game.messageGroup != 8 || game.messageNo != 0) return;
        game.playSE("button", false, 0f);
        if (selectClockBoardNo is < 1 or > 3)
        {
            game.messageGroup = 0;
            return;
        }
        var b = BOARDS[selectClockBoardNo - 1];
        if (flgs[b.flag] > 0) game.messageGroup = 0;
        else if (game.useItem(b.wrapped, true) || game.useItem(b.hands, true))
        {
            flgs[b.flag] += 1;
            objectFade(FIRST_SET_BOARD + selectClockBoardNo - 1, true, 1f);
            messageGroup(allBoardsSet ? 13 : 12);
        }
        else messageGroup(FAILURE_GROUPS[selectClockBoardNo - 1]);
    }

    /// <summary>While the gears' row is shown the machine runs for ten seconds and then fades out over two.</summary>
    private void machineSound()
    {
        var game = GameManager.instance;
        if (game.messageNo != MACHINE_ROW)
        {
            if (gearSEFlg == 1) SoundManager.instance.stopSE("machine_rotation1", MACHINE_FADE);
            gearSEFlg = 0;
            gearSEDeltaTimeTemp = 0f;
            return;
        }
        if (gearSEFlg == 0)
        {
            game.playSE("machine_rotation1", false, 0f);
            gearSEFlg = 1;
        }
        else if (gearSEFlg == 1)
        {
            gearSEDeltaTimeTemp += World.Time.DeltaTime;
            if (gearSEDeltaTimeTemp < MACHINE_SECONDS) return;
            SoundManager.instance.stopSE("machine_rotation1", MACHINE_FADE);
            gearSEFlg = 2;
        }
    }

    /// <summary>The first flight and the walls behind it.</summary>
    private void stairs1AndWallsVisible(int _ObjectNo) => revealAll(_ObjectNo, 3, 4, 16, 17, 18);

    private void stairs2AndWallsVisible(int _ObjectNo) => revealAll(_ObjectNo, 7, 8, 19, 20, 21);

    private void stairs3AndWallsVisible(int _ObjectNo) => revealAll(_ObjectNo, 12, 22, 23, 24);

    private void revealAll(int _Except, params int[] _Objects)
    {
        foreach (var i in _Objects)
            if (i != _Except) objectFade(i, true, 1f);
    }

    public override void remove()
    {
        base.remove();
        SoundManager.instance.stopSE("machine_rotation1", 0f);
    }
}
