using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// The auto-collect started or stopped: whether it runs. Sent and read without allocating.
/// </summary>
public static class AutoCollectOpenMsg
{
    private static readonly MsgSender s_sender = new(SendType.AutoCollectOpen, 1);

    public static void Send(bool running) => s_sender.Send(s_sender.Begin().Set(0, running));

    public static bool Running(object[] objs) => (bool)objs[0];
}
