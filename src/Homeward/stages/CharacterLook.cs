using System.Numerics;
using Homeward.Platform;
using Homeward.Progress;

namespace Homeward.Stages;

/// <summary>
/// Picks a character's picture from the way it moves: facing front, back or to the side (mirrored for the
/// left), alternating two steps while it walks. Sprites are "&lt;figure&gt;_&lt;facing&gt;" and
/// "&lt;figure&gt;_&lt;facing&gt;_walk1" / "_walk2" in the sprite atlas.
/// </summary>
public sealed class CharacterLook : Component
{
    public const float STEP_TIME = 0.16f;

    public string figure = "daughter";
    private SpriteRenderer renderer = null!;
    private Vector3 lastPosition;
    private string facing = "front";
    private bool left;
    private float stepTime;
    private int step;

    protected internal override void Awake()
    {
        renderer = GetComponent<SpriteRenderer>()!;
        lastPosition = Transform.LocalPosition;
    }

    protected internal override void LateUpdate()
    {
        var position = Transform.LocalPosition;
        var moved = new Vector2(position.X - lastPosition.X, position.Y - lastPosition.Y);
        lastPosition = position;
        var walking = moved.Length() > 0.002f;
        if (walking)
        {
            if (MathF.Abs(moved.X) > MathF.Abs(moved.Y) * 0.8f)
            {
                facing = "side";
                left = moved.X < 0;
            }
            else facing = moved.Y > 0 ? "back" : "front";
            stepTime += World.Time.DeltaTime;
            if (stepTime >= STEP_TIME)
            {
                stepTime = 0;
                step = 1 - step;
            }
        }
        var name = walking ? $"{figure}_{facing}_walk{step + 1}" : $"{figure}_{facing}";
        var sprite = GameManager.instance.sprite_atlas?.GetSprite(name) ?? GameManager.instance.sprite_atlas?.GetSprite($"{figure}_{facing}");
        if (sprite != null) renderer.Sprite = sprite;
        renderer.FlipX = facing == "side" && left;
    }

    /// <summary>Turns the figure to face the viewer (a scene's start).</summary>
    public void faceFront() => facing = "front";
}
