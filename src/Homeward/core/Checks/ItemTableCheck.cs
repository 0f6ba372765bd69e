/*
 * Walks the item rows after the header and tests their texts, then the item numbers they name. A
 * row that is too short is reported once and skipped, because the later tests index its cells
 * directly. Item numbers are row numbers, so a valid one lies between 1 and Count - 1.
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
            if (row.Length < ENGLISH_FIRST_COLUMN + 6)
            {
                yield return new Problem(file, r, row.Length, $"an item row needs 10 columns and 6 English ones, this one has {row.Length}");
                continue;
            }
            // Columns 1 to 6 pair with English columns 10 to 15; the English cell is tested only
            // when its partner is filled.
            for (var c = 1; c <= 6; c++)
                if (row[c].Trim().Length == 0) yield return new Problem(file, r, c, "empty cell");
                else if (row[ENGLISH_FIRST_COLUMN + c - 1].Trim().Length == 0) yield return new Problem(file, r, ENGLISH_FIRST_COLUMN + c - 1, "the English text is missing");
            // A cell that isn't a number passes as no transform.
            if (int.TryParse(row[7], NumberStyles.Integer, CultureInfo.InvariantCulture, out var next) && (next < 1 || next >= items.Count))
                yield return new Problem(file, r, 7, $"turns into item {next}, which has no row");
            var partners = list(row[8]);
            var results = list(row[9]);
            if (partners.Count != results.Count) yield return new Problem(file, r, 9, "columns 8 and 9 must list the same number of items");
            foreach (var n in partners.Concat(results).Where(n => n < 1 || n >= items.Count))
                yield return new Problem(file, r, 8, $"item {n} has no row");
        }
    }

    /// <summary>
    /// Empty parts are dropped and a part that isn't a number becomes -1, which the range test then
    /// reports: "3, x," gives 3 and -1.
    /// </summary>
    private static List<int> list(string cell) =>
        cell.Replace(" ", "").Split(',').Where(p => p.Length > 0)
            .Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : -1).ToList();
}
