using System.Globalization;
using System.Numerics;

namespace Homeward.Core.Checks;

/// <summary>
/// The mother stands where the daughter never has to stand just behind her: no stand point and not the
/// daughter's start lies within the mother's width and height behind her feet (the daughter would read as
/// standing on her head, her name plate over the mother's face).
/// </summary>
public sealed class FigureSpacingCheck : IContentCheck
{
    /// <summary>Room pixels: half the width of the mother, her height, and how far in front still meets her feet.</summary>
    public const float HALF_WIDTH = 55f, HEIGHT = 200f, IN_FRONT = 40f;

    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        var stages = _Index["stageData"];
        if (stages == null) yield break;
        var file = ContentIndex.tablePath("stageData");
        foreach (var (stage, template) in _Index.templates)
        {
            if (stage >= stages.Count || stages[stage].Length < 4) continue;
            var room = new Homeward.Stages.RoomSpace(template.size[0], template.size[1]);
            if (pixel(stages[stage][2], room) is not { } mother) continue;
            var points = template.objects.SelectMany((o, i) => o.stand.Select((p, k) => ($"object {i} '{o.name}' stand point {k}", new Vector2(p[0], p[1]))));
            if (pixel(stages[stage][3], room) is { } daughter) points = points.Append(("the daughter's start", daughter));
            foreach (var (what, p) in points)
            {
                var behind = mother.Y - p.Y;
                if (MathF.Abs(p.X - mother.X) < HALF_WIDTH && behind > -IN_FRONT && behind < HEIGHT)
                    yield return new Problem(file, stage, 2, $"the mother's start is just in front of {what} ({p.X}, {p.Y}): the daughter would stand on her");
            }
        }
    }

    private static Vector2? pixel(string cell, Homeward.Stages.RoomSpace room)
    {
        var xy = cell.Split(',');
        if (xy.Length != 2 || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)) return null;
        return new Vector2(x * 100 + room.Width * 0.5f, room.Height * 0.5f - y * 100);
    }
}
