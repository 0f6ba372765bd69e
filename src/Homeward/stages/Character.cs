using System.Numerics;
using Homeward.Platform;
using Homeward.Platform.Navigation;

namespace Homeward.Stages;

/// <summary>
/// A figure on the map that walks on the navigation mesh: the daughter, the mother, the boss. It decides
/// when a walk has ended (it stood still for five frames), places itself on the mesh, switches its agent on
/// and off, and fades in and out with its name label.
/// </summary>
public class Character : Component
{
    public const int MOVEMENT_CHECK_FRAMES = 5;
    public const float MOVEMENT_CHECK_DISTANCE = 0.01f;

    protected SpriteRenderer spriteRenderer = null!;
    protected NavMeshAgent navMeshAgent = null!;
    protected UiText? nameText;
    private bool _moveFlg;
    private Vector2 prevPosition;
    private int frameCount;

    public bool moveFlg => _moveFlg;

    protected internal override void Awake()
    {
        spriteRenderer = GetComponent<SpriteRenderer>()!;
        navMeshAgent = GetComponent<NavMeshAgent>()!;
        nameText = GameObject.Find("text")?.GetComponentInChildren<UiText>();
        _moveFlg = false;
        navMeshAgent.UpdateRotation = false;
        navMeshAgent.UpdateUpAxis = false;
    }

    protected internal override void Update()
    {
        var here = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        // Frames are counted only during a walk. While idle the code falls through to the end each
        // frame, so the next walk starts with a fresh prevPosition and a count of 0.
        if (_moveFlg)
        {
            frameCount++;
            if (frameCount < MOVEMENT_CHECK_FRAMES) return;
            // Compares with the sample taken five frames back: a shift of 0.004 ends the walk,
            // while 0.05 keeps it going and becomes the next reference point.
            if (Vector2.Distance(here, prevPosition) <= MOVEMENT_CHECK_DISTANCE)
            {
                stop();
                setNavMeshAgentEnabled(false);
            }
        }
        prevPosition = here;
        frameCount = 0;
    }

    public virtual void setNavMeshAgentEnabled(bool _Enabled) => navMeshAgent.Enabled = _Enabled;

    public virtual void setDestination(Vector2 _Position)
    {
        _moveFlg = true;
        setNavMeshAgentEnabled(true);
        navMeshAgent.SetDestination(new Vector3(_Position, 0));
    }

    /// <summary>
    /// Clears only the flag; the agent stays enabled unless the caller also disables it, as Update
    /// does.
    /// </summary>
    public virtual void stop() => _moveFlg = false;

    /// <summary>Where the walk asked for last really ends (world space): the nearest reachable point when the one asked for is not.</summary>
    public Vector2? walkEnd => navMeshAgent is { HasPath: true, IsPathComplete: false } agent ? new Vector2(agent.Destination.X, agent.Destination.Y) : null;

    public virtual bool warp(Vector2 _Position) => navMeshAgent.Warp(new Vector3(_Position, 0));

    public virtual void fadeInOut(bool _FadeInFlg, float _Duration)
    {
        if (_Duration <= 0)
        {
            setAlpha(_FadeInFlg ? 1f : 0f);
            GameObject.SetActive(_FadeInFlg);
            return;
        }
        if (_FadeInFlg)
        {
            GameObject.SetActive(true);
            spriteRenderer.Color = spriteRenderer.Color.WithAlpha(0f);
            Tweens.FadeColor(spriteRenderer, 1f, _Duration);
            if (nameText != null)
            {
                nameText.Color = nameText.Color.WithAlpha(0f);
                Tweens.FadeColor(nameText, 1f, _Duration);
            }
        }
        else
        {
            var obj = GameObject;
            // The object goes inactive only when the tween completes, since doing it at once would
            // hide the fade.
            Tweens.FadeColor(spriteRenderer, 0f, _Duration).OnComplete(() => obj.SetActive(false));
            if (nameText != null) Tweens.FadeColor(nameText, 0f, _Duration);
        }
    }

    private void setAlpha(float alpha)
    {
        spriteRenderer.Color = spriteRenderer.Color.WithAlpha(alpha);
        if (nameText != null) nameText.Color = nameText.Color.WithAlpha(alpha);
    }
}
