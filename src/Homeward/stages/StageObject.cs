using Homeward.Input;
using Homeward.Platform;
using Homeward.Platform.Navigation;

namespace Homeward.Stages;

/// <summary>
/// One tappable object of a room: its tap element, its sprite (whose colour alpha is its visibility), its box
/// collider (the tap area) and, where it blocks the walk, its navigation obstacle.
/// </summary>
public sealed class StageObject : Component
{
    private MouseInput? _mouseInput;
    private SpriteRenderer? _spriteRenderer;
    private BoxCollider? _boxCollider2D;
    private NavMeshObstacle? _navMeshObstacle;
    private bool obstacleLooked;

    /// <summary>Hiding a shown object doubles its tap area; showing a hidden one halves it.</summary>
    public bool colliderSizeChangeFlg;

    public MouseInput mouseInput => _mouseInput ??= GetComponent<MouseInput>()!;
    public SpriteRenderer spriteRenderer => _spriteRenderer ??= GetComponent<SpriteRenderer>()!;
    public BoxCollider boxCollider2D => _boxCollider2D ??= GetComponent<BoxCollider>()!;

    public NavMeshObstacle? navMeshObstacle
    {
        get
        {
            if (!obstacleLooked)
            {
                _navMeshObstacle = GetComponent<NavMeshObstacle>();
                obstacleLooked = true;
            }
            return _navMeshObstacle;
        }
    }
}
