using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Sim;

/// <summary>
/// Brings a booted game to its busiest state through its own commands: every floor of every factory built and
/// levelled, CEOs hired, every kind of boost item and the speed boost running, and the belts and fields full.
/// </summary>
public static class FullyUnlockedGame
{
    /// <summary>Levels every floor is taken to, so the floors run at different speeds.</summary>
    public const int FloorLevels = 12;

    /// <summary>Seconds each kind of boost item runs: longer than any measurement.</summary>
    public const long BoostSeconds = 24 * 3600;

    /// <summary>More cash than every floor and level of the game costs together.</summary>
    private const double Fortune = 1e200;

    public static void Prepare(GameSession game)
    {
        CurrencyMgr.Instance.AddCoin(Fortune);
        foreach (var factory in FactoryMgr.Instance.Factories)
        {
            foreach (var floor in factory.Floors)
            {
                floor.TryUnlock(true, false);
                for (int level = floor.Level; level < FloorLevels + floor.GetFloorID() % 5; level++)
                {
                    floor.TryUpgrade();
                }
            }
        }

        CEOMgr.Instance.RandomHire(false);
        foreach (var type in Enum.GetValues<BoostType>())
        {
            BoostMgr.Instance.AddTime(type, BoostSeconds);
        }

        Send.SendMsg(SendType.OpenBoost, MsgArgs.Empty);
        game.RunFrames(GameSession.FramesPerSecond * 20);
    }

    /// <summary>Keeps the speed boost on: an advertisement's boost lasts minutes, a benchmark longer.</summary>
    public static void KeepBoosting()
    {
        if (!FactoryMgr.Instance.BoostOpen)
        {
            FactoryMgr.Instance.OpenBoost();
        }
    }
}
