using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>The progression's notices and rating window on screen: toasts and the <see cref="RateWindow"/>.</summary>
public sealed class ProgressionWindowsUI : IProgressionWindows
{
    public void ShowTip(string key, params object[] args) => MsgTipWindow.ShowTip(key, args);

    public void OpenRate() => WindowMgr.Instance.OpenWindow<RateWindow>();
}
