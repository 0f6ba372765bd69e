using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using static Homeward.Input.MouseEvent;

namespace Homeward.Scenes;

/// <summary>The stage select scene's top bar: menu (bit 1) and sound (bit 2).</summary>
public sealed class StageSelectSceneHeader : Component
{
    public const int MENU = 0x01, SOUND = 0x02;

    public MouseInput? menuButton;
    public MouseInput? soundButton;
    public int onButtonFlg;
    public int onButtonNo;

    public static StageSelectSceneHeader build(GameObject _Parent)
    {
        var obj = new GameObject("StageSelectSceneHeader", _Parent);
        obj.Transform.LocalPosition = new Vector3(0, 490, 0);
        SceneKit.decor("Bar", obj, new Vector2(0, 30), new Vector2(640, 200), "image_header_bar", SceneStyle.BAR);
        SceneKit.localLabel("Title", obj, Vector2.Zero, new Vector2(300, 60), "stageSelect.title", 34, SceneStyle.TEXT);
        var header = obj.AddComponent<StageSelectSceneHeader>();
        header.menuButton = SceneKit.button("MenuButton", obj, new Vector2(-228, 0), new Vector2(150, 76), "image_header_button", SceneStyle.BUTTON, "header.menu", 26);
        header.soundButton = SceneKit.button("SoundButton", obj, new Vector2(228, 0), new Vector2(150, 76), "image_header_button", SceneStyle.BUTTON, "header.sound", 26);
        header.register();
        return header;
    }

    private void register()
    {
        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.CLICK, menuButton!, _ => onButtonFlg |= MENU);
        mouse.addEventListener(MouseEventType.CLICK, soundButton!, _ => onButtonFlg |= SOUND);
    }
}
