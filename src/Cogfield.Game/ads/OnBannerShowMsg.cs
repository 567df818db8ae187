using Cogfield.Game.Foundation;

namespace Cogfield.Game.Ads;

/// <summary>
/// The banner was shown or hidden: whether it shows. Sent and read without allocating.
/// </summary>
public static class OnBannerShowMsg
{
    private static readonly MsgSender s_sender = new(SendType.OnBannerShow, 1);

    public static void Send(bool shows) => s_sender.Send(s_sender.Begin().Set(0, shows));

    public static bool Shows(object[] objs) => (bool)objs[0];
}
