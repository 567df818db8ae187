namespace Cogfield.Game.UI;

/// <summary>The game's toast: <c>MsgTipWindow.ShowTip("Not much cash")</c>.</summary>
public sealed class MsgTipWindow : ToastWindow<MsgTipWindow>
{
}
