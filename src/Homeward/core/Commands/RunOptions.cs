/*
 * Holds the options that several commands read and the helpers that interpret them. DataDir and
 * Font are recursive, so subcommands accept them from the root; Window is not, so each command
 * that uses it adds it itself. Commands call apply before starting a world, because it sets the
 * folder the save lives in.
 */
using System.CommandLine;
using System.Drawing;
using Homeward.Platform;

namespace Homeward.Core.Commands;

/// <summary>The options every command shares: where the player's data lives and which font to use.</summary>
public static class RunOptions
{
    public static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Folder for the save database, logs and shared pictures (default: the per-user data folder)",
        Recursive = true,
    };

    public static readonly Option<string?> Font = new("--font")
    {
        Description = "A font file with Japanese characters to use instead of the one found on the machine",
        Recursive = true,
    };

    public static readonly Option<string?> Window = new("--window")
    {
        Description = "Window size in pixels, WIDTHxHEIGHT (default: fit the screen)",
    };

    /// <summary>Applies --data-dir.</summary>
    public static void apply(ParseResult _Result)
    {
        var dir = _Result.GetValue(DataDir);
        if (!string.IsNullOrEmpty(dir)) AppPaths.PersistentData = dir;
    }

    /// <summary>Reads "WxH"; null when absent.</summary>
    public static Size? windowSize(string? _Text)
    {
        if (string.IsNullOrEmpty(_Text)) return null;
        var parts = _Text.ToLowerInvariant().Split('x');
        // Both ends of each range are allowed: 120x200 passes and 119x200 throws. Lower-casing
        // above lets 480X840 through as well.
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 120 && h >= 200 && w <= 16384 && h <= 16384)
            return new Size(w, h);
        throw new ArgumentException($"--window expects WIDTHxHEIGHT such as 480x840, not '{_Text}'");
    }
}
