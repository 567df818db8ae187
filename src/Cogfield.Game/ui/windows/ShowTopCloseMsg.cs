using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// A window asks the top bar's close button to close it: the window's name. Sent and read without allocating.
/// </summary>
public static class ShowTopCloseMsg
{
    private static readonly MsgSender s_sender = new(SendType.ShowTopClose, 1);

    public static void Send(string windowName) => s_sender.Send(s_sender.Begin().SetObject(0, windowName));

    public static string? WindowName(object[] objs) => objs.Length > 0 ? objs[0] as string : null;
}
