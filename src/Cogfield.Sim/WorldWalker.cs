using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Sim;

/// <summary>Moves the player between worlds the way the main screen does: one world at a time, through the portals it shows.</summary>
public static class WorldWalker
{
    /// <summary>Walks to <paramref name="worldID"/>; false when a portal on the way is not offered.</summary>
    public static bool GoTo(int worldID)
    {
        var factories = FactoryMgr.Instance;
        while (factories.CurWorldID < worldID)
        {
            if (!factories.IsShowNextWorld())
            {
                return false;
            }

            factories.EnterNextWorld();
        }

        while (factories.CurWorldID > worldID)
        {
            if (!factories.IsShowPreWorld())
            {
                return false;
            }

            factories.EnterPreWorld();
        }

        return true;
    }

    /// <summary>
    /// The worlds the player can walk to: the first one, and each next one whose previous world's factory is built.
    /// </summary>
    public static void Reachable(List<RefWorld> into)
    {
        into.Clear();
        var factories = FactoryMgr.Instance;
        for (int id = FactoryMgr.StartWorld; id <= FactoryMgr.EndWorld; id++)
        {
            if (!RefWorld.cacheMap.TryGetValue(id, out var world))
            {
                return;
            }

            into.Add(world);
            var first = factories.FactoryDic.GetValueOrDefault(world.StartFactory);
            if (first == null || !first.IsUnlock())
            {
                return;
            }
        }
    }
}
