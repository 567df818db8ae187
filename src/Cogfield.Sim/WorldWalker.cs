using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Sim;

/// <summary>
/// Moves the player between worlds the way the main screen does: through the arrows to the next or the previous
/// world, or straight to a built world further away through the hint beside an arrow; each move goes through the
/// game's black fade, which may take frames before the new world is shown.
/// </summary>
public sealed class WorldWalker
{
    /// <summary>Frames a single move may take before the walk is given up.</summary>
    public const int MaxFramesPerMove = 10 * GameSession.FramesPerSecond;

    private readonly GameSession _game;

    public WorldWalker(GameSession game) => _game = game;

    /// <summary>Moves made so far.</summary>
    public int Moves { get; private set; }

    /// <summary>Walks to <paramref name="worldID"/>; false when a portal on the way is not offered or a move never lands.</summary>
    public bool GoTo(int worldID)
    {
        var factories = FactoryMgr.Instance;
        while (factories.CurWorldID != worldID || !Arrived())
        {
            // A built world further away is one tap on the hint beside its arrow.
            if (factories.CurWorldID != worldID && Math.Abs(factories.CurWorldID - worldID) > 1 && factories.EnterWorld(worldID))
            {
            }
            else if (factories.CurWorldID < worldID && factories.IsShowNextWorld())
            {
                factories.EnterNextWorld();
            }
            else if (factories.CurWorldID > worldID && factories.IsShowPreWorld())
            {
                factories.EnterPreWorld();
            }
            else if (factories.CurWorldID != worldID)
            {
                return false;
            }

            Moves++;
            for (int frames = 0; !Arrived(); frames++)
            {
                if (frames >= MaxFramesPerMove)
                {
                    return false;
                }

                _game.RunFrames(1);
            }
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

    /// <summary>The fade has shown the current world: its record is in place and its first factory is the one looked at.</summary>
    private static bool Arrived()
    {
        var factories = FactoryMgr.Instance;
        var world = factories.RefWorld;
        return world != null && world.Index == factories.CurWorldID && factories.CurFactoryID == world.StartFactory;
    }
}
