/*
 * Draws a titled grid of captioned pictures and saves it as a PNG, replacing the output file if it
 * exists. All pictures are decoded first, because the largest width and height among them set the
 * size of every cell and so of the whole sheet.
 */
using SkiaSharp;

namespace Homeward.Core.Commands;

/// <summary>Lays pictures out in a grid with a caption under each and a title above, and writes a PNG.</summary>
public static class ContactSheet
{
    public sealed record Cell(string File, string Caption);

    public const int COLUMNS = 4;
    private const int GAP = 12;
    private const int CAPTION = 34;
    private const int TITLE = 44;

    public static void write(string _Output, string _Title, IReadOnlyList<Cell> _Cells)
    {
        // A file that is missing or cannot be decoded keeps its place with a null bitmap, so its
        // caption still appears under an empty cell.
        var pictures = _Cells.Select(c => (cell: c, bitmap: File.Exists(c.File) ? SKBitmap.Decode(c.File) : null)).ToList();
        var w = pictures.Select(p => p.bitmap?.Width ?? 0).DefaultIfEmpty(0).Max();
        var h = pictures.Select(p => p.bitmap?.Height ?? 0).DefaultIfEmpty(0).Max();
        // At least one column, so an empty list does not divide by zero below.
        var columns = Math.Max(1, Math.Min(COLUMNS, pictures.Count));
        // Rounds up: 9 pictures in 4 columns give (9 + 3) / 4 = 3 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        var info = new SKImageInfo(GAP + columns * (w + GAP), TITLE + rows * (h + CAPTION + GAP));
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x26, 0x30, 0x59));
        using var font = new SKFont(SKTypeface.Default, 15);
        using var titleFont = new SKFont(SKTypeface.Default, 22);
        using var ink = new SKPaint { Color = new SKColor(0xFC, 0xF3, 0xDF), IsAntialias = true };
        canvas.DrawText(_Title, GAP, TITLE - 14, SKTextAlign.Left, titleFont, ink);
        for (var i = 0; i < pictures.Count; i++)
        {
            var x = GAP + i % columns * (w + GAP);
            // Cells fill row by row: index 5 in 4 columns lands in column 1, row 1.
            var y = TITLE + i / columns * (h + CAPTION + GAP);
            if (pictures[i].bitmap is { } bitmap)
            {
                using var picture = SKImage.FromBitmap(bitmap);
                canvas.DrawImage(picture, x, y, new SKSamplingOptions(SKFilterMode.Linear));
            }
            // Each pass swaps the last four characters for an ellipsis, a net loss of three, and
            // takes the previous ellipsis with it.
            var caption = pictures[i].cell.Caption;
            while (caption.Length > 4 && font.MeasureText(caption) > w) caption = caption[..^4] + "…";
            canvas.DrawText(caption, x, y + h + 22, SKTextAlign.Left, font, ink);
            pictures[i].bitmap?.Dispose();
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(_Output)!);
        using var stream = File.Create(_Output);
        data.SaveTo(stream);
    }
}
