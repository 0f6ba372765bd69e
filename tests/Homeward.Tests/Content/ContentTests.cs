/*
 * Runs the content checks over the shipped content, plays the walkthrough scripts of rooms 1 to 50
 * as separate cases, and tries the source reference scan on a small made-up text.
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

    /// <summary>
    /// A room may have several scripts, so each case carries a file name rather than a room number.
    /// </summary>
    public static IEnumerable<object[]> Walkthroughs() =>
        Enumerable.Range(1, 50).SelectMany(WalkthroughScript.forStage).Select(s => new object[] { s.file });

    [Theory]
    [MemberData(nameof(Walkthroughs))]
    public void Every_walkthrough_ends_as_it_expects(string file)
    {
        // The fixture's world is shut down and deactivated before the player runs the script.
        fx.World.Shutdown();
        Homeward.Platform.World.Deactivate();
        var script = Enumerable.Range(1, 50).SelectMany(WalkthroughScript.forStage).Single(s => s.file == file);
        var report = WalkthroughPlayer.playOne(script);
        Assert.True(report.Passed, report.Line);
    }

    [Fact]
    public void The_source_check_sees_groups_that_are_not_plain_numbers()
    {
        var refs = SourceReferences.ofText(7, string.Join("\n",
            "if (giveItem(140, 12)) flag = 1;",
            "messageGroup(open ? 17 : 15);",
            "private static readonly int[] LOOK_GROUPS = { 4, 6 };",
            "public const int TAKE_GROUP = 20;",
            "messageGroup(3);"));
        // In giveItem(140, 12) the 140 counts as an item and the 12 as a group; both branches of
        // the conditional, 17 and 15, are found too.
        Assert.Equal(new[] { 3, 4, 6, 12, 15, 17, 20 }, refs.groups[7].Select(r => r.Value).Order().ToArray());
        Assert.Equal(new[] { 140 }, refs.items[7].Select(r => r.Value).ToArray());
    }
}
