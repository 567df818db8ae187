using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>Finds parts of a template by name at any depth, depth first in child order.</summary>
public static class SceneFind
{
    public static Transform? Deep(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            var below = Deep(child, name);
            if (below != null)
            {
                return below;
            }
        }

        return null;
    }

    public static T? DeepComponent<T>(Transform root, string name)
        where T : Component => Deep(root, name)?.SceneObject.GetComponent<T>();
}
