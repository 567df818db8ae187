using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;

namespace Cogfield.Game.Templates;

/// <summary>Small builders for window templates: rectangles, images, labels, buttons, switches, bars and scroll lists in the game's style.</summary>
public static class UIBuild
{
    public const int TitleSize = 64;
    public const int BodySize = 44;
    public const int ButtonTextSize = 46;

    /// <summary>Room a popup keeps to the canvas's edges when it must shrink: its close button sticks out of its corner.</summary>
    public const float PopupFitMargin = 24f;

    public static RectTransform Rect(string name, Transform parent)
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        return (RectTransform)obj.Transform;
    }

    /// <summary>A rectangle anchored at one point of its parent (0,0 bottom-left to 1,1 top-right), centred on <paramref name="position"/>.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Rect(name, parent);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle over the whole parent, less an inset on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rt = Rect(name, parent);
        rt.Stretch();
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    public static Image Image(RectTransform rt, string? sprite, Vector4? color = null)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        if (sprite != null)
        {
            image.SetSprite(sprite, UIAtlas.Name);
        }

        image.Color = color ?? Colors.White;
        return image;
    }

    /// <summary>A text that shows a language key and follows language changes.</summary>
    public static Text Label(RectTransform rt, string key, int size, Vector4 color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Plain(rt, key, size, color, alignment);
        LangProxy.Attach(text, key);
        return text;
    }

    /// <summary>A text set by code (numbers, names), without a language proxy.</summary>
    public static Text Plain(RectTransform rt, string value, int size, Vector4 color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.BestFit = true;
        text.MinFontSize = Math.Max(12, size / 2);
        return text;
    }

    /// <summary>White text with a dark outline and a soft drop, for titles and buttons.</summary>
    public static Text Outlined(Text text, float width = 4f)
    {
        text.OutlineColor = Palette.TextOutline;
        text.OutlineWidth = width;
        text.ShadowColor = Palette.TextOutline.WithAlpha(0.6f);
        text.ShadowOffset = new Vector2(0, -4);
        return text;
    }

    /// <summary>A candy button with a label child named "Text".</summary>
    public static Button Button(RectTransform rt, string sprite, string? labelKey, int fontSize = ButtonTextSize)
    {
        Image(rt, sprite);
        var button = rt.SceneObject.AddComponent<Button>();
        if (labelKey != null)
        {
            var label = Fill("Text", rt, 16);
            label.OffsetMin = new Vector2(24, 22);
            label.OffsetMax = new Vector2(-24, -12);
            Outlined(Label(label, labelKey, fontSize, Colors.White));
        }

        return button;
    }

    /// <summary>An on/off switch: a grey track, a green track while on, and a knob that sits left or right.</summary>
    public static Toggle Switch(RectTransform rt)
    {
        rt.SizeDelta = new Vector2(150, 84);
        var off = Image(rt, PanelSprites.SwitchOff);
        var on = Fill("on", rt);
        var onImage = Image(on, PanelSprites.SwitchOn);
        onImage.RaycastTarget = false;
        var knobOn = Rect("knobOn", on, new Vector2(1, 0.5f), new Vector2(-42, 0), new Vector2(72, 72));
        Image(knobOn, PanelSprites.SwitchKnob).RaycastTarget = false;
        var offFace = Fill("off", rt);
        var knobOff = Rect("knobOff", offFace, new Vector2(0, 0.5f), new Vector2(42, 0), new Vector2(72, 72));
        Image(knobOff, PanelSprites.SwitchKnob).RaycastTarget = false;
        var offFaceImage = offFace.SceneObject.AddComponent<Image>();
        offFaceImage.Color = Colors.Clear;
        offFaceImage.RaycastTarget = false;
        var toggle = rt.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.Graphic = onImage;
        toggle.OffGraphic = offFaceImage;
        toggle.PressScale = 0.96f;
        return toggle;
    }

    /// <summary>A rounded progress bar: the back plate with a filled child named "fill".</summary>
    public static Image Bar(RectTransform rt, string fillSprite, float amount)
    {
        Image(rt, PanelSprites.BarBack).RaycastTarget = false;
        var fillRect = Fill("fill", rt, 6);
        var fill = Image(fillRect, fillSprite);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = amount;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A vertical scroll area "Viewport"/"Content" inside <paramref name="rt"/>, clipped to its viewport.</summary>
    public static ScrollRect Scroll(RectTransform rt, out RectTransform content)
    {
        var viewport = Fill("Viewport", rt);
        var clip = viewport.SceneObject.AddComponent<Image>();
        clip.Color = Colors.Clear;
        viewport.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        content = Rect("Content", viewport);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0);
        var scroll = rt.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>A vertical scroll list in <paramref name="list"/> whose rows are stacked by a layout group, with the content it returns.</summary>
    public static RectTransform ScrollColumn(RectTransform list, float spacing, Padding padding)
    {
        var scroll = Scroll(list, out var content);
        scroll.Horizontal = false;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = padding;
        layout.ControlChildCrossSize = false;
        layout.FitLength = true;
        return content;
    }

    /// <summary>The root of a window template: over the whole canvas, with its settings.</summary>
    public static (SceneObject Root, WindowInfo Info) Window(string name, Transform? parent)
    {
        var root = SceneObject.Create<RectTransform>(name, parent);
        ((RectTransform)root.Transform).Stretch();
        var info = root.AddComponent<WindowInfo>();
        return (root, info);
    }

    /// <summary>
    /// The standard popup: "Root" of the given size in the middle, "Root/BG" the panel, "Root/BG/title" the
    /// heading on a coloured bar, "Root/BG/btnClose" the round close button in the top-right corner (left out
    /// for a window that another's button closes).
    /// </summary>
    public static RectTransform Popup(SceneObject window, Vector2 size, string titleKey, bool withClose = true)
    {
        var root = Rect("Root", window.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        root.ShrinkToFit = true;
        root.FitMargin = PopupFitMargin;
        var bg = Fill("BG", root);
        Image(bg, PanelSprites.Panel);
        var bar = Rect("titleBar", bg, new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(size.X - 36, 132));
        Image(bar, PanelSprites.TitleBar).RaycastTarget = false;
        var title = Rect("title", bg, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(size.X - 260, 110));
        Outlined(Label(title, titleKey, TitleSize, Colors.White));
        if (withClose)
        {
            var close = Rect("btnClose", bg, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(112, 112));
            Image(close, ButtonSprites.Close);
            close.SceneObject.AddComponent<Button>();
        }

        return bg;
    }
}
