using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Homeward.Ads;
using Homeward.Platform;
using SkiaSharp;

namespace Homeward.Core;

/// <summary>
/// Shared routines: the text-table reader, the list codecs of the save store, a deep copy, number helpers
/// and the small hand-offs to the desktop (browser, store page, share, analytics).
/// </summary>
public static class Utility
{
    public enum TextType { CSV = 0, TAB = 1 }

    // numbers are written and read in one fixed form, so a save and a float list survive a change of locale
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <summary>
    /// Indexed by the number of carries: 0 gives no unit, 1 gives A and 26 gives Z, 27 entries in
    /// all.
    /// </summary>
    public static readonly List<string> CUSTOM_UNITS =
        new[] { "" }.Concat(Enumerable.Range('A', 26).Select(c => ((char)c).ToString())).ToList();

    /// <summary>Reads "Text/" + name: one row per line, fields split on the separator, empty fields kept.</summary>
    public static TextTable textLoad(string _TextDataName, TextType _TextType)
    {
        // The path also becomes the table's name, so a ContentException from a cell reader points
        // at the resource.
        var path = "Text/" + _TextDataName;
        return parseTable(path, Resources.LoadText(path), _TextType);
    }

    /// <summary>Splits a table's text; lines end at LF, CR LF or CR and a final line end adds no row.</summary>
    public static TextTable parseTable(string _Name, string _Text, TextType _TextType)
    {
        var table = new TextTable(_Name);
        var separator = _TextType == TextType.TAB ? '\t' : ',';
        // A leading byte order mark would otherwise become part of the first header field.
        if (_Text.Length > 0 && _Text[0] == '\uFEFF') _Text = _Text[1..];
        var start = 0;
        for (var i = 0; i < _Text.Length; i++)
        {
            var c = _Text[i];
            if (c != '\n' && c != '\r') continue;
            // A blank line inside the text still adds a row, holding one empty field, so row
            // numbers keep matching line numbers.
            table.Add(_Text[start..i].Split(separator));
            // Steps over the LF of a CR LF pair, which would otherwise end a second, empty row.
            if (c == '\r' && i + 1 < _Text.Length && _Text[i + 1] == '\n') i++;
            start = i + 1;
        }
        // Picks up a last line that has no line end. After a final line end, start equals the
        // length and nothing is added.
        if (start < _Text.Length) table.Add(_Text[start..].Split(separator));
        return table;
    }

    // ---- encoders ----

    public static string listToString(List<int>? _List) => Join(_List, v => v.ToString(Numbers));
    public static string listToString(List<long>? _List) => Join(_List, v => v.ToString(Numbers));
    public static string listToString(List<float>? _List) => Join(_List, v => v.ToString(Numbers));
    public static string listToString(List<double>? _List) => Join(_List, v => v.ToString(Numbers));
    public static string listToString(List<bool>? _List) => Join(_List, v => v.ToString());
    /// <summary>
    /// Elements are written without quoting or escaping, so text holding a comma comes back as
    /// several elements, and in a nested list a tab splits the inner list too.
    /// </summary>
    public static string listToString(List<string>? _List) => Join(_List, v => v);
    /// <summary>
    /// Vectors are flattened: two of them become six numbers in a row, and stringToVector3List
    /// regroups them by three.
    /// </summary>
    public static string listToString(List<Vector3>? _List) => Join(_List, Vector3ToString);

    public static string listToString(List<List<int>>? _List) => JoinLists(_List, listToString);
    public static string listToString(List<List<long>>? _List) => JoinLists(_List, listToString);
    public static string listToString(List<List<float>>? _List) => JoinLists(_List, listToString);
    public static string listToString(List<List<double>>? _List) => JoinLists(_List, listToString);
    public static string listToString(List<List<bool>>? _List) => JoinLists(_List, listToString);
    public static string listToString(List<List<string>>? _List) => JoinLists(_List, listToString);
    public static string listToString(List<List<Vector3>>? _List) => JoinLists(_List, listToString);

    public static string Vector3ToString(Vector3 _Vector) =>
        _Vector.X.ToString(Numbers) + "," + _Vector.Y.ToString(Numbers) + "," + _Vector.Z.ToString(Numbers);

    /// <summary>
    /// Null and an empty list both give empty text, so the difference between them is not kept.
    /// </summary>
    private static string Join<T>(List<T>? list, Func<T, string> form) => list == null ? "" : string.Join(",", list.Select(form));

    /// <summary>
    /// The lists 1,2 and 3 become "1,2", a tab and "3". A null inner list becomes an empty part and
    /// still holds its place.
    /// </summary>
    private static string JoinLists<T>(List<List<T>>? lists, Func<List<T>?, string> form) =>
        lists == null ? "" : string.Join("\t", lists.Select(form));

    // ---- decoders: every part becomes an element; a part that does not parse takes the default ----

    public static List<int> stringToIntList(string _String) =>
        Split(_String, s => int.TryParse(s, NumberStyles.Integer, Numbers, out var v) ? v : 0);

    public static List<long> stringToLongList(string _String) =>
        Split(_String, s => long.TryParse(s, NumberStyles.Integer, Numbers, out var v) ? v : 0L);

    public static List<float> stringToFloatList(string _String) =>
        Split(_String, s => float.TryParse(s, NumberStyles.Float, Numbers, out var v) ? v : 0f);

    public static List<double> stringToDoubleList(string _String) =>
        Split(_String, s => double.TryParse(s, NumberStyles.Float, Numbers, out var v) ? v : 0d);

    /// <summary>
    /// Accepts the "True" and "False" that the encoder writes, in any letter case; other text
    /// counts as false.
    /// </summary>
    public static List<bool> stringToBoolList(string _String) =>
        Split(_String, s => bool.TryParse(s, out var v) && v);

    public static List<string> stringToStringList(string _String) => Split(_String, s => s);

    public static Vector3 stringToVector3(string _String)
    {
        var f = stringToFloatList(_String);
        // Fewer than three numbers give the zero vector; numbers after the third are ignored.
        return f.Count < 3 ? Vector3.Zero : new Vector3(f[0], f[1], f[2]);
    }

    public static List<Vector3> stringToVector3List(string _String)
    {
        var f = stringToFloatList(_String);
        var list = new List<Vector3>();
        if (f.Count <= 2) return list;
        // Only whole groups of three are taken: seven numbers give two vectors and the seventh is
        // dropped.
        for (var i = 0; i + 2 < f.Count; i += 3) list.Add(new Vector3(f[i], f[i + 1], f[i + 2]));
        return list;
    }

    public static List<List<int>> stringToIntListList(string _String) => SplitLists(_String, stringToIntList);
    public static List<List<long>> stringToLongListList(string _String) => SplitLists(_String, stringToLongList);
    public static List<List<float>> stringToFloatListList(string _String) => SplitLists(_String, stringToFloatList);
    public static List<List<double>> stringToDoubleListList(string _String) => SplitLists(_String, stringToDoubleList);
    public static List<List<bool>> stringToBoolListList(string _String) => SplitLists(_String, stringToBoolList);
    public static List<List<string>> stringToStringListList(string _String) => SplitLists(_String, stringToStringList);
    public static List<List<Vector3>> stringToVector3ListList(string _String) => SplitLists(_String, stringToVector3List);

    /// <summary>
    /// Splitting empty text yields one empty part, so an empty string decodes to a list of one
    /// default element, not to an empty list. Only the vector list differs, as it needs three
    /// numbers.
    /// </summary>
    private static List<T> Split<T>(string text, Func<string, T> parse) => text.Split(',').Select(parse).ToList();

    private static List<List<T>> SplitLists<T>(string text, Func<string, List<T>> decode) => text.Split('\t').Select(decode).ToList();

    // ---- copies and numbers ----

    /// <summary>A fully independent copy. Maps and lists of text are copied directly (text is immutable).</summary>
    public static T deepCopy<T>(T _Target)
    {
        switch (_Target)
        {
            case null: return _Target;
            case Dictionary<string, string> map: return (T)(object)new Dictionary<string, string>(map);
            case List<string> list: return (T)(object)new List<string>(list);
            // Other types take a round trip through JSON with default options, which carries
            // public properties but not plain fields. A type passed here must keep its state in
            // properties and be constructible by the serializer.
            default: return JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(_Target))!;
        }
    }

    /// <summary>
    /// In ticks of 100 ns, so 10,000,000 make a second. The floor of 0 covers a clock set back
    /// since the earlier time, which must also be local time.
    /// </summary>
    public static long getElapsedTimeTicks(long _PrevTimeTicks) => Math.Max(0L, DateTime.Now.Ticks - _PrevTimeTicks);

    /// <summary>
    /// The upper bound of Next is exclusive, hence the + 1; _MaxInclusive must therefore stay below
    /// int.MaxValue.
    /// </summary>
    public static int getRandomInt(int _MinInclusive, int _MaxInclusive) => Random.Shared.Next(_MinInclusive, _MaxInclusive + 1);

    /// <summary>
    /// Shortens a large number to a figure and a unit. With 12345, one decimal and a carry of 1000,
    /// d ends at 1,000,000 and count at 1, and the result is "12.3A". A negative value never enters
    /// the loop and gets the first unit.
    /// </summary>
    public static string getCustomUnitValue(double _Value, int _DecimalDigit, int _Carry, List<string>? _CustomUnits = null)
    {
        var units = _CustomUnits ?? CUSTOM_UNITS;
        double d = _Carry;
        var count = 0;
        // d ends as the first power of the carry above the value. _Carry must be at least 2, since
        // d has to grow for the loop to end.
        while (d <= _Value)
        {
            d *= _Carry;
            count++;
        }
        var power = Math.Pow(10, _DecimalDigit);
        // Dividing by d and multiplying by the carry leaves a figure below one carry. Cutting
        // instead of rounding keeps it there: 999.96 with one decimal shows 999.9, not 1000.0.
        var scaled = Math.Truncate(_Value / d * _Carry * power) / power;
        // Past the end of the list the last unit is used again, so a caller's own list needs at
        // least one entry.
        return scaled.ToString("f" + _DecimalDigit, Numbers) + units[Math.Min(count, units.Count - 1)];
    }

    // ---- hand-offs to the desktop ----

    private static IPlatformServices Services => World.Current.Device.Services;

    public static void privacyPolicy() => openPage(GameSettings.privacyPolicyUrl);

    public static void line() => openPage(GameSettings.chatAccountUrl);

    public static void review() => openPage(MainEngine.instance.systemData[0][2]);

    /// <summary>Opens a page; where no browser opens, the address goes to the clipboard and the player is told.</summary>
    private static void openPage(string _Url)
    {
        if (Services.OpenUrl(_Url)) return;
        Services.SetClipboardText(_Url);
        PlayerNotice.postText("menu.pageCopied", _Url);
    }

    /// <summary>
    /// Writes the picture to the data folder and hands the text to the clipboard (the desktop's share).
    /// An empty text becomes the default text with both store pages and the tags.
    /// </summary>
    public static void share(SKBitmap _Texture2D, string _ShareString, string _FileName)
    {
        string path;
        try
        {
            path = Path.Combine(AppPaths.PersistentData, _FileName);
            using var data = _Texture2D.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, data.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NullReferenceException)
        {
            PlayerNotice.postText("menu.shareFailed", e.Message);
            return;
        }
        if (!File.Exists(path)) return;
        var text = _ShareString.Length > 0 ? _ShareString : defaultShareText();
        Services.SetClipboardText(text);
        SharedPicturePath = path;
        PlayerNotice.postText("menu.shared", path);
    }

    /// <summary>Where the last shared picture was written.</summary>
    public static string? SharedPicturePath { get; private set; }

    public static string defaultShareText()
    {
        var system = MainEngine.instance.systemData;
        var sb = new StringBuilder();
        sb.Append(AppPaths.ProductName).Append("\nAndroid: ").Append(system[0][2]).Append("\niOS: ").Append(system[1][2])
          .Append("\n#").Append(AppPaths.ProductName).Append("\n#").Append(AppPaths.CompanyName);
        return sb.ToString();
    }

    public static void sendEvent(string _EventName) => EventLogger.logEvent(_EventName + "_android");
}
