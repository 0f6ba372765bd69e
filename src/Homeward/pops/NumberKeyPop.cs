/*
 * Collects a number as text, from taps or the keyboard, for the room to judge. KeyPanel reports
 * each key through the KEY bit and onButtonNo without touching the display; the text changes when
 * clickKey() is called with that number. Enter merely raises keyEnterFlg, which stays up until the
 * room lowers it or another key alters the entry.
 */
using System.Globalization;
using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// A number pad: keys 0 to 9 type up to eight digits, key 10 clears, key 11 is enter. The room judges
/// <see cref="displayText"/> once for each press of enter and resets <see cref="keyEnterFlg"/> itself.
/// </summary>
public sealed class NumberKeyPop : KeyPanel
{
    public override bool closesOnEscape => true;
    public const int CLEAR_KEY_NO = 10, ENTER_KEY_NO = 11;
    public const int DISPLAY_TEXT_LENGTH_MAX = 8;

    public UiText displayText = null!;
    public bool keyEnterFlg;

    /// <summary>Row and column of each key on the pad, by key number: 1 2 3 / 4 5 6 / 7 8 9 / clear 0 enter.</summary>
    private static readonly (int row, int column)[] PLACES =
    {
        (3, 1), (0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2), (2, 0), (2, 1), (2, 2), (3, 0), (3, 2),
    };

    public static NumberKeyPop build(GameObject _Parent, string _Name)
    {
        var pop = PopKit.root<NumberKeyPop>(_Name, _Parent);
        var root = pop.GameObject;
        // KeyPanel.create() takes buttons[0] as the shade, so this goes in first.
        pop.buttons.Add(PanelKit.background(root));
        var grid = PanelLayout.keyGrid(3, 4, true);
        PanelKit.board(root, "image_pop_keypad_bg", new Vector2(PanelLayout.PAD_WIDTH, grid.height), PanelKit.BOARD);
        var display = SceneKit.decor("Display", root, new Vector2(0, grid.displayY), new Vector2(440, 96), "image_key_display", PanelKit.DISPLAY);
        // Registered for KeyPanel.wrongEntry(), which shakes and reddens this face; the text is
        // its child and moves along.
        pop.displays.Add(display);
        pop.displayText = SceneKit.label("DisplayText", display.GameObject, Vector2.Zero, new Vector2(410, 76), "", 54, PanelKit.DISPLAY_INK);
        var size = grid.keySize;
        // Keys are added in the order of their numbers, clear and enter last, so that the position
        // in the list equals the key number. PLACES puts key 7 at row 2, column 0.
        for (var k = 0; k <= 9; k++)
        {
            var (row, column) = PLACES[k];
            pop.keys.Add(PanelKit.key(root, "Key" + k, grid.at(row, column), size, "image_key", PanelKit.KEY, k.ToString(CultureInfo.InvariantCulture)).key);
        }
        pop.keys.Add(PanelKit.wordKey(root, "ClearKey", grid.at(PLACES[CLEAR_KEY_NO].row, PLACES[CLEAR_KEY_NO].column), size, "image_key_clear", PanelKit.CLEAR, "panel.clear").key);
        pop.keys.Add(PanelKit.wordKey(root, "EnterKey", grid.at(PLACES[ENTER_KEY_NO].row, PLACES[ENTER_KEY_NO].column), size, "image_key_enter", PanelKit.ENTER, "panel.enter").key);
        return pop;
    }

    protected override int keyOf(Key _Key) => _Key switch { Key.Enter => ENTER_KEY_NO, Key.Backspace => CLEAR_KEY_NO, _ => -1 };

    protected override int keyOf(string _Typed)
    {
        // FormKC folds variants of a digit into the plain one: a full-width ７ becomes 7. Whatever
        // does not end up as one ASCII digit gives -1, which KeyPanel ignores.
        var digit = _Typed.Normalize(System.Text.NormalizationForm.FormKC);
        return digit.Length == 1 && char.IsAsciiDigit(digit[0]) ? digit[0] - '0' : -1;
    }

    protected override void reset()
    {
        // the enter flag belongs to the room, which resets it after judging
        displayText.Text = "";
    }

    public void clickKey(int _KeyNo)
    {
        if (_KeyNo is >= 0 and <= 9)
        {
            PanelKit.playSE("button");
            // A ninth digit still clicks but changes nothing, not even a waiting enter.
            if (displayText.Text.Length >= DISPLAY_TEXT_LENGTH_MAX) return;
            displayText.Text += _KeyNo.ToString(CultureInfo.InvariantCulture);
            // A changed entry withdraws an enter not yet judged, so the room doesn't judge a text
            // the player didn't confirm.
            keyEnterFlg = false;
        }
        else if (_KeyNo == CLEAR_KEY_NO)
        {
            PanelKit.playSE("cancel");
            displayText.Text = "";
            keyEnterFlg = false;
        }
        else if (_KeyNo == ENTER_KEY_NO) keyEnterFlg = true;
    }
}
