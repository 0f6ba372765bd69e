using System.Collections;

namespace Homeward.Platform;

/// <summary>
/// Behaviour attached to a scene object. Hooks: <see cref="Awake"/> when added, <see cref="Update"/> every
/// frame, <see cref="LateUpdate"/> after the frame's routines and tweens, <see cref="OnDestroy"/> when the object
/// is destroyed. Update hooks run only while the component is enabled and its object is active.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public bool Enabled { get; set; } = true;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && gameObject is { ActiveInHierarchy: true };

    internal void Attach(GameObject owner) => gameObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine owned by this component's object; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(body, GameObject);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}
