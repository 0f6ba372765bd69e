/*
 * Validates each room template against the room classes, the sprites in the stage bundle and its
 * own floor, and supplies the floor test that the stage table check also uses. Every problem is
 * tied to a JSON path, which is turned into a line and column of the template's text. No finding
 * stops the others, so one pass lists all that these tests find in a template. FloorGeometry keeps
 * outlines and holes as point arrays and answers by counting edge crossings.
 */
using System.Numerics;
using Homeward.Stages;

namespace Homeward.Core.Checks;

/// <summary>Room templates name a room class that exists, sprites that exist, and stand points on the walkable floor.</summary>
public sealed class TemplateCheck : IContentCheck
{
    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        foreach (var (stage, t) in _Index.templates)
        {
            var file = ContentIndex.templatePath(stage);
            var json = _Index.templateJson[stage];
            // The path must match the template's JSON structure, for example objects[2].stand[0],
            // because the position is looked up in the raw text and not in the parsed object.
            Problem at(string path, string message)
            {
                var (line, column) = Homeward.Platform.JsonPositions.find(json, path);
                return new Problem(file, line, column, message);
            }
            if (t.stageClass != "Stage" + stage) yield return at("stageClass", $"stageClass is '{t.stageClass}', expected 'Stage{stage}'");
            // Separate from the test above: a misnamed class that does not exist either gives two
            // problems.
            if (!StageClasses.names.Contains(t.stageClass)) yield return at("stageClass", $"no room class named '{t.stageClass}'");
            if (t.background != null && !_Index.stageArt.Contains(t.background)) yield return at("background", $"background sprite '{t.background}' is not in the stage bundle");
            var floor = FloorGeometry.of(t);
            for (var i = 0; i < t.objects.Count; i++)
            {
                var o = t.objects[i];
                foreach (var sprite in StageTemplateReader.spritesOf(o).Where(s => !_Index.stageArt.Contains(s)))
                {
                    var hint = sprite.Contains('@') ? " (a kit piece with settings: run python3 content/art/src/build.py)" : "";
                    yield return at($"objects[{i}].sprite", $"object {i} '{o.name}': sprite '{sprite}' is not in the stage bundle{hint}");
                }
                for (var k = 0; k < o.stand.Count; k++)
                    if (!floor.walkable(new Vector2(o.stand[k][0], o.stand[k][1])))
                        yield return at($"objects[{i}].stand[{k}]", $"object {i} '{o.name}': stand point {k} ({o.stand[k][0]}, {o.stand[k][1]}) is not on the walkable floor");
            }
        }
    }
}

/// <summary>The walkable floor of a template in room pixels: inside an outline and outside every hole.</summary>
public sealed class FloorGeometry(List<Vector2[]> outlines, List<Vector2[]> holes)
{
    public static FloorGeometry of(StageTemplate _Template) => new(points(_Template.floor), points(_Template.holes));

    private static List<Vector2[]> points(List<List<float[]>> polygons) => polygons.Select(p => p.Select(c => new Vector2(c[0], c[1])).ToArray()).ToList();

    /// <summary>
    /// Holes win over outlines, and a template with no outline has no walkable point at all.
    /// </summary>
    public bool walkable(Vector2 _Point) => outlines.Any(o => inside(o, _Point)) && !holes.Any(h => inside(h, _Point));

    private static bool inside(Vector2[] poly, Vector2 _Point)
    {
        var crossings = 0;
        // j trails i by one and starts at the last point, so the closing edge is included without
        // repeating the first point in the data.
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // An edge counts when it straddles the point's height and lies to its right. For a
            // square from (0,0) to (10,10), the point (5,5) crosses only the right edge, so it is
            // inside; (15,5) crosses none. A horizontal edge fails the first test, which keeps the
            // division from meeting zero.
            if ((a.Y > _Point.Y) != (b.Y > _Point.Y) && _Point.X < (b.X - a.X) * (_Point.Y - a.Y) / (b.Y - a.Y) + a.X) crossings++;
        }
        return crossings % 2 == 1;
    }
}
