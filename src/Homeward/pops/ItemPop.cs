/*
 * Displays the item selected in GameManager as a card of six texts and reports taps as bits.
 * build() lays out the card and adds the shade and the combine button, in that order; create()
 * binds them by position, so it has to run after the list is filled. open() calls uiInit(), which
 * copies the item's texts into the labels. Combining and closing are left to whoever reads
 * onButtonFlg.
 */
using System.Numerics;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>The card of the selected item: name, where it was found, form, size, weight, remarks, and a combine button.</summary>
public sealed class ItemPop : BasePop
{
    public const int BG = 0x01, COMBINE = 0x02;

    public override bool closesOnEscape => true;

    public UiText itemNameText = null!, itemPlaceText = null!, itemFormText = null!, itemSizeText = null!, itemWeightText = null!, itemOtherText = null!;

    public static ItemPop build(GameObject _Parent)
    {
        var pop = PopKit.root<ItemPop>("ItemPop", _Parent);
        var root = pop.GameObject;
        pop.buttons.Add(SceneKit.button("Background", root, Vector2.Zero, new Vector2(2400, 2400), null, PopKit.SHADE));
        // a tap on the card keeps it open: only a tap beside it closes
        var panel = PanelKit.board(root, "image_pop_item_bg", new Vector2(560, 680), PopKit.PANEL, new Vector2(0, 60)).GameObject;
        pop.itemNameText = SceneKit.label("Name", panel, new Vector2(0, 265), new Vector2(480, 60), "", 34, PopKit.INK);
        // the card's ruled lines: a heading left of the margin, the value right of it
        var rows = new[] { ("item.place", 105f), ("item.form", 30f), ("item.size", -46f), ("item.weight", -121f), ("item.other", -214f) };
        // Values are collected in the order of rows and handed to the fields by position below, so
        // reordering the rows without that assignment would put, say, the size under the weight
        // heading.
        var values = new List<UiText>();
        foreach (var (key, y) in rows)
        {
            SceneKit.localLabel("Heading", panel, new Vector2(-190, y), new Vector2(130, 60), key, 19, PopKit.BUTTON_QUIET);
            values.Add(SceneKit.label("Value", panel, new Vector2(70, y), new Vector2(350, key == "item.other" ? 120 : 72), "", 24, PopKit.INK, TextAlignment.MiddleLeft));
        }
        (pop.itemPlaceText, pop.itemFormText, pop.itemSizeText, pop.itemWeightText, pop.itemOtherText) = (values[0], values[1], values[2], values[3], values[4]);
        // The button hangs on the root, not the card: the card spans 400 down to -280, and the
        // button starts at -340 + 46 = -294, just beneath it.
        pop.buttons.Add(SceneKit.button("CombineButton", root, new Vector2(0, -340), new Vector2(440, 92), "image_button_teal_wide", PopKit.BUTTON, "item.combine", 30));
        return pop;
    }

    protected override void create()
    {
        base.create();
        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.CLICK, buttons[0], _ => onButtonFlg |= BG);
        mouse.addEventListener(MouseEventType.CLICK, buttons[1], _ => onButtonFlg |= COMBINE);
    }

    public override void open()
    {
        base.open();
        uiInit();
    }

    public void uiInit()
    {
        var game = GameManager.instance;
        // With nothing selected the labels keep what they showed before.
        if (game.selectItemIndex < 0) return;
        var table = game.itemData;
        // The selection is a position in itemNos, and the number found there is the row in the
        // item table. The position must lie within itemNos, as only negative values are turned
        // away above.
        var row = game.itemNos[game.selectItemIndex];
        var en = StageTexts.ITEM_EN_FIRST;
        // Field n goes with English text en + n - 1: the weight, field 5, takes en + 4.
        itemNameText.Text = Language.pick(table, row, 1, en);
        itemPlaceText.Text = Language.pick(table, row, 2, en + 1);
        itemFormText.Text = Language.pick(table, row, 3, en + 2);
        itemSizeText.Text = Language.pick(table, row, 4, en + 3);
        itemWeightText.Text = Language.pick(table, row, 5, en + 4);
        itemOtherText.Text = Language.pick(table, row, 6, en + 5);
    }
}
