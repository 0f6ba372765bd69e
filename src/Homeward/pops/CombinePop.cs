/*
 * Shows which held items can be combined with the selected one and records the player's choice as
 * a bit of onButtonFlg. build lays out the controls, create attaches the click handlers on first
 * opening, and each open runs uiInit to read the selection and the item table again. The pop
 * changes no inventory: the owner matches the chosen bit to an index in the two public lists.
 */
using System.Globalization;
using System.Numerics;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>Lists the held items the selected one combines with (at most two) and lets the player pick one.</summary>
public sealed class CombinePop : BasePop
{
    /// <summary>
    /// CANDIDATE_1 stands for index 0 of both item lists and CANDIDATE_2 for index 1.
    /// </summary>
    public const int BG = 0x01, CANDIDATE_1 = 0x02, CANDIDATE_2 = 0x04;

    public override bool closesOnEscape => true;

    public UiText combineText = null!, combineButton1Text = null!, combineButton2Text = null!;
    /// <summary>
    /// Parallel lists: the partner at index i yields the item at index i of the other list, so both
    /// must grow together.
    /// </summary>
    private List<int> combineItemNosTemp = new();
    private List<int> combinedItemNosTemp = new();

    public List<int> combineItemNos => combineItemNosTemp;
    public List<int> combinedItemNos => combinedItemNosTemp;

    public static CombinePop build(GameObject _Parent)
    {
        var pop = PopKit.root<CombinePop>("CombinePop", _Parent);
        var root = pop.GameObject;
        pop.buttons.Add(SceneKit.button("Background", root, Vector2.Zero, new Vector2(2400, 2400), null, PopKit.SHADE));
        var panel = PanelKit.board(root, "image_pop_combine_bg", new Vector2(560, 360), PopKit.PANEL).GameObject;
        pop.combineText = SceneKit.label("CombineText", panel, new Vector2(0, 64), new Vector2(480, 80), "", 26, PopKit.INK);
        var first = SceneKit.button("Candidate1", panel, new Vector2(-105, -60), new Vector2(200, 88), "image_button_teal", PopKit.BUTTON);
        var second = SceneKit.button("Candidate2", panel, new Vector2(105, -60), new Vector2(200, 88), "image_button_teal", PopKit.BUTTON);
        pop.combineButton1Text = SceneKit.label("Label", first.GameObject, Vector2.Zero, new Vector2(190, 84), "", 24, Color4.White);
        pop.combineButton2Text = SceneKit.label("Label", second.GameObject, Vector2.Zero, new Vector2(190, 84), "", 24, Color4.White);
        pop.buttons.Add(first);
        pop.buttons.Add(second);
        return pop;
    }

    protected override void create()
    {
        base.create();
        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.CLICK, buttons[0], _ => onButtonFlg |= BG);
        mouse.addEventListener(MouseEventType.CLICK, buttons[1], _ => onButtonFlg |= CANDIDATE_1);
        mouse.addEventListener(MouseEventType.CLICK, buttons[2], _ => onButtonFlg |= CANDIDATE_2);
    }

    public override void open()
    {
        base.open();
        uiInit();
    }

    /// <summary>
    /// Needs selectItemIndex to point at a held item, as it indexes itemNos unchecked. Fresh lists
    /// are made on each call, so a list fetched earlier keeps its old contents.
    /// </summary>
    public void uiInit()
    {
        combineItemNosTemp = new List<int>();
        combinedItemNosTemp = new List<int>();
        var game = GameManager.instance;
        var table = game.itemData;
        var row = game.itemNos[game.selectItemIndex];
        // Columns 8 and 9 hold comma-separated numbers paired by position. An empty cell splits
        // into one empty string, which fails to parse below and so adds no candidate.
        var partners = table.cellOr(row, 8, "").Replace(" ", "").Split(',');
        var results = table.cellOr(row, 9, "").Replace(" ", "").Split(',');
        for (var i = 0; i < partners.Length; i++)
        {
            if (!int.TryParse(partners[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var partner) || !game.existItem(partner)) continue;
            // Looks up the result by the partner's place in the cell, not in the filtered list.
            // With partners "4,9" and results "12,15", holding only 9 gives 15; a missing or
            // unreadable result becomes 0.
            var result = i < results.Length && int.TryParse(results[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) ? r : 0;
            combineItemNosTemp.Add(partner);
            combinedItemNosTemp.Add(result);
        }
        var first = buttons[1].GameObject;
        var second = buttons[2].GameObject;
        switch (combineItemNosTemp.Count)
        {
            case 0:
                first.SetActive(false);
                second.SetActive(false);
                place(combineText.GameObject, null, 0);
                combineText.Text = Language.text("combine.none");
                break;
            case 1:
                first.SetActive(true);
                second.SetActive(false);
                // Centres the lone button; its height stays as built.
                place(first, 0, null);
                combineButton1Text.Text = Language.pick(table, combineItemNosTemp[0], 1, StageTexts.ITEM_EN_FIRST);
                chooseText();
                break;
            case 2:
                first.SetActive(true);
                second.SetActive(true);
                // Sets both x positions again, since an earlier opening with one candidate may
                // have left the first button at 0.
                place(first, -105, null);
                place(second, 105, null);
                combineButton1Text.Text = Language.pick(table, combineItemNosTemp[0], 1, StageTexts.ITEM_EN_FIRST);
                combineButton2Text.Text = Language.pick(table, combineItemNosTemp[1], 1, StageTexts.ITEM_EN_FIRST);
                chooseText();
                break;
        }
    }

    private void chooseText()
    {
        // Lifts the text back above the buttons, as the case without candidates moves it to the
        // panel's middle.
        place(combineText.GameObject, null, 64);
        combineText.Text = Language.text("combine.choose");
    }

    /// <summary>Moves a control along one axis, keeping the other coordinate.</summary>
    private static void place(GameObject obj, float? x, float? y)
    {
        // Null keeps a coordinate, while 0 is a real position; z is reset to 0.
        var p = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = new Vector3(x ?? p.X, y ?? p.Y, 0);
    }
}
