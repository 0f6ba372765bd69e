/*
 * Checks the layout of scrolling lists, from empty ones to lists longer than the view. List builds
 * a view with a content object, a template row and a builder for the real rows; the scroll then
 * lays itself out during a frame or when create is called. Positions are measured from the centre
 * of the content, so the first row sits at half the content's size minus half a row.
 */
using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Tests.Support;

namespace Homeward.Tests.Scenes;

public class ScrollListTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose() => fx.Dispose();

    private sealed class Row : ScrollNode
    {
        /// <summary>
        /// Counts the calls so that the test can tell one init per row from none or several.
        /// </summary>
        public int initCount;
        public override void init() => initCount++;

        public static Row build(GameObject _Parent)
        {
            var obj = new GameObject("Row", _Parent);
            obj.Transform.Size = new Vector2(100, 40);
            return obj.AddComponent<Row>();
        }
    }

    /// <summary>A view of 300 × 200 with its content and a template row of 100 × 40.</summary>
    private static Scroll List(bool horizontal, bool vertical, int rows)
    {
        var view = new GameObject("View");
        view.AddComponent<Canvas>();
        view.Transform.Size = new Vector2(300, 200);
        var rect = view.AddComponent<ScrollRect>();
        rect.horizontal = horizontal;
        rect.vertical = vertical;
        rect.content = new GameObject("Content", view);
        var scroll = view.AddComponent<Scroll>();
        scroll.scrollNodeBase = Row.build(rect.content);
        // The scale differs from 1 to show that built rows take it over from the template. Spacing
        // ignores it: rows still stand 100 or 40 apart.
        scroll.scrollNodeBase.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        scroll.scrollNodeBuilder = Row.build;
        scroll._range = rows;
        return scroll;
    }

    private static Vector2 ContentSize(Scroll s) => s.scrollRect.content!.Transform.Size;
    private static Vector3 ContentPosition(Scroll s) => s.scrollRect.content!.Transform.LocalPosition;

    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 3)]
    [InlineData(true, false, 2)]
    public void Short_lists_fill_a_content_area_the_size_of_the_view_from_its_start(bool horizontal, bool vertical, int rows)
    {
        var scroll = List(horizontal, vertical, rows);
        fx.Frames();
        Assert.False(scroll.scrollNodeBase!.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(300, 200), ContentSize(scroll));
        Assert.Equal(Vector3.Zero, ContentPosition(scroll));
        Assert.Equal(rows, scroll.scrollNodes.Count);
        for (var i = 0; i < rows; i++)
        {
            var node = (Row)scroll.scrollNodes[i];
            Assert.Equal(i, node.index);
            Assert.Equal(1, node.initCount);
            Assert.Equal(new Vector3(0.5f, 0.5f, 1), node.Transform.LocalScale);
            // In a column the centres lie at 80, 40 and 0; in a row at -100 and 0.
            var expected = horizontal ? new Vector3(-150 + 100 * i + 50, 0, 0) : new Vector3(0, 100 - 40 * i - 20, 0);
            Assert.Equal(expected, node.Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_long_list_starts_at_the_top_and_a_rebuild_without_topFlg_keeps_the_scroll()
    {
        var scroll = List(false, true, 20);
        scroll.create();
        // Twenty rows of 40 make 800. Showing the top of that in a view of 200 moves the content
        // by -(800 - 200) / 2 = -300, and the first row sits at 400 - 20 = 380.
        Assert.Equal(new Vector2(300, 800), ContentSize(scroll));
        Assert.Equal(new Vector3(0, -300, 0), ContentPosition(scroll));
        Assert.Equal(new Vector3(0, 380, 0), scroll.scrollNodes[0].Transform.LocalPosition);

        var content = scroll.scrollRect.content!;
        content.Transform.LocalPosition = new Vector3(0, 120, 0);
        var old = scroll.scrollNodes.ToList();
        scroll.resetScrollNode(25, false);
        fx.Frames();
        Assert.Equal(new Vector3(0, 120, 0), ContentPosition(scroll));
        Assert.Equal(25, scroll.range);
        Assert.All(old, n => Assert.True(n.GameObject.IsDestroyed));
        // The template is also a child of the content but inactive, so only the new rows are
        // counted.
        Assert.Equal(25, content.Children.Count(c => c.ActiveSelf));

        scroll.resetScrollNode(25, true);
        // With 25 rows the content is 1000 high, so the top is at -(1000 - 200) / 2 = -400.
        Assert.Equal(new Vector3(0, -400, 0), ContentPosition(scroll));
    }
}
