using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Input;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Storage;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;
using Cogfield.Game.Tests.Support;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>
/// The real game started headless on the shipped tables, with the UI laid out on a 540x960 screen and a
/// scripted pointer, so the main screen's buttons can be found by path and tapped.
/// </summary>
public sealed class MainScreenFixture : IDisposable
{
    /// <param name="prefs">The save store; a new one in memory when none is given.</param>
    /// <param name="beforeStart">Runs on the fresh process state just before the start-up (services to install).</param>
    public MainScreenFixture(MemoryPreferences? prefs = null, Action? beforeStart = null)
    {
        Context = new GameTestContext(prefs: prefs);
        beforeStart?.Invoke();
        TweenRunner.Install(Context.Host);
        Pointer.ScreenSize = new Vector2(540, 960);
        UISystem.Install(Context.Host, Pointer);
        Platform.Texts = FolderTextAssets.BesideProgram();
        new SceneObject("Launch").AddComponent<Launch>();
        Assert.True(Context.Host.RunUntil(() => Launch.Instance.StartupDone, 600));
        Frames(30);
    }

    public GameTestContext Context { get; }

    public ManualInputSource Pointer { get; } = new();

    public MainWindow Main => MainWindow.Instance!;

    public TopDataWindow Top => TopDataWindow.Instance!;

    public FactoryInfo Factory => FactoryMgr.Instance.GetCurrentFactory()!;

    public void Frames(int count) => Context.Host.RunFrames(count);

    public void Seconds(double seconds) => Context.Host.RunSeconds(seconds);

    /// <summary>Builds the next <paramref name="count"/> floors of the current factory, paying their cost and skipping countdowns.</summary>
    public static void BuildFloors(int count)
    {
        var factory = FactoryMgr.Instance.GetCurrentFactory()!;
        for (int i = 0; i < count; i++)
        {
            var floor = factory.GetLastFloor(false) ?? throw new InvalidOperationException("no floor left to build");
            CurrencyMgr.Instance.Gold = floor.GetUnlockCost();
            Assert.True(floor.TryUnlock(true, false), "floor " + floor.RefFloor.FloorID + " did not build");
        }

        CurrencyMgr.Instance.Gold = 0;
    }

    /// <summary>The control at a path under a window ("Root/Bottom/btnCollect").</summary>
    public static SceneObject At(BaseWindow window, string path) =>
        window.SceneObject.Find(path) ?? throw new InvalidOperationException("nothing at " + path);

    /// <summary>Presses and releases the pointer on the middle of a control, through the event system.</summary>
    public void Tap(SceneObject control)
    {
        Frames(1);
        Assert.True(control.ActiveInHierarchy, control.Name + " is hidden");
        var centre = ((RectTransform)control.Transform).ScreenBounds().Center;
        Pointer.PointerPosition = centre;
        Pointer.PrimaryHeld = true;
        Frames(1);
        Pointer.PrimaryHeld = false;
        Frames(1);
    }

    public void Tap(BaseWindow window, string path) => Tap(At(window, path));

    /// <summary>Taps the new-floor window's OK when the window is open (every build announces its floor), and waits out a break.</summary>
    public void DismissNewFloor()
    {
        if (NewFloorWindow.Instance is { hasOpen: true } window)
        {
            // A tap lands once the window has grown to its size, as the player's would.
            Seconds(0.5);
            Tap(window, "Root/btnOK");
            Assert.True(Context.Host.RunUntil(() => !window.SceneObject.ActiveSelf, 120), "the new-floor window stayed");

            // After a later floor's announcement a sponsored break may follow; the player sits it out.
            Assert.True(Context.Host.RunUntil(() => !WindowMgr.Instance.IsOpen(nameof(HouseAdWindow)), 60 * 10), "the break stayed");
        }
    }

    /// <summary>
    /// Builds the current factory's next floor through its build panel as a player would: the cash is given, a
    /// construction time is skipped with diamonds that are given too (and the floor then opened for its price),
    /// and the announcement is put away.
    /// </summary>
    public BaseFloorInfo BuildNextFloor()
    {
        var floor = Factory.GetLastFloor(false) ?? throw new InvalidOperationException("every floor is built");
        CurrencyMgr.Instance.Gold = Math.Max(CurrencyMgr.Instance.Gold, floor.GetUnlockCost());
        Frames(1);
        Tap(FactoryPanel.Find(floor.TotalUnlockTime > 0 ? "TimeLock/BuildingPermit/btnUpgrade" : "Lock/btnUpgrade")!);
        if (floor.State == FloorState.WaitCutDown)
        {
            CurrencyMgr.Instance.Diamond = Math.Max(CurrencyMgr.Instance.Diamond, floor.GetSkipUnlockTimeCost());
            Frames(1);
            Tap(FactoryPanel.Find("TimeLock/BuildingPermitPending/btnDiamond")!);
        }

        if (floor.State == FloorState.CompleteCutDown)
        {
            // A floor past its construction time still opens for its price.
            CurrencyMgr.Instance.Gold = Math.Max(CurrencyMgr.Instance.Gold, floor.GetUnlockCost());
            Frames(1);
            Tap(FactoryPanel.Find("Lock/btnUpgrade")!);
        }

        Assert.True(Context.Host.RunUntil(() => floor.State == FloorState.Unlock, 120), "floor " + floor.RefFloor.FloorID + " was not built");
        DismissNewFloor();
        return floor;
    }

    /// <summary>Taps the bottom bar's world arrow and waits for the next factory to be on screen.</summary>
    public void EnterNextWorld()
    {
        int before = FactoryMgr.Instance.CurFactoryID;
        Tap(Main, "Root/Bottom/btnNext");
        Assert.True(Context.Host.RunUntil(() => FactoryMgr.Instance.CurFactoryID != before && !WindowMgr.Instance.IsOpen(nameof(BlackWindow)), 60 * 5));
        Frames(2);
    }

    /// <summary>The next floor's build panel over the factory view.</summary>
    public static SceneObject FactoryPanel =>
        ((FactoryOverlay)FactoryViewMgr.Instance.CurrentFactoryView!.FactoryUI!).Panel!;

    /// <summary>A built floor's upgrade panel over its floor view.</summary>
    public static FloorUI FloorPanel(int floorID) =>
        ((FloorOverlay)((FloorView_1_2)FactoryViewMgr.Instance.CurrentFactoryView!.GetFloorViewWithID(floorID)!).floorUI!).FloorUI;

    /// <summary>The flying icons out of the pool right now.</summary>
    public static int FlyingIcons()
    {
        var canvas = MainWindow.Instance!.flightLayer!;
        int count = 0;
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            var child = canvas.GetChild(i).SceneObject;
            if (child.ActiveSelf && child.GetComponent<FxCoinProxy>() != null)
            {
                count++;
            }
        }

        return count;
    }

    public void Dispose() => Context.Dispose();
}
