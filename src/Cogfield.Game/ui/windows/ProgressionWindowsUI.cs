using Cogfield.Game.Progression;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI.Windows;

/// <summary>The progression's notices and rating window on screen: toasts and the <see cref="RateWindow"/>.</summary>
public sealed class ProgressionWindowsUI : IProgressionWindows
{
    /// <summary>Registers the rating and tip window templates and lets the progression model use them.</summary>
    public static void Install()
    {
        ProgressionWindowTemplates.Register();
        ProgressionWindows.Current = new ProgressionWindowsUI();
    }

    public void ShowTip(string key, params object[] args) => MsgTipWindow.ShowTip(key, args);

    public void OpenRate() => WindowMgr.Instance.OpenWindow<RateWindow>();
}
