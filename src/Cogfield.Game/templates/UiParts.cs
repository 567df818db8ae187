using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Templates;

/// <summary>Small builders for window templates: rectangles, images, texts and buttons on the "UI" atlas.</summary>
public static class UiParts
{
    /// <summary>A rectangle of <paramref name="size"/> centred at <paramref name="at"/> from its parent's centre (y up).</summary>
    public static RectTransform Rect(string name, Transform? parent, Vector2 size, Vector2 at)
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }

    /// <summary>A rectangle over the whole parent.</summary>
    public static RectTransform Stretched(string name, Transform? parent)
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;
        rect.Stretch();
        return rect;
    }

    public static Image Image(RectTransform rect, string? sprite, Vector4 color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        if (sprite != null)
        {
            image.SetSprite(sprite, UIAtlas.Name);
        }

        image.Color = color;
        return image;
    }

    /// <summary>A label; <paramref name="languageKey"/> is shown in the player's language and follows changes.</summary>
    public static Text Label(string name, Transform parent, Vector2 size, Vector2 at, int fontSize, Vector4 color, string? languageKey = null)
    {
        var text = Rect(name, parent, size, at).SceneObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.RaycastTarget = false;
        if (languageKey != null)
        {
            TextUtil.SetText(text, languageKey);
        }

        return text;
    }

    /// <summary>A button with a sprite background; its label, if any, is a child "Text".</summary>
    public static Button Button(string name, Transform parent, Vector2 size, Vector2 at, string sprite, string? languageKey = null)
    {
        var rect = Rect(name, parent, size, at);
        var image = Image(rect, sprite, Colors.White);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (languageKey != null)
        {
            var label = Label("Text", rect, size - new Vector2(40, 20), Vector2.Zero, 44, Colors.White, languageKey);
            label.OutlineColor = Palette.TextOutline;
            label.OutlineWidth = 3f;
        }

        return button;
    }
}
