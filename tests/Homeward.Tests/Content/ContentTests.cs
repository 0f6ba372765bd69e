/*
 * Runs the content check over the shipped content and plays each walkthrough script of stages 1 to
 * 50 as its own test case, named by its file, so a failure shows which script broke and the
 * player's report line.
 */
using Homeward.Core.Checks;
using Homeward.Core.Walkthroughs;
using Homeward.Tests.Support;

namespace Homeward.Tests.Content;

/// <summary>The shipped content holds together, and every room's walkthrough ends the way it says.</summary>
public class ContentTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void The_content_check_finds_nothing() =>
        Assert.Empty(ContentChecks.run().Select(p => p.ToString()));

    public static IEnumerable<object[]> Walkthroughs() =>
        Enumerable.Range(1, 50).SelectMany(WalkthroughScript.forStage).Select(s => new object[] { s.file });

    [Theory]
    [MemberData(nameof(Walkthroughs))]
    public void Every_walkthrough_ends_as_it_expects(string file)
    {
        // The fixture's world is shut down and deactivated before the player runs its script.
        fx.World.Shutdown();
        Homeward.Platform.World.Deactivate();
        // Single also throws when two scripts share a file name.
        var script = Enumerable.Range(1, 50).SelectMany(WalkthroughScript.forStage).Single(s => s.file == file);
        var report = WalkthroughPlayer.playOne(script);
        Assert.True(report.Passed, report.Line);
    }
}
