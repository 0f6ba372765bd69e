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
        obj.Transform.LocalPosition = new Vector3(0, 500, 0);
        // the bar reaches above the screen so that tall screens, where the header moves up, show no gap
        SceneKit.decor("BarTop", obj, new Vector2(0, 100), new Vector2(640, 120), null, SceneStyle.DEEP);
        SceneKit.decor("Bar", obj, Vector2.Zero, new Vector2(640, 120), "image_header_bg", SceneStyle.BAR);
        SceneKit.localLabel("Title", obj, Vector2.Zero, new Vector2(340, 60), "stageSelect.title", 34, SceneStyle.TEXT);
        var header = obj.AddComponent<StageSelectSceneHeader>();
        header.menuButton = iconButton(obj, "MenuButton", -250, "image_button_menu", "header.menu");
        header.soundButton = iconButton(obj, "SoundButton", 250, SpeakerIcon.FACE_SOUND, "header.sound");
        SpeakerIcon.attach(header.soundButton);
        header.register();
        return header;
    }

    /// <summary>A round picture button; while its picture is missing it carries its name instead.</summary>
    private static MouseInput iconButton(GameObject _Parent, string _Name, float _X, string _SpriteName, string _TextKey)
    {
        var button = SceneKit.button(_Name, _Parent, new Vector2(_X, 0), new Vector2(84, 84), _SpriteName, SceneStyle.BUTTON);
        if (SceneKit.faceOf(button)!.Sprite == null) SceneKit.localLabel("Label", button.GameObject, Vector2.Zero, new Vector2(80, 60), _TextKey, 20, SceneStyle.TEXT);
        return button;
    }

    private void register()
    {
        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.CLICK, menuButton!, _ => onButtonFlg |= MENU);
        mouse.addEventListener(MouseEventType.CLICK, soundButton!, _ => onButtonFlg |= SOUND);
    }
}
