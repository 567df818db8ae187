using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>The pointing hand a guide step shows on the control to press, taken from the pool and given back.</summary>
public sealed class GuideMarker
{
    public const string TemplateName = "other/Click";

    private static bool s_warnedMissing;

    /// <summary>The missing marker is warned about again (a fresh process state).</summary>
    internal static void ResetWarning() => s_warnedMissing = false;

    public SceneObject? go { get; private set; }

    /// <summary>Takes the marker from the pool (once) under <paramref name="parent"/>; false when there is no marker template.</summary>
    public bool Take(Transform parent)
    {
        if (go == null || go.IsDestroyed)
        {
            go = ObjectPool.Instance.Get(TemplateName, parent, true);
            if (go == null)
            {
                if (!s_warnedMissing)
                {
                    s_warnedMissing = true;
                    Log.Warning("Guide marker template missing: " + TemplateName);
                }

                return false;
            }
        }
        else
        {
            go.Transform.SetParent(parent, false);
            go.Active = true;
        }

        return true;
    }

    /// <summary>Puts the marker on <paramref name="target"/> at a local placement.</summary>
    public void PlaceOn(Transform target, Vector3 localPosition, float scale, Vector3 eulerDegrees)
    {
        if (!Take(target))
        {
            return;
        }

        var transform = go!.Transform;
        transform.LocalPosition = localPosition;
        transform.LocalScale = new Vector3(scale);
        transform.LocalRotation = Euler.ToQuaternion(eulerDegrees);
    }

    public void SetVisible(bool visible)
    {
        if (go != null && go.Active != visible)
        {
            go.Active = visible;
        }
    }

    public void Recycle()
    {
        if (go != null && !go.IsDestroyed)
        {
            ObjectPool.Instance.Recycle(go, true);
        }

        go = null;
    }
}
