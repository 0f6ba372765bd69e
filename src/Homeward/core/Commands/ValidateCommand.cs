/*
 * Registers the `validate` subcommand, which runs ContentChecks, prints its problems, then its
 * notes, then a summary line, and turns the problem count into the exit code.
 */
using System.CommandLine;
using Homeward.Core.Checks;

namespace Homeward.Core.Commands;

/// <summary>Checks the content and the references between it and the code; one line per problem.</summary>
public static class ValidateCommand
{
    public static void configure(RootCommand _Root)
    {
        var command = new Command("validate", "Check every room's template, message table, items and what the code refers to");
        command.SetAction(_ =>
        {
            var problems = ContentChecks.run();
            foreach (var p in problems) Console.WriteLine(p);
            foreach (var n in ContentChecks.notes()) Console.WriteLine("note: " + n);
            Console.WriteLine(problems.Count == 0 ? "content ok" : $"{problems.Count} problem{(problems.Count == 1 ? "" : "s")}");
            // Notes are printed but not counted, so content with notes alone still exits with 0
            // and a script can rely on the code.
            return problems.Count == 0 ? 0 : 1;
        });
        _Root.Subcommands.Add(command);
    }
}
