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

    [Theory]
    [InlineData("messageGroup(12);", new[] { 12 }, new int[0])]
    [InlineData("private const int PEG_EMPTY_GROUP = 33;", new[] { 33 }, new int[0])]
    [InlineData("private static readonly int[] PUT_GROUPS = { 15, 17, 13 };", new[] { 15, 17, 13 }, new int[0])]
    [InlineData("private static readonly int[] DECK_ITEMS = { 197, 198 };", new int[0], new[] { 197, 198 })]
    [InlineData("messageGroup(STAND_GROUPS[_Place]);", new int[0], new int[0])]
    public void Room_sources_show_the_groups_and_items_of_their_tables(string line, int[] groups, int[] items)
    {
        var refs = new SourceReferences();
        refs.scan(20, "Stage20.cs", 1, line);
        Assert.Equal(groups, refs.groups.GetValueOrDefault(20)?.Select(r => r.Value).ToArray() ?? new int[0]);
        Assert.Equal(items, refs.items.GetValueOrDefault(20)?.Select(r => r.Value).ToArray() ?? new int[0]);
    }

    public static IEnumerable<object[]> Walkthroughs() =>
        Enumerable.Range(1, 50).SelectMany(WalkthroughScript.forStage).Select(s => new object[] { s.file });

    [Theory]
    [MemberData(nameof(Walkthroughs))]
    public void Every_walkthrough_ends_as_it_expects(string file)
    {
        fx.World.Shutdown();
        Homeward.Platform.World.Deactivate();
        var script = Enumerable.Range(1, 50).SelectMany(WalkthroughScript.forStage).Single(s => s.file == file);
        var report = WalkthroughPlayer.playOne(script);
        Assert.True(report.Passed, report.Line);
    }
}
