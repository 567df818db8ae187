/*
 * Starts the game on a fresh GameTestContext and keeps it running for one scene test. The
 * constructor works in a fixed order: platform state, then physics and tweens on the host, then
 * the saved factory choice, then Launch, whose start-up is run to its end. The accessors read the
 * game's singletons at each call, so they follow a later factory switch.
 */
using Cogfield.Engine;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Scene;

/// <summary>The real game started headless with the 3D runtime's physics and tweens, and helpers to build floors and switch factories.</summary>
public sealed class SceneFixture : IDisposable
{
    public SceneFixture(int factoryID = 1)
    {
        Context = new GameTestContext();
        // Must come after the context is made, because GameTestContext sets Platform.Texts to its
        // in-memory assets.
        Platform.Texts = FolderTextAssets.BesideProgram();
        PhysicsSystem.Install(Context.Host);
        TweenRunner.Install(Context.Host);
        // Stored before Launch is added so that start-up finds it; factory 2, for example, is
        // saved with world StartWorld + 1.
        if (factoryID != 1)
        {
            Context.Prefs.SetInt(FactoryMgr.CURRENT_FACTORY_ID_KEY, factoryID);
            Context.Prefs.SetInt(FactoryMgr.CUR_WORLD_ID_KEY, FactoryMgr.StartWorld + factoryID - 1);
        }

        new SceneObject("Launch").AddComponent<Launch>();
        if (!Context.Host.RunUntil(() => Launch.Instance.StartupDone, 600))
        {
            throw new InvalidOperationException("the game did not start");
        }
    }

    public GameTestContext Context { get; }

    public FactoryViewMgr Views => FactoryViewMgr.Instance;

    /// <summary>
    /// The cast throws when the current view is not a FactoryView_1; use Views.CurrentFactoryView
    /// for other kinds.
    /// </summary>
    public FactoryView_1 View => (FactoryView_1)Views.CurrentFactoryView!;

    public FactoryInfo Factory => FactoryMgr.Instance.GetCurrentFactory()!;

    public FloorView_1_2 FloorView(int floorID) => (FloorView_1_2)View.GetFloorViewWithID(floorID)!;

    /// <summary>Builds the next <paramref name="count"/> floors of the current factory, paying their cost and skipping countdowns.</summary>
    public void BuildFloors(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Looked up again on each pass, since the unlock just made changes which floor is
            // next.
            var floor = Factory.GetLastFloor(false) ?? throw new InvalidOperationException("no floor left to build");
            CurrencyMgr.Instance.Gold = floor.GetUnlockCost();
            if (!floor.TryUnlock(true, false))
            {
                throw new InvalidOperationException("floor " + floor.RefFloor.FloorID + " did not build");
            }
        }

        CurrencyMgr.Instance.Gold = 0;
    }

    public void Run(double seconds) => Context.Host.RunSeconds(seconds);

    public void Dispose()
    {
        Context.Dispose();
    }
}
