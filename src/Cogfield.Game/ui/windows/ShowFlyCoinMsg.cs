using System.Numerics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// Coins or diamonds fly to their counter: the currency, the start (a point of the scene or the screen) and how
/// many icons fly. Sent and read without allocating.
/// </summary>
public static class ShowFlyCoinMsg
{
    private static readonly MsgSender s_sender = new(SendType.ShowFlyCoin, 3);

    public static void Send(CurrencyType currency, Vector3 from, int count) =>
        s_sender.Send(s_sender.Begin().Set(0, currency).Set(1, from).Set(2, count));

    public static CurrencyType Currency(object[] objs) => (CurrencyType)objs[0];

    public static Vector3 From(object[] objs) => objs.Length > 1 && objs[1] is Vector3 value ? value : default;

    public static int Count(object[] objs) => (int)objs[2];
}
