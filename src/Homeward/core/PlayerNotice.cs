namespace Homeward.Core;

/// <summary>
/// Messages the player must see once (a save that had to be repaired). They go to the console at once and
/// wait for a screen to show them.
/// </summary>
public static class PlayerNotice
{
    public const string SaveReplaced =
        "セーブデータが読めなかったため、新しく作り直しました。古いファイルは保存フォルダに残しています。\nThe save file could not be read, so a new one was made. The old file was kept in the save folder.";

    public const string SaveRepaired =
        "セーブデータの一部が壊れていたため、その部分を初期値に戻しました。元のファイルの写しを保存フォルダに残しています。\nPart of the save data was damaged and has been reset. A copy of the original file was kept in the save folder.";

    /// <summary>The save cannot be written: play goes on, and the file is named so the player can look at it.</summary>
    public static string saveUnavailable(string _Path) =>
        $"セーブデータを書き込めません。このまま遊べます（書き込みは試し続けます）。 {_Path}\nThe game cannot be saved right now. Play on: it keeps trying. {_Path}";

    /// <summary>A screen text of the uiText table as a notice, "{0}" filled in (a path, an address).</summary>
    public static void postText(string _Key, string _Detail = "") => post(Language.bothLanguages(_Key).Replace("{0}", _Detail));

    private static readonly Queue<string> pending = new();

    public static void post(string _Message)
    {
        if (pending.Contains(_Message)) return;
        pending.Enqueue(_Message);
        Console.Error.WriteLine(_Message);
    }

    /// <summary>The part of a message (Japanese, then a line break and English) in the player's language, for the screen.</summary>
    public static string inCurrentLanguage(string _Message)
    {
        var cut = _Message.IndexOf('\n');
        if (cut < 0) return _Message;
        return Language.englishFlg ? _Message[(cut + 1)..] : _Message[..cut];
    }

    /// <summary>Takes the next message to show, if any.</summary>
    public static string? take() => pending.Count > 0 ? pending.Dequeue() : null;

    public static void clear() => pending.Clear();
}
