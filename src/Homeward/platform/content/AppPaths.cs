namespace Homeward.Platform;

/// <summary>Where the game finds its packaged content and keeps the player's files.</summary>
public static class AppPaths
{
    public const string ProductName = "Homeward";
    public const string CompanyName = "Homeward Team";

    private static string? persistentData;
    private static string? contentRoot;

    /// <summary>Packaged read-only content (text tables, bundles), next to the program.</summary>
    public static string ContentRoot
    {
        get => contentRoot ??= FindContent();
        set => contentRoot = value;
    }

    /// <summary>The version players see, from the program's build (major.minor.patch).</summary>
    public static string Version => typeof(AppPaths).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>Beside the program, or in the Resources folder of a macOS app bundle (Contents/MacOS/../Resources).</summary>
    private static string FindContent()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        var bundled = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "Resources", "content"));
        return Directory.Exists(bundled) ? bundled : beside;
    }

    /// <summary>The read-only folder that holds the asset bundles.</summary>
    public static string StreamingData => Path.Combine(ContentRoot, "StreamingData");

    /// <summary>The player's own folder (save database, logs, shared picture); made on first use.</summary>
    public static string PersistentData
    {
        get
        {
            Directory.CreateDirectory(PersistentDataPath);
            return PersistentDataPath;
        }
        set => persistentData = Path.GetFullPath(value);
    }

    /// <summary>Where the player's folder is, without making it (it may be unwritable, or a file).</summary>
    public static string PersistentDataPath => persistentData ??= DefaultPersistentData();

    /// <summary>
    /// The per-user cache folder for things the game can make again (rendered sound): safe to delete, never
    /// made until something is written there.
    /// </summary>
    public static string CachePath
    {
        get
        {
            if (OperatingSystem.IsWindows())
                return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), ProductName, "Cache");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (OperatingSystem.IsMacOS())
                return Path.Combine(home, "Library", "Caches", ProductName);
            var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".cache") : xdg, ProductName);
        }
    }

    private static string DefaultPersistentData()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), ProductName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", ProductName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg, ProductName);
    }
}
