using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Foundation;

/// <summary>Small shared helpers: number parsing and conveniences over scene objects and transforms.</summary>
public static class Util
{
    /// <summary>
    /// Parses a number in the invariant culture. A text that is not a finite number logs the text followed by
    /// " Error:" and the reason, and gives 0.
    /// </summary>
    public static bool TryDoubleParse(string? str, out double value)
    {
        if (double.TryParse(str, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out value)
            && double.IsFinite(value))
        {
            return true;
        }

        value = 0;
        Log.Error(str + " Error:" + ParseFailureReason(str));
        return false;
    }

    /// <summary>The component of type <typeparamref name="T"/> on the object, added when it is missing.</summary>
    public static T AddMissingComponent<T>(SceneObject obj)
        where T : Component, new() =>
        obj.GetComponent<T>() ?? obj.AddComponent<T>();

    /// <summary>The component of type <typeparamref name="T"/> on the child at <paramref name="path"/>, or null.</summary>
    public static T? GetChildControl<T>(Transform parent, string path)
        where T : Component =>
        parent.Find(path)?.SceneObject.GetComponent<T>();

    /// <summary>Depth-first search of the descendants for the first one named <paramref name="name"/>.</summary>
    public static Transform? DeepFind(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            var found = DeepFind(child, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public static void SetPositionX(Transform t, float x) => t.Position = t.Position with { X = x };

    public static void SetPositionY(Transform t, float y) => t.Position = t.Position with { Y = y };

    public static void SetPositionZ(Transform t, float z) => t.Position = t.Position with { Z = z };

    public static void SetLocalPositionX(Transform t, float x) => t.LocalPosition = t.LocalPosition with { X = x };

    public static void SetLocalPositionY(Transform t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(Transform t, float z) => t.LocalPosition = t.LocalPosition with { Z = z };

    public static void SetLocalEulerX(Transform t, float degrees) => t.LocalEulerAngles = t.LocalEulerAngles with { X = degrees };

    public static void SetLocalEulerY(Transform t, float degrees) => t.LocalEulerAngles = t.LocalEulerAngles with { Y = degrees };

    public static void SetLocalEulerZ(Transform t, float degrees) => t.LocalEulerAngles = t.LocalEulerAngles with { Z = degrees };

    public static void SetLocalScale(Transform t, float scale) => t.LocalScale = new System.Numerics.Vector3(scale);

    /// <summary>Activates or deactivates the object only when that changes something; an absent object is ignored.</summary>
    public static void SetExpandActive(SceneObject? obj, bool active)
    {
        if (obj != null && obj.ActiveSelf != active)
        {
            obj.SetActive(active);
        }
    }

    private static string ParseFailureReason(string? str)
    {
        if (str == null)
        {
            return "Value cannot be null.";
        }

        try
        {
            double parsed = double.Parse(str, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
            return parsed.ToString(CultureInfo.InvariantCulture) + " is not a finite number.";
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    }
}
