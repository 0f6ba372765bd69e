using System.Numerics;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Progress;
using static Homeward.Input.MouseEvent;

namespace Homeward.Scenes;

/// <summary>
/// Stand-in for the room scene until rooms can be played: it names the chosen stage and goes back to the
/// stage select on its button or on Esc.
/// </summary>
public sealed class GameScene : BaseScene
{
    public const int BACK = 0x01;

    public UiText? stageNameText;
    public MouseInput? backButton;

    public static void build()
    {
        var root = new GameObject(SceneNames.GAME);
        var camera = SceneKit.camera(root);
        root.AddComponent<HandCursor>();
        var content = SceneKit.canvas("UICanvas", root, 0).GameObject;
        SceneKit.decor("Background", content, Vector2.Zero, new Vector2(640, 1600), null, SceneStyle.DEEP);
        SceneKit.decor("Floor", content, new Vector2(0, -420), new Vector2(640, 700), null, SceneStyle.NIGHT);
        SceneKit.decor("Door", content, new Vector2(0, -10), new Vector2(150, 250), "image_title_door", SceneStyle.LAMP.WithAlpha(0.85f));

        var scene = root.AddComponent<GameScene>();
        scene.uiCamera = camera;
        var stageNo = GameManager.instance.stageNo;
        SceneKit.label("StageNoText", content, new Vector2(0, 360), new Vector2(560, 60), "Stage " + stageNo, 32, SceneStyle.TEXT_SOFT);
        scene.stageNameText = SceneKit.label("StageNameText", content, new Vector2(0, 290), new Vector2(600, 80), Language.pick(GameManager.instance.stageData, stageNo, 1, 6), 48, SceneStyle.TEXT);
        SceneKit.localLabel("Preparing", content, new Vector2(0, 200), new Vector2(560, 60), "game.preparing", 26, SceneStyle.TEXT_SOFT);
        scene.backButton = SceneKit.button("BackButton", content, new Vector2(0, -400), new Vector2(420, 90), "image_pop_button", SceneStyle.BUTTON, "game.back", 30, SceneStyle.TEXT);
        MouseInputManager.instance.addEventListener(MouseEventType.CLICK, scene.backButton, _ => scene.onButtonFlg |= BACK);
    }

    protected internal override void Update()
    {
        if (SceneKit.keyPressed(Key.Escape)) onButtonFlg |= BACK;
        if ((onButtonFlg & BACK) != 0)
        {
            GameManager.instance.playSE("button", false, 0f);
            SceneController.instance.sceneChange(SceneNames.STAGE_SELECT);
        }
        onButtonFlg = 0;
    }
}
