using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>A guide tip's short advice; its button leads to the wheel, the shop or the research where the tip says so.</summary>
public sealed class TipGuideWindow : TipInfoWindow<TipGuideWindow>
{
    public const string TitleKey = "Tip";

    public Text? txtDesc;

    public TipGuideInfo? tipGuideInfo { get; private set; }

    /// <summary>The windows the button leads to, by name; the next screens register theirs (the wheel, the shop, the research).</summary>
    public static Dictionary<TipGuideTarget, string> TargetWindows { get; } = new()
    {
        [TipGuideTarget.Spin] = "SpinWindow",
        [TipGuideTarget.Shop] = "ShopWindow",
        [TipGuideTarget.Upgrade] = "UpgradeWindow",
    };

    /// <summary>Shows a tapped guide tip: the window opens, and the tip counts as tapped.</summary>
    public static void OpenWindow(TipInfo? tip)
    {
        var window = Instance;
        if (window == null || !window.SetData(tip))
        {
            return;
        }

        WindowMgr.Instance.OpenWindow<TipGuideWindow>();
        tip!.Click();
    }

    public bool SetData(TipInfo? tip)
    {
        if (tip is not TipGuideInfo guide)
        {
            Log.Error("tipGuideInfo cant be null");
            return false;
        }

        tipGuideInfo = guide;
        return true;
    }

    public override void InitCtrl()
    {
        base.InitCtrl();
        txtDesc = Bind<Text>("Root/BG/txtDesc");
    }

    public override void Refresh()
    {
        if (tipGuideInfo == null)
        {
            Log.Error("TipGuideInfo is null!");
            return;
        }

        TextUtil.SetText(txtTitle, TitleKey);
        TextUtil.SetText(txtDesc, tipGuideInfo.refTipGuide.Desc);
        TipIcon.Show(imgIcon, tipGuideInfo.GetIconStr(false, 0));
        TextUtil.SetText(txtBtn, tipGuideInfo.GetButtonKey());
    }

    public override void OnPreClose()
    {
        base.OnPreClose();
        tipGuideInfo?.Recycle();
        tipGuideInfo = null;
    }

    public override void OnCloseClick() => CloseWindow();

    public override void OnOKClick()
    {
        var target = tipGuideInfo?.GetGoTarget() ?? TipGuideTarget.None;
        if (target != TipGuideTarget.None && TargetWindows.TryGetValue(target, out var name))
        {
            WindowMgr.Instance.OpenWindow(name);
        }

        CloseWindow();
    }
}
