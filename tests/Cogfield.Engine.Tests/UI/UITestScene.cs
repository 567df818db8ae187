using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Input;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Tests.UI;

/// <summary>A headless host with the UI installed, a scripted pointer and a 540x960 screen.</summary>
public sealed class UITestScene : IDisposable
{
    public UITestScene(float width = 540, float height = 960)
    {
        EngineState.Reset();
        Host = new HeadlessHost(1f / 60f);
        Pointer.ScreenSize = new Vector2(width, height);
        UISystem.Install(Host, Pointer);
    }

    public HeadlessHost Host { get; }

    public ManualInputSource Pointer { get; } = new();

    public Canvas MakeCanvas(int order = 0, string name = "Canvas")
    {
        var obj = SceneObject.Create<RectTransform>(name, null);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        Canvas.Resort();
        return canvas;
    }

    /// <summary>A centred rectangle with an image, in reference units.</summary>
    public static Image Box(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        var rt = (RectTransform)obj.Transform;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return obj.AddComponent<Image>();
    }

    public void Frame() => Host.RunFrame();

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>Presses and releases the pointer at a screen point over two frames.</summary>
    public void Tap(Vector2 screen)
    {
        Pointer.PointerPosition = screen;
        Pointer.PrimaryHeld = true;
        Frame();
        Pointer.PrimaryHeld = false;
        Frame();
    }

    /// <summary>Presses at one point, moves in steps to another, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Pointer.PointerPosition = from;
        Pointer.PrimaryHeld = true;
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            Pointer.PointerPosition = Vector2.Lerp(from, to, i / (float)steps);
            Frame();
        }

        Pointer.PrimaryHeld = false;
        Frame();
    }

    public void Dispose() => EngineState.Reset();
}
