namespace Homeward.Platform;

public enum TextAlignment { TopLeft, TopCenter, TopRight, MiddleLeft, MiddleCenter, MiddleRight, BottomLeft, BottomCenter, BottomRight }

/// <summary>
/// A text label laid out inside its element's rectangle. <c>&lt;b&gt;…&lt;/b&gt;</c> marks bold runs; lines wrap at
/// the rectangle's width (between words in Latin text, between Japanese characters where the language allows).
/// </summary>
public sealed class UiText : UiGraphic
{
    public string Text { get; set; } = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.3f;

    public bool Bold { get; set; }

    /// <summary>
    /// Above 0, the label shrinks down to this size (canvas units) until it fits its rectangle; what still
    /// does not fit at this size ends in an ellipsis. At 0 the size is fixed.
    /// </summary>
    public float MinFontSize { get; set; }

    /// <summary>
    /// With <see cref="MinFontSize"/>: the label would rather be a little smaller than wrap a written line
    /// (a dialogue line a few characters too long keeps its words together).
    /// </summary>
    public bool PreferWholeLines { get; set; }

    /// <summary>The label never wraps: written line breaks aside, it stays on one line (with <see cref="MinFontSize"/>, shrinking).</summary>
    public bool SingleLine { get; set; }

    /// <summary>Number of characters shown (markup not counted); −1 shows all. The typewriter drives it.</summary>
    public int VisibleCharacters { get; set; } = -1;

    public UiText() => RaycastTarget = false;

    /// <summary>Number of visible characters in the text, markup excluded.</summary>
    public int CharacterCount => TextMarkup.Parse(Text).Sum(r => r.Text.Length);
}

/// <summary>A run of text with one weight.</summary>
public readonly record struct TextRun(string Text, bool Bold);

/// <summary>Reads the small markup of labels: &lt;b&gt; and &lt;/b&gt;; anything else is literal text.</summary>
public static class TextMarkup
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var bold = false;
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            var open = string.CompareOrdinal(text, i, "<b>", 0, 3) == 0;
            var close = !open && string.CompareOrdinal(text, i, "</b>", 0, 4) == 0;
            if (open || close)
            {
                if (i > start) runs.Add(new TextRun(text[start..i], bold));
                bold = open;
                i += open ? 3 : 4;
                start = i;
                continue;
            }
            i++;
        }
        if (start < text.Length) runs.Add(new TextRun(text[start..], bold));
        return runs;
    }
}
