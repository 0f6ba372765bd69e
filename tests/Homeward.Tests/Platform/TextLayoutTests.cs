using Homeward.Platform;

namespace Homeward.Tests.Platform;

/// <summary>Line breaking and shrinking, measured with the machine's Japanese font.</summary>
public class TextLayoutTests
{
    private static readonly TextRasterizer? text = FontLocator.Find() is { } face ? new TextRasterizer(face) : null;

    private static TextRasterizer.Setting Set(string _Text, float _Width, float _Height = 400, float _Size = 20, float _Min = 0, bool _SingleLine = false) =>
        text!.Set(new UiText { Text = _Text, FontSize = _Size, MinFontSize = _Min, SingleLine = _SingleLine }, _Width, _Height);

    /// <summary>Ten full-width characters fit a line of 205 units at size 20; what follows shows where the break goes.</summary>
    [Theory]
    [InlineData("あいうえおかきくけこ。", "あいうえおかきくけ|こ。")]
    [InlineData("あいうえおかきくけこっと", "あいうえおかきくけ|こっと")]
    [InlineData("あいうえおかきくけこ」。", "あいうえおかきくけ|こ」。")]
    [InlineData("あいうえおかきくけ「こ」", "あいうえおかきくけ|「こ」")]
    [InlineData("あいうえおかきくけこさ\nしす", "あいうえおかきくけこ|さしす")]
    [InlineData("あいう\nえお", "あいう|えお")]
    [InlineData("aaaaaaaaaaaaaa bbbbbbbbbbbb\ncc", "aaaaaaaaaaaaaa|bbbbbbbbbbbb cc")]
    public void Japanese_keeps_its_line_breaking_rules_and_never_breaks_twice_in_a_row(string _Text, string _Lines)
    {
        if (text == null) return;
        Assert.Equal(_Lines, string.Join("|", Set(_Text, 205).Lines));
    }

    [Fact]
    public void A_one_line_label_shrinks_to_fit_down_to_its_floor_and_then_ends_in_an_ellipsis()
    {
        if (text == null) return;
        var fits = Set("Paper from the post", 180, 40, 24, 14, true);
        Assert.InRange(fits.FontSize, 14, 23.9f);
        Assert.Equal(new[] { "Paper from the post" }, fits.Lines);
        Assert.False(fits.Cut);

        var cut = Set("A very long name that no small slot can ever hold", 180, 40, 24, 14, true);
        Assert.Equal(14, cut.FontSize, 2);
        Assert.True(cut.Cut);
        Assert.EndsWith("…", cut.Lines.Single());

        var fixedSize = Set("Paper from the post", 180, 40, 24, 0, true);
        Assert.Equal(24, fixedSize.FontSize);
    }
}
