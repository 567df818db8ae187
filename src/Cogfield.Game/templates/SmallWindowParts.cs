using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.UI;

namespace Cogfield.Game.Templates;

/// <summary>The pieces the small pop-up windows are built from: a centred panel with a title, texts, icons and buttons.</summary>
internal static class SmallWindowParts
{
    public const int TitleSize = 64;
    public const int BodySize = 40;
    public const int ButtonTextSize = 44;

    /// <summary>The window's root object, stretched over its layer, with "Root" and the panel "Root/BG" of the given size.</summary>
    public static (SceneObject Window, Transform Panel) Frame(string name, Transform? parent, Vector2 panelSize, WindowType layer)
    {
        var window = SceneObject.Create<RectTransform>(name, parent);
        ((RectTransform)window.Transform).Stretch();
        var info = window.AddComponent<WindowInfo>();
        info.windowType = layer;
        info.mask = true;
        info.openAnimType = OpenAnimType.Scale;
        info.closeAnimType = OpenAnimType.Scale;
        info.animTime = 0.2f;

        var root = SceneObject.Create<RectTransform>("Root", window.Transform);
        ((RectTransform)root.Transform).Stretch();
        var panel = Rect("BG", root.Transform, Vector2.Zero, panelSize);
        Sprite(panel, PanelSprites.Panel, Palette.Paper);
        return (window, panel.Transform);
    }

    /// <summary>A rectangle centred at <paramref name="position"/> (from the parent's centre, y up) of the given size.</summary>
    public static SceneObject Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = SceneObject.Create<RectTransform>(name, parent);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    public static Image Sprite(SceneObject go, string sprite, Vector4 color)
    {
        var image = go.AddComponent<Image>();
        image.SetSprite(sprite, UIAtlas.Name);
        image.Color = color;
        return image;
    }

    public static Image Icon(string name, Transform parent, Vector2 position, float size, string sprite)
    {
        var image = Sprite(Rect(name, parent, position, new Vector2(size)), sprite, Vector4.One);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, int fontSize, Vector4 color)
    {
        var text = Rect(name, parent, position, size).AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.BestFit = true;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A coloured button with its label in the child "Text".</summary>
    public static Button TextButton(string name, Transform parent, Vector2 position, Vector2 size, string sprite)
    {
        var go = Rect(name, parent, position, size);
        Sprite(go, sprite, Vector4.One);
        var button = go.AddComponent<Button>();
        var label = Label("Text", go.Transform, Vector2.Zero, size - new Vector2(40, 16), ButtonTextSize, Vector4.One);
        label.OutlineColor = Palette.TextOutline;
        label.OutlineWidth = 3f;
        return button;
    }

    /// <summary>The round close button in the panel's top right corner.</summary>
    public static Button CloseButton(Transform panel, Vector2 panelSize)
    {
        var go = Rect("btnClose", panel, new Vector2(panelSize.X / 2 - 24, panelSize.Y / 2 - 24), new Vector2(96));
        Sprite(go, ButtonSprites.Close, Vector4.One);
        return go.AddComponent<Button>();
    }
}
