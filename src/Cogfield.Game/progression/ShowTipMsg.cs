using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>
/// A tip is offered: the tip. Sent and read without allocating.
/// </summary>
public static class ShowTipMsg
{
    private static readonly MsgSender s_sender = new(SendType.ShowTip, 1);

    public static void Send(TipInfo tip) => s_sender.Send(s_sender.Begin().SetObject(0, tip));

    public static TipInfo? Tip(object[] objs) => objs.Length > 0 ? objs[0] as TipInfo : null;
}
