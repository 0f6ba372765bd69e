using Homeward.Platform;
using Homeward.Tests.Support;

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

    private static IEnumerable<string[]> Rows(string _Table) =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "Text", _Table + ".tsv")).Skip(1).Select(l => l.Split('\t'));

    /// <summary>
    /// Every stage button line and item slot in both languages, set as the screens set them: each fits
    /// without an ellipsis, at the floor at worst (the sizes are those of the stage select and the footer).
    /// </summary>
    [Fact]
    public void Every_stage_name_and_item_name_fits_its_label_in_both_languages()
    {
        if (text == null) return;
        var cut = new List<string>();
        foreach (var row in Rows("stageData").Where(r => r.Length > 6 && int.TryParse(r[0], out _)))
            foreach (var name in new[] { row[1], row[6] }.Where(n => n.Length > 0))
            {
                var line = $"Stage {row[0]}" + (row[0].Length > 1 ? "\u3000" : "\u3000\u3000") + name;
                if (Set(line, 330, 110, 24, 15, true).Cut) cut.Add(line);
            }
        foreach (var row in Rows("itemData").Where(r => r.Length > 10 && r[1] != "（未定）"))
            foreach (var name in new[] { row[1], row[10] }.Where(n => n.Length > 0))
                if (text.Set(new UiText { Text = name, FontSize = 22, MinFontSize = 14, LineSpacing = 1.15f }, 176, 62).Cut) cut.Add(name);
        Assert.Empty(cut);
    }

    /// <summary>Every dialogue line of every room, in both languages, set as the message frame sets it: two lines at most, nothing cut.</summary>
    [Fact]
    public void Every_dialogue_line_fits_the_frame()
    {
        if (text == null) return;
        var dir = Path.Combine(AppContext.BaseDirectory, "content", "Text");
        var over = new List<string>();
        foreach (var file in Directory.GetFiles(dir, "stage*MessageData.tsv"))
            foreach (var row in File.ReadAllLines(file).Skip(1).Select(l => l.Split('\t')))
                foreach (var column in new[] { 3, 6 }.Where(c => c < row.Length && row[c].Length > 0))
                {
                    var set = text.Set(new UiText { Text = row[column].Replace("\\n", "\n"), FontSize = 27, LineSpacing = 1.45f, MinFontSize = 24, PreferWholeLines = true }, 560, 112);
                    if (set.Cut || set.Lines.Count > 2) over.Add($"{Path.GetFileName(file)} row {row[0]}: {string.Join(" / ", set.Lines)}");
                }
        Assert.Empty(over);
    }
    /// <summary>
    /// Every room's hint and answer in both languages, set in the hint pop's own labels: each stays within
    /// the lines its label holds, nothing cut.
    /// </summary>
    [Fact]
    public void Every_hint_and_answer_fits_the_hint_pop()
    {
        if (text == null) return;
        using var fx = new Fixture();
        var pop = Homeward.Pops.HintPop.build(new GameObject("root"));
        var labels = new[] { ("hint", 4, pop.hintText2), ("answer", 5, pop.answerText2), ("hintEn", 7, pop.hintText2), ("answerEn", 8, pop.answerText2) };
        var over = new List<string>();
        foreach (var row in Rows("stageData").Where(r => r.Length > 8 && int.TryParse(r[0], out _)))
            foreach (var (column, index, label) in labels.Where(l => row[l.Item2].Length > 0))
            {
                var size = label.GameObject.Transform.Size;
                var holds = (int)((size.Y + 0.5f) / (label.FontSize * label.LineSpacing));
                label.Text = row[index].Replace("\\n", "\n");
                var set = text.Set(label, size.X, size.Y);
                if (set.Cut || set.Lines.Count > holds) over.Add($"stage {row[0]} {column}: {set.Lines.Count} lines, {holds} fit: {string.Join(" / ", set.Lines)}");
            }
        Assert.True(over.Count == 0, string.Join("\n", over));
    }
}
