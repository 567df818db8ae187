using System.Numerics;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;

namespace Cogfield.Game.Templates;

/// <summary>The pieces of a settings row: the row with its icon and label, and the controls on its right.</summary>
public static class SettingRowParts
{
    public const float RowWidth = 820f;
    public const float RowHeight = 152f;

    /// <summary>Room on the right of the row that every control fits in; the label takes what is left.</summary>
    public const float ControlWidth = 340f;

    /// <summary>Room on the right of a row with only a switch (it stands 35 to 185 in from the row's right edge).</summary>
    public const float SwitchWidth = 200f;

    /// <summary>Room on the right of a row with a switch and a slider beside it.</summary>
    public const float SwitchAndSliderWidth = 400f;

    /// <summary>A row of the list: its background, the icon and the label; the control goes on its right.</summary>
    public static RectTransform Row(RectTransform content, string name, string icon, string labelKey, float controlWidth = ControlWidth)
    {
        var row = UIBuild.Rect(name, content, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(RowWidth, RowHeight));
        UIBuild.Image(row, PanelSprites.RowBg).RaycastTarget = false;
        var iconRect = UIBuild.Rect("icon", row, new Vector2(0, 0.5f), new Vector2(86, 2), new Vector2(100, 100));
        UIBuild.Image(iconRect, icon).RaycastTarget = false;
        var label = UIBuild.Rect("label", row);
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        label.OffsetMin = new Vector2(156, 14);
        label.OffsetMax = new Vector2(-controlWidth - 16, -14);
        var text = UIBuild.Label(label, labelKey, 46, Palette.Ink, TextAnchor.MiddleLeft);
        text.BestFit = true;
        text.MinFontSize = 26;
        return row;
    }

    /// <summary>The on/off switch, named "switch".</summary>
    public static Toggle Switch(RectTransform row)
    {
        var holder = UIBuild.Rect("switch", row, new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(150, 84));
        return UIBuild.Switch(holder);
    }

    /// <summary>A button named "button" with a label "button/Text": a fixed caption key, or none when code fills it.</summary>
    public static (Button Button, Text Label) Button(RectTransform row, string sprite, string? captionKey)
    {
        var rect = UIBuild.Rect("button", row, new Vector2(1, 0.5f), new Vector2(-ControlWidth / 2 - 12, 0), new Vector2(ControlWidth - 16, 116));
        var button = UIBuild.Button(rect, sprite, null);
        button.PressScale = 0.96f;
        var labelRect = UIBuild.Fill("Text", rect);
        labelRect.OffsetMin = new Vector2(22, 20);
        labelRect.OffsetMax = new Vector2(-22, -10);
        var label = captionKey != null
            ? UIBuild.Label(labelRect, captionKey, 42, Colors.White)
            : UIBuild.Plain(labelRect, "", 42, Colors.White);
        label.BestFit = true;
        label.MinFontSize = 24;
        UIBuild.Outlined(label, 3f);
        return (button, label);
    }

    /// <summary>A slider named "slider": a rounded track, a green fill up to the value and a round knob at it.</summary>
    public static Slider Slider(RectTransform row) => Slider(row, -ControlWidth / 2 - 12, ControlWidth - 56);

    /// <summary>The slider of a row that also has a switch: left of the switch, the switch on the right as usual.</summary>
    public static Slider SliderBesideSwitch(RectTransform row)
    {
        const float width = SwitchAndSliderWidth - 150 - 90;
        return Slider(row, -185 - 40 - width / 2, width);
    }

    private static Slider Slider(RectTransform row, float centreX, float width)
    {
        var rect = UIBuild.Rect("slider", row, new Vector2(1, 0.5f), new Vector2(centreX, 0), new Vector2(width, 84));
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = Colors.Clear;
        var track = UIBuild.Rect("track", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 34));
        track.AnchorMin = new Vector2(0, 0.5f);
        track.AnchorMax = new Vector2(1, 0.5f);
        track.SizeDelta = new Vector2(0, 34);
        UIBuild.Image(track, PanelSprites.BarBack).RaycastTarget = false;
        var fill = UIBuild.Fill("fill", track, 4);
        UIBuild.Image(fill, PanelSprites.BarGreen).RaycastTarget = false;
        var handle = UIBuild.Rect("handle", rect, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(72, 72));
        UIBuild.Image(handle, PanelSprites.SwitchKnob).RaycastTarget = false;
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = hit;
        slider.PressScale = 1f;
        slider.Fill = fill;
        slider.Handle = handle;
        return slider;
    }
}
