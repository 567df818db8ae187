using Cogfield.Engine.Storage;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Desktop.Checks;

/// <summary>Puts a running game into a stage by the model's own commands: the factory, its built floors at varied levels, the camera's stop.</summary>
public static class StageSetup
{
    /// <summary>Levels of the floors built, bottom first: every show step, and a floor at the top level.</summary>
    private static readonly int[] s_levels = [1, 6, 12, 18, 25, 3, 8, 14, 20, 4];

    /// <summary>A store that starts the game in the stage's factory and world.</summary>
    public static MemoryPreferences Store(LayoutStage stage)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(FactoryMgr.CURRENT_FACTORY_ID_KEY, stage.FactoryID);
        prefs.SetInt(FactoryMgr.CUR_WORLD_ID_KEY, FactoryMgr.StartWorld + stage.FactoryID - 1);
        return prefs;
    }

    /// <summary>Builds the stage's floors once the game plays, puts the announcement away and moves the camera.</summary>
    public static void Build(LayoutStage stage)
    {
        var factory = FactoryMgr.Instance.GetCurrentFactory();
        var cash = CurrencyMgr.Instance;
        for (int i = 0; factory != null && i < stage.Floors; i++)
        {
            var floor = factory.GetLastFloor(false);
            if (floor == null)
            {
                break;
            }

            cash.Gold = floor.GetUnlockCost();
            floor.TryUnlock(true, false);
            while (floor.Level < s_levels[i % s_levels.Length] && !floor.IsMax())
            {
                cash.Gold = floor.GetUpgradeCost();
                if (!floor.TryUpgrade())
                {
                    break;
                }
            }
        }

        cash.Gold = 0;
        WindowMgr.Instance.CloseWindow(nameof(NewFloorWindow));
    }

    /// <summary>Puts the conveyor camera at its stop at once; a farm's camera frames its fields for the screen as on entering the farm.</summary>
    public static void Place(LayoutStage stage)
    {
        if (stage.IsFarm)
        {
            CameraMgr.Instance.ChangeCameraType();
            return;
        }

        if (!CameraLineCTR.HasInstance)
        {
            return;
        }

        var line = CameraLineCTR.Instance;
        line.CalHighest();
        var at = stage.Stop switch
        {
            CameraStop.Top => line.highest,
            CameraStop.Middle => (line.Bottom + line.highest) * 0.5f,
            _ => line.Bottom,
        };
        line.SetTargetPosImmediately(at);
    }
}
