/*
 * Builds two stretched layers, one that tints what lies behind it and one that is invisible but
 * clickable, and registers them under "Prefab/" paths. Each constant is both the end of the path
 * and the object's name, so changing it changes both.
 */
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Templates;

/// <summary>The templates every window shares: the darkening backdrop and the empty-area close catcher.</summary>
public static class SharedTemplates
{
    public const string WindowMask = "WindowMask";
    public const string WindowClose = "WindowClose";

    public static void Register()
    {
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + WindowMask, BuildMask);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + WindowClose, BuildClose);
    }

    private static SceneObject BuildMask(Transform? parent)
    {
        var obj = SceneObject.Create<RectTransform>(WindowMask, parent);
        ((RectTransform)obj.Transform).Stretch();
        obj.AddComponent<Image>().Color = Palette.Backdrop;
        return obj;
    }

    private static SceneObject BuildClose(Transform? parent)
    {
        var obj = SceneObject.Create<RectTransform>(WindowClose, parent);
        ((RectTransform)obj.Transform).Stretch();
        // Draws nothing, but gives the button an area to be hit.
        obj.AddComponent<Image>().Color = Colors.Clear;
        var button = obj.AddComponent<Button>();
        // A scale of 1 keeps the stretched area from shrinking while it is pressed.
        button.PressScale = 1f;
        return obj;
    }
}
