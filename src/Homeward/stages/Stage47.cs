using System.Numerics;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Stages;

/// <summary>
/// The workshop. Things taken from their places may be put back there, to free the hands. The wheelchair
/// holds the self-closing door of the store room open, where a display case shows what the old machine by the
/// automatic door must be fed, and in which order: the key card, the gear, the battery.
/// </summary>
public sealed class Stage47 : StageBase
{
    private const string WHEELCHAIR = "wheelchair";
    private const string WORKBENCH = "workbench";
    private const string TABLE = "table";
    private const string MONITOR_2 = "monitor_2";
    private const string MONITOR_3 = "monitor_3";
    private const string DOOR = "door";
    private const string AUTOMATIC_DOOR = "automaticDoor";
    private const string SCHAUKASTEN = "schaukasten";

    /// <summary>Where the wheelchair stands once it holds the store-room door open.</summary>
    public static readonly Vector2 WHEELCHAIR_AT_DOOR = new(-1.92f, 0.32f);

    /// <summary>The finding line of each place and the item it gives (a place that can take it back again).</summary>
    private static readonly Dictionary<int, int> TAKE_ITEMS = new()
    {
        [3] = 145, [4] = 146, [7] = 147, [10] = 148, [12] = 149, [14] = 150, [19] = 152, [43] = 151,
    };

    /// <summary>
    /// The places whose thing is seen lying there, by their finding and put-back lines, for the picture to show
    /// it taken or back (a drawer, the toolbox and the bin hide theirs).
    /// </summary>
    private static readonly Dictionary<int, int> SEEN_PLACE_OF_GROUP = new()
    {
        [4] = 2, [10] = 5, [14] = 7, [19] = 11,
        [11] = 5, [15] = 7,
    };

    /// <summary>The lines that ask whether the item of that place goes back.</summary>
    private static readonly int[] PUT_BACK_GROUPS = { 8, 11, 13, 15, 44 };

    /// <summary>What the machine says to each item fed to it, in the order it is looked for.</summary>
    private static readonly (int Item, int Group)[] FEED_GROUPS =
    {
        (152, 28), (147, 31), (148, 32), (149, 33), (150, 34), (151, 45), (146, 48),
    };

    /// <summary>The three feeds in order: the flag each sets, the line that takes it and what lights up for it.</summary>
    private static readonly (string Flag, int Group, int Taken, int Shows, string Look)[] FEED_STEPS =
    {
        (MONITOR_2, 28, 30, 14, "ok"), (MONITOR_3, 48, 30, 15, "ok"), (AUTOMATIC_DOOR, 32, 51, 18, "on"),
    };

    /// <summary>The machine's row of lamps, one more of them green for each part it took.</summary>
    private const int MACHINE_LAMPS = 23;

    public override void setStage(GameScene _GameScene)
    {
        base.setStage(_GameScene);
        var camera = World.MainCamera;
        gameScene.map.mapMultiDrag.setCameraPosition(camera?.Transform.LocalPosition.X ?? 0f, 3.9f);
        objectVisible(0, true);
        flgs[WHEELCHAIR] = 0;
        flgs[WORKBENCH] = 0;
        flgs[TABLE] = 0;
        flgs[MONITOR_2] = 0;
        flgs[MONITOR_3] = 0;
        flgs[DOOR] = 0;
        flgs[AUTOMATIC_DOOR] = 0;
        flgs[SCHAUKASTEN] = 0;
        messageGroup(1);
    }

    /// <summary>While the store-room door is shut, what stands inside cannot be reached: the daughter goes to the door.</summary>
    public override void clickObject(int _ObjectNo, Vector2 _Position)
    {
        if (_ObjectNo is 20 or 21 && flgs[DOOR] == 0) _ObjectNo = 17;
        base.clickObject(_ObjectNo, _Position);
    }

    public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
    {
        base.daughterMoveComplete(_ObjectNo, _PositionNo);
        var game = GameManager.instance;
        switch (_ObjectNo)
        {
            case 0: messageGroup(2); break;
            case 1:
                if (flgs[WHEELCHAIR] == 0) messageGroup(3);
                else if (flgs[WHEELCHAIR] == 1) messageGroup(46);
                break;
            case 2:
                if (flgs[WORKBENCH] == 0) messageGroup(4);
                else if (flgs[WORKBENCH] == 1) messageGroup(5);
                break;
            case 3: messageGroup(6); break;
            case 4: messageGroup(game.useItem(147, false) ? 8 : 7); break;
            case 5: messageGroup(game.useItem(148, false) ? 11 : 10); break;
            case 6: messageGroup(game.useItem(149, false) ? 13 : 12); break;
            case 7: messageGroup(game.useItem(150, false) ? 15 : 14); break;
            case 8: messageGroup(16); break;
            case 9:
            case 10: messageGroup(17); break;
            case 11:
                revealGroup(12, 13, _ObjectNo);
                if (flgs[TABLE] == 0) messageGroup(19);
                else if (flgs[TABLE] == 1) messageGroup(18);
                break;
            case 12:
            case 13:
                tableAndKeyboardAndMonitorVisible(_ObjectNo);
                messageGroup(20);
                break;
            case 14:
                if (flgs[MONITOR_2] == 0) messageGroup(39);
                else if (flgs[MONITOR_2] == 1) messageGroup(40);
                break;
            case 15:
                if (flgs[MONITOR_3] == 0) messageGroup(39);
                else if (flgs[MONITOR_3] == 1) messageGroup(42);
                break;
            case 16: messageGroup(47); break;
            case 17:
                if (flgs[DOOR] == 0)
                {
                    if (game.useItem(145, true)) propDoor();
                    else messageGroup(21);
                }
                else if (flgs[DOOR] == 1) messageGroup(46);
                break;
            case 18:
                if (flgs[AUTOMATIC_DOOR] == 0) messageGroup(24);
                else if (flgs[AUTOMATIC_DOOR] == 1)
                {
                    messageGroup(25);
                    game.clearFlg = true;
                }
                break;
            case 19:
                revealGroup(22, 23, -1);
                if (flgs[AUTOMATIC_DOOR] == 0) messageGroup(26);
                else if (flgs[AUTOMATIC_DOOR] == 1) messageGroup(35);
                break;
            case 20:
                if (flgs[SCHAUKASTEN] == 0)
                {
                    messageGroup(36);
                    flgs[SCHAUKASTEN] += 1;
                }
                else if (flgs[SCHAUKASTEN] == 1) messageGroup(37);
                break;
            case 21: messageGroup(38); break;
            case 24: messageGroup(game.useItem(151, false) ? 44 : 43); break;
        }
    }

    /// <summary>The folded wheelchair opened in the doorway: the door stays open and the store room can be entered.</summary>
    private void propDoor()
    {
        var chair = objects[1];
        chair.GameObject.Transform.LocalPosition = new Vector3(WHEELCHAIR_AT_DOOR, 0f);
        objectFade(1, true, 1f);
        setStand(1, "position1", true);
        setStand(1, "position2", true);
        setStand(17, "position0", false);
        setStand(17, "position1", true);
        setStand(17, "position2", true);
        objectLook(17, "open");
        var door = objects[17];
        if (door.navMeshObstacle != null) door.navMeshObstacle.Enabled = false;
        // the store room's things are seen only through its open door
        objects[20].GameObject.SetActive(true);
        objects[21].GameObject.SetActive(true);
        messageGroup(22);
        flgs[WHEELCHAIR] += 1;
        flgs[DOOR] += 1;
    }

    private static void consumeSelected(GameManager _Game)
    {
        if (_Game.selectItemIndex >= 0) _Game.useItem(_Game.itemNos[_Game.selectItemIndex], true);
    }

    private void setStand(int _ObjectNo, string _Name, bool _Active) => objects[_ObjectNo].GameObject.Find(_Name)?.SetActive(_Active);

    protected internal override void Update()
    {
        if (gameScene == null) return;
        var game = GameManager.instance;
        putBackQuestion(game);
        var ended = game.messageNo == 0 ? game.messageGroup : 0;
        if (ended == 0) return;
        if (TAKE_ITEMS.TryGetValue(ended, out var item)) take(game, ended, item);
        else if (ended == 26) feed(game);
        else if (FEED_GROUPS.Any(f => f.Group == ended)) judge(game, ended);
    }

    private void putBackQuestion(GameManager _Game)
    {
        var pop = gameScene.selectPop;
        if (!pop.GameObject.ActiveSelf || pop.state != BasePop.State.OPENED || pop.selectFlg <= 0) return;
        var group = _Game.messageGroup;
        var putBack = PUT_BACK_GROUPS.Contains(group) && pop.selectFlg == 1;
        if (putBack)
        {
            consumeSelected(_Game);
            if (SEEN_PLACE_OF_GROUP.TryGetValue(group, out var place)) objectLook(place, null);
        }
        closeChoice();
        // after the frame is cleared, so that the line is not wiped as it starts
        if (putBack) messageGroup(49);
    }

    private void closeChoice()
    {
        gameScene.gameSceneFooter.buttonUpdate();
        gameScene.selectPop.close();
        gameScene.gameSceneFooter.gameSceneMessageFrame.clear();
    }

    /// <summary>A place's finding line has ended: its item goes into the hands, unless they are full or already hold it.</summary>
    private void take(GameManager _Game, int _Group, int _Item)
    {
        if (_Game.getItemNum() == GameManager.ITEM_SLOT_NUM)
        {
            _Game.playSE("button", false, 0f);
            messageGroup(9);
            return;
        }
        if (_Game.existItem(_Item))
        {
            _Game.playSE("button", false, 0f);
            messageGroup(50);
        }
        else
        {
            _Game.addItem(_Item);
            if (_Group == 3) objectFade(1, false, 1f);
            if (_Group == 4) flgs[WORKBENCH] += 1;
            if (_Group == 19) flgs[TABLE] += 1;
            if (SEEN_PLACE_OF_GROUP.TryGetValue(_Group, out var place)) objectLook(place, "taken");
        }
        gameScene.gameSceneFooter.buttonUpdate();
        _Game.messageGroup = 0;
    }

    /// <summary>The machine's line has ended with an item in hand: it is offered. With none, the tap is done.</summary>
    private void feed(GameManager _Game)
    {
        foreach (var (item, group) in FEED_GROUPS)
        {
            if (!_Game.useItem(item, false)) continue;
            _Game.playSE("button", false, 0f);
            messageGroup(group);
            return;
        }
        // choosing an item later, away from the machine, must not feed it
        _Game.messageGroup = 0;
    }

    /// <summary>The machine takes the offered item only when it is the next one of its three.</summary>
    private void judge(GameManager _Game, int _Group)
    {
        _Game.playSE("button", false, 0f);
        var step = FEED_STEPS.FirstOrDefault(s => flgs[s.Flag] <= 0);
        if (step.Flag == null)
        {
            _Game.messageGroup = 0;
            return;
        }
        if (_Group == step.Group)
        {
            messageGroup(step.Taken);
            consumeSelected(_Game);
            gameScene.gameSceneFooter.buttonUpdate();
            flgs[step.Flag] += 1;
            objectLook(step.Shows, step.Look);
            objectLook(MACHINE_LAMPS, (Array.IndexOf(FEED_STEPS, step) + 1).ToString());
        }
        else messageGroup(29);
    }

    /// <summary>The computer desk: its table, keyboard and monitor.</summary>
    private void tableAndKeyboardAndMonitorVisible(int _ObjectNo) => revealGroup(11, 13, _ObjectNo);
}
