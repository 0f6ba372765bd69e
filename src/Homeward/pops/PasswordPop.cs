/*
 * Builds a keypad and turns key presses into text on one display line. The build method lays out
 * shade, board, display and keys from the panel's rows; the keyOf overloads map keyboard input to
 * key numbers, and clickKey applies a number to displayText. Those numbers index keyTexts, so its
 * order must match that of keys.
 */
using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// A word lock: character keys type into one display line of at most six characters; key 12 clears it.
/// The room compares <see cref="displayText"/> with its word while the pad is open.
/// </summary>
public sealed class PasswordPop : KeyPanel
{
    public override bool closesOnEscape => true;
    public const int CLEAR_KEY_NO = PanelKit.TEXT_PAD_CLEAR_KEY_NO;
    public const int DISPLAY_TEXT_LENGTH_MAX = 6;

    public List<UiText> keyTexts = new();
    public UiText displayText = null!;

    public static PasswordPop build(GameObject _Parent, string _Name, PanelData.Panel _Panel)
    {
        var pop = PopKit.root<PasswordPop>(_Name, _Parent);
        var root = pop.GameObject;
        pop.buttons.Add(PanelKit.background(root));
        var grid = PanelLayout.textPadGrid(_Panel.rows);
        PanelKit.board(root, "image_pop_keypad_bg", new Vector2(PanelLayout.PAD_WIDTH, grid.height), PanelKit.BOARD);
        var display = SceneKit.decor("Display", root, new Vector2(0, grid.displayY), new Vector2(440, 96), "image_key_display", PanelKit.DISPLAY);
        pop.displays.Add(display);
        pop.displayText = SceneKit.label("DisplayText", display.GameObject, Vector2.Zero, new Vector2(410, 76), "", 54, PanelKit.DISPLAY_INK);
        // Fills both lists in step and puts the clear key at index 12, so the thirteenth character
        // becomes key 13.
        PanelKit.textPadKeys(root, _Panel.rows, grid, pop.keys, pop.keyTexts);
        return pop;
    }

    /// <summary>
    /// Backspace empties the whole line; it does not remove just the last character.
    /// </summary>
    protected override int keyOf(Key _Key) => _Key == Key.Backspace ? CLEAR_KEY_NO : -1;

    protected override int keyOf(string _Typed) => PanelKit.keyTyped(keyTexts, _Typed, CLEAR_KEY_NO);

    protected override void reset()
    {
        displayText.Text = "";
    }

    public void clickKey(int _KeyNo)
    {
        if (_KeyNo < 0 || _KeyNo >= keyTexts.Count) return;
        if (_KeyNo == CLEAR_KEY_NO)
        {
            PanelKit.playSE("cancel");
            displayText.Text = "";
        }
        else if (PanelKit.length(displayText.Text) < DISPLAY_TEXT_LENGTH_MAX)
        {
            // With six characters shown, a press is dropped without a sound. Text elements are
            // counted, so a letter with its marks takes one place.
            PanelKit.playSE("button");
            displayText.Text += keyTexts[_KeyNo].Text;
        }
    }
}
