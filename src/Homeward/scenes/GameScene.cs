using System.Globalization;
using System.Numerics;
using Homeward.Ads;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Platform.Navigation;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Sound;
using Homeward.Stages;

namespace Homeward.Scenes;

/// <summary>
/// Plays one room: loads it, places mother and daughter, and runs the room's main loop — the bars' and
/// pops' buttons, taps on the map turned into walks, the navigation mesh rebuilt every frame, and the
/// result once the room's logic has set the clear or failure flag and the message group has ended.
/// </summary>
public sealed partial class GameScene : BaseScene
{
    public Canvas uiCanvas = null!;
    public GameSceneHeader gameSceneHeader = null!;
    public GameSceneFooter gameSceneFooter = null!;
    public GameSceneFg gameSceneFg = null!;
    public Map map = null!;
    public Mother mother = null!;
    public Daughter daughter = null!;
    public Boss boss = null!;
    public GameObject daughterTarget = null!;
    /// <summary>
    /// Turns true at the end of the first Update that built a mesh, so the figures are placed in
    /// the following frame at the earliest.
    /// </summary>
    public bool navMeshBuildFlg;
    /// <summary>
    /// Stays false until both figures have been warped onto the mesh. While it is false, Update
    /// tries the placement again each frame.
    /// </summary>
    public bool setCharacterPositionCompleteFlg;

    /// <summary>The stage has no room yet; the scene only offers the way back.</summary>
    public bool notReadyFlg;

    /// <summary>Why the room did not open, when its content has a slip (file, line, column and what).</summary>
    public string? notReadyProblem;

    /// <summary>Makes the scene's objects, then sets the room up.</summary>
    public static void build()
    {
        var root = new GameObject(SceneNames.GAME);
        var camera = SceneKit.camera(root, GameSceneLayout.FIELD_OF_VIEW);
        var scene = root.AddComponent<GameScene>();
        scene.uiCamera = camera;
        root.AddComponent<HandCursor>();
        root.AddComponent<DebugOverlay>().scene = scene;
        GameSceneLayout.build(scene, root);
        NoticeStrip.build(root, 300);
        scene.create();
    }

    private void create()
    {
        GameManager.instance.playBGM("mysterious_palace", true, 0f);
        SoundManager.instance.setDefaultVolume("brooming", 1f);
        var shift = MainEngine.instance.adjustLimitedY;
        // The bars move apart by the same amount: with a shift of 40 the header goes from 500 to
        // 540 and the footer from -400 to -440.
        gameSceneHeader.Transform.LocalPosition += new Vector3(0, shift, 0);
        gameSceneFooter.Transform.LocalPosition -= new Vector3(0, shift, 0);
        gameSceneHeader.create();
        gameSceneFooter.create();
        // The room is loaded behind a full cover. The player sees it only after fadeOut, called
        // from Update or from roomNotReady.
        gameSceneFg.GameObject.SetActive(true);
        gameSceneFg.canvasGroup.Alpha = 1f;
        setStage();
        AdManager.instance.playBannerView();
    }

    public void setStage()
    {
        var game = GameManager.instance;
        game.clearFlg = false;
        game.failureFlg = false;
        if (!Map.hasStage(game.stageNo))
        {
            GameSceneLayout.roomNotReady(this, null);
            return;
        }
        try
        {
            map.setStage(this);
        }
        catch (ContentException e)
        {
            // a slip in the room's content closes this room only: the player is told and can go back
            DebugLog.report($"Room {game.stageNo} cannot be opened: {e.Message}");
            GameSceneLayout.roomNotReady(this, e.Message);
            return;
        }
        setCharacterPositionCompleteFlg = false;
        game.selectItemIndex = -1;
        game.backlogRows.Clear();
        gameSceneFooter.buttonUpdate();
    }

    protected internal override void Update()
    {
        headerUpdate();
        footerUpdate();
        popsUpdate();
        keysUpdate();
        fastForwardUpdate();
        var stage = map.stageBase;
        if (!map.GameObject.ActiveInHierarchy || stage == null) return;
        stageTapsUpdate(stage);
        stage.GetComponent<NavMeshSurface>()?.BuildNavMesh();
        if (navMeshBuildFlg && !setCharacterPositionCompleteFlg)
        {
            setCharacterPosition();
            gameSceneFg.fadeOut(0.5f);
        }
        navMeshBuildFlg = true;
    }

    private static void playButtonSE() => GameManager.instance.playSE("button", false, 0f);

    private void headerUpdate()
    {
        // One action is taken per frame, the first match in the order menu, sound, hint, back. If
        // menu and sound arrive together (0x01 | 0x02 = 0x03), the menu opens and the sound press
        // is dropped when the mask is cleared.
        var flg = gameSceneHeader.onButtonFlg;
        if ((flg & GameSceneHeader.MENU) != 0)
        {
            playButtonSE();
            menuPop.open(SceneNames.GAME);
        }
        else if ((flg & GameSceneHeader.SOUND) != 0)
        {
            playButtonSE();
            soundPop.open();
        }
        else if ((flg & GameSceneHeader.HINT) != 0)
        {
            playButtonSE();
            hintPop?.open();
        }
        else if ((flg & GameSceneHeader.BACK) != 0)
        {
            playButtonSE();
            SceneController.instance.sceneChange(SceneNames.STAGE_SELECT);
        }
        gameSceneHeader.onButtonFlg = 0;
    }

    private void footerUpdate()
    {
        var game = GameManager.instance;
        var frame = gameSceneFooter.gameSceneMessageFrame;
        var flg = gameSceneFooter.onButtonFlg;
        if ((flg & GameSceneFooter.ITEM) != 0)
        {
            var slot = gameSceneFooter.onButtonNo;
            if (!game.clearFlg && frame.messageEndFlg && slot >= 0 && slot < game.itemNos.Count && game.itemNos[slot] > 0)
            {
                playButtonSE();
                if (slot == game.selectItemIndex)
                {
                    game.transformItem();
                    gameSceneFooter.buttonUpdate();
                    itemPop.open();
                }
                else
                {
                    game.selectItemIndex = slot;
                    gameSceneFooter.buttonUpdate();
                }
            }
        }
        // the release that ends a fast-forwarding press is not a click on the frame
        else if ((flg & GameSceneFooter.MESSAGE) != 0 && !fastForward.swallowReleaseFlg) advanceMessage();
        else if ((flg & GameSceneFooter.LOG) != 0)
        {
            playButtonSE();
            backlogPop.open();
        }
        gameSceneFooter.onButtonFlg = 0;
    }

    /// <summary>A tap on the frame: finish the typing, or go on to the next row.</summary>
    private void advanceMessage()
    {
        var frame = gameSceneFooter.gameSceneMessageFrame;
        // Input is ignored after the group has ended and during a delay, so repeated taps cannot
        // run messageNo past the group or cut a pause short.
        if (frame.messageEndFlg || frame.delayFlg) return;
        if (frame.textFeedableFlg) nextMessage();
        else frame.skip();
    }

    /// <summary>
    /// Desktop keys: Esc closes the topmost pop or opens the menu; Space and Enter advance the dialogue;
    /// F1 or ? shows the key card; the wheel over the bottom bar opens the log.
    /// </summary>
    private void keysUpdate()
    {
        if (HelpPop.asked())
        {
            if (!helpPop.GameObject.ActiveSelf) helpPop.open();
        }
        else if (World.Current.Device.WheelMove != 0 && PopOwner.topmost(allPops()) == null && pointerOverFooter())
            backlogPop.open();
        else if (SceneKit.keyPressed(Key.Escape) && !PopOwner.escape(allPops()))
        {
            playButtonSE();
            menuPop.open(SceneNames.GAME);
        }
        else if ((SceneKit.keyPressed(Key.Space) || SceneKit.keyPressed(Key.Enter)) && PopOwner.topmost(allPops()) == null)
            advanceMessage();
    }

    private void stageTapsUpdate(StageBase stage)
    {
        if (!stage.GameObject.ActiveInHierarchy) return;
        var game = GameManager.instance;
        var frame = gameSceneFooter.gameSceneMessageFrame;
        var open = !game.clearFlg && frame.messageEndFlg;
        var tapped = (stage.onButtonFlg & 3) != 0;
        // while a line shows, a tap anywhere on the room is a tap on the frame, and starts no walk
        if (tapped && !frame.messageEndFlg) advanceMessage();
        else if (tapped && open) stage.clickObject((stage.onButtonFlg & 1) != 0 ? -1 : stage.onButtonNo, pressToMap(stage.onButtonPosition));
        stage.onButtonFlg = 0;
    }

    /// <summary>A press position (stage units from the screen centre) to the map's local coordinates.</summary>
    private Vector2 pressToMap(Vector2 _Position)
    {
        // The press is first moved from a centre origin to a corner origin and scaled to screen
        // pixels. With a display width of 640 and a stage scale of 2, X = 0 becomes (0 + 320) * 2
        // = 640, the middle of 1280 pixels.
        var engine = MainEngine.instance;
        var screen = new Vector2((_Position.X + engine.displayWidth * 0.5f) * engine.stageScale, (_Position.Y + engine.displayHeight * 0.5f) * engine.stageScale);
        var world = World.MainCamera!.ScreenToWorldPoint(screen);
        // Taking off the map's position keeps the result right when the map has been moved: world
        // X 1.5 with the map at -1 gives 2.5 on the map.
        var m = map.Transform.LocalPosition;
        return new Vector2(world.X - m.X, world.Y - m.Y);
    }

    public void setCharacterPosition()
    {
        // Cells 2 and 3 of the stage's row hold the start points of mother and daughter as "x,y".
        // Both are placed on each attempt, even if the first one fails.
        var game = GameManager.instance;
        var ok1 = place(mother, game.stageData.cellOr(game.stageNo, 2, "0,0"));
        var ok2 = place(daughter, game.stageData.cellOr(game.stageNo, 3, "0,0"));
        // The walk target starts under the daughter instead of at a point left over from before.
        daughterTarget.Transform.LocalPosition = daughter.Transform.LocalPosition;
        if (ok1 && ok2) setCharacterPositionCompleteFlg = true;
    }

    private static bool place(Character character, string position)
    {
        // A part that is missing or unreadable counts as 0: "1.5,-2" gives (1.5, -2), "3" gives
        // (3, 0) and "a,2" gives (0, 2). The invariant culture keeps the dot as decimal sign on
        // every system.
        var parts = position.Split(',');
        var x = parts.Length > 0 && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var px) ? px : 0f;
        var y = parts.Length > 1 && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var py) ? py : 0f;
        character.Transform.LocalPosition = new Vector3(x, y, 0);
        // The position is set even when the warp fails. The returned flag is what makes the caller
        // try again.
        return character.warp(new Vector2(x, y));
    }

    /// <summary>Sends the daughter walking to a point of the map, with her footsteps if she was standing.</summary>
    public void setDaughterTargetPosition(Vector2 _Position, bool _FootstepFlg)
    {
        var game = GameManager.instance;
        // The looping step sound starts only from a standstill, so a new target given in mid-walk
        // does not start it a second time.
        if (_FootstepFlg && !daughter.moveFlg) game.playSE(walkingSound(game.stageNo), true, 0f);
        // The target object doubles as a converter: it is set in map coordinates and read back in
        // world coordinates, which is what setDestination is given.
        daughterTarget.Transform.LocalPosition = new Vector3(_Position, 0);
        var world = daughterTarget.Transform.Position;
        daughter.setDestination(new Vector2(world.X, world.Y));
    }

    /// <summary>
    /// A tap on the floor too near an obstacle or the floor's edge is walked to the nearest reachable point:
    /// that becomes the target, so that she arrives there.
    /// </summary>
    public void settleDaughterTarget()
    {
        if (daughter.walkEnd is { } end) daughterTarget.Transform.Position = new Vector3(end, 0);
    }

    /// <summary>
    /// Picks the sound by stage number, and stages not listed fall to the last arm: 22 gives
    /// "dashing", 7 gives "footstep" and 6 gives "footstep_2".
    /// </summary>
    public static string walkingSound(int _StageNo) => _StageNo switch
    {
        18 or 21 or 22 or 34 or 35 => "dashing",
        3 or 4 or 5 or 7 or 23 or 25 or 31 or 33 or 46 => "footstep",
        _ => "footstep_2",
    };

    private readonly List<UiGraphic> pointerHits = new();

    private bool pointerOverFooter()
    {
        UiRaycaster.RaycastAll(World.Current, World.Current.Device.PointerPosition, pointerHits);
        for (var node = pointerHits.Count > 0 ? pointerHits[0].GameObject : null; node != null; node = node.Parent)
            if (node == gameSceneFooter.GameObject) return true;
        return false;
    }

    private readonly FastForward fastForward = new();

    /// <summary>Ctrl held, or a long press, runs through lines already read, never through a new one.</summary>
    private void fastForwardUpdate()
    {
        var device = World.Current.Device;
        var pressed = device.Touches.Count > 0 && device.Touches[0].Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
        var ctrl = device.IsKeyDown(Key.Control);
        var game = GameManager.instance;
        var frame = gameSceneFooter.gameSceneMessageFrame;
        // the pops are looked at only while something is held: a frame of plain play stays free of allocations
        var may = (ctrl || pressed) && !frame.messageEndFlg && !frame.delayFlg && game.readLines.has(game.stageNo, game.messageNo)
                  && PopOwner.topmost(allPops()) == null;
        switch (fastForward.step(World.Time.DeltaTime, ctrl, pressed, may, frame.textFeedableFlg))
        {
            case FastForward.Action.SKIP: frame.skip(); break;
            case FastForward.Action.NEXT: nextMessage(); break;
        }
    }

    public void nextMessage()
    {
        var game = GameManager.instance;
        game.readLines.add(game.stageNo, game.messageNo);
        GameManager.instance.messageNo += 1;
        gameSceneFooter.gameSceneMessageFrame.setText();
    }

    public void setMessageGroup(int _MessageGroup)
    {
        var game = GameManager.instance;
        // Stage numbers start at 1 and the list at 0. Row 0 is passed over, and so are rows whose
        // second cell is absent or not a whole number. If no row carries the group, messageNo
        // keeps its value.
        var table = game.stageMessageDatas[game.stageNo - 1];
        for (var i = 1; i < table.Count; i++)
            if (table[i].Length > 1 && int.TryParse(table[i][1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var g) && g == _MessageGroup)
                game.messageNo = i;
        game.messageGroup = _MessageGroup;
        gameSceneFooter.gameSceneMessageFrame.setText();
    }

    public void stageClear()
    {
        var game = GameManager.instance;
        var index = game.stageNo - 1;
        // The event goes out only on the first clear of a stage, so this test has to come before
        // the flag is set.
        if (game.stageClearFlgs[index] <= 0) Utility.sendEvent("stage" + game.stageNo + "_clear");
        game.stageClearFlgs[index] = 1;
        game.playStageClearSE();
        resultPop.open(true);
    }

    /// <summary>
    /// Leaves the stage's clear flag as it is, so failing a room that was cleared earlier does not
    /// undo the clear.
    /// </summary>
    public void stageFailure() => resultPop.open(false);
}
