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
        SceneKit.decor("Night", content, Vector2.Zero, new Vector2(640, 1600), null, SceneStyle.DEEP);
        SceneKit.decor("Background", content, Vector2.Zero, new Vector2(640, 1120), "image_stage_select_bg", SceneStyle.NIGHT);
        SceneKit.decor("Plate", content, new Vector2(0, 310), new Vector2(560, 220), "image_title_logo", new Color4(0.06f, 0.07f, 0.12f, 0.55f));

        var scene = root.AddComponent<GameScene>();
        scene.uiCamera = camera;
        var stageNo = GameManager.instance.stageNo;
        SceneKit.label("StageNoText", content, new Vector2(0, 345), new Vector2(500, 50), "Stage " + stageNo, 28, SceneStyle.TEXT_SOFT);
        scene.stageNameText = SceneKit.label("StageNameText", content, new Vector2(0, 285), new Vector2(500, 70), Language.pick(GameManager.instance.stageData, stageNo, 1, 6), 44, SceneStyle.TEXT);
        SceneKit.localLabel("Preparing", content, new Vector2(0, 120), new Vector2(560, 60), "game.preparing", 26, SceneStyle.TEXT_SOFT);
        scene.backButton = SceneKit.button("BackButton", content, new Vector2(0, -300), new Vector2(420, 90), "image_pop_button", SceneStyle.BUTTON, "game.back", 30, SceneStyle.TEXT);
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
