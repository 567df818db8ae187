/*
 * Ties a transform to a list of components and passes activation and destruction down the tree.
 * The parent links live in Transform, and whether an object is active is worked out from them on
 * demand rather than stored. Changes of state therefore take the old value first, alter the flag,
 * and let RefreshActive tell the components and children if the result differs. Components enter
 * through AddComponent and leave through RemoveComponent or Destroy, with the disable notice
 * before the destroy notice.
 */
namespace Cogfield.Engine.Scene;

/// <summary>A node of the scene: a name, a transform, an activation flag, a layer and components.</summary>
public class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public SceneObject(string name = "SceneObject")
        : this(name, new Transform())
    {
    }

    protected SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        // The back link is set before the object joins the scene, because searches and activity
        // checks go from transform to object.
        transform.SceneObject = this;
        Scene = Scene.Current;
        // Each new object starts as a root, even when a Create method gives it a parent right
        // after.
        Scene.AddRoot(this);
    }

    /// <summary>Creates an object whose transform is of a special kind (for example a UI rectangle).</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new()
    {
        var created = new SceneObject(name, new TTransform());
        if (parent != null)
        {
            created.Transform.SetParent(parent, false);
        }

        return created;
    }

    /// <summary>Creates an object under a parent, keeping the local placement at the origin.</summary>
    public static SceneObject Create(string name, Transform? parent)
    {
        var created = new SceneObject(name);
        if (parent != null)
        {
            created.Transform.SetParent(parent, false);
        }

        return created;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    /// <summary>Survives <see cref="Scene.UnloadNonPersistent"/>.</summary>
    public bool Persistent { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>The object's own activation flag; setting it raises enable and disable notices below it.</summary>
    public bool Active
    {
        get => _activeSelf;
        set => SetActive(value);
    }

    /// <summary>
    /// Walks up to the root on each read, so one inactive ancestor is enough to make it false.
    /// </summary>
    public bool ActiveInHierarchy =>
        _activeSelf && !IsDestroyed && (Transform.Parent == null || Transform.Parent.SceneObject.ActiveInHierarchy);

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        // Read before the flag changes, since RefreshActive compares old with new. Under an
        // inactive parent both are false: the flag is kept but no notices go out until the parent
        // is activated.
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        RefreshActive(was);
    }

    public void DontDestroyOnLoad()
    {
        // The topmost ancestor is marked because unloading looks at roots only, so the whole tree
        // survives.
        var root = this;
        while (root.Transform.Parent != null)
        {
            root = root.Transform.Parent.SceneObject;
        }

        root.Persistent = true;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException("Cannot add a component to the destroyed object " + Name + ".");
        }

        // Throws if the component already has an owner, before the list is touched.
        component.Attach(this);
        _components.Add(component);
        component.RaiseCreate();
        // Checked after OnCreate, which may itself have switched the object off. On an inactive
        // object OnEnable waits until activation.
        if (ActiveInHierarchy)
        {
            component.RefreshLive(true);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing the list, which GetComponentsInChildren relies on to collect a
    /// whole tree.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object ends the search for its whole branch, as nothing below it can be
        // active.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts at this object itself, and takes inactive objects and disabled components into
        // account too.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A descendant by a path of child names ("Root/BG/btnClose").</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>Destroys the object, its components and everything below it.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Kept for the component loop below, which sends disable notices only if the object was
        // active.
        bool was = ActiveInHierarchy;
        // Children go first, and backwards, because each one removes itself from this list as it
        // is destroyed.
        for (int i = Transform.Children.Count - 1; i >= 0; i--)
        {
            Transform.Children[i].SceneObject.Destroy();
        }

        for (int i = _components.Count - 1; i >= 0; i--)
        {
            var component = _components[i];
            if (was)
            {
                // Raises OnDisable, and takes the component off the frame lists, before OnDestroy;
                // one that is not live is left as it is.
                component.RefreshLive(false);
            }

            component.RaiseDestroy();
        }

        _components.Clear();
        if (Transform.Parent != null)
        {
            Transform.Parent.RemoveChild(Transform);
        }
        else
        {
            Scene.RemoveRoot(this);
        }

        // Set last, so the components' OnDisable and OnDestroy still see an object that is not
        // marked destroyed.
        IsDestroyed = true;
    }

    public static void Destroy(SceneObject? obj) => obj?.Destroy();

    public override string ToString() => Name;

    /// <summary>
    /// Component.Destroy calls this first and raises OnDestroy afterwards, so a live component is
    /// disabled before it is destroyed.
    /// </summary>
    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component) && ActiveInHierarchy)
        {
            component.RefreshLive(false);
        }
    }

    internal void AttachToScene(Scene scene) => Scene = scene;

    internal void RefreshActive(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive)
        {
            return;
        }

        foreach (var component in _components)
        {
            component.RefreshLive(now);
        }

        foreach (var child in Transform.Children)
        {
            // A child whose own flag is off was inactive before and stays so, and its branch is
            // skipped. The others shared this object's old state, so wasActive holds for them as
            // well.
            if (child.SceneObject.ActiveSelf)
            {
                child.SceneObject.RefreshActive(wasActive);
            }
        }
    }
}
