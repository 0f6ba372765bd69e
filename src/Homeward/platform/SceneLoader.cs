namespace Homeward.Platform;

/// <summary>
/// Named scenes. A scene is a builder that creates its objects; loading runs behind a handle whose progress
/// stops at 0.9 until activation is allowed, and the new scene replaces the old one at the end of that frame.
/// </summary>
public sealed class SceneLoader
{
    private readonly World world;
    private readonly Dictionary<string, Action> builders = new();
    private SceneLoadOperation? pending;

    internal SceneLoader(World world) => this.world = world;

    public string? ActiveSceneName { get; private set; }

    public void Register(string name, Action builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Starts loading a scene; it is built once activation is allowed.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"unknown scene '{name}'", nameof(name));
        pending = new SceneLoadOperation(name, world.Time.FrameCount);
        return pending;
    }

    /// <summary>Builds a scene at once, replacing the current one (start-up and tests).</summary>
    public void LoadImmediately(string name)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"unknown scene '{name}'", nameof(name));
        world.DestroySceneObjects();
        ActiveSceneName = name;
        build();
    }

    internal void ActivatePending()
    {
        if (pending == null) return;
        // the load itself takes a frame; afterwards it waits at 0.9 for permission
        if (pending.Progress < 0.9f && world.Time.FrameCount > pending.StartFrame) pending.Progress = 0.9f;
        if (!pending.AllowSceneActivation || pending.Progress < 0.9f) return;
        var op = pending;
        pending = null;
        LoadImmediately(op.SceneName);
        op.Progress = 1f;
        op.IsDone = true;
    }
}

/// <summary>Handle of a scene load in progress.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, long startFrame)
    {
        SceneName = sceneName;
        StartFrame = startFrame;
    }

    public string SceneName { get; }
    internal long StartFrame { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; }
}
