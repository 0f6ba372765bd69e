/*
 * Reads the itemData table and yields its bad cells as problems, lazily, while the caller
 * enumerates. Row n is item n, so a cell that names another item is tested against the row count.
 * A row too short for its last English column is reported once and skipped, which keeps the later
 * cell reads in range.
 */
using System.Globalization;

namespace Homeward.Core.Checks;

/// <summary>Item rows have every column in both languages; transforms and combinations name items that exist.</summary>
public sealed class ItemTableCheck : IContentCheck
{
    public const int ENGLISH_FIRST_COLUMN = 10;

    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        var items = _Index["itemData"];
        if (items == null) yield break;
        var file = ContentIndex.tablePath("itemData");
        for (var r = 1; r < items.Count; r++)
        {
            var row = items[r];
            // Columns 0 to 15 are read below, so a row needs at least 16 cells.
            if (row.Length < ENGLISH_FIRST_COLUMN + 6)
            {
                yield return Problem.cell(items, file, r, row.Length, $"an item row needs 10 columns and 6 English ones, this one has {row.Length}");
                continue;
            }
            // Column c pairs with column 10 + c - 1, so 3 goes with 12. The English cell is tested
            // only when its partner is filled.
            for (var c = 1; c <= 6; c++)
                if (row[c].Trim().Length == 0) yield return Problem.cell(items, file, r, c, "empty cell");
                else if (row[ENGLISH_FIRST_COLUMN + c - 1].Trim().Length == 0) yield return Problem.cell(items, file, r, ENGLISH_FIRST_COLUMN + c - 1, "the English text is missing");
            // In a table of 40 rows, 1 to 39 pass; text that is not a whole number is passed over.
            if (int.TryParse(row[7], NumberStyles.Integer, CultureInfo.InvariantCulture, out var next) && (next < 1 || next >= items.Count))
                yield return Problem.cell(items, file, r, 7, $"turns into item {next}, which has no row");
            var partners = list(row[8]);
            var results = list(row[9]);
            if (partners.Count != results.Count) yield return Problem.cell(items, file, r, 9, "columns 8 and 9 must list the same number of items");
            foreach (var (column, list) in new[] { (8, partners), (9, results) })
                foreach (var part in list)
                    if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) yield return Problem.cell(items, file, r, column, $"'{part}' is not an item number");
                    else if (n < 1 || n >= items.Count) yield return Problem.cell(items, file, r, column, $"item {n} has no row");
        }
    }

    /// <summary>
    /// An empty cell gives an empty list, and "3, 5," gives 3 and 5.
    /// </summary>
    private static List<string> list(string cell) => cell.Replace(" ", "").Split(',').Where(p => p.Length > 0).ToList();
}
