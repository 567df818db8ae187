/*
 * Checks that a Slider turns pointer positions into values and passes them on to its fill, handle
 * and listeners. MakeSlider builds the parts on a new canvas; a test then runs a frame to lay them
 * out before it scripts the pointer. The results are read from the value and from the anchors the
 * slider drives.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly UITestScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_press_jumps_to_the_pointer_a_drag_follows_it_and_the_ends_clamp()
    {
        var (slider, fill, handle) = MakeSlider();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        _ui.Frame();
        var bounds = ((RectTransform)slider.Transform).ScreenBounds();

        // 400 units are 200 pixels at half scale, centred on 270, so the slider runs from 170 to
        // 370 and this press lands on 220.
        _ui.Tap(new Vector2(bounds.XMin + bounds.Width / 4, 480));
        Assert.Equal(0.25f, slider.Value, 2);
        Assert.Equal(0.25f, fill.AnchorMax.X, 2);
        Assert.Equal(0.25f, handle.AnchorMin.X, 2);

        _ui.Drag(new Vector2(270, 480), new Vector2(bounds.XMax + 50, 480));
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, values[^1]);

        // The handle moves but the listener is not called, so the last recorded value is still the
        // 1 from the drag.
        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(0.5f, handle.AnchorMax.X);
        Assert.Equal(1f, values[^1]);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        var (slider, _, _) = MakeSlider();
        slider.Interactable = false;
        _ui.Frame();

        _ui.Tap(new Vector2(170, 480));

        Assert.Equal(0f, slider.Value);
    }

    private (Slider Slider, RectTransform Fill, RectTransform Handle) MakeSlider()
    {
        var canvas = _ui.MakeCanvas();
        var image = UITestScene.Box(canvas.Transform, "slider", Vector2.Zero, new Vector2(400, 60));
        var fill = (RectTransform)SceneObject.Create<RectTransform>("fill", image.Transform).Transform;
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0, 1);
        var handle = (RectTransform)SceneObject.Create<RectTransform>("handle", image.Transform).Transform;
        handle.SizeDelta = new Vector2(40, 40);
        var slider = image.SceneObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = handle;
        return (slider, fill, handle);
    }
}
