/*
 * Registers the `icon` subcommand on the root command; nothing is written until that subcommand
 * runs, when it passes the chosen folder to AppIcon.WriteFiles and prints its full path.
 */
using System.CommandLine;
using Homeward.Platform;

namespace Homeward.Core.Commands;

/// <summary>Writes the program's icon files for the player builds.</summary>
public static class IconCommand
{
    public static void configure(RootCommand _Root)
    {
        var output = new Option<string>("--out") { Description = "Folder for icon.png, homeward.ico and homeward.icns", Required = true };
        var icon = new Command("icon", "Write the program's icon as PNG, ICO and ICNS files");
        icon.Options.Add(output);
        icon.SetAction(result =>
        {
            // A missing --out is a parse error that keeps this action from running.
            var folder = result.GetValue(output)!;
            AppIcon.WriteFiles(folder);
            Console.WriteLine($"icon files written to {Path.GetFullPath(folder)}");
        });
        _Root.Subcommands.Add(icon);
    }
}
