using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>
/// A research gained a level: the kind of profit it raises. Sent and read without allocating.
/// </summary>
public static class ResearchRefreshMsg
{
    private static readonly MsgSender s_sender = new(SendType.ResearchRefresh, 1);

    public static void Send(ProfitType type) => s_sender.Send(s_sender.Begin().Set(0, type));

    public static ProfitType Type(object[] objs) => (ProfitType)objs[0];
}
