/*
 * Clears room 1 on three screen sizes and checks that the result's comment text stays between the
 * stage name above it and the medium rectangle below it.
 */
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Tests.Support;

namespace Homeward.Tests.Pops;

/// <summary>The result's comment keeps clear of the medium rectangle, whose size is fixed in device points.</summary>
public class ResultCommentTests
{
    [Theory]
    [InlineData(640, 1120)]
    [InlineData(320, 560)]
    [InlineData(240, 420)]
    public void The_comment_lies_between_the_stage_name_and_the_medium_rectangle(int _Width, int _Height)
    {
        using var fx = new Fixture(_Width, _Height);
        try
        {
            var room = Room.Open(fx, 1);
            room.Do("advance");
            GameManager.instance.clearFlg = true;
            room.Scene.stageClear();
            fx.Seconds(3f);
            var comment = room.Scene.resultPop.stageCommentText;
            var canvas = Canvas.Of(comment.GameObject)!;
            // Dpi / 160 turns device points into pixels and the canvas scale turns those into
            // canvas units; half the height gives the top edge, as positions count from the
            // centre. At 320 dpi and scale 2 this is 250 * 2 / 2 / 2 = 125.
            var mediumTop = 250 * fx.Device.Dpi / 160f / canvas.Scale / 2f;
            var bottom = comment.Transform.LocalPosition.Y - comment.Transform.Size.Y / 2f;
            var top = comment.Transform.LocalPosition.Y + comment.Transform.Size.Y / 2f;
            Assert.True(bottom >= mediumTop, $"the comment reaches down to {bottom:F0}, the rectangle up to {mediumTop:F0}");
            Assert.True(top <= ResultPop.COMMENT_TOP + 0.5f);
            Assert.True(comment.MinFontSize > 0, "the comment shrinks to its space");
        }
        finally
        {
            fx.EndRun();
        }
    }
}
