using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>
/// Progress toward achievements: the kind, the product's floor number, the count (1) and the world's id. Sent and
/// read without allocating.
/// </summary>
public static class AddAchievementMsg
{
    private static readonly MsgSender s_sender = new(SendType.AddAchievement, 4);

    public static void Send(AchievementType type, int productID, int count, int worldID) =>
        s_sender.Send(s_sender.Begin().Set(0, type).Set(1, productID).Set(2, count).Set(3, worldID));

    public static AchievementType Type(object[] objs) => (AchievementType)objs[0];

    public static int ProductID(object[] objs) => (int)objs[1];

    public static int Count(object[] objs) => (int)objs[2];

    public static int WorldID(object[] objs) => (int)objs[3];
}
