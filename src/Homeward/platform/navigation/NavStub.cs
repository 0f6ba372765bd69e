// temporary: stands in for the navigation module until it is merged
using System.Numerics;
namespace Homeward.Platform.Navigation;
public sealed class NavMeshObstacle : Component { public Vector2 Size { get; set; } = Vector2.One; public Vector2 Offset { get; set; } }
public sealed class NavMeshSurface : Component { public void SetFloor(IEnumerable<IReadOnlyList<Vector2>> f) { } public void BuildNavMesh() { } public IEnumerable<IReadOnlyList<Vector2>> FloorOutlines => []; }
public sealed class NavMeshAgent : Component
{
    public float Speed { get; set; } public float Acceleration { get; set; } public float Radius { get; set; }
    public bool UpdateRotation { get; set; } public bool UpdateUpAxis { get; set; }
    /// <summary>
    /// Null means there is nowhere to go, and Update then leaves the position alone.
    /// </summary>
    private Vector3? dest;
    public void SetDestination(Vector3 p) => dest = p;
    /// <summary>
    /// Dropping the destination matters: otherwise the next Update would walk the agent back
    /// towards its old target.
    /// </summary>
    public bool Warp(Vector3 p) { Transform.LocalPosition = p; dest = null; return true; }
    protected internal override void Update()
    {
        if (dest == null) return;
        var d = dest.Value - Transform.LocalPosition; var step = Speed * World.Time.DeltaTime;
        // A remaining distance within one step lands exactly on the target, which prevents
        // overshoot and keeps a zero vector out of Normalize. With speed 3 and a 0.02 s frame, the
        // step is 0.06.
        Transform.LocalPosition = d.Length() <= step ? dest.Value : Transform.LocalPosition + Vector3.Normalize(d) * step;
    }
}
