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
        obj.Transform.LocalPosition = new Vector3(0, -490, 0);
        SceneKit.decor("Bar", obj, new Vector2(0, -30), new Vector2(640, 200), "image_footer_bar", SceneStyle.BAR);
        var footer = obj.AddComponent<StageSelectSceneFooter>();
        footer.pageNoText = SceneKit.label("PageNoText", obj, Vector2.Zero, new Vector2(240, 60), "1 / 10", 34, SceneStyle.TEXT);
        footer.prevPageButton = SceneKit.button("PrevPageButton", obj, new Vector2(-220, 0), new Vector2(130, 80), "image_page_prev", SceneStyle.BUTTON);
        SceneKit.label("Arrow", footer.prevPageButton.GameObject, Vector2.Zero, new Vector2(120, 70), "◀", 34, SceneStyle.TEXT);
        footer.nextPageButton = SceneKit.button("NextPageButton", obj, new Vector2(220, 0), new Vector2(130, 80), "image_page_next", SceneStyle.BUTTON);
        SceneKit.label("Arrow", footer.nextPageButton.GameObject, Vector2.Zero, new Vector2(120, 70), "▶", 34, SceneStyle.TEXT);
        footer.register();
        return footer;
    }

    private void register()
    {
        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.CLICK, nextPageButton!, _ => onButtonFlg |= NEXT);
        mouse.addEventListener(MouseEventType.CLICK, prevPageButton!, _ => onButtonFlg |= PREV);
    }
}
