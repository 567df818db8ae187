using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI;

/// <summary>The base of every concrete window: a typed shared instance, created (closed) on first use.</summary>
public abstract class BaseWindowWrapper<T> : BaseWindow
    where T : BaseWindowWrapper<T>
{
    private static T? s_instance;

    /// <summary>The window, created inactive when needed; reading it never opens it. Null when its template is missing (logged).</summary>
    public static T? Instance
    {
        get
        {
            if (s_instance == null || s_instance.SceneObject == null || s_instance.SceneObject.IsDestroyed
                || s_instance.SceneObject.Scene != Engine.Scene.Scene.Current)
            {
                s_instance = WindowMgr.Instance.GetWindow(typeof(T).Name) as T;
                SingletonRegistry.Remember(ResetInstance);
            }

            return s_instance;
        }
    }

    /// <summary>Forgets the cached instance (a test's fresh start).</summary>
    public static void ResetInstance() => s_instance = null;
}
