using Cogfield.Engine;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// The first farm (--demo farm): the real game started on a store in memory with factory 2 current and five
/// fields built at rising levels, its box already holding a load, and a collect every so often that calls the
/// helicopter. Nothing is saved.
/// </summary>
public sealed class FarmDemo : IDemo
{
    public const int FarmID = 2;
    public const int FarmWorldID = 101;

    /// <summary>Levels of the farm's first floors; the fifth is at the top level so its prestige prompt shows.</summary>
    public static readonly int[] FloorLevels = [4, 7, 12, 18, 25];

    public string Name => "farm";

    public void Build(RaylibHost host, CommandLine options)
    {
        GameDisplay.Install(host);
        Platform.Prefs = Seeded();
        var director = new FarmDemoDirector();
        host.AddSystem(FramePhase.Update, director);
        new SceneObject("Launch").AddComponent<Launch>();
    }

    private static MemoryPreferences Seeded()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(FactoryMgr.CURRENT_FACTORY_ID_KEY, FarmID);
        prefs.SetInt(FactoryMgr.CUR_WORLD_ID_KEY, FarmWorldID);
        for (int i = 0; i < FloorLevels.Length; i++)
        {
            int floorID = (FarmID - 1) * 10 + i + 1;
            prefs.SetInt(BaseFloorInfo.FLOOR_LEVEL + "_" + floorID + "_" + FarmID, FloorLevels[i]);
        }

        return prefs;
    }
}
