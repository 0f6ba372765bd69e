namespace Homeward.Core.Checks;

/// <summary>Runs every content check and collects the problems; a check that breaks is itself one problem, never a stack trace.</summary>
public static class ContentChecks
{
    public static readonly IContentCheck[] ALL =
    {
        new TemplateCheck(), new StandPointReachCheck(), new MessageTableCheck(), new CodeReferenceCheck(), new ItemTableCheck(), new StageTableCheck(),
        new PanelCheck(), new HandsFullGroupCheck(), new GiveThroughHelperCheck(), new LookReferenceCheck(), new FigureSpacingCheck(),
        new AssetCheck(), new TextFilesCheck(),
    };

    /// <summary>Findings worth a look that are not errors: silent taps, art the rooms share.</summary>
    public static readonly IContentCheck[] NOTES = { new SilentTapNote(), new SharedArtNote() };

    public static List<Problem> run() => run(ALL, withLoadProblems: true);

    public static List<Problem> notes() => run(NOTES, withLoadProblems: false);

    private static List<Problem> run(IContentCheck[] checks, bool withLoadProblems)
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
        var problems = withLoadProblems ? new List<Problem>(index.loadProblems) : new List<Problem>();
        foreach (var check in checks)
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
