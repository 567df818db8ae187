using Cogfield.Game.Art;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI;

/// <summary>Makes the interface ready before the first window opens: the "UI" atlas, the window templates, the factory's overlays and the layer canvases.</summary>
public static class UIStartup
{
    public static void Init()
    {
        UIAtlas.Register();
        UITemplates.RegisterAll();
        Windows.MainScreenOverlays.Install();
        _ = UIRootTwoD.Instance;

        // The advertisement gateway's notices ("Waiting to refresh!", "AD not ready") are the player's toasts.
        Ads.KestAdMgr.Instance.ShowTip = ShowAdTip;
        Windows.SaveNoticeWindow.Install();
    }

    private static void ShowAdTip(string text) => MsgTipWindow.ShowTip(text);
}
