using System.Text.Json;
using Homeward.Platform;

namespace Homeward.Ads;

/// <summary>The analytics event logger: one JSON line (time, name) per event in "events.log" of the data folder.</summary>
public static class EventLogger
{
    public const string FILE_NAME = "events.log";

    public static void logEvent(string _EventName)
    {
        var line = JsonSerializer.Serialize(new { time = DateTimeOffset.Now.ToString("o"), name = _EventName });
        try
        {
            File.AppendAllText(Path.Combine(AppPaths.PersistentData, FILE_NAME), line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // analytics never affects play
        }
    }
}
