using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// The ladder-lottery picture. It only closes; the room shows the two blocks (the objects of
/// <see cref="blockImageText1"/> and <see cref="blockImageText2"/>) once the girl has placed them, and judges
/// the ladder when the picture closes.
/// </summary>
public sealed class AmidaPop : BasePop
{
    public const int BG = 0x01;

    public override bool closesOnEscape => true;

    /// <summary>The empty places of the two blocks on the picture.</summary>
    public static readonly Vector2[] BLOCK_PLACES = { new(0, -35), new(100, -90) };

    public UiText blockImageText1 = null!, blockImageText2 = null!;

    public static AmidaPop build(GameObject _Parent, string _Name, PanelData.Panel _Panel)
    {
        var pop = PopKit.root<AmidaPop>(_Name, _Parent);
        var root = pop.GameObject;
        pop.buttons.Add(PanelKit.background(root));
        PanelKit.board(root, "image_detail_window_amida", new Vector2(520, 620), PanelKit.BOARD);
        pop.blockImageText1 = block(root, "BlockImageText1", BLOCK_PLACES[0], _Panel.blocks[0]);
        pop.blockImageText2 = block(root, "BlockImageText2", BLOCK_PLACES[1], _Panel.blocks[1]);
        return pop;
    }

    /// <summary>
    /// A block: the room switches the label's object on when the block is placed, so the object carries the
    /// block's picture, and the visible caption is drawn over the picture by a child with the same text.
    /// </summary>
    private static UiText block(GameObject _Root, string _Name, Vector2 _At, string _Text)
    {
        var text = SceneKit.label(_Name, _Root, _At, new Vector2(92, 30), _Text, 20, Color4.Clear);
        text.RaycastTarget = false;
        SceneKit.decor("Block", text.GameObject, Vector2.Zero, new Vector2(92, 30), "image_detail_window_amida_block", PanelKit.WOOD);
        SceneKit.label("Caption", text.GameObject, new Vector2(0, 1), new Vector2(88, 28), _Text, 20, PanelKit.DISPLAY_INK).RaycastTarget = false;
        text.GameObject.SetActive(false);
        return text;
    }

    protected override void create()
    {
        base.create();
        MouseInputManager.instance.addEventListener(MouseEventType.CLICK, buttons[0], onBg);
    }

    private void onBg(MouseEvent _Event) => onButtonFlg |= BG;
}
