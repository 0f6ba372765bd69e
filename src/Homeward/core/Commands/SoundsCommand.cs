/*
 * Registers the command sounds export DIR, whose action hands the folder to SoundExport.exportAll.
 * The outer sounds command has no action of its own and only groups its subcommand.
 */
using System.CommandLine;
using Homeward.Sound;

namespace Homeward.Core.Commands;

/// <summary>Writes every synthesised sound as a WAV file, to listen to and measure.</summary>
public static class SoundsCommand
{
    public static void configure(RootCommand _Root)
    {
        // Has no default value, so the parser reports a missing folder before the action can run.
        var directory = new Argument<string>("dir") { Description = "Folder for the WAV files (made if missing)" };
        var export = new Command("export", "Write every effect and music track as a WAV file named after it");
        export.Arguments.Add(directory);
        export.SetAction(result => SoundExport.exportAll(result.GetValue(directory)!));
        var sounds = new Command("sounds", "The game's synthesised sounds");
        sounds.Subcommands.Add(export);
        _Root.Subcommands.Add(sounds);
    }
}
