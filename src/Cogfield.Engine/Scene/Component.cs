using System.Collections;
using Cogfield.Engine.Tasks;

namespace Cogfield.Engine.Scene;

/// <summary>Behaviour attached to a scene object, told when it is created, enabled, updated, disabled and destroyed.</summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _live;
    private bool _started;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _live;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshLive(SceneObject != null && SceneObject.ActiveInHierarchy);
        }
    }

    /// <summary>Starts a resumable task owned by this component; it stops when the component is disabled or destroyed.</summary>
    public TaskHandle StartTask(IEnumerator routine, string? name = null) =>
        SceneObject.Scene.Tasks.Start(routine, name, this);

    public void StopTask(TaskHandle? handle) => SceneObject.Scene.Tasks.Stop(handle);

    public void StopTask(string name) => SceneObject.Scene.Tasks.Stop(name);

    /// <summary>Removes this component from its object.</summary>
    public void Destroy()
    {
        if (SceneObject == null || SceneObject.IsDestroyed)
        {
            return;
        }

        SceneObject.RemoveComponent(this);
        RaiseDestroy();
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update after the component became live.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>After every update, task and tween of the frame.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationFocus(bool focus)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void Attach(SceneObject owner)
    {
        if (SceneObject != null)
        {
            throw new InvalidOperationException("A component belongs to one scene object only.");
        }

        SceneObject = owner;
    }

    internal void RaiseCreate() => OnCreate();

    internal void RaiseUpdate() => OnUpdate();

    internal void RaiseLateUpdate() => OnLateUpdate();

    internal void RaiseFocus(bool focus) => OnApplicationFocus(focus);

    internal void RaiseQuit() => OnApplicationQuit();

    internal void RaiseDestroy()
    {
        SceneObject.Scene.Tasks.StopOwnedBy(this);
        OnDestroy();
    }

    internal void RaiseStartIfNeeded()
    {
        if (!_started)
        {
            _started = true;
            OnStart();
        }
    }

    internal void RefreshLive(bool objectActive)
    {
        bool live = objectActive && _enabled && !SceneObject.IsDestroyed;
        if (live == _live)
        {
            return;
        }

        _live = live;
        if (live)
        {
            SceneObject.Scene.Register(this);
            OnEnable();
        }
        else
        {
            SceneObject.Scene.Unregister(this);
            SceneObject.Scene.Tasks.StopOwnedBy(this);
            OnDisable();
        }
    }
}
