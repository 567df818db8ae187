using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Camera;

/// <summary>
/// Greys buttons out and back in one way everywhere: the button's image and the shadow of its label take two
/// shared grey tones, and come back to their own colours when the button is enabled again.
/// </summary>
public static class ButtonMgr
{
    public static readonly Vector4 DisableColor = ToolMgr.HexToColor("#C2C2C2");
    public static readonly Vector4 DisableShadowColor = ToolMgr.HexToColor("#808080");

    private static readonly Vector4 White = Vector4.One;

    public static Dictionary<Button, ButtonColorMes> LogButtonColor { get; } = [];

    /// <summary>Remembers a button's colours on first sight; false for a button without an image.</summary>
    public static bool judgeAndInit(Button button)
    {
        if (LogButtonColor.ContainsKey(button))
        {
            return true;
        }

        var image = button.SceneObject.GetComponent<Image>();
        if (image == null)
        {
            return false;
        }

        var shadow = ShadowOf(button);
        LogButtonColor[button] = new ButtonColorMes(image.Color, shadow?.ShadowColor ?? White);

        // Only these colours grey the button out, not the button's own tint on top of them.
        button.Colors = button.Colors with { Disabled = White };
        return true;
    }

    public static void SetButtonDisable(Button button)
    {
        if (!judgeAndInit(button))
        {
            Log.Error("button通用设置工具错误");
            return;
        }

        button.Interactable = false;
        button.SceneObject.GetComponent<Image>()!.Color = DisableColor;
        var shadow = ShadowOf(button);
        if (shadow != null)
        {
            shadow.ShadowColor = DisableShadowColor;
        }
    }

    /// <summary>Gives a greyed-out button its colours back; a button never greyed out is left as it is.</summary>
    public static void SetButtonEnable(Button button)
    {
        if (!LogButtonColor.TryGetValue(button, out var colors))
        {
            return;
        }

        button.Interactable = true;
        var image = button.SceneObject.GetComponent<Image>();
        if (image != null)
        {
            image.Color = colors.EnableColor;
        }

        var shadow = ShadowOf(button);
        if (shadow != null)
        {
            shadow.ShadowColor = colors.EnableShadowColor;
        }
    }

    public static void SetInterable(Button button, bool enable)
    {
        if (enable)
        {
            SetButtonEnable(button);
        }
        else
        {
            SetButtonDisable(button);
        }
    }

    /// <summary>Forgets every button (tests, a new game state).</summary>
    public static void Clear() => LogButtonColor.Clear();

    // The button's shadow effect is the drop shadow of its label, when the label draws one.
    private static Text? ShadowOf(Button button)
    {
        var label = button.SceneObject.GetComponentInChildren<Text>();
        return label != null && label.ShadowOffset != Vector2.Zero ? label : null;
    }
}
