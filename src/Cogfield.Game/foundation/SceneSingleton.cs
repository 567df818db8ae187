using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Foundation;

/// <summary>
/// A singleton that is a component of a scene object. The first live one is the instance; a second one
/// destroys itself when created. Reading <see cref="Instance"/> when none exists creates an object named after the type.
/// </summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    private static T? _Instance;

    public static T Instance
    {
        get
        {
            if (_Instance == null || _Instance.SceneObject == null || _Instance.SceneObject.IsDestroyed)
            {
                _Instance = Engine.Scene.Scene.Current.FindObjectOfType<T>();
                if (_Instance == null)
                {
                    var holder = new SceneObject(typeof(T).Name);
                    _Instance = holder.AddComponent<T>();
                }

                SingletonRegistry.Remember(ResetInstance);
            }

            return _Instance;
        }
    }

    /// <summary>True when a live instance exists; reading it creates nothing.</summary>
    public static bool HasInstance => _Instance != null && _Instance.SceneObject != null && !_Instance.SceneObject.IsDestroyed;

    /// <summary>Forgets the instance (tests, a new scene).</summary>
    public static void ResetInstance() => _Instance = null;

    protected override void OnCreate() => Awake();

    /// <summary>At creation: keeps this component only if it is the instance. A subclass may replace it.</summary>
    protected virtual void Awake() => EnsureUnique();

    /// <summary>Destroys this component and its object when another instance already exists.</summary>
    protected bool EnsureUnique()
    {
        if (Instance == this)
        {
            return true;
        }

        Log.Warning("has instance destory " + typeof(T).Name);
        SceneObject.Destroy();
        return false;
    }
}
