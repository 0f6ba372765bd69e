using System.Globalization;

namespace Homeward.Progress;

public enum TextSpeed { SLOW, NORMAL, FAST, INSTANT }

/// <summary>
/// The player's comforts, saved beside the sound settings under keys of their own: text speed, sound kept
/// low while the window is in the background, where the window was, and the dialogue already read. A save
/// written before these keys existed simply reads as the defaults.
/// </summary>
public sealed class PlayerSettings
{
    public const string TEXT_SPEED_KEY = "textSpeedSetting";
    public const string QUIET_UNFOCUSED_KEY = "quietUnfocusedSetting";
    public const string WINDOW_KEY = "windowSetting";
    public const string READ_LINES_KEY = "readLines";

    public TextSpeed textSpeed = TextSpeed.NORMAL;
    public bool quietUnfocusedFlg = true;

    /// <summary>The window's place as <c>WindowPlacement</c> text; empty until a window has been seen.</summary>
    public string window = "";

    /// <summary>Seconds per character at a speed, from a row's own delay (normal keeps the row's delay).</summary>
    public static float printDelay(TextSpeed _Speed, float _RowDelay) => _Speed switch
    {
        TextSpeed.SLOW => _RowDelay * 2f,
        TextSpeed.FAST => _RowDelay * 0.4f,
        TextSpeed.INSTANT => 0f,
        _ => _RowDelay,
    };

    public void reset()
    {
        textSpeed = TextSpeed.NORMAL;
        quietUnfocusedFlg = true;
        window = "";
    }

    /// <summary>Missing keys keep the defaults; a damaged one is reported like any other saved value.</summary>
    internal void read(SaveValues _Values, ReadLines _ReadLines)
    {
        reset();
        if (_Values.has(TEXT_SPEED_KEY)) textSpeed = (TextSpeed)Math.Clamp(_Values.getInt(TEXT_SPEED_KEY, (int)TextSpeed.NORMAL), 0, (int)TextSpeed.INSTANT);
        if (_Values.has(QUIET_UNFOCUSED_KEY)) quietUnfocusedFlg = _Values.getBool(QUIET_UNFOCUSED_KEY, true);
        if (_Values.has(WINDOW_KEY)) window = _Values.getText(WINDOW_KEY);
        if (!_ReadLines.load(_Values.getText(READ_LINES_KEY))) _Values.damagedKeys.Add(READ_LINES_KEY);
    }

    internal void write(Dictionary<string, string?> _Data, ReadLines _ReadLines)
    {
        _Data[READ_LINES_KEY] = _ReadLines.text;
        _Data[TEXT_SPEED_KEY] = TEXT_SPEED_TEXTS[(int)textSpeed];
        _Data[QUIET_UNFOCUSED_KEY] = quietUnfocusedFlg ? "True" : "False";
        _Data[WINDOW_KEY] = window;
    }

    private static readonly string[] TEXT_SPEED_TEXTS = Enumerable.Range(0, 4).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
}
