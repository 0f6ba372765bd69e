using System.Numerics;
using Homeward.Platform;
using Homeward.Progress;

namespace Homeward.Stages;

/// <summary>
/// Picks a character's picture from the way it moves: facing front, back or to either side, alternating two steps while it walks. Sprites are "&lt;figure&gt;_&lt;facing&gt;" and
/// "&lt;figure&gt;_&lt;facing&gt;_walk1" / "_walk2" in the sprite atlas, facing front, back, side_left or side_right.
/// </summary>
public sealed class CharacterLook : Component
{
    public const float STEP_TIME = 0.16f;

    public string figure = "girl";
    private SpriteRenderer renderer = null!;
    private Vector3 lastPosition;
    private string facing = "front";
    private float stepTime;
    private int step;

    protected internal override void Awake()
    {
        renderer = GetComponent<SpriteRenderer>()!;
        lastPosition = Transform.LocalPosition;
    }

    /// <summary>Turns the figure to face a way while it stands (a figure set down somewhere faces where it went).</summary>
    public void face(string _Facing)
    {
        facing = _Facing;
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
            if (MathF.Abs(moved.X) > MathF.Abs(moved.Y) * 0.8f) facing = moved.X < 0 ? "side_left" : "side_right";
            else facing = moved.Y > 0 ? "back" : "front";
            stepTime += World.Time.DeltaTime;
            if (stepTime >= STEP_TIME)
            {
                stepTime = 0;
                step = 1 - step;
            }
        }
        // the picture changes only with the pose; looking it up again every frame would build its name anew
        var pose = (figure, facing, walking ? step + 1 : 0);
        if (pose == shownPose && renderer.Sprite != null) return;
        shownPose = pose;
        var name = walking ? $"{figure}_{facing}_walk{step + 1}" : $"{figure}_{facing}";
        var sprite = GameManager.instance.sprite_atlas?.GetSprite(name) ?? GameManager.instance.sprite_atlas?.GetSprite($"{figure}_{facing}");
        if (sprite != null) renderer.Sprite = sprite;
    }

    private (string Figure, string Facing, int Step) shownPose;
}
