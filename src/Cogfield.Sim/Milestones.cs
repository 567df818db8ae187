using Cogfield.Game.RefData;

namespace Cogfield.Sim;

/// <summary>The moments of a run worth a time, in the order the report lists them; null until reached.</summary>
public sealed class Milestones : NamedMoments
{
    private const int FirstWorld = 100;

    public static readonly IReadOnlyList<string> Names =
    [
        "firstUpgrade", "floor2", "floor5", "floor10", "factory2", "factory2Open", "world2",
        "factory3", "factory3Open", "world3", "firstResearch", "firstCeo", "firstPrestige", "worldReset",
    ];

    public Milestones()
        : base(Names)
    {
    }

    /// <summary>A floor opened: the floors of the first factory, a factory's first floor, a world's first factory.</summary>
    public void FloorOpened(int floorID, double seconds)
    {
        switch (floorID)
        {
            case 2:
                Reach("floor2", seconds);
                break;
            case 5:
                Reach("floor5", seconds);
                break;
            case 10:
                Reach("floor10", seconds);
                break;
            case 11:
                Reach("factory2Open", seconds);
                break;
            case 21:
                Reach("factory3Open", seconds);
                break;
        }

        if (IsFirstFloorOfWorld(floorID, FirstWorld + 1))
        {
            Reach("world2", seconds);
        }

        if (IsFirstFloorOfWorld(floorID, FirstWorld + 2))
        {
            Reach("world3", seconds);
        }
    }

    /// <summary>A floor's build was paid for (its countdown started, or it opened at once).</summary>
    public void FloorPaid(int floorID, double seconds)
    {
        if (floorID == 11)
        {
            Reach("factory2", seconds);
        }
        else if (floorID == 21)
        {
            Reach("factory3", seconds);
        }
    }

    private static bool IsFirstFloorOfWorld(int floorID, int worldID) =>
        RefWorld.cacheMap.TryGetValue(worldID, out var world) && floorID == (world.StartFactory - 1) * 10 + 1;
}
