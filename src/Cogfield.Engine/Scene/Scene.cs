/*
 * Holds the root objects and decides which components get frame calls. A component that turns live
 * or stops being live calls Register or Unregister, which sort it into lists by the hooks its type
 * overrides, so types without such hooks cost nothing per frame. Update first runs the pending
 * starts and then walks the update list; LateUpdate walks its own list. Searches and the focus and
 * quit notices go through the object tree instead of these lists.
 */
using System.Reflection;
using Cogfield.Engine.Tasks;

namespace Cogfield.Engine.Scene;

/// <summary>The one loaded scene: root objects, the live components that are updated each frame, and their tasks.</summary>
public sealed class Scene
{
    private static Scene? s_current;
    /// <summary>
    /// Filled by KindsOf, so that reflection runs once per component type; shared by all scenes.
    /// </summary>
    private static readonly Dictionary<Type, UpdateKinds> s_kindsByType = [];

    private readonly List<SceneObject> _roots = [];
    // Pooled views come and go by the hundred in a long game: both lists add and remove in constant time.
    private readonly StableSet<Component> _updated = new();
    private readonly StableSet<Component> _lateUpdated = new();
    /// <summary>
    /// Live components whose type overrides OnStart but not OnUpdate; those with OnUpdate are
    /// started by Walk instead.
    /// </summary>
    private readonly List<Component> _starting = [];
    /// <summary>
    /// Reused between frames by RunStarts, to avoid an allocation each time.
    /// </summary>
    private Component[] _buffer = new Component[64];

    public Scene(string name = "Main")
    {
        Name = name;
        Tasks = new TaskRunner();
    }

    [Flags]
    private enum UpdateKinds
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        Start = 4,
    }

    /// <summary>The scene new objects are created in; made on first use.</summary>
    public static Scene Current
    {
        get => s_current ??= new Scene();
        set => s_current = value;
    }

    public string Name { get; }

    public TaskRunner Tasks { get; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>Runs the first-frame notice and the update of every live component, in the order they became live.</summary>
    /// <remarks>Components that become live during the walk are first updated in the next frame.</remarks>
    public void Update()
    {
        RunStarts();
        Walk(_updated, late: false);
    }

    public void LateUpdate() => Walk(_lateUpdated, late: true);

    /// <summary>Finds an object by a path from the roots ("Launch/musicBg"); a bare name is searched everywhere.</summary>
    public SceneObject? Find(string path)
    {
        // "Launch/musicBg" takes the first root named "Launch" and leaves the rest of the path to
        // it. A bare name is tried on the roots first, then depth first below them, inactive
        // objects included.
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name == rootName && !root.IsDestroyed)
            {
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
            }
        }

        if (slash >= 0)
        {
            return null;
        }

        foreach (var root in _roots)
        {
            var found = FindByName(root.Transform, path);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first live component of type T anywhere in the scene.</summary>
    public T? FindObjectOfType<T>()
        where T : class
    {
        // Inactive objects are skipped with everything below them; a component's own Enabled flag
        // plays no part.
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys every root object that was not marked persistent.</summary>
    public void UnloadNonPersistent()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            // Destroying a root removes it from the list, hence the backward walk. A component's
            // OnDestroy may destroy further roots, so the index is checked again before use.
            if (i < _roots.Count && !_roots[i].Persistent)
            {
                _roots[i].Destroy();
            }
        }
    }

    /// <summary>Destroys everything and stops every task (tests, shutting down).</summary>
    public void DestroyAll()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count)
            {
                _roots[i].Destroy();
            }
        }

        // Destroying a component stops only the tasks it owns; this also ends those without an
        // owner.
        Tasks.StopAll();
    }

    public void NotifyFocus(bool focus)
    {
        // The list is complete before the first notice goes out, so a handler can create or
        // destroy objects without disturbing the loop.
        foreach (var component in LiveComponents())
        {
            component.RaiseFocus(focus);
        }
    }

    public void NotifyQuit()
    {
        foreach (var component in LiveComponents())
        {
            component.RaiseQuit();
        }
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        // The index counts positions after the removal: moving A to 2 in A, B, C gives B, C, A. An
        // object that is not a root is left alone.
        if (_roots.Remove(obj))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
        }
    }

    /// <summary>
    /// Called by Component.RefreshLive just before OnEnable.
    /// </summary>
    internal void Register(Component component)
    {
        var kinds = KindsOf(component.GetType());
        if ((kinds & UpdateKinds.Update) != 0)
        {
            _updated.Add(component);
        }
        else if ((kinds & UpdateKinds.Start) != 0)
        {
            _starting.Add(component);
        }

        if ((kinds & UpdateKinds.LateUpdate) != 0)
        {
            _lateUpdated.Add(component);
        }
    }

    /// <summary>
    /// Must mirror Register branch by branch, or a component would stay in a list after it was
    /// disabled.
    /// </summary>
    internal void Unregister(Component component)
    {
        var kinds = KindsOf(component.GetType());
        if ((kinds & UpdateKinds.Update) != 0)
        {
            _updated.Remove(component);
        }
        else if ((kinds & UpdateKinds.Start) != 0)
        {
            _starting.Remove(component);
        }

        if ((kinds & UpdateKinds.LateUpdate) != 0)
        {
            _lateUpdated.Remove(component);
        }
    }

    private static void Walk(StableSet<Component> components, bool late)
    {
        components.CloseGaps();
        // Fixed before the walk, so components added during it wait for the next frame.
        int count = components.SlotCount;
        components.BeginWalk();
        try
        {
            for (int i = 0; i < count; i++)
            {
                var component = components[i];
                // A slot turns null when its component is removed during the walk.
                if (component == null || !component.IsActiveAndEnabled)
                {
                    continue;
                }

                if (late)
                {
                    component.RaiseLateUpdate();
                }
                else
                {
                    component.RaiseStartIfNeeded();
                    component.RaiseUpdate();
                }
            }
        }
        finally
        {
            // In a finally block, so that an exception from a component does not leave the set
            // marked as being walked.
            components.EndWalk();
        }
    }

    private void RunStarts()
    {
        int count = SnapshotStarting();
        // Emptied before any OnStart runs, so a component that becomes live during one is queued
        // for the next frame.
        _starting.Clear();
        for (int i = 0; i < count; i++)
        {
            var component = _buffer[i];
            // Drops the reference, so that the buffer does not keep destroyed components in
            // memory.
            _buffer[i] = null!;
            // An earlier OnStart may have disabled this one; it is queued again when it next
            // becomes live.
            if (component.IsActiveAndEnabled)
            {
                component.RaiseStartIfNeeded();
            }
        }
    }

    private int SnapshotStarting()
    {
        int count = _starting.Count;
        if (_buffer.Length < count)
        {
            // At least doubles: 70 components grow a buffer of 64 to 128, while 200 get exactly
            // 200. The old contents are not needed.
            _buffer = new Component[Math.Max(count, _buffer.Length * 2)];
        }

        _starting.CopyTo(_buffer);
        return count;
    }

    /// <summary>
    /// Gathers components on active objects, including those whose own Enabled flag is off.
    /// </summary>
    private List<Component> LiveComponents()
    {
        var all = new List<Component>();
        foreach (var root in _roots.ToArray())
        {
            root.GetComponentsInChildren(all);
        }

        return all;
    }

    private static SceneObject? FindByName(Transform transform, string name)
    {
        if (transform.SceneObject.Name == name)
        {
            return transform.SceneObject;
        }

        foreach (var child in transform.Children)
        {
            var found = FindByName(child, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static UpdateKinds KindsOf(Type type)
    {
        if (s_kindsByType.TryGetValue(type, out var kinds))
        {
            return kinds;
        }

        kinds = UpdateKinds.None;
        if (Overrides(type, "OnUpdate"))
        {
            kinds |= UpdateKinds.Update;
        }

        if (Overrides(type, "OnLateUpdate"))
        {
            kinds |= UpdateKinds.LateUpdate;
        }

        if (Overrides(type, "OnStart"))
        {
            kinds |= UpdateKinds.Start;
        }

        s_kindsByType[type] = kinds;
        return kinds;
    }

    /// <summary>
    /// Reflection returns the most derived version, so an override inherited from a class in
    /// between counts too. The names passed in must match Component's methods: an unknown name
    /// gives null, which also differs from Component and would count as an override.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
}
