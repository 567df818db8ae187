using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>Finds the controls of a row or card by child path, logging a missing one once with the row's name.</summary>
public static class ViewBind
{
    public static T? Get<T>(SceneObject root, string path)
        where T : Component
    {
        var found = root.Find(path)?.GetComponent<T>();
        if (found == null)
        {
            Log.Warning(root.Name + ": no " + typeof(T).Name + " at " + path);
        }

        return found;
    }

    public static SceneObject? Child(SceneObject root, string path)
    {
        var found = root.Find(path);
        if (found == null)
        {
            Log.Warning(root.Name + ": no child " + path);
        }

        return found;
    }

    public static RectTransform? Rect(SceneObject root, string path)
    {
        var found = root.Find(path)?.Transform as RectTransform;
        if (found == null)
        {
            Log.Warning(root.Name + ": no rectangle at " + path);
        }

        return found;
    }

    public static void Show(Transform? element, bool visible) => Show(element?.SceneObject, visible);

    /// <summary>Shows or hides an element, touching it only when the state changes.</summary>
    public static void Show(Component? element, bool visible)
    {
        if (element != null && element.SceneObject.ActiveSelf != visible)
        {
            element.SceneObject.SetActive(visible);
        }
    }

    public static void Show(SceneObject? element, bool visible)
    {
        if (element != null && element.ActiveSelf != visible)
        {
            element.SetActive(visible);
        }
    }

    public static void Fill(Image? image, float amount)
    {
        if (image != null)
        {
            image.FillAmount = Math.Clamp(amount, 0f, 1f);
        }
    }

    public static void SetPlain(Text? text, string value)
    {
        if (text != null)
        {
            // A label that showed a language text before (a price that read "Max") stops following the language.
            var proxy = text.SceneObject.GetComponent<LangProxy>();
            if (proxy != null)
            {
                proxy.Enabled = false;
            }

            text.Value = value;
        }
    }
}
