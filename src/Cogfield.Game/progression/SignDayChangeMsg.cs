using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>
/// The sign-in day moved on: the day. Sent and read without allocating.
/// </summary>
public static class SignDayChangeMsg
{
    private static readonly MsgSender s_sender = new(SendType.SignDayChange, 1);

    public static void Send(int day) => s_sender.Send(s_sender.Begin().Set(0, day));

    public static int Day(object[] objs) => (int)objs[0];
}
