using Homeward.Platform;

namespace Homeward.Core;

/// <summary>Debug lines go to "debug.log" in the data folder, never to the console.</summary>
public static class DebugLog
{
    public const string FILE_NAME = "debug.log";

    /// <summary>A problem the player's console should show too (a content slip, a failing disk).</summary>
    public static void report(string _Line)
    {
        Console.Error.WriteLine(_Line);
        write(_Line);
    }

    public static void write(string _Line)
    {
        try
        {
            File.AppendAllText(Path.Combine(AppPaths.PersistentData, FILE_NAME), DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ") + _Line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a debug line is never worth stopping the game for
        }
    }
}
