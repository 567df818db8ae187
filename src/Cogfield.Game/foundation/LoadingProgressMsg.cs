namespace Cogfield.Game.Foundation;

/// <summary>
/// The start-up went on: how far, from 0 to 1. Sent and read without allocating.
/// </summary>
public static class LoadingProgressMsg
{
    private static readonly MsgSender s_sender = new(SendType.LoadingProgress, 1);

    public static void Send(float progress) => s_sender.Send(s_sender.Begin().Set(0, progress));

    public static float Progress(object[] objs) => (float)objs[0];
}
