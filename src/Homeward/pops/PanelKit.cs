using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Pops;

/// <summary>What the puzzle panels share: the shade that closes them, their boards, keys and sounds.</summary>
public static class PanelKit
{
    public const int BG = 0x01;

    public static readonly Color4 KEY_INK = Color4.FromHex("#2e2b3a");
    public static readonly Color4 DISPLAY_INK = Color4.FromHex("#fbeed3");
    public static readonly Color4 KEY = Color4.FromHex("#f6eedf");
    public static readonly Color4 CLEAR = Color4.FromHex("#e58c9a");
    public static readonly Color4 ENTER = Color4.FromHex("#4aa59a");
    public static readonly Color4 DISPLAY = Color4.FromHex("#1e2440");
    public static readonly Color4 BOARD = Color4.FromHex("#f3e6cc");
    public static readonly Color4 WOOD = Color4.FromHex("#a8774e");
    public static readonly Color4 BRASS = Color4.FromHex("#c9a24a");
    public static readonly Color4 METAL = Color4.FromHex("#9b98aa");

    public static void playSE(string _Name) => GameManager.instance.playSE(_Name, false, 0f);

    /// <summary>The full-screen shade behind a panel: a tap beside the panel lands on it and closes the panel.</summary>
    public static MouseInput background(GameObject _Root) =>
        SceneKit.button("Background", _Root, Vector2.Zero, new Vector2(2400, 2400), null, PopKit.SHADE);

    /// <summary>The panel's picture; it catches taps so that a miss between the keys does not close the panel.</summary>
    public static UiImage board(GameObject _Root, string _SpriteName, Vector2 _Size, Color4 _Fallback, Vector2? _Position = null)
    {
        // an element the dispatcher does not know ends the walk of a tap, so the shade behind never sees it
        var board = SceneKit.image("Board", _Root, _Position ?? Vector2.Zero, _Size, _Fallback);
        SceneKit.setFace(board, _SpriteName, _Fallback);
        return board;
    }

    /// <summary>A key with its label; the label is what a text pad types.</summary>
    public static (MouseInput key, UiText label) key(GameObject _Root, string _Name, Vector2 _Position, Vector2 _Size, string _SpriteName, Color4 _Fallback,
        string _Label, Color4? _LabelColor = null)
    {
        var key = SceneKit.button(_Name, _Root, _Position, _Size, _SpriteName, _Fallback);
        var fontSize = MathF.Min(_Size.X, _Size.Y) * (_Label.Length > 2 ? 0.3f : 0.55f);
        // the face's lower lip is shaded, so the label sits a little above the centre
        var label = SceneKit.label("Label", key.GameObject, new Vector2(0, _Size.Y * 0.03f), _Size - new Vector2(8, 8), _Label, fontSize, _LabelColor ?? KEY_INK);
        return (key, label);
    }

    /// <summary>The clear or enter key, whose label follows the language setting.</summary>
    public static (MouseInput key, UiText label) wordKey(GameObject _Root, string _Name, Vector2 _Position, Vector2 _Size, string _SpriteName, Color4 _Fallback, string _TextKey)
    {
        var key = SceneKit.button(_Name, _Root, _Position, _Size, _SpriteName, _Fallback);
        var fontSize = MathF.Min(25f, MathF.Min(_Size.X, _Size.Y) * 0.34f);
        var label = SceneKit.localLabel("Label", key.GameObject, new Vector2(0, _Size.Y * 0.03f), _Size - new Vector2(4, 8), _TextKey, fontSize, Color4.White);
        return (key, label);
    }

    /// <summary>Sets the face of a button made by <see cref="SceneKit.button"/>.</summary>
    public static void setFace(MouseInput _Button, string _SpriteName, Color4 _Fallback)
    {
        var face = SceneKit.faceOf(_Button);
        if (face != null) SceneKit.setFace(face, _SpriteName, _Fallback);
    }

    public static void setInteractable(IEnumerable<MouseInput> _Controls, bool _Interactable)
    {
        foreach (var control in _Controls) control.button.Interactable = _Interactable;
    }

    /// <summary>
    /// The keys of a text pad in key-number order: the characters row by row, with the clear key as key 12,
    /// placed after the last character.
    /// </summary>
    public static void textPadKeys(GameObject _Root, List<List<string?>> _Rows, PanelLayout.KeyGrid _Grid, List<MouseInput> _Keys, List<UiText> _KeyTexts)
    {
        var size = _Grid.keySize;
        var characters = PanelLayout.cells(_Rows);
        var (clearRow, clearColumn, _) = PanelLayout.after(_Rows, _Grid.columns);
        for (var i = 0; i < characters.Count; i++)
        {
            if (_Keys.Count == TEXT_PAD_CLEAR_KEY_NO) addClear();
            var (label, row, column) = characters[i];
            var (button, text) = key(_Root, "Key" + _Keys.Count, _Grid.at(row, column), size, "image_key", KEY, label);
            _Keys.Add(button);
            _KeyTexts.Add(text);
        }
        if (_Keys.Count == TEXT_PAD_CLEAR_KEY_NO) addClear();

        void addClear()
        {
            var (clear, text) = wordKey(_Root, "ClearKey", _Grid.at(clearRow, clearColumn), size, "image_key_clear", CLEAR, "panel.clear");
            _Keys.Add(clear);
            _KeyTexts.Add(text);
        }
    }

    public const int TEXT_PAD_CLEAR_KEY_NO = 12;

    /// <summary>Number of characters the player sees in a text.</summary>
    /// <summary>
    /// The character key a typed character stands for: full-width and half-width forms, capitals and small
    /// letters, hiragana and katakana count as the same; -1 where the pad has no such key.
    /// </summary>
    public static int keyTyped(List<UiText> _KeyTexts, string _Typed, int _ClearKeyNo)
    {
        var typed = foldTyped(_Typed);
        for (var i = 0; i < _KeyTexts.Count; i++)
            if (i != _ClearKeyNo && _KeyTexts[i].Text.Length > 0 && foldTyped(_KeyTexts[i].Text) == typed) return i;
        return -1;
    }

    private static string foldTyped(string _Text)
    {
        var chars = _Text.Normalize(System.Text.NormalizationForm.FormKC).ToUpperInvariant().ToCharArray();
        // katakana ァ to ヶ sit 0x60 above their hiragana
        for (var i = 0; i < chars.Length; i++)
            if (chars[i] is >= '\u30A1' and <= '\u30F6') chars[i] = (char)(chars[i] - 0x60);
        return new string(chars);
    }

    public static int length(string _Text) => new System.Globalization.StringInfo(_Text).LengthInTextElements;

    /// <summary>Registers a tap handler on each control and gives it its index as key number.</summary>
    public static void listen(List<MouseInput> _Controls, Action<MouseEvent> _Handler)
    {
        var mouse = MouseInputManager.instance;
        for (var i = 0; i < _Controls.Count; i++)
        {
            mouse.addEventListener(MouseEvent.MouseEventType.CLICK, _Controls[i], _Handler);
            mouse.setKey(_Controls[i], i);
        }
    }

    /// <summary>A picker: the board and one key per label of the rows, in reading order.</summary>
    public static void pickerKeys(GameObject _Root, List<List<string?>> _Rows, List<MouseInput> _Keys, List<UiText> _KeyTexts)
    {
        var grid = PanelLayout.pickerGrid(_Rows);
        board(_Root, "image_pop_keypad_bg", new Vector2(grid.width, grid.height), BOARD);
        foreach (var (label, row, column) in PanelLayout.cells(_Rows))
        {
            var (button, text) = key(_Root, "Key" + _Keys.Count, grid.at(row, column), grid.keySize, "image_key", KEY, label);
            _Keys.Add(button);
            _KeyTexts.Add(text);
        }
    }
}
