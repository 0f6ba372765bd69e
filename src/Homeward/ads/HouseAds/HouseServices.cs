using Homeward.Platform;

namespace Homeward.Ads.HouseAds;

/// <summary>
/// The desktop's advertising identifier: one random identifier per install, kept in the data folder, so it
/// is the same on every start and goes away with the player's data.
/// </summary>
public static class HouseAdvertisingId
{
    public const string FILE_NAME = "advertising-id";

    /// <summary>
    /// Asks for the identifier; the answer (identifier, tracking enabled, error) comes on the frame loop.
    /// Returns false when the identifier cannot be had (the data folder is not writable).
    /// </summary>
    public static bool Request(Action<string, bool, string> onAnswer)
    {
        string id;
        try
        {
            id = ReadOrCreate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        HouseAdNetwork.instance.Later(0f, () => onAnswer(id, true, ""));
        return true;
    }

    private static string ReadOrCreate()
    {
        var file = Path.Combine(AppPaths.PersistentData, FILE_NAME);
        if (File.Exists(file))
        {
            var text = File.ReadAllText(file).Trim();
            if (Guid.TryParse(text, out _)) return text;
        }
        Directory.CreateDirectory(AppPaths.PersistentData);
        var id = Guid.NewGuid().ToString("D");
        File.WriteAllText(file, id);
        return id;
    }
}

/// <summary>
/// The install-attribution service of the desktop: an instance for the game's key that remembers when it
/// was connected. Nothing leaves the machine.
/// </summary>
public sealed class HouseAttribution
{
    public enum StoreType { None, DesktopStore, AndroidStore }

    private static HouseAttribution? current;

    private HouseAttribution(string key) => Key = key;

    internal string Key { get; }
    public StoreType AppStoreType { get; set; }
    public int ConnectCount { get; private set; }

    /// <summary>The one instance for the key; a second call returns the same instance.</summary>
    public static HouseAttribution GetInstance(string key)
    {
        if (current == null || current.Key != key) current = new HouseAttribution(key);
        return current;
    }

    public void Connect() => ConnectCount++;
}

/// <summary>The second ad network's start-up: it is told the game's application identifier and test mode.</summary>
public static class HousePartnerNetwork
{
    public sealed record Configuration(string ApplicationId, bool TestMode);

    public static Configuration? Current { get; private set; }

    public static void Initialize(Configuration configuration, GameObject? host) => Current = configuration;
}
