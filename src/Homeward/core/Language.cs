namespace Homeward.Core;

/// <summary>
/// The player's language: Japanese by default, English on request. Fixed screen texts come from the table
/// "uiText" (key, Japanese, English); content tables keep Japanese in their defined columns and English in
/// extra columns, read through <see cref="pick"/>.
/// </summary>
public static class Language
{
    public enum Kind { JAPANESE = 0, ENGLISH = 1 }

    /// <summary>Save-store key beside the progress keys.</summary>
    public const string SAVE_KEY = "languageSetting";

    private static TextTable? uiTextTemp;
    private static Dictionary<string, int>? uiTextRows;

    public static Kind current { get; private set; } = Kind.JAPANESE;

    /// <summary>Counts changes, so that labels can tell that they must be filled again.</summary>
    public static int version { get; private set; }

    public static bool englishFlg => current == Kind.ENGLISH;

    public static void set(Kind _Kind)
    {
        if (current == _Kind) return;
        current = _Kind;
        version++;
    }

    /// <summary>The saved text form: "ja" or "en".</summary>
    public static string saveText => englishFlg ? "en" : "ja";

    /// <summary>Reads a saved setting; anything but "en" is Japanese. False when the text is neither form (a damaged value).</summary>
    public static bool load(string? _SaveText)
    {
        var text = _SaveText?.Trim();
        set(text == "en" ? Kind.ENGLISH : Kind.JAPANESE);
        return text is "en" or "ja";
    }

    public static TextTable uiText => uiTextTemp ??= Utility.textLoad("uiText", Utility.TextType.TAB);

    /// <summary>The fixed text for a key in the current language; the key itself when the table lacks it.</summary>
    public static string text(string _Key) => uiTextRow(_Key) is { } r ? pick(uiText, r, 1, 2) : _Key;

    /// <summary>The fixed text in Japanese, a line break, then English: the form of the player's notices.</summary>
    public static string bothLanguages(string _Key)
    {
        if (uiTextRow(_Key) is not { } r) return _Key;
        var ja = uiText.cellOr(r, 1, _Key);
        var en = uiText.cellOr(r, 2, "");
        return ja + "\n" + (en.Length > 0 ? en : ja);
    }

    private static int? uiTextRow(string _Key)
    {
        if (uiTextRows == null)
        {
            uiTextRows = new Dictionary<string, int>();
            for (var row = 1; row < uiText.Count; row++) uiTextRows.TryAdd(uiText[row][0], row);
        }
        return uiTextRows.TryGetValue(_Key, out var r) ? r : null;
    }

    /// <summary>
    /// A cell of a content table in the current language: the Japanese column, or in English the extra
    /// column, falling back to Japanese where no English has been written yet. "\n" becomes a line break.
    /// </summary>
    public static string pick(TextTable _Table, int _Row, int _JapaneseColumn, int _EnglishColumn)
    {
        var ja = _Table.cellOr(_Row, _JapaneseColumn, "");
        var value = englishFlg ? _Table.cellOr(_Row, _EnglishColumn, "") : ja;
        if (value.Length == 0) value = ja;
        return value.Replace("\\n", "\n");
    }
}
