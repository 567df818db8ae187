/*
 * Checks that a settled screen costs no allocations per frame. One canvas is filled with 40
 * labelled buttons and a masked, recycling list of 10,000 rows, with the pointer resting over a
 * button. Frames run until creation and first layout are over, and only then does the measurement
 * start.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Tests.UI;

public sealed class UIAllocationTests : IDisposable
{
    private readonly UITestScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Laying_out_a_full_screen_and_handling_the_pointer_allocates_nothing_once_settled()
    {
        var canvas = _ui.MakeCanvas();
        var page = UITestScene.Box(canvas.Transform, "page", Vector2.Zero, Vector2.Zero).RectTransform;
        page.Stretch();
        for (int i = 0; i < 40; i++)
        {
            var button = UITestScene.Box(page, "button" + i, new Vector2(0, 800 - i * 40), new Vector2(600, 36));
            button.SceneObject.AddComponent<Button>();
            var label = SceneObject.Create<RectTransform>("Text", button.Transform);
            ((RectTransform)label.Transform).Stretch();
            label.AddComponent<Text>().Value = "Upgrade " + i;
        }

        var listView = UITestScene.Box(page, "list", new Vector2(0, -500), new Vector2(800, 600));
        listView.SceneObject.AddComponent<Mask>();
        var content = SceneObject.Create<RectTransform>("content", listView.Transform);
        var scroll = listView.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = (RectTransform)content.Transform;
        var list = listView.SceneObject.AddComponent<RecyclingList>();
        list.ItemFactory = parent => UITestScene.Box(parent, "row", Vector2.Zero, Vector2.One).SceneObject;
        list.Count = 10_000;
        // Pixel 300 is 180 above the middle of the screen, or 360 units, which is the centre of
        // button 11: 800 - 11 * 40.
        _ui.Pointer.PointerPosition = new Vector2(270, 300);
        // The item factory allocates a scene object per call, so the rows in view must exist
        // before the 120 measured frames.
        _ui.Frames(30);

        long allocated = AllocationMeter.Measure(() => _ui.Frames(120));

        Assert.Equal(0, allocated);
    }
}
