using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// Offline time was paid: its seconds. Sent and read without allocating.
/// </summary>
public static class OfflineTimeGainMsg
{
    private static readonly MsgSender s_sender = new(SendType.OfflineTimeGain, 1);

    public static void Send(long seconds) => s_sender.Send(s_sender.Begin().Set(0, seconds));

    public static long Seconds(object[] objs) => (long)objs[0];
}
