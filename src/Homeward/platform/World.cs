namespace Homeward.Platform;

/// <summary>
/// The running game: scene tree, components, routines, tweens, the clock and the device. One frame runs in a
/// fixed order: input, per-frame hooks (managers first, then scene objects in creation order), routines,
/// tweens, after-frame hooks, pending destructions and scene activation, drawing.
/// </summary>
public sealed class World
{
    private static World? current;
    private readonly List<GameObject> roots = new();
    private readonly List<Component> components = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Action> inputPhase = new();
    private long creationCounter;
    private bool componentsDirty;

    public World(IDevice device)
    {
        Device = device;
        Time = new FrameTime();
        Routines = new RoutineScheduler(Time);
        Tweens = new TweenScheduler(Time);
        Scenes = new SceneLoader(this);
    }

    /// <summary>The world that new objects and tweens belong to.</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world is running; call World.Activate first");

    public static bool HasCurrent => current != null;

    public IDevice Device { get; }
    public FrameTime Time { get; }
    public RoutineScheduler Routines { get; }
    public TweenScheduler Tweens { get; }
    public SceneLoader Scenes { get; }
    public Camera? MainCamera { get; internal set; }
    public IReadOnlyList<GameObject> Roots => roots;
    internal List<GameObject> RootList => roots;

    /// <summary>The player chose Quit; the loop ends after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Frames per second the loop aims for.</summary>
    public int TargetFrameRate { get; set; } = 30;

    /// <summary>Makes this world the current one (one world runs at a time).</summary>
    public World Activate()
    {
        current = this;
        return this;
    }

    /// <summary>Drops the current world so that a test or a new run starts clean.</summary>
    public static void Deactivate() => current = null;

    /// <summary>Registers work for the input step (the pointer dispatcher).</summary>
    public void AddInputPhase(Action step) => inputPhase.Add(step);

    /// <summary>Runs one frame with the given real elapsed seconds.</summary>
    public void RunFrame(float realDeltaSeconds)
    {
        Time.Advance(realDeltaSeconds);
        Device.PollInput();
        for (var i = 0; i < inputPhase.Count; i++) inputPhase[i]();

        foreach (var c in OrderedComponents())
            if (c.IsActiveAndEnabled) c.Update();

        Routines.ResumeAll();
        Tweens.AdvanceAll();

        foreach (var c in OrderedComponents())
            if (c.IsActiveAndEnabled) c.LateUpdate();

        FlushDestroyed();
        Scenes.ActivatePending();
        Device.Present(this);
    }

    internal long NextCreationOrder() => ++creationCounter;

    internal void AddRoot(GameObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);

    internal int RootIndex(GameObject obj) => roots.IndexOf(obj);

    internal void RegisterComponent(Component c)
    {
        components.Add(c);
        componentsDirty = true;
        if (c is Camera cam && MainCamera == null) MainCamera = cam;
    }

    internal void UnregisterComponent(Component c)
    {
        components.Remove(c);
        componentsDirty = true;
        if (MainCamera == c) MainCamera = null;
    }

    internal void ScheduleDestroy(GameObject obj)
    {
        if (!destroyQueue.Contains(obj)) destroyQueue.Add(obj);
    }

    internal void FlushDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in batch) obj.DestroyNow();
        }
    }

    /// <summary>Destroys every root object that does not survive scene changes.</summary>
    internal void DestroySceneObjects()
    {
        foreach (var root in roots.ToArray())
            if (!root.IsPersistent) root.DestroyNow();
    }

    /// <summary>Destroys everything, managers included (application end).</summary>
    public void Shutdown()
    {
        foreach (var root in roots.ToArray()) root.DestroyNow();
        Routines.StopAll();
        Tweens.KillAll();
    }

    private Component[] ordered = Array.Empty<Component>();

    /// <summary>
    /// The components in update order. The array is replaced, never changed, when components come or go, so a
    /// pass over it is a snapshot: components added during the pass start next frame, and those destroyed
    /// during it are skipped because their object is gone.
    /// </summary>
    private Component[] OrderedComponents()
    {
        if (componentsDirty)
        {
            ordered = components
                .OrderBy(c => c.GameObject.IsManager ? 0 : 1)
                .ThenBy(c => c.GameObject.CreationOrder)
                .ToArray();
            componentsDirty = false;
        }
        return ordered;
    }
}
