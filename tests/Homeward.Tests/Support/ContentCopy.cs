using Homeward.Platform;

namespace Homeward.Tests.Support;

/// <summary>
/// A copy of the content folder made of links to the real files, which the game then loads; a file to
/// break is written in place of its link. Disposing puts the real content back.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    private readonly string original;

    public ContentCopy()
    {
        original = AppPaths.ContentRoot;
        Root = Path.Combine(Path.GetTempPath(), "homeward-content-" + Guid.NewGuid().ToString("N"));
        foreach (var dir in Directory.EnumerateDirectories(original, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(Root, Path.GetRelativePath(original, dir)));
        foreach (var file in Directory.EnumerateFiles(original, "*", SearchOption.AllDirectories))
            File.CreateSymbolicLink(Path.Combine(Root, Path.GetRelativePath(original, file)), file);
        AppPaths.ContentRoot = Root;
    }

    public string Root { get; }

    public string Read(string relative) => File.ReadAllText(Path.Combine(Root, relative));

    /// <summary>Writes a file of the copy (a new one, or one in place of the link to the real file).</summary>
    public void Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Delete(path);
        File.WriteAllText(path, text);
    }

    /// <summary>Rewrites a file: the first <paramref name="from"/> becomes <paramref name="to"/>.</summary>
    public void Replace(string relative, string from, string to)
    {
        var text = Read(relative);
        var at = text.IndexOf(from, StringComparison.Ordinal);
        if (at < 0) throw new ArgumentException($"'{from}' is not in {relative}");
        Write(relative, text[..at] + to + text[(at + from.Length)..]);
    }

    /// <summary>Where a text first stands in a file of the copy, as an editor counts: line and column from 1.</summary>
    public (int Line, int Column) PlaceOf(string relative, string text)
    {
        var all = Read(relative);
        var at = all.IndexOf(text, StringComparison.Ordinal);
        if (at < 0) throw new ArgumentException($"'{text}' is not in {relative}");
        var lineStart = all.LastIndexOf('\n', Math.Max(0, at - 1)) + 1;
        return (all[..at].Count(c => c == '\n') + 1, at - lineStart + 1);
    }

    /// <summary>Sets one cell of a TAB table of the copy (row 0 is the header line).</summary>
    public void SetCell(string relative, int row, int column, string value)
    {
        var lines = Read(relative).Split('\n');
        var cells = lines[row].Split('\t');
        cells[column] = value;
        lines[row] = string.Join('\t', cells);
        Write(relative, string.Join('\n', lines));
    }

    public void Dispose()
    {
        AppPaths.ContentRoot = original;
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
