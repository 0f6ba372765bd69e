using System.Numerics;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Platform.Navigation;
using Homeward.Pops;
using Homeward.Stages;

namespace Homeward.Scenes;

/// <summary>
/// Builds the game scene's objects: the map with the figures, the header and footer with the message frame,
/// the pops and the full-screen cover. Positions are stage units from the screen centre.
/// </summary>
public static class GameSceneLayout
{
    /// <summary>At distance 10 this view shows exactly the 11.2 units of a room's height.</summary>
    public const float FIELD_OF_VIEW = 58.4555f;

    /// <summary>
    /// Higher orders draw in front: the cover (30) hides the pops (20), which hide the bars (10).
    /// </summary>
    public const int HUD_ORDER = 10, POP_ORDER = 20, FG_ORDER = 30;

    public static void build(GameScene _Scene, GameObject _Root)
    {
        buildMap(_Scene, _Root);
        var hud = SceneKit.canvas("UiCanvas", _Root, HUD_ORDER);
        _Scene.uiCanvas = hud;
        _Scene.gameSceneHeader = header(hud.GameObject);
        _Scene.gameSceneFooter = footer(hud.GameObject, _Scene);
        var pops = SceneKit.canvas("PopCanvas", _Root, POP_ORDER).GameObject;
        _Scene.itemPop = ItemPop.build(pops);
        _Scene.combinePop = CombinePop.build(pops);
        _Scene.selectPop = SelectPop.build(pops);
        _Scene.resultPop = ResultPop.build(pops, _Scene);
        _Scene.menuPop = MenuPop.build(pops);
        _Scene.soundPop = SoundPop.build(pops);
        _Scene.reviewPop1 = ReviewPop.build(pops, "ReviewPop1", "review1.question", "review1.answer1", "review1.answer2");
        _Scene.reviewPop2 = ReviewPop.build(pops, "ReviewPop2", "review2.question", "review2.answer1", "review2.answer2");
        _Scene.reviewPop3 = ReviewPop.build(pops, "ReviewPop3", "review3.question", "review3.answer1", null);
        _Scene.buildHints(pops);
        _Scene.buildPanels(pops);
        // in front of every other pop: the log and the key card open over anything, the question over the menu
        _Scene.backlogPop = BacklogPop.build(pops);
        _Scene.quitPop = ReviewPop.build(pops, "QuitPop", "quit.question", "quit.stay", "quit.quit", true, "image_pop_notice_bg");
        _Scene.helpPop = HelpPop.build(pops);
        var fg = SceneKit.canvas("FgCanvas", _Root, FG_ORDER).GameObject;
        var cover = SceneKit.image("GameSceneFg", fg, Vector2.Zero, new Vector2(2400, 2400), SceneStyle.DEEP);
        cover.GameObject.AddComponent<CanvasGroup>();
        _Scene.gameSceneFg = cover.GameObject.AddComponent<GameSceneFg>();
    }

    /// <summary>
    /// For a stage whose room is not built yet, or whose content has a slip (<paramref name="_Problem"/> names
    /// the file, line and column): a notice and a way back instead of the room.
    /// </summary>
    public static void roomNotReady(GameScene _Scene, string? _Problem)
    {
        _Scene.notReadyFlg = true;
        _Scene.notReadyProblem = _Problem;
        _Scene.map.GameObject.SetActive(false);
        _Scene.gameSceneFooter.GameObject.SetActive(false);
        _Scene.gameSceneFg.fadeOut(0.5f);
        var hud = _Scene.uiCanvas.GameObject;
        SceneKit.localLabel("Preparing", hud, new Vector2(0, 120), new Vector2(560, 80), _Problem == null ? "game.preparing" : "game.roomBroken", 30, SceneStyle.TEXT);
        if (_Problem != null) SceneKit.label("Problem", hud, new Vector2(0, 20), new Vector2(580, 110), _Problem, 16, SceneStyle.TEXT_SOFT);
        var back = SceneKit.button("BackButton", hud, new Vector2(0, -80), new Vector2(420, 90), "image_button_teal_wide", SceneStyle.BUTTON, "game.back", 30, SceneStyle.TEXT);
        MouseInputManager.instance.addEventListener(MouseEvent.MouseEventType.CLICK, back, _ => _Scene.gameSceneHeader.onButtonFlg |= GameSceneHeader.BACK);
    }

    private static void buildMap(GameScene scene, GameObject root)
    {
        var mapObject = new GameObject("Map", root);
        scene.map = mapObject.AddComponent<Map>();
        mapObject.AddComponent<MapMultiDrag>();
        scene.mother = figure<Mother>(mapObject, "Mother", "mother", "character.mother", new Vector2(0.7f, 1.7f));
        scene.daughter = figure<Daughter>(mapObject, "Daughter", "girl", "character.daughter", new Vector2(0.6f, 1.2f));
        scene.boss = figure<Boss>(mapObject, "Boss", "boss", "character.boss", new Vector2(0.8f, 1.8f));
        scene.boss.GameObject.SetActive(false);
        var plates = mapObject.AddComponent<NamePlateSpacing>();
        plates.first = scene.mother.GameObject.Find("text")!;
        plates.second = scene.daughter.GameObject.Find("text")!;
        scene.daughterTarget = new GameObject("DaughterTarget", mapObject);
    }

    /// <summary>A figure standing with its feet on its position, walking on the mesh, with its name under it.</summary>
    private static T figure<T>(GameObject map, string name, string look, string nameKey, Vector2 size) where T : Character, new()
    {
        var obj = new GameObject(name, map);
        obj.Transform.Size = size;
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Pivot = new Vector2(0.5f, 0.03f);
        sprite.SortingOrder = StageBuilder.FLOOR_ORDER;
        var agent = obj.AddComponent<NavMeshAgent>();
        agent.Radius = 0.2f;
        agent.Speed = 3.2f;
        agent.Acceleration = 16f;
        obj.AddComponent<CharacterLook>().figure = look;
        var holder = new GameObject("text", obj);
        holder.Transform.LocalPosition = NamePlateSpacing.UNDER_FEET;
        var canvas = holder.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.SortingOrder = StageBuilder.LABEL_ORDER;
        var label = SceneKit.label("Name", holder, Vector2.Zero, new Vector2(1.0f, 0.24f), "", 0.15f, SceneStyle.TEXT);
        label.GameObject.AddComponent<LocalizedText>().textKey = nameKey;
        return obj.AddComponent<T>();
    }

    private static GameSceneHeader header(GameObject hud)
    {
        var bar = SceneKit.image("GameSceneHeader", hud, new Vector2(0, 500), new Vector2(640, 120), SceneStyle.BAR);
        SceneKit.setFace(bar, "image_header_bg", SceneStyle.BAR);
        var header = bar.GameObject.AddComponent<GameSceneHeader>();
        var size = new Vector2(84, 84);
        header.menuButton = SceneKit.button("MenuButton", bar.GameObject, new Vector2(-268, 0), size, "image_button_menu", SceneStyle.BUTTON);
        header.soundButton = SceneKit.button("SoundButton", bar.GameObject, new Vector2(178, 0), size, SpeakerIcon.FACE_SOUND, SceneStyle.BUTTON);
        SpeakerIcon.attach(header.soundButton);
        header.hintButton = SceneKit.button("HintButton", bar.GameObject, new Vector2(268, 0), size, "image_button_hint", SceneStyle.BUTTON);
        header.stageNameText = SceneKit.label("StageName", bar.GameObject, new Vector2(-40, 0), new Vector2(340, 80), "", 28, SceneStyle.TEXT);
        header.stageNameText.SingleLine = true;
        header.stageNameText.MinFontSize = 16;
        return header;
    }

    private static GameSceneFooter footer(GameObject hud, GameScene scene)
    {
        var holder = new GameObject("GameSceneFooter", hud);
        holder.Transform.LocalPosition = new Vector3(0, -400, 0);
        // the bar is a plain element, so a click on it does not reach the map behind
        var bg = SceneKit.image("FooterBg", holder, new Vector2(0, 5), new Vector2(640, 330), SceneStyle.BAR);
        SceneKit.setFace(bg, "image_game_footer_bg", SceneStyle.BAR);
        var footer = holder.AddComponent<GameSceneFooter>();
        for (var i = 0; i < 3; i++)
        {
            var slot = SceneKit.button("ItemButton" + i, holder, new Vector2(-206 + 206 * i, 128), new Vector2(196, 76), GameSceneFooter.ITEM_WINDOW, SceneStyle.DEEP);
            footer.itemButtons.Add(slot);
            // two lines at most, clear of the slot's frame: a long name gets smaller rather than spill
            var label = SceneKit.label("Label", slot.GameObject, Vector2.Zero, new Vector2(176, 62), "", 22, Color4.White);
            label.LineSpacing = 1.15f;
            label.MinFontSize = 14;
            footer.itemButtonTexts.Add(label);
        }
        footer.gameSceneMessageFrame = messageFrame(holder, scene);
        // beside the frame's top edge, clear of the item slots and the speaker's name
        footer.logButton = SceneKit.button("LogButton", holder, new Vector2(262, 76), new Vector2(92, 40), "image_button_teal", SceneStyle.BUTTON, "backlog.button", 20, Color4.White);
        return footer;
    }

    private static GameSceneMessageFrame messageFrame(GameObject footer, GameScene scene)
    {
        // lifted clear of the banner strip along the bottom edge
        var image = SceneKit.image("MessageFrame", footer, new Vector2(0, -32), new Vector2(620, 200), SceneStyle.BAR);
        SceneKit.setFace(image, GameSceneMessageFrame.FRAME_EMPTY, SceneStyle.BAR);
        var obj = image.GameObject;
        obj.AddComponent<UiButton>().TargetGraphic = image;
        obj.AddComponent<MouseInput>();
        obj.AddComponent<CanvasGroup>();
        var frame = obj.AddComponent<GameSceneMessageFrame>();
        frame.gameScene = scene;
        frame.characterNameText = SceneKit.label("CharacterName", obj, new Vector2(-205, 76), new Vector2(170, 40), "", 24, Color4.White);
        var text = SceneKit.label("Text", obj, new Vector2(0, -12), new Vector2(560, 112), "", 27, PopKit.INK, TextAlignment.TopLeft);
        text.LineSpacing = 1.45f;
        // a line a few characters too long is set a little smaller rather than wrapped
        text.MinFontSize = 24;
        text.PreferWholeLines = true;
        frame.attach(text.GameObject.AddComponent<Typewriter>());
        frame.textFeedableImage = SceneKit.decor("TextFeedable", obj, new Vector2(278, -43), new Vector2(24, 18), "image_message_next", SceneStyle.LAMP);
        frame.textFeedableImage.GameObject.SetActive(false);
        return frame;
    }
}
