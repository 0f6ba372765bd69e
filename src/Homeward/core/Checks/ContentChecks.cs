/*
 * Builds one ContentIndex, lets each check in ALL read it in turn, and returns the load problems
 * followed by the checks' own.
 */
namespace Homeward.Core.Checks;

/// <summary>Runs every content check and collects the problems.</summary>
public static class ContentChecks
{
    public static readonly IContentCheck[] ALL =
    {
        new TemplateCheck(), new StandPointReachCheck(), new MessageTableCheck(), new CodeReferenceCheck(), new ItemTableCheck(), new StageTableCheck(),
        new PanelCheck(),
    };

    public static List<Problem> run()
    {
        var index = new ContentIndex();
        var problems = new List<Problem>(index.loadProblems);
        // AddRange drains the lazy sequences, so checks written as iterators do their work here.
        foreach (var check in ALL) problems.AddRange(check.run(index));
        return problems;
    }
}
