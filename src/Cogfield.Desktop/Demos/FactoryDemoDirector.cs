using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop.Demos;

/// <summary>Plays the factory demo by the model's own commands: builds floors, raises their levels, later collects.</summary>
internal sealed class FactoryDemoDirector : Component
{
    /// <summary>Levels of the floors built, bottom first: one of every show step.</summary>
    private static readonly int[] s_levels = [1, 6, 12, 18, 25, 3, 8];

    private bool _built;

    protected override void OnUpdate()
    {
        if (!Launch.HasInstance || !Launch.Instance.StartupDone)
        {
            return;
        }

        if (!_built)
        {
            _built = true;
            Build();
        }
    }

    private static void Build()
    {
        var factory = FactoryMgr.Instance.GetCurrentFactory();
        if (factory == null)
        {
            return;
        }

        var cash = CurrencyMgr.Instance;
        foreach (int level in s_levels)
        {
            var floor = factory.GetLastFloor(false);
            if (floor == null)
            {
                break;
            }

            cash.Gold = floor.GetUnlockCost();
            floor.TryUnlock(true, false);
            while (floor.Level < level && !floor.IsMax())
            {
                cash.Gold = floor.GetUpgradeCost();
                if (!floor.TryUpgrade())
                {
                    break;
                }
            }
        }

        cash.Gold = 0;
        // A developer's view shows the built factory, not the announcements of its floors.
        Cogfield.Game.UI.WindowMgr.Instance.CloseWindow(nameof(Cogfield.Game.UI.Windows.NewFloorWindow));
    }
}
