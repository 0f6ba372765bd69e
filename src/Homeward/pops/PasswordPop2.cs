/*
 * Builds a keypad whose presses fill a row of cells from left to right. The build method makes the
 * cells, then the keys; the keyOf overloads turn keyboard input into key numbers, and clickKey
 * writes that key's label into a cell. An empty text is what marks a cell as free, so there is no
 * cursor to keep in step when the cells are emptied.
 */
using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// A character lock with one display cell per character of its word: a key writes into the first empty
/// cell, key 12 empties them all. The room compares the cells with its word while the pad is open.
/// </summary>
public sealed class PasswordPop2 : KeyPanel
{
    public override bool closesOnEscape => true;
    public const int CLEAR_KEY_NO = PanelKit.TEXT_PAD_CLEAR_KEY_NO;

    /// <summary>
    /// Cells are 80 wide, which leaves gaps of 12; six of them span 5 × 92 + 80 = 540, just inside
    /// the 560 wide pad.
    /// </summary>
    private const float CELL_PITCH = 92f;

    public List<UiText> keyTexts = new();
    public List<UiText> displayTexts = new();

    public static PasswordPop2 build(GameObject _Parent, string _Name, PanelData.Panel _Panel)
    {
        var pop = PopKit.root<PasswordPop2>(_Name, _Parent);
        var root = pop.GameObject;
        pop.buttons.Add(PanelKit.background(root));
        var grid = PanelLayout.textPadGrid(_Panel.rows);
        PanelKit.board(root, "image_pop_keypad_bg", new Vector2(PanelLayout.PAD_WIDTH, grid.height), PanelKit.BOARD);
        for (var i = 0; i < _Panel.cells; i++)
        {
            // Centres the row on the pad: four cells stand at −138, −46, 46 and 138.
            var x = (i - (_Panel.cells - 1) * 0.5f) * CELL_PITCH;
            var cell = SceneKit.decor("Cell" + i, root, new Vector2(x, grid.displayY), new Vector2(80, 96), "image_key_display_cell", PanelKit.DISPLAY);
            pop.displays.Add(cell);
            pop.displayTexts.Add(SceneKit.label("DisplayText", cell.GameObject, new Vector2(0, 4), new Vector2(70, 80), "", 52, PanelKit.DISPLAY_INK));
        }
        PanelKit.textPadKeys(root, _Panel.rows, grid, pop.keys, pop.keyTexts);
        return pop;
    }

    protected override int keyOf(Key _Key) => _Key == Key.Backspace ? CLEAR_KEY_NO : -1;

    protected override int keyOf(string _Typed) => PanelKit.keyTyped(keyTexts, _Typed, CLEAR_KEY_NO);

    protected override void reset()
    {
        foreach (var cell in displayTexts) cell.Text = "";
    }

    public void clickKey(int _KeyNo)
    {
        // Also turns away −1, which keyOf gives when no key matches.
        if (_KeyNo < 0 || _KeyNo >= keyTexts.Count) return;
        if (_KeyNo == CLEAR_KEY_NO)
        {
            PanelKit.playSE("cancel");
            foreach (var cell in displayTexts) cell.Text = "";
            return;
        }
        var empty = displayTexts.FirstOrDefault(cell => cell.Text.Length == 0);
        // Once each cell is filled, further characters are ignored silently until the cells are
        // cleared.
        if (empty == null) return;
        PanelKit.playSE("button");
        empty.Text = keyTexts[_KeyNo].Text;
    }

    /// <summary>The word the cells spell so far.</summary>
    public string word => string.Concat(displayTexts.Select(cell => cell.Text));
}
