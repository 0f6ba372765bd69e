using System.Diagnostics;
using System.Numerics;

namespace Homeward.Platform.Navigation;

/// <summary>Timings of the navigation mesh in a screen-sized room, measured in a world of its own.</summary>
public static class NavMeshBenchmark
{
    /// <summary>
    /// Median milliseconds of one <see cref="NavMeshSurface.BuildNavMesh"/> in a room with the given number of
    /// obstacles, one of which moves before every sample so that each rebuild sees new geometry.
    /// </summary>
    public static double MedianRebuildMilliseconds(int obstacles = 50, int samples = 2000) =>
        InRoom(obstacles, (surface, boxes) => Median(samples, i =>
        {
            Nudge(boxes, i);
            var start = Stopwatch.GetTimestamp();
            surface.BuildNavMesh();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }));

    /// <summary>
    /// Median milliseconds of a path query across the room right after the geometry changed (nothing cached),
    /// rebuild included (infinite if the way across is not found), with the bytes allocated by such a first
    /// path and by a query that follows it on the same geometry.
    /// </summary>
    public static (double Milliseconds, long FirstBytes, long LaterBytes) FirstPath(int obstacles = 50, int samples = 200)
    {
        var from = new Vector2(-2.9f, -4.48f);
        var to = new Vector2(2.9f, 4.48f);
        long first = 0, later = 0;
        var ms = InRoom(obstacles, (surface, boxes) =>
        {
            var path = new List<Vector2>();
            var median = Median(samples, i =>
            {
                Nudge(boxes, i);
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                surface.BuildNavMesh();
                var found = surface.TryFindPath(from, to, path);
                var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                first += GC.GetAllocatedBytesForCurrentThread() - bytes;
                return found ? elapsed : double.PositiveInfinity;
            });
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < samples; i++) surface.TryFindPath(i % 2 == 0 ? to : from, i % 2 == 0 ? from : to, path);
            later = GC.GetAllocatedBytesForCurrentThread() - before;
            return median;
        });
        return (ms, first / samples, later / samples);
    }

    private static double InRoom(int obstacles, Func<NavMeshSurface, List<GameObject>, double> measure)
    {
        var previous = World.HasCurrent ? World.Current : null;
        var world = new World(new HeadlessDevice()).Activate();
        try
        {
            var map = new GameObject("bench-map");
            var surface = map.AddComponent<NavMeshSurface>();
            surface.AddOutline(new(-3.2f, -5.6f), new(3.2f, -5.6f), new(3.2f, 5.6f), new(-3.2f, 5.6f));
            var random = new Random(7);
            var boxes = new List<GameObject>();
            var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(obstacles / 2f)));
            var rows = Math.Max(1, (obstacles + columns - 1) / columns);
            for (var i = 0; i < obstacles; i++)
            {
                var box = new GameObject("bench-box", map);
                var x = -3.2f + 6.4f * (i % columns + 0.5f) / columns;
                var y = -5.6f + 11.2f * (i / columns + 0.5f) / rows;
                box.Transform.LocalPosition = new Vector3(x + (float)(random.NextDouble() - 0.5) * 0.3f, y, 0);
                var o = box.AddComponent<NavMeshObstacle>();
                o.Size = new Vector2(0.2f + (float)random.NextDouble() * 0.4f, 0.15f + (float)random.NextDouble() * 0.3f);
                boxes.Add(box);
            }
            // long enough for the JIT to settle on optimised code
            var path = new List<Vector2>();
            var warm = Stopwatch.StartNew();
            for (var i = 0; i < 200 || warm.ElapsedMilliseconds < 500; i++)
            {
                Nudge(boxes, i);
                surface.BuildNavMesh();
                if (i % 50 == 0) surface.TryFindPath(new Vector2(-2.9f, -4.48f), new Vector2(2.9f, 4.48f), path);
            }
            return measure(surface, boxes);
        }
        finally
        {
            world.Shutdown();
            if (previous != null) previous.Activate();
            else World.Deactivate();
        }
    }

    private static void Nudge(List<GameObject> boxes, int i)
    {
        if (boxes.Count == 0) return;
        // each box goes one way on one round and back on the next, so the geometry never drifts
        var t = boxes[i % boxes.Count].Transform;
        t.LocalPosition += new Vector3((i / boxes.Count & 1) == 0 ? 0.001f : -0.001f, 0, 0);
    }

    private static double Median(int samples, Func<int, double> sample)
    {
        var times = new double[Math.Max(1, samples)];
        for (var i = 0; i < times.Length; i++) times[i] = sample(i);
        Array.Sort(times);
        return times[times.Length / 2];
    }
}
