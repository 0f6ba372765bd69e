/*
 * Turns clicks on the bottom bar into flags for polling and paints the item slots from the
 * GameManager state. GameSceneLayout fills the button lists, message frame and log button;
 * create() needs them in place when it registers the listeners. The handlers just set bits in
 * onButtonFlg, plus the slot index in onButtonNo. buttonUpdate redraws the slots, and Update calls
 * it when the language version has moved on.
 */
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Progress;
using static Homeward.Input.MouseEvent;

namespace Homeward.Scenes;

/// <summary>The game scene's bottom bar: the three item slots, the message frame and the log button.</summary>
public sealed class GameSceneFooter : Component
{
    public const int ITEM = 0x01, MESSAGE = 0x02, LOG = 0x04;
    public const string ITEM_WINDOW_SELECTED = "image_item_window_white";
    public const string ITEM_WINDOW = "image_item_window_black";

    public List<MouseInput> itemButtons = new();
    public List<UiText> itemButtonTexts = new();
    public GameSceneMessageFrame gameSceneMessageFrame = null!;
    public MouseInput logButton = null!;
    public int onButtonFlg;
    public int onButtonNo;
    /// <summary>
    /// The Language.version of the last redraw; while it differs from the current one, Update
    /// redraws.
    /// </summary>
    private int shownLanguage = -1;

    public void create()
    {
        var mouse = MouseInputManager.instance;
        for (var i = 0; i < itemButtons.Count; i++)
        {
            mouse.addEventListener(MouseEventType.CLICK, itemButtons[i], onItemButton);
            // The slot index is stored as the button's key, which onItemButton reads back into
            // onButtonNo.
            mouse.setKey(itemButtons[i], i);
        }
        mouse.addEventListener(MouseEventType.CLICK, gameSceneMessageFrame.GetComponent<MouseInput>()!, _ => onButtonFlg |= MESSAGE);
        mouse.addEventListener(MouseEventType.CLICK, logButton, _ => onButtonFlg |= LOG);
    }

    private void onItemButton(MouseEvent _Event)
    {
        onButtonFlg |= ITEM;
        onButtonNo = MouseInputManager.instance.getKey(_Event);
    }

    protected internal override void Update()
    {
        if (shownLanguage != Language.version) buttonUpdate();
    }

    /// <summary>Redraws the slots: item names, and the selected slot light with dark text.</summary>
    public void buttonUpdate()
    {
        var game = GameManager.instance;
        // Stops at the shorter list; slots beyond itemNos keep their earlier look.
        for (var i = 0; i < itemButtons.Count && i < game.itemNos.Count; i++)
        {
            var item = game.itemNos[i];
            itemButtonTexts[i].Text = item > 0 ? Language.pick(game.itemData, item, 1, StageTexts.ITEM_EN_FIRST) : "";
            // A negative selectItemIndex matches no slot, so each one is drawn dark with white
            // text.
            var selected = i == game.selectItemIndex;
            var face = SceneKit.faceOf(itemButtons[i]);
            if (face != null) SceneKit.setFace(face, selected ? ITEM_WINDOW_SELECTED : ITEM_WINDOW, selected ? SceneStyle.TEXT : SceneStyle.DEEP);
            itemButtonTexts[i].Color = selected ? new Color4(0, 0, 0, 1) : new Color4(1, 1, 1, 1);
        }
        shownLanguage = Language.version;
    }
}
