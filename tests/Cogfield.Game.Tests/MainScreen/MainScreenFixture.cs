using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Input;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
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
    public MainScreenFixture()
    {
        RefDataMgr.Clear();
        ProgressionLinks.Reset();
        EconomyWindows.Reset();
        Context = new GameTestContext();
        Canvas.ClearAll();
        Sprites.Clear();
        EventSystem.Current = new EventSystem();
        Cogfield.Engine.Input.Input.Reset();
        TextMeasure.Current = new ApproximateTextMeasurer();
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

    /// <summary>The next floor's build panel over the factory view.</summary>
    public static SceneObject FactoryPanel =>
        ((FactoryOverlay)FactoryViewMgr.Instance.CurrentFactoryView!.FactoryUI!).Panel!;

    /// <summary>A built floor's upgrade panel over its floor view.</summary>
    public static FloorUI FloorPanel(int floorID) =>
        ((FloorOverlay)((FloorView_1_2)FactoryViewMgr.Instance.CurrentFactoryView!.GetFloorViewWithID(floorID)!).floorUI!).FloorUI;

    /// <summary>The flying icons out of the pool right now.</summary>
    public static int FlyingIcons()
    {
        var canvas = UIRootTwoD.Instance.systemCanvas!.Transform;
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

    public void Dispose()
    {
        WindowMgr.ResetInstance();
        Canvas.ClearAll();
        EventSystem.Current = new EventSystem();
        Cogfield.Engine.Input.Input.Reset();
        TweenRunner.Reset();
        Context.Dispose();
        RefDataMgr.Clear();
    }
}
