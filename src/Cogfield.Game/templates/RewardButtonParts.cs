using System.Numerics;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>The capped look of a rewarded-advertisement button: its label gives way to the countdown to the daily refresh.</summary>
public static class RewardButtonParts
{
    /// <summary>Adds the countdown over the button's "Text" and the proxy that swaps them; the play badge stays.</summary>
    public static RewardBtnProxy Add(RectTransform button, ADType adType, int fontSize)
    {
        var label = button.Find("Text") as RectTransform;
        var time = UIBuild.Rect("txtTime", button, new Vector2(0.5f, 0.5f), label?.AnchoredPosition ?? Vector2.Zero, label?.SizeDelta ?? new Vector2(160, 60));
        var text = UIBuild.Outlined(UIBuild.Plain(time, "00:00:00", fontSize, Colors.White), 3f);
        text.RaycastTarget = false;
        time.SceneObject.SetActive(false);
        var proxy = button.SceneObject.AddComponent<RewardBtnProxy>();
        proxy.adType = adType;
        proxy.txtTime = text;
        proxy.imgADIcon = button.Find("icon")?.SceneObject;
        if (label != null)
        {
            proxy.hideList.Add(label.SceneObject);
        }

        return proxy;
    }
}
