/*
 * Collects, by pattern matching on source lines, the numbers and names that the code uses, each
 * with its file and line so that a check can point at it. read() goes over the room classes first,
 * filling the lists kept per stage through scan() and RoomSource, and then over the whole source
 * tree for sounds, sprites and dotted texts. addRoom() merges what RoomSource worked out into the
 * same lists, so a check need not know how a reference was found.
 */
using System.Text.RegularExpressions;

namespace Homeward.Core.Checks;

/// <summary>
/// What the room classes refer to, read from their source files when the game runs from its repository:
/// the message groups they start, the items they give and use, the object numbers they touch and the
/// sounds they play. Outside a checkout there is no source and these checks are skipped.
/// </summary>
public sealed partial class SourceReferences
{
    public sealed record Reference(string File, int Line, int Value);
    public sealed record NameReference(string File, int Line, string Name);

    /// <summary>
    /// These dictionaries are keyed by stage number. A stage gets its list with its first
    /// reference, so a lookup must allow for a missing key.
    /// </summary>
    public readonly Dictionary<int, List<Reference>> groups = new();
    public readonly Dictionary<int, List<Reference>> items = new();
    public readonly Dictionary<int, List<Reference>> objectNumbers = new();
    /// <summary>
    /// Sounds, sprites and text keys come from all the code and are not split by stage.
    /// </summary>
    public readonly List<NameReference> sounds = new();
    public readonly List<NameReference> sprites = new();
    public readonly Dictionary<int, RoomSource> rooms = new();

    /// <summary>Texts of the form "prefix.name" in the code: the keys of the screens' fixed texts, and file names.</summary>
    public readonly List<NameReference> textKeys = new();

    /// <summary>
    /// Tells "no source to read" apart from "source read, nothing found", as the lists are empty in
    /// both cases.
    /// </summary>
    public bool available { get; private set; }

    public static SourceReferences read()
    {
        var refs = new SourceReferences();
        var root = repositoryRoot();
        // The lists stay empty and available stays false when no repository is found.
        if (root == null) return refs;
        refs.available = true;
        var stages = Path.Combine(root, "src", "Homeward", "stages");
        foreach (var file in Directory.EnumerateFiles(stages, "Stage*.cs"))
        {
            // The file pattern above is wider than needed: it also lets through a name like
            // StageBase.cs, which has no number and is dropped here.
            var match = StageFile().Match(Path.GetFileName(file));
            if (!match.Success) continue;
            var stage = int.Parse(match.Groups[1].Value);
            // Forward slashes give the same path in reports on every system.
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++) refs.scan(stage, relative, i + 1, lines[i]);
            refs.addRoom(stage, RoomSource.parse(relative, lines));
        }
        // The room files are read a second time here, but for other lists, so no reference is
        // entered twice by the two passes.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", "Homeward"), "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (Match m in SoundCall().Matches(lines[i])) refs.sounds.Add(new NameReference(relative, i + 1, m.Groups[1].Value));
                foreach (Match m in SpriteCall().Matches(lines[i])) refs.sprites.Add(new NameReference(relative, i + 1, m.Groups[1].Value));
                foreach (Match m in DottedText().Matches(lines[i])) refs.textKeys.Add(new NameReference(relative, i + 1, m.Groups[1].Value));
            }
        }
        return refs;
    }

    /// <summary>The references of one room class's source text, as if read from its file.</summary>
    internal static SourceReferences ofText(int _Stage, string _Source)
    {
        // Fills the per-stage lists only; sounds, sprites and textKeys stay empty.
        var refs = new SourceReferences { available = true };
        var lines = _Source.Split('\n');
        var file = $"Stage{_Stage}.cs";
        for (var i = 0; i < lines.Length; i++) refs.scan(_Stage, file, i + 1, lines[i]);
        refs.addRoom(_Stage, RoomSource.parse(file, lines));
        return refs;
    }

    /// <summary>
    /// Sees one line at a time, so a call broken over several lines before its number is missed.
    /// </summary>
    private void scan(int stage, string file, int line, string text)
    {
        foreach (Match m in GroupCall().Matches(text)) add(groups, stage, file, line, m);
        // groups a room starts without a plain number: either side of a choice, a table of groups read by an
        // index, a named group (gifts and helpers that pass a group on are read by RoomSource)
        foreach (Match m in GroupChoice().Matches(text)) add(groups, stage, file, line, m.Groups[1].Value, m.Groups[2].Value);
        // A table written as { 4, 5, 9 } gives three references, all to the line it stands on.
        foreach (Match m in GroupTable().Matches(text)) add(groups, stage, file, line, Number().Matches(m.Groups[1].Value).Select(n => n.Value).ToArray());
        foreach (Match m in GroupConstant().Matches(text)) add(groups, stage, file, line, m);
        foreach (Match m in ItemCall().Matches(text)) add(items, stage, file, line, m);
        foreach (Match m in ObjectCall().Matches(text)) add(objectNumbers, stage, file, line, m);
    }

    /// <summary>
    /// Objects named in case labels count as object numbers too, placed at the first label of their
    /// case.
    /// </summary>
    private void addRoom(int stage, RoomSource room)
    {
        rooms[stage] = room;
        foreach (var r in room.computedGroups) add(groups, stage, r);
        foreach (var r in room.gives) add(items, stage, r);
        foreach (var c in room.cases)
            foreach (var o in c.Objects) add(objectNumbers, stage, new Reference(room.file, c.Line, o));
    }

    private static void add(Dictionary<int, List<Reference>> into, int stage, Reference r)
    {
        if (!into.TryGetValue(stage, out var list)) into[stage] = list = new List<Reference>();
        list.Add(r);
    }

    private static void add(Dictionary<int, List<Reference>> into, int stage, string file, int line, Match m) =>
        add(into, stage, file, line, m.Groups[1].Value);

    /// <summary>
    /// The patterns pass on runs of digits, so parsing does not meet a sign or a blank, but a
    /// number too big for an int throws.
    /// </summary>
    private static void add(Dictionary<int, List<Reference>> into, int stage, string file, int line, params string[] numbers)
    {
        if (!into.TryGetValue(stage, out var list)) into[stage] = list = new List<Reference>();
        foreach (var n in numbers) list.Add(new Reference(file, line, int.Parse(n)));
    }

    internal static string? repositoryRoot()
    {
        // Climbs from the folder of the running program to the first one that holds the solution
        // file, and gives null once the top of the drive is passed.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Homeward.sln"))) return dir.FullName;
        return null;
    }

    [GeneratedRegex(@"^Stage(\d+)\.cs$")] private static partial Regex StageFile();
    [GeneratedRegex(@"messageGroup\((\d+)\)")] private static partial Regex GroupCall();
    /// <summary>
    /// messageGroup(open ? 12 : 13) gives both 12 and 13, since either may be started.
    /// </summary>
    [GeneratedRegex(@"messageGroup\([^;]*\?\s*(\d+)\s*:\s*(\d+)\s*\)")] private static partial Regex GroupChoice();
    /// <summary>
    /// The braces must open and close on the line with the name for the table to be read.
    /// </summary>
    [GeneratedRegex(@"_GROUPS\s*=\s*(?:new(?:\s*int)?\s*\[\s*\]\s*)?\{([^}]*)\}")] private static partial Regex GroupTable();
    [GeneratedRegex(@"const int \w+_GROUP\s*=\s*(\d+)")] private static partial Regex GroupConstant();
    [GeneratedRegex(@"\d+")] private static partial Regex Number();
    /// <summary>
    /// Only a literal first argument is read, here and in the patterns for objects and sounds.
    /// </summary>
    [GeneratedRegex(@"(?:useItem|existItem)\((\d+)")] private static partial Regex ItemCall();
    [GeneratedRegex(@"(?:objectFade|objectVisible|objectMove|revealObject)\((\d+)")] private static partial Regex ObjectCall();
    [GeneratedRegex(@"play(?:SE|BGM)\(""([a-z0-9_]+)""")] private static partial Regex SoundCall();
    [GeneratedRegex(@"""(image_[A-Za-z0-9_]+)""")] private static partial Regex SpriteCall();
    /// <summary>
    /// Needs a lower-case first letter and at least one dot, so "menu.start" fits and so does a
    /// file name like "icon.png".
    /// </summary>
    [GeneratedRegex(@"""([a-z][A-Za-z0-9]*(?:\.[A-Za-z0-9]+)+)""")] private static partial Regex DottedText();
}
