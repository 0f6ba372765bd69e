namespace Homeward.Platform;

/// <summary>Packaged text resources addressed by path without extension, such as "Text/itemData".</summary>
public static class Resources
{
    private static readonly string[] Extensions = { ".tsv", ".txt", ".json", "" };

    /// <summary>The file behind a resource path, or null when there is none.</summary>
    public static string? Locate(string path)
    {
        foreach (var ext in Extensions)
        {
            var file = Path.Combine(AppPaths.ContentRoot, path + ext);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    /// <summary>The whole text of a resource (UTF-8); a missing resource is a content error.</summary>
    public static string LoadText(string path)
    {
        var file = Locate(path) ?? throw new ContentException(path, $"text resource not found under {AppPaths.ContentRoot}");
        return File.ReadAllText(file);
    }

    /// <summary>The bytes of a packaged file, or null when it is not packaged.</summary>
    public static byte[]? TryLoadBytes(string path)
    {
        var file = Path.Combine(AppPaths.ContentRoot, path);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }
}
