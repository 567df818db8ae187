/*
 * Checks which graphic a screen point hits and how a button answers the pointer. The ray-cast
 * tests build overlapping boxes, run a frame so that layout and draw order are up to date, and
 * then ask EventSystem directly. The button tests go through the simulated pointer instead: they
 * set its position and held state, and the change takes effect when the next frame runs. Sizes are
 * in reference units, which the 540 x 960 test screen shows at half size.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// The centre of the test screen in pixels, where a box with a zero offset lies.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);
    private readonly UITestScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_higher_canvas_wins_whatever_the_order_the_canvases_were_made_in()
    {
        // The higher canvas is made first, so an answer based on creation order would pick the
        // wrong box.
        var top = _ui.MakeCanvas(3, "System");
        var bottom = _ui.MakeCanvas(0, "Normal");
        var low = UITestScene.Box(bottom.Transform, "low", Vector2.Zero, new Vector2(400, 400));
        var high = UITestScene.Box(top.Transform, "high", Vector2.Zero, new Vector2(400, 400));
        _ui.Frame();

        Assert.Same(high, EventSystem.Raycast(Middle));
        var all = new List<RaycastResult>();
        EventSystem.RaycastAll(Middle, all);
        // The list of hits runs from front to back.
        Assert.Equal([high, low], all.Select(r => r.Graphic));
    }

    [Fact]
    public void Inside_one_canvas_the_later_sibling_is_on_top_and_moving_it_first_puts_it_below()
    {
        var canvas = _ui.MakeCanvas();
        var first = UITestScene.Box(canvas.Transform, "first", Vector2.Zero, new Vector2(400, 400));
        var second = UITestScene.Box(canvas.Transform, "second", Vector2.Zero, new Vector2(400, 400));
        _ui.Frame();
        Assert.Same(second, EventSystem.Raycast(Middle));

        second.Transform.SetAsFirstSibling();
        // The new sibling order reaches the hit test through a frame, so one is run before asking
        // again.
        _ui.Frame();
        Assert.Same(first, EventSystem.Raycast(Middle));
    }

    /// <summary>
    /// BlocksRaycasts alone decides. A group that is fully transparent or not interactable still
    /// catches the pointer, so its box hides the one behind.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1f, "front")]
    [InlineData(false, true, 1f, "back")]
    [InlineData(true, true, 0f, "front")]
    [InlineData(true, false, 1f, "front")]
    public void A_canvas_group_that_does_not_block_ray_casts_lets_the_pointer_through(bool blocks, bool interactable, float alpha, string expected)
    {
        var canvas = _ui.MakeCanvas();
        UITestScene.Box(canvas.Transform, "back", Vector2.Zero, new Vector2(400, 400));
        var groupObj = SceneObject.Create<RectTransform>("group", canvas.Transform);
        ((RectTransform)groupObj.Transform).Stretch();
        var group = groupObj.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        group.Alpha = alpha;
        UITestScene.Box(groupObj.Transform, "front", Vector2.Zero, new Vector2(400, 400));
        _ui.Frame();

        Assert.Equal(expected, EventSystem.Raycast(Middle)?.Name);
    }

    [Fact]
    public void A_transparent_ray_cast_target_counts_as_over_the_interface_and_a_plain_text_does_not()
    {
        var canvas = _ui.MakeCanvas();
        var clear = UITestScene.Box(canvas.Transform, "clear", Vector2.Zero, new Vector2(200, 200));
        clear.Color = Colors.Clear;
        var labelObj = SceneObject.Create<RectTransform>("label", canvas.Transform);
        ((RectTransform)labelObj.Transform).AnchoredPosition = new Vector2(0, 600);
        labelObj.AddComponent<Text>().Value = "Hello";
        _ui.Frame();

        Assert.True(EventSystem.IsPointerOverUI(Middle));
        // The label sits 600 units up, which is 300 pixels, so this point is right on it. The
        // result is false because the text is no ray-cast target, not because the point misses.
        Assert.False(EventSystem.IsPointerOverUI(new Vector2(270, 480 - 300)));
    }

    [Fact]
    public void A_mask_clips_the_hit_test_of_its_children()
    {
        var canvas = _ui.MakeCanvas();
        var viewport = UITestScene.Box(canvas.Transform, "viewport", Vector2.Zero, new Vector2(200, 200));
        // The viewport itself must not be hit, or it could answer in place of the child under
        // test.
        viewport.RaycastTarget = false;
        viewport.SceneObject.AddComponent<Mask>();
        var inner = UITestScene.Box(viewport.Transform, "inner", Vector2.Zero, new Vector2(800, 800));
        _ui.Frame();

        Assert.Same(inner, EventSystem.Raycast(Middle));
        // The viewport reaches 50 pixels to each side of the middle and the inner box 200. A point
        // 150 to the right is inside the child but cut off by the mask.
        Assert.Null(EventSystem.Raycast(Middle + new Vector2(150, 0)));
    }

    [Fact]
    public void A_click_fires_once_when_pressed_and_released_over_the_button()
    {
        var canvas = _ui.MakeCanvas();
        var button = UITestScene.Box(canvas.Transform, "button", Vector2.Zero, new Vector2(200, 100)).SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        _ui.Tap(Middle);
        // Idle frames after the tap would reveal a click that fires again.
        _ui.Frames(3);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Releasing_outside_the_button_or_a_disabled_button_gives_no_click()
    {
        var canvas = _ui.MakeCanvas();
        var button = UITestScene.Box(canvas.Transform, "button", Vector2.Zero, new Vector2(200, 100)).SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        _ui.Pointer.PointerPosition = Middle;
        _ui.Pointer.PrimaryHeld = true;
        _ui.Frame();
        // The button covers 100 x 50 pixels around the middle, so (10, 10) is well outside. The
        // press began on the button, yet letting go here must not count.
        _ui.Pointer.PointerPosition = new Vector2(10, 10);
        _ui.Pointer.PrimaryHeld = false;
        _ui.Frame();
        // From here the same button is tested disabled; a tap straight on it must leave the count
        // at 0.
        button.Interactable = false;
        _ui.Tap(Middle);

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void A_button_tints_while_pressed_and_shrinks_a_little()
    {
        var canvas = _ui.MakeCanvas();
        var image = UITestScene.Box(canvas.Transform, "button", Vector2.Zero, new Vector2(200, 100));
        var button = image.SceneObject.AddComponent<Button>();

        _ui.Pointer.PointerPosition = Middle;
        _ui.Pointer.PrimaryHeld = true;
        // Ten frames give the tint and the shrinking time to reach their final values before they
        // are compared.
        _ui.Frames(10);

        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(button.Colors.Pressed, image.Tint);
        Assert.Equal(button.PressScale, button.SceneObject.Transform is RectTransform rt ? rt.EffectScale : 0f, 3);

        _ui.Pointer.PrimaryHeld = false;
        _ui.Frames(10);
        // The pointer has not moved away, so after release the button settles on the highlighted
        // colour, not the normal one.
        Assert.Equal(button.Colors.Highlighted, image.Tint);
    }
}
