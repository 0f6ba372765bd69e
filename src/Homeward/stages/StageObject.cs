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

    /// <summary>The sprite the template gives the object, and the other looks it can switch to by name.</summary>
    public Sprite? ownSprite;
    public readonly Dictionary<string, Sprite> looks = new();

    /// <summary>Shows one of the template's looks (null: the object's own); its dim shape changes with it.</summary>
    public void showLook(string? _Look)
    {
        var sprite = _Look == null ? ownSprite : looks.TryGetValue(_Look, out var s) ? s
            : throw new ContentException(GameObject.Name, $"the template gives object '{GameObject.Name}' no look '{_Look}'");
        spriteRenderer.Sprite = sprite;
        GameObject.Find("silhouette")?.GetComponent<SpriteRenderer>()!.Sprite = sprite;
    }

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
