namespace Homeward.Core.Checks;

/// <summary>Runs every content check and collects the problems.</summary>
public static class ContentChecks
{
    public static readonly IContentCheck[] ALL =
    {
        new TemplateCheck(), new StandPointReachCheck(), new MessageTableCheck(), new CodeReferenceCheck(), new ItemTableCheck(), new StageTableCheck(),
        new PanelCheck(), new HandsFullGroupCheck(), new GiveThroughHelperCheck(), new LookReferenceCheck(), new FigureSpacingCheck(),
    };

    /// <summary>Findings worth a look that are not errors: silent taps, art the rooms share.</summary>
    public static readonly IContentCheck[] NOTES = { new SilentTapNote(), new SharedArtNote() };

    public static List<Problem> run()
    {
        var index = new ContentIndex();
        var problems = new List<Problem>(index.loadProblems);
        foreach (var check in ALL) problems.AddRange(check.run(index));
        return problems;
    }

    public static List<Problem> notes()
    {
        var index = new ContentIndex();
        return NOTES.SelectMany(n => n.run(index)).ToList();
    }
}
