using Homeward.Platform;

namespace Homeward.Core;

/// <summary>
/// Base of the game's managers: one instance per type, made on first access on a scene object of its own
/// that survives scene changes; <see cref="init"/> runs its body once.
/// </summary>
public abstract class SingletonManager<T> : Component where T : SingletonManager<T>, new()
{
    private static T? current;

    protected bool initCompleteFlg;

    public bool initComplete => initCompleteFlg;

    public static T instance
    {
        get
        {
            if (exists) return current!;
            var obj = new GameObject("[" + typeof(T).Name + "]") { IsManager = true };
            obj.DontDestroyOnLoad();
            current = obj.AddComponent<T>();
            return current;
        }
    }

    /// <summary>
    /// True when the manager exists, without creating it. A manager left in a world that is no longer the
    /// running one (a test's world that was never shut down) does not count.
    /// </summary>
    public static bool exists => current != null && !current.GameObject.IsDestroyed && World.HasCurrent && current.GameObject.World == World.Current;

    public abstract void init();

    public virtual void remove() { }

    protected internal override void OnDestroy()
    {
        remove();
        if (current == this) current = null;
    }
}
