using System.Numerics;
using Homeward.Platform;
using Homeward.Platform.Navigation;
using Homeward.Stages;

namespace Homeward.Core.Checks;

/// <summary>
/// Every switched-on stand point is a place the daughter can stand when the room opens: on the floor and
/// clear of every obstacle by her radius. A stand point she cannot reach exactly never counts as an arrival.
/// </summary>
public sealed class StandPointReachCheck : IContentCheck
{
    public const float DAUGHTER_RADIUS = 0.2f;

    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        if (_Index.stageBundle == null) return Array.Empty<Problem>();
        var problems = new List<Problem>();
        var previous = World.HasCurrent ? World.Current : null;
        var world = new World(new HeadlessDevice()).Activate();
        try
        {
            var art = new StageArt(_Index.stageBundle);
            foreach (var (stage, template) in _Index.templates)
            {
                var file = ContentIndex.templatePath(stage);
                StageBase built;
                try
                {
                    built = StageBuilder.build("Stage" + stage, template, art, new GameObject("Map"));
                }
                catch (ContentException)
                {
                    continue; // the template check reports what is wrong with it
                }
                var surface = built.GetComponent<NavMeshSurface>()!;
                surface.BuildNavMesh();
                startPositions(_Index, stage, surface, problems);
                for (var i = 0; i < built.objects.Count; i++)
                {
                    var points = built.standPoints(i);
                    for (var k = 0; k < points.Count; k++)
                    {
                        var (point, active) = points[k];
                        if (active && !surface.IsOnMesh(point, DAUGHTER_RADIUS))
                            problems.Add(new Problem(file, Homeward.Platform.JsonPositions.find(_Index.templateJson[stage], $"objects[{i}].stand[{k}]"),
                                $"object {i} '{template.objects[i].name}': stand point {k} cannot be reached (it must be on the floor and {DAUGHTER_RADIUS * 100:F0} px clear of obstacles and walls)"));
                    }
                }
            }
        }
        finally
        {
            world.Shutdown();
            if (previous != null) previous.Activate();
            else World.Deactivate();
        }
        return problems;
    }

    /// <summary>Mother and daughter are placed on the mesh at the start; a place off it keeps the screen covered.</summary>
    private static void startPositions(ContentIndex index, int stage, NavMeshSurface surface, List<Problem> problems)
    {
        var stages = index["stageData"];
        if (stages == null || stage >= stages.Count) return;
        for (var c = 2; c <= 3; c++)
        {
            var xy = Utility.stringToFloatList(stages.cellOr(stage, c, ""));
            if (xy.Count != 2) continue;
            if (!surface.IsOnMesh(new Vector2(xy[0], xy[1]), DAUGHTER_RADIUS))
                problems.Add(Problem.cell(stages, ContentIndex.tablePath("stageData"), stage, c, $"the start position {stages[stage][c]} is not clear walkable floor"));
        }
    }
}
