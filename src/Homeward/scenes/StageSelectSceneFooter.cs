/*
 * Assembles the bar from SceneKit pieces under a given parent and turns clicks on its two arrows
 * into bits of onButtonFlg. build creates the objects, fills the fields and calls register last,
 * because the listeners need both buttons to exist. The component neither turns pages nor clears
 * the bits; that is left to whoever holds it.
 */
using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using static Homeward.Input.MouseEvent;

namespace Homeward.Scenes;

/// <summary>The stage select scene's bottom bar: next page (bit 1), previous page (bit 2) and the page number.</summary>
public sealed class StageSelectSceneFooter : Component
{
    public const int NEXT = 0x01, PREV = 0x02;

    public MouseInput? nextPageButton;
    public MouseInput? prevPageButton;
    public UiText? pageNoText;
    public int onButtonFlg;
    public int onButtonNo;

    public static StageSelectSceneFooter build(GameObject _Parent)
    {
        var obj = new GameObject("StageSelectSceneFooter", _Parent);
        // high enough that the banner strip along the bottom edge leaves the page buttons free
        obj.Transform.LocalPosition = new Vector3(0, -440, 0);
        SceneKit.decor("BarBottom", obj, new Vector2(0, -120), new Vector2(640, 120), null, SceneStyle.DEEP);
        SceneKit.decor("Bar", obj, Vector2.Zero, new Vector2(640, 140), "image_footer_bg", SceneStyle.BAR);
        var footer = obj.AddComponent<StageSelectSceneFooter>();
        var plate = SceneKit.decor("PagePlate", obj, Vector2.Zero, new Vector2(200, 64), "image_page_plate", Color4.Clear);
        // Dark text goes with the plate picture; without one the plate is Clear, so the label uses
        // the ordinary text colour against the bar.
        footer.pageNoText = SceneKit.label("PageNoText", obj, Vector2.Zero, new Vector2(200, 60), "1 / 10", 32, plate.Sprite != null ? Color4.FromHex("#2e2b3a") : SceneStyle.TEXT);
        footer.prevPageButton = arrowButton(obj, "PrevPageButton", -220, "image_button_prev", "◀");
        footer.nextPageButton = arrowButton(obj, "NextPageButton", 220, "image_button_next", "▶");
        footer.register();
        return footer;
    }

    private static MouseInput arrowButton(GameObject _Parent, string _Name, float _X, string _SpriteName, string _Arrow)
    {
        var button = SceneKit.button(_Name, _Parent, new Vector2(_X, 0), new Vector2(88, 88), _SpriteName, SceneStyle.BUTTON);
        // The arrow glyph is added only when the button has no picture to show.
        if (SceneKit.faceOf(button)!.Sprite == null) SceneKit.label("Arrow", button.GameObject, Vector2.Zero, new Vector2(80, 70), _Arrow, 34, SceneStyle.TEXT);
        return button;
    }

    private void register()
    {
        var mouse = MouseInputManager.instance;
        // OR keeps both clicks if they arrive before the flag is read: 0x01 | 0x02 gives 0x03.
        mouse.addEventListener(MouseEventType.CLICK, nextPageButton!, _ => onButtonFlg |= NEXT);
        mouse.addEventListener(MouseEventType.CLICK, prevPageButton!, _ => onButtonFlg |= PREV);
    }
}
