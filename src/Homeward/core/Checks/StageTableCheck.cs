/*
 * Cross-checks the stage table against the room templates and the result comment table, yielding
 * one located problem per fault. Table rows are indexed by stage number, so a template's key leads
 * straight to its row. For each built room the row's width is tested first, because the cell
 * checks index up to column 8. Start positions are then converted to room pixels and tested with
 * FloorGeometry from the template. The check is a lazy iterator, so nothing is examined until the
 * caller enumerates the result.
 */
using System.Globalization;
using System.Numerics;
using Homeward.Progress;

namespace Homeward.Core.Checks;

/// <summary>
/// The stage table has a row per stage; built rooms have start positions on their floor, and a hint and an
/// answer in both languages; the comment table has the clear and failure rows.
/// </summary>
public sealed class StageTableCheck : IContentCheck
{
    /// <summary>
    /// Columns 6, 7 and 8 hold the English name, hint and answer, matching columns 1, 4 and 5.
    /// </summary>
    public const int ENGLISH_FIRST_COLUMN = 6;

    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        var stages = _Index["stageData"];
        var file = ContentIndex.tablePath("stageData");
        if (stages != null)
        {
            // Row 0 is not a stage, so 50 stages need 51 rows; a count equal to STAGE_NUM is
            // already one short.
            if (stages.Count <= GameManager.STAGE_NUM) yield return Problem.cell(stages, file, stages.Count, -1, $"the table needs a row for each of the {GameManager.STAGE_NUM} stages");
            foreach (var (stage, template) in _Index.templates)
            {
                if (stage >= stages.Count) continue;
                var row = stages[stage];
                if (row.Length < ENGLISH_FIRST_COLUMN + 3)
                {
                    yield return Problem.cell(stages, file, stage, row.Length, "a built room needs name, positions, hint and answer, and their English (name, hint, answer)");
                    continue;
                }
                var floor = FloorGeometry.of(template);
                var room = new Homeward.Stages.RoomSpace(template.size[0], template.size[1]);
                for (var c = 2; c <= 3; c++)
                {
                    // Each start position is judged on its own: a malformed one is reported and
                    // the loop goes on to the other.
                    var xy = row[c].Split(',');
                    if (xy.Length != 2 || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                    {
                        yield return Problem.cell(stages, file, stage, c, $"'{row[c]}' is not a position x,y");
                        continue;
                    }
                    // the table gives map units; the floor is in room pixels
                    var pixel = new Vector2(x * 100 + room.Width * 0.5f, room.Height * 0.5f - y * 100);
                    // In a 640 by 960 room, "1,2" becomes (100 + 320, 480 - 200) = (420, 280): the
                    // table's origin is the room's centre with y upwards, while pixels count down
                    // from the top.
                    if (!floor.walkable(pixel)) yield return Problem.cell(stages, file, stage, c, $"start position {row[c]} is not on the walkable floor");
                }
                foreach (var c in new[] { 1, 4, 5 })
                    if (row[c].Trim().Length == 0) yield return Problem.cell(stages, file, stage, c, "empty cell");
                foreach (var c in new[] { ENGLISH_FIRST_COLUMN, ENGLISH_FIRST_COLUMN + 1, ENGLISH_FIRST_COLUMN + 2 })
                    if (row[c].Trim().Length == 0) yield return Problem.cell(stages, file, stage, c, "the English text is missing");
            }
        }
        // The rows required below are 1 to 5 and 11 to 13, since the second argument of Range is a
        // count.
        var comments = _Index["stageCommentData"];
        if (comments == null) yield break;
        foreach (var r in Enumerable.Range(1, 5).Concat(Enumerable.Range(11, 3)))
            if (r >= comments.Count || comments[r].Length < 3 || comments[r][1].Trim().Length == 0 || comments[r][2].Trim().Length == 0)
                yield return Problem.cell(comments, ContentIndex.tablePath("stageCommentData"), r, 1, "a result comment and its English are needed here");
    }
}
