using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Input;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Camera;

/// <summary>The real game started headless on a 540x960 screen with physics, tweens and a scripted pointer.</summary>
public sealed class CameraGameFixture : IDisposable
{
    public CameraGameFixture(int factoryID = 1)
    {
        Context = new GameTestContext();
        Platform.Texts = FolderTextAssets.BesideProgram();
        UISystem.Install(Context.Host, Pointer);
        PhysicsSystem.Install(Context.Host);
        TweenRunner.Install(Context.Host);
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

        // The loading window takes the pointer until it has faded out.
        if (!Context.Host.RunUntil(() => EventSystem.Raycast(new Vector2(270f, 480f)) == null, 600))
        {
            throw new InvalidOperationException("the loading window stayed");
        }
    }

    public GameTestContext Context { get; }

    public ManualInputSource Pointer { get; } = new();

    public static CameraMgr Cameras => CameraMgr.Instance;

    public static Engine.Rendering.Camera Camera => CameraMgr.Instance.CurCamera!;

    public static FactoryInfo Factory => FactoryMgr.Instance.GetCurrentFactory()!;

    public void Frames(int count) => Context.Host.RunFrames(count);

    public void Seconds(double seconds) => Context.Host.RunSeconds(seconds);

    /// <summary>Builds the next <paramref name="count"/> floors of the current factory, paying their cost and skipping countdowns.</summary>
    public static void BuildFloors(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var floor = Factory.GetLastFloor(false) ?? throw new InvalidOperationException("no floor left to build");
            CurrencyMgr.Instance.Gold = floor.GetUnlockCost();
            if (!floor.TryUnlock(true, false))
            {
                throw new InvalidOperationException("floor " + floor.RefFloor.FloorID + " did not build");
            }
        }

        CurrencyMgr.Instance.Gold = 0;

        // Each build announces its floor; the announcement is put away as the player would.
        Cogfield.Game.UI.WindowMgr.Instance.CloseWindow(nameof(Cogfield.Game.UI.Windows.NewFloorWindow));
    }

    public void Tap(Vector2 screen)
    {
        Pointer.PointerPosition = screen;
        Pointer.PrimaryHeld = true;
        Frames(1);
        Pointer.PrimaryHeld = false;
        Frames(1);
    }

    /// <summary>Presses, moves by <paramref name="by"/> pixels in steps, and releases.</summary>
    public void Swipe(Vector2 from, Vector2 by, int steps = 10)
    {
        Pointer.PointerPosition = from;
        Pointer.PrimaryHeld = true;
        Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            Pointer.PointerPosition = from + by * (i / (float)steps);
            Frames(1);
        }

        Pointer.PrimaryHeld = false;
        Frames(1);
    }

    /// <summary>A box on the tap layer, as the farm's floors carry; a few frames run so physics knows it.</summary>
    public SceneObject TapTarget(string name, Vector3 position, float size = 4f)
    {
        var target = new SceneObject(name) { Layer = InteractiveTool.ClickObjLayer };
        target.Transform.Position = position;
        target.AddComponent<BoxCollider>().Size = new Vector3(size);
        Frames(3);
        return target;
    }

    /// <summary>A transparent full-size panel that catches the pointer, as a window does.</summary>
    public Image Panel()
    {
        var canvas = SceneObject.Create<RectTransform>("TestCanvas", null).AddComponent<Canvas>();
        canvas.SortingOrder = 100;
        Canvas.Resort();
        var panel = SceneObject.Create<RectTransform>("Panel", canvas.Transform);
        ((RectTransform)panel.Transform).SizeDelta = new Vector2(1080f, 1920f);
        var image = panel.AddComponent<Image>();
        image.Color = Colors.Clear;
        Frames(1);
        return image;
    }

    public void Dispose() => Context.Dispose();
}
