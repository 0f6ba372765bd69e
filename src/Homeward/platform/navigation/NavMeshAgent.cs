using System.Numerics;

namespace Homeward.Platform.Navigation;

/// <summary>
/// Walks its object over the navigation mesh of the surface above it (or the world's active surface).
/// Positions are in the surface's local space, the map's space: for a character that is a child of the map
/// they are its <see cref="Transform.LocalPosition"/> (x, y); z is ignored and the object keeps its own.
/// The agent moves the object in its <see cref="Component.Update"/>; it never rotates it.
/// </summary>
public sealed class NavMeshAgent : Component
{
    // below this the walk would look stalled: braking ends at this speed and then the agent stands
    private const float MinimumSpeed = 0.5f;
    // after a change that leaves the way open, a better way is looked for at most this often
    private const double RecheckSeconds = 0.25;

    private readonly List<Vector2> corners = new();
    private readonly List<Vector2> candidate = new();
    private int nextCorner;
    private float speed;
    private Vector2 lastPosition;
    private int pathVersion;
    private bool pathComplete;
    private bool pending;
    private double plannedAt;
    private NavMeshSurface? surface;

    /// <summary>Top speed in world units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Acceleration and braking in world units per second squared; zero or less is instant.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Kept for callers; the agent never turns its object.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The walk ends this far (along the path) before the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Clearance the agent keeps from the floor's edges and from obstacles.</summary>
    public float Radius { get; set; } = 0.2f;

    /// <summary>Kept for callers; the agent never turns its object.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Kept for callers; the agent never turns its object.</summary>
    public bool UpdateUpAxis { get; set; } = true;

    /// <summary>While set the agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>A walk is planned and not yet finished.</summary>
    public bool HasPath { get; private set; }

    /// <summary>A destination was given before the surface had a mesh; it is planned on the next frame.</summary>
    public bool PathPending => pending;

    /// <summary>Where the walk ends (map local space): the destination, or the nearest reachable point to it.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>The destination asked for last (map local space).</summary>
    public Vector3 RequestedDestination { get; private set; }

    /// <summary>The corners of the current walk, from where it was planned to where it ends (map local space).</summary>
    public IReadOnlyList<Vector2> PathCorners => corners;

    /// <summary>The walk reaches the requested destination (false when it stops at the nearest reachable point).</summary>
    public bool IsPathComplete => HasPath && pathComplete;

    /// <summary>Distance left along the path; zero without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var s = Surface();
            var p = s != null ? ReadPosition(s) : lastPosition;
            return Remaining(p);
        }
    }

    /// <summary>Movement of the last frame in world units per second (map local space); zero when standing.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether the agent stands on the walkable part of its surface's mesh.</summary>
    public bool IsOnMesh
    {
        get
        {
            var s = Surface();
            return s != null && s.IsOnMesh(ReadPosition(s), Radius);
        }
    }

    /// <summary>
    /// Plans a walk to a point (map local space). A destination off the mesh or out of reach is replaced by the
    /// nearest reachable point. False when there is no surface or nothing walkable.
    /// </summary>
    public bool SetDestination(Vector3 destination)
    {
        RequestedDestination = destination;
        var s = Surface();
        if (s == null)
        {
            ResetPath();
            return false;
        }
        if (!s.HasMesh)
        {
            ResetPath();
            pending = true;
            return true;
        }
        return Plan(s, ReadPosition(s));
    }

    /// <summary>
    /// Puts the object at a point (map local space) when it is on the mesh, dropping any walk; otherwise, or
    /// before the surface has a mesh, returns false and changes nothing.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        var s = Surface();
        var p = new Vector2(position.X, position.Y);
        if (s == null || !s.IsOnMesh(p, Radius)) return false;
        ResetPath();
        WritePosition(s, p);
        return true;
    }

    /// <summary>Drops the current walk; the object stays where it is.</summary>
    public void ResetPath()
    {
        corners.Clear();
        HasPath = false;
        pending = false;
        speed = 0;
        Velocity = Vector3.Zero;
    }

    protected internal override void Update()
    {
        var s = Surface();
        if (s == null)
        {
            Velocity = Vector3.Zero;
            return;
        }
        s.EnsureBuilt();
        var p = ReadPosition(s);
        if (pending)
        {
            pending = false;
            Plan(s, p);
        }
        if (!HasPath)
        {
            Velocity = Vector3.Zero;
            return;
        }

        var moved = Vector2.DistanceSquared(p, lastPosition) > 1e-8f;
        if (moved || (s.Version != pathVersion && !s.IsPathClear(p, corners, nextCorner, Radius)))
        {
            // moved by someone else, or an obstacle now blocks the way
            var keepSpeed = speed;
            if (!Plan(s, p)) return;
            speed = keepSpeed;
        }
        else if (s.Version != pathVersion && World.Time.Time - plannedAt >= RecheckSeconds) TryBetterPath(s, p);

        var dt = World.Time.DeltaTime;
        if (IsStopped || dt <= 0 || Speed <= 0)
        {
            Velocity = Vector3.Zero;
            speed = 0;
            return;
        }
        Advance(s, p, dt);
    }

    private bool Plan(NavMeshSurface s, Vector2 from)
    {
        var to = new Vector2(RequestedDestination.X, RequestedDestination.Y);
        if (!s.PlanPath(from, to, Radius, corners, out pathComplete))
        {
            ResetPath();
            return false;
        }
        HasPath = true;
        pending = false;
        plannedAt = World.Time.Time;
        nextCorner = 1;
        pathVersion = s.Version;
        lastPosition = from;
        Destination = new Vector3(corners[^1], RequestedDestination.Z);
        return true;
    }

    /// <summary>Takes a new plan only when it is clearly better, so that equal ways do not flicker.</summary>
    private void TryBetterPath(NavMeshSurface s, Vector2 p)
    {
        plannedAt = World.Time.Time;
        pathVersion = s.Version;
        var to = new Vector2(RequestedDestination.X, RequestedDestination.Y);
        if (!s.PlanPath(p, to, Radius, candidate, out var complete)) return;
        var length = 0f;
        for (var i = 1; i < candidate.Count; i++) length += Vector2.Distance(candidate[i - 1], candidate[i]);
        var better = complete != pathComplete ? complete
            : complete ? length < Remaining(p) - 0.01f
            : Vector2.Distance(candidate[^1], to) < Vector2.Distance(corners[^1], to) - 0.01f;
        if (!better) return;
        corners.Clear();
        corners.AddRange(candidate);
        nextCorner = 1;
        pathComplete = complete;
        Destination = new Vector3(corners[^1], RequestedDestination.Z);
    }

    private float Remaining(Vector2 p)
    {
        var total = 0f;
        for (var i = nextCorner; i < corners.Count; i++)
        {
            total += Vector2.Distance(p, corners[i]);
            p = corners[i];
        }
        return total;
    }

    private void Advance(NavMeshSurface s, Vector2 p, float dt)
    {
        var rem = Remaining(p) - MathF.Max(0, StoppingDistance);
        var floor = MathF.Min(Speed, MinimumSpeed);
        var brake = Acceleration > 0 ? MathF.Sqrt(2 * Acceleration * MathF.Max(rem, 0)) : Speed;
        var target = Math.Clamp(brake, floor, Speed);
        speed = speed < target && Acceleration > 0 ? MathF.Min(target, speed + Acceleration * dt) : target;
        speed = MathF.Max(speed, floor);

        var step = speed * dt;
        Vector2 next;
        var arrived = step >= rem;
        if (arrived && StoppingDistance <= 0)
        {
            next = corners[^1];
            nextCorner = corners.Count;
        }
        else next = MoveAlong(p, MathF.Max(0, MathF.Min(step, rem)));

        WritePosition(s, next);
        Velocity = arrived ? Vector3.Zero : new Vector3((next - p) / dt, 0);
        if (arrived)
        {
            corners.Clear();
            HasPath = false;
            speed = 0;
        }
    }

    private Vector2 MoveAlong(Vector2 p, float distance)
    {
        while (nextCorner < corners.Count)
        {
            var c = corners[nextCorner];
            var d = Vector2.Distance(p, c);
            if (distance < d) return p + (c - p) * (distance / d);
            distance -= d;
            p = c;
            nextCorner++;
        }
        return p;
    }

    private NavMeshSurface? Surface()
    {
        if (surface is { IsActiveAndEnabled: true } && !surface.GameObject.IsDestroyed) return surface;
        surface = null;
        for (var g = GameObject; g != null && surface == null; g = g.Parent)
            if (g.GetComponent<NavMeshSurface>() is { IsActiveAndEnabled: true } found) surface = found;
        return surface ??= NavMeshSurface.FindActive(World);
    }

    private Vector2 ReadPosition(NavMeshSurface s)
    {
        if (GameObject.Parent == s.GameObject) return new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        var root = Affine2.ToRoot(GameObject).Apply(Vector2.Zero);
        return Affine2.ToRoot(s.GameObject).Inverse().Apply(root);
    }

    private void WritePosition(NavMeshSurface s, Vector2 p)
    {
        var z = Transform.LocalPosition.Z;
        var local = p;
        if (GameObject.Parent != s.GameObject)
        {
            var root = Affine2.ToRoot(s.GameObject).Apply(p);
            local = GameObject.Parent == null ? root : Affine2.ToRoot(GameObject.Parent).Inverse().Apply(root);
        }
        Transform.LocalPosition = new Vector3(local.X, local.Y, z);
        lastPosition = ReadPosition(s);
    }
}
