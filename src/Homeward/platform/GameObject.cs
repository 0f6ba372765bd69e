namespace Homeward.Platform;

/// <summary>
/// A node of the scene tree: a name, an active flag, a transform, children and components.
/// Objects belong to the current scene unless marked to survive scene changes.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        World = World.Current;
        CreationOrder = World.NextCreationOrder();
        if (parent != null) SetParent(parent);
        else World.AddRoot(this);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public World World { get; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Order of creation across the run; the update order of scene objects.</summary>
    public long CreationOrder { get; }

    /// <summary>Set once <see cref="Destroy"/> has taken effect.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The object survives scene changes (only root objects can).</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>Managers are updated before every other object.</summary>
    public bool IsManager { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    /// <summary>Index among the parent's children; later siblings are drawn in front.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? World.RootIndex(this);

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        if (wasActive && !ActiveInHierarchy) World.Routines.StopOwnedBy(this, includeChildren: true);
    }

    public void SetParent(GameObject? parent)
    {
        if (Parent == parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        if (Parent != null) Parent.children.Remove(this);
        else World.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else World.AddRoot(this);
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? World.RootList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Adds a component; its creation hook runs at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        World.RegisterComponent(c);
        c.Awake();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t) return t;
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in components) if (c is T t) yield return t;
        foreach (var child in children)
            foreach (var t in child.GetComponentsInChildren<T>()) yield return t;
    }

    /// <summary>Finds a descendant by name; "a/b" walks a path of names.</summary>
    public GameObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (node == null) return null;
        }
        return node;
    }

    /// <summary>Keeps this root object alive across scene changes.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent != null) throw new InvalidOperationException($"only a root object can survive scene changes ('{Name}')");
        IsPersistent = true;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => World.ScheduleDestroy(this);

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in children.ToArray()) child.DestroyNow();
        World.Routines.StopOwnedBy(this, includeChildren: false);
        foreach (var c in components.ToArray())
        {
            c.OnDestroy();
            World.UnregisterComponent(c);
        }
        IsDestroyed = true;
        if (Parent != null) Parent.children.Remove(this);
        else World.RemoveRoot(this);
    }

    public override string ToString() => Name;
}
