namespace Homeward.Core.Checks;

/// <summary>Runs every content check and collects the problems; a check that breaks is itself one problem, never a stack trace.</summary>
public static class ContentChecks
{
    public static readonly IContentCheck[] ALL =
    {
        new TemplateCheck(), new StandPointReachCheck(), new MessageTableCheck(), new CodeReferenceCheck(), new ItemTableCheck(), new StageTableCheck(),
        new PanelCheck(), new AssetCheck(), new TextFilesCheck(),
    };

    public static List<Problem> run()
    {
        ContentIndex index;
        try
        {
            index = new ContentIndex();
        }
        catch (Exception e)
        {
            return new List<Problem> { broke("reading the content", e) };
        }
        var problems = new List<Problem>(index.loadProblems);
        foreach (var check in ALL)
        {
            try
            {
                problems.AddRange(check.run(index).ToList());
            }
            catch (Exception e)
            {
                problems.Add(broke(check.GetType().Name, e));
            }
        }
        return problems;
    }

    private static Problem broke(string what, Exception e) => new("content", -1, -1, $"{what} stopped on {e.GetType().Name}: {e.Message}");
}
