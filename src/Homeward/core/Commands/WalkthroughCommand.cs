/*
 * Plays the walkthroughs of the stages named on the command line and prints a line for each
 * report, then a tally. Every argument is checked before any room is played, and the first bad one
 * ends the command with 2. The playing goes through ScratchData.run, so it uses a throw-away save
 * unless --data-dir names a folder.
 */
using System.CommandLine;
using Homeward.Core.Walkthroughs;

namespace Homeward.Core.Commands;

/// <summary>Plays rooms' walkthroughs headless through the real pointer path and reports each.</summary>
public static class WalkthroughCommand
{
    public static void configure(RootCommand _Root)
    {
        var stages = new Argument<string[]>("stages") { Description = "Stage numbers, or 'all'", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("walkthrough", "Play rooms' walkthroughs headless and report whether each clears (or fails as expected)");
        command.Arguments.Add(stages);
        command.SetAction(result =>
        {
            var given = result.GetValue(stages) ?? Array.Empty<string>();
            var numbers = new List<int>();
            foreach (var s in given)
            {
                // Adds no number, so 'all' by itself hands the player the same empty list as no
                // arguments.
                if (s == "all") continue;
                if (!int.TryParse(s, out var n) || n < 1 || n > Progress.GameManager.STAGE_NUM)
                {
                    Console.Error.WriteLine($"'{s}' is not a stage number (1 to 50) or 'all'");
                    return 2;
                }
                numbers.Add(n);
            }
            return ScratchData.run(result, () =>
            {
                var reports = WalkthroughPlayer.play(numbers, r => Console.WriteLine(r.Line));
                var passed = reports.Count(r => r.Passed);
                Console.WriteLine($"{passed} passed, {reports.Count - passed} failed");
                // No reports at all counts as failure, so a run that played nothing can't pass.
                return reports.Count > 0 && passed == reports.Count ? 0 : 1;
            });
        });
        _Root.Subcommands.Add(command);
    }
}
