using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Input;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Foundation;
using Cogfield.Game.Tests.Support;
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.Windows;

/// <summary>
/// The real game started headless on the shipped tables, with the UI on a 540x960 screen, a scripted pointer
/// that taps through the event system, and an advertising service the test finishes by hand.
/// </summary>
public sealed class WindowsFixture : IDisposable
{
    public WindowsFixture()
    {
        Context = new GameTestContext();
        TweenRunner.Install(Context.Host);
        Pointer.ScreenSize = new Vector2(540, 960);
        UISystem.Install(Context.Host, Pointer);
        Platform.Texts = FolderTextAssets.BesideProgram();
        KestAdMgr.Instance.UseService(Ads);
        new SceneObject("Launch").AddComponent<Launch>();
        Assert.True(Context.Host.RunUntil(() => Launch.Instance.StartupDone, 600));
        Frames(2);
    }

    public GameTestContext Context { get; }

    public ManualInputSource Pointer { get; } = new();

    public TestAdService Ads { get; } = new();

    public static WindowMgr Windows => WindowMgr.Instance;

    public void Frames(int count) => Context.Host.RunFrames(count);

    public void Seconds(double seconds) => Context.Host.RunSeconds(seconds);

    public T Open<T>()
        where T : BaseWindow
    {
        Windows.OpenWindow<T>();
        Frames(30);
        return (T)Windows.GetWindow(typeof(T).Name)!;
    }

    public void Close<T>()
        where T : BaseWindow
    {
        Windows.CloseWindow<T>();
        Frames(30);
    }

    /// <summary>Taps the middle of an element through the event system, as a player's finger would.</summary>
    public void Tap(Component? element)
    {
        Assert.NotNull(element);
        Frames(1);
        var bounds = ((RectTransform)element!.Transform).ScreenBounds();
        Pointer.PointerPosition = new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        Pointer.PrimaryHeld = true;
        Frames(1);
        Pointer.PrimaryHeld = false;
        Frames(1);
    }

    /// <summary>Presses Escape for one frame.</summary>
    public void Escape()
    {
        Pointer.Hold(KeyCode.Escape);
        Frames(1);
        Pointer.Release(KeyCode.Escape);
        Frames(1);
    }

    public void Dispose()
    {
        Context.Host.Quit();
        Context.Dispose();
    }
}
