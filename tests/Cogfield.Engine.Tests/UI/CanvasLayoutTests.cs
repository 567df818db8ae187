/*
 * Checks how canvases scale to the screen and where their elements end up in pixels. Tests build a
 * canvas and boxes through UITestScene, run Layout, UpdateAll or a whole frame, and then read
 * ScreenBounds, which is current only after such a pass. Element positions are in reference units
 * with y pointing up, while screen bounds are in pixels with y pointing down, so expected values
 * multiply by the scale and flip the vertical sign. UserScale and MinScaledSize are static and
 * affect all canvases.
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Tests.UI;

public sealed class CanvasLayoutTests : IDisposable
{
    private readonly UITestScene _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The reference is 1080 x 1920. Expand takes the smaller of the two ratios: 1280 x 720 gives
    /// min(1.185, 0.375) = 0.375. Matching follows the width at 0 and the height at 1. At 0.5 the
    /// ratios 2 and 0.5 of a 2160 x 960 screen give 1, their geometric mean; a plain average would
    /// give 1.25.
    /// </summary>
    [Theory]
    [InlineData(540, 960, CanvasScaleMode.Expand, 0.5f, 0.5f)]
    [InlineData(1080, 1920, CanvasScaleMode.Expand, 0.5f, 1f)]
    [InlineData(1280, 720, CanvasScaleMode.Expand, 0.5f, 0.375f)]
    [InlineData(400, 960, CanvasScaleMode.Expand, 0.5f, 0.37037f)]
    [InlineData(1280, 720, CanvasScaleMode.MatchWidthOrHeight, 0f, 1.185185f)]
    [InlineData(1280, 720, CanvasScaleMode.MatchWidthOrHeight, 1f, 0.375f)]
    [InlineData(2160, 960, CanvasScaleMode.MatchWidthOrHeight, 0.5f, 1f)]
    public void The_scale_follows_the_screen_from_the_portrait_reference(float width, float height, CanvasScaleMode mode, float match, float expected)
    {
        float scale = Canvas.ComputeScale(new Vector2(width, height), Canvas.DefaultReference, mode, match);

        Assert.Equal(expected, scale, 4);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void A_centred_box_keeps_its_reference_size_times_the_scale_in_the_middle_of_the_screen(float width, float height)
    {
        var canvas = _ui.MakeCanvas();
        canvas.ScaleMode = CanvasScaleMode.Expand;
        var box = UITestScene.Box(canvas.Transform, "box", new Vector2(100, 200), new Vector2(300, 150));

        canvas.Layout(new Vector2(width, height));

        // On 540 x 960 the scale is 0.5, so the box is 150 x 75 pixels with its centre at (270 +
        // 50, 480 - 100) = (320, 380).
        float s = canvas.ScaleFactor;
        var bounds = box.RectTransform.ScreenBounds();
        Assert.Equal(300 * s, bounds.Width, 2);
        Assert.Equal(150 * s, bounds.Height, 2);
        Assert.Equal(width / 2 + 100 * s, bounds.Center.X, 2);
        Assert.Equal(height / 2 - 200 * s, bounds.Center.Y, 2);
    }

    [Fact]
    public void A_stretched_element_with_offsets_follows_its_parent_when_the_screen_is_resized()
    {
        var canvas = _ui.MakeCanvas();
        canvas.ScaleMode = CanvasScaleMode.Expand;
        var panel = UITestScene.Box(canvas.Transform, "panel", Vector2.Zero, Vector2.Zero).RectTransform;
        panel.Stretch();
        // With the panel stretched, OffsetMin moves the left and bottom edges and OffsetMax the
        // right and top ones. At scale 0.5 the insets are 10 left, 20 bottom, 10 right and 50 top,
        // leaving 520 x 890 from (10, 50).
        panel.OffsetMin = new Vector2(20, 40);
        panel.OffsetMax = new Vector2(-20, -100);

        canvas.Layout(new Vector2(540, 960));
        var small = panel.ScreenBounds();
        canvas.Layout(new Vector2(1080, 1920));
        var large = panel.ScreenBounds();

        Assert.Equal(new Rect(10, 50, 520, 890), Round(small));
        Assert.Equal(new Rect(20, 100, 1040, 1780), Round(large));
    }

    [Fact]
    public void A_top_right_anchor_and_pivot_pin_the_corner_to_the_screen_corner()
    {
        var canvas = _ui.MakeCanvas();
        var badge = UITestScene.Box(canvas.Transform, "badge", new Vector2(-10, -10), new Vector2(100, 50)).RectTransform;
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.Pivot = Vector2.One;

        // The screen equals the reference, so one unit is one pixel. The badge's right edge is at
        // 1080 - 10, which puts its left edge at 970; its top is 10 pixels down.
        canvas.Layout(new Vector2(1080, 1920));

        Assert.Equal(new Rect(970, 10, 100, 50), Round(badge.ScreenBounds()));
    }

    [Fact]
    public void Local_position_and_scale_move_and_grow_an_element_about_its_pivot()
    {
        var canvas = _ui.MakeCanvas();
        var box = UITestScene.Box(canvas.Transform, "box", Vector2.Zero, new Vector2(100, 100)).RectTransform;
        // A local y of -300 puts the centre at (540, 960 + 300). Doubled to 200 x 200 about that
        // centre, the box starts at (440, 1160).
        box.LocalPosition = new Vector3(0, -300, 0);
        box.LocalScale = new Vector3(2, 2, 1);

        canvas.Layout(new Vector2(1080, 1920));

        Assert.Equal(new Rect(440, 1160, 200, 200), Round(box.ScreenBounds()));
    }

    [Fact]
    public void A_grid_places_active_children_in_rows_and_fits_its_height()
    {
        var canvas = _ui.MakeCanvas();
        // A width of 330 holds three columns, 3 * 100 + 2 * 10 = 320; a fourth would need 430. The
        // starting height of 10 is there to be replaced.
        var grid = UITestScene.Box(canvas.Transform, "grid", Vector2.Zero, new Vector2(330, 10)).RectTransform;
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 20);
        layout.FitHeight = true;
        var cells = new List<RectTransform>();
        for (int i = 0; i < 5; i++)
        {
            cells.Add(UITestScene.Box(grid, "c" + i, Vector2.Zero, Vector2.One).RectTransform);
        }

        // An inactive child takes no cell, so four remain in two rows: 2 * 50 + 20 = 120 high.
        // Child 3 becomes the third cell, 220 to the right, and child 4 opens the second row, 70
        // down.
        cells[1].SceneObject.SetActive(false);
        // Two passes are run so that positions are read once the fitted height has been through a
        // full layout.
        canvas.Layout(new Vector2(1080, 1920));
        canvas.Layout(new Vector2(1080, 1920));

        Assert.Equal(120f, grid.Rect.Height, 3);
        var origin = grid.ScreenBounds();
        Assert.Equal(new Rect(origin.X + 220, origin.Y, 100, 50), Round(cells[3].ScreenBounds()));
        Assert.Equal(new Rect(origin.X, origin.Y + 70, 100, 50), Round(cells[4].ScreenBounds()));
    }

    [Fact]
    public void A_canvas_inside_another_is_an_ordinary_element_of_it()
    {
        var canvas = _ui.MakeCanvas();
        var holder = UITestScene.Box(canvas.Transform, "holder", new Vector2(0, 300), new Vector2(200, 100));
        holder.SceneObject.AddComponent<Canvas>();
        var inner = UITestScene.Box(holder.Transform, "inner", Vector2.Zero, new Vector2(50, 50));

        _ui.Frame();

        // The nested canvas does not count as a live root and does not scale again. At 0.5 the
        // holder's centre is at (270, 330), so the 25-pixel inner box starts at (257.5, 317.5).
        Assert.Single(Canvas.Live);
        Assert.Equal(new Rect(257.5f, 317.5f, 25, 25), inner.RectTransform.ScreenBounds());
        Assert.Single(canvas.DrawList, item => item.Graphic == inner);
    }

    [Fact]
    public void The_players_ui_scale_enlarges_every_canvas_at_once_and_leaves_less_room_in_reference_units()
    {
        var normal = _ui.MakeCanvas(0);
        var overlay = _ui.MakeCanvas(10, "Overlay");
        normal.ScaleMode = overlay.ScaleMode = CanvasScaleMode.Expand;
        var box = UITestScene.Box(overlay.Transform, "box", Vector2.Zero, new Vector2(100, 100));

        Canvas.UserScale = 1.5f;
        Canvas.UpdateAll(new Vector2(540, 960));

        // The fitted scale 0.5 times 1.5 is 0.75, and 540 x 960 pixels divided by 0.75 leave 720 x
        // 1280 units.
        Assert.Equal((0.75f, 0.75f), (normal.ScaleFactor, overlay.ScaleFactor));
        Assert.Equal(new Vector2(720, 1280), normal.Size);
        Assert.Equal(75f, box.RectTransform.ScreenBounds().Width, 3);
    }

    /// <summary>
    /// The canvas may not fall below 1080 x 1280 units. For 720 x 1000 the fitted scale is 0.5208
    /// and 1.5 times that is 0.78125, but the width allows just 720 / 1080 = 0.6667, so that wins.
    /// </summary>
    [Theory]
    // A portrait window is as wide as the layouts need at 100 %: a larger UI has no room there.
    [InlineData(540, 960, 0.5f)]
    // Full screen and a landscape window have the height for all of it.
    [InlineData(1920, 1080, 0.5625f * 1.5f)]
    [InlineData(1280, 720, 0.375f * 1.5f)]
    // A wider portrait window gives as much as its width allows.
    [InlineData(720, 1000, 720f / 1080f)]
    public void A_larger_ui_is_given_only_where_the_screen_leaves_the_smallest_canvas(float width, float height, float scale)
    {
        var canvas = _ui.MakeCanvas();
        canvas.ScaleMode = CanvasScaleMode.Expand;
        Canvas.MinScaledSize = new Vector2(1080, 1280);

        Canvas.UserScale = 1.5f;
        canvas.Layout(new Vector2(width, height));

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        // Some rows land exactly on the minimum, so a small tolerance absorbs float error.
        Assert.True(canvas.Size.X >= 1080f - 0.01f && canvas.Size.Y >= 1280f - 0.01f);
        // A scale below 1 makes the canvas larger in units, so the minimum does not hold it back
        // and 0.8 applies in full.
        Canvas.UserScale = 0.8f;
        canvas.Layout(new Vector2(width, height));
        Assert.Equal(0.8f, Canvas.AppliedUserScale, 4);
    }

    /// <summary>
    /// The range is 0.5 to 2. NaN would pass through an ordinary clamp, so it needs its own result,
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(float.NaN, 1f)]
    public void The_ui_scale_is_kept_within_its_range(float asked, float kept)
    {
        Canvas.UserScale = asked;

        Assert.Equal(kept, Canvas.UserScale);
    }

    [Fact]
    public void A_panel_that_shrinks_to_fit_stays_whole_on_a_canvas_smaller_than_itself()
    {
        var canvas = _ui.MakeCanvas();
        canvas.ScaleMode = CanvasScaleMode.Expand;
        var panel = UITestScene.Box(canvas.Transform, "panel", Vector2.Zero, new Vector2(920, 1700)).RectTransform;
        var fixedPanel = UITestScene.Box(canvas.Transform, "fixed", Vector2.Zero, new Vector2(920, 1700)).RectTransform;
        panel.ShrinkToFit = true;

        Canvas.UserScale = 1.5f;
        canvas.Layout(new Vector2(540, 960));

        // The canvas is 720 x 1280 units: the panel is shrunk by 1280 / 1700 and fills the height exactly.
        var bounds = panel.ScreenBounds();
        Assert.Equal(960f, bounds.Height, 2);
        Assert.Equal(920f * 0.75f * 1280f / 1700f, bounds.Width, 2);
        Assert.Equal((270f, 480f), (MathF.Round(bounds.Center.X), MathF.Round(bounds.Center.Y)));
        // Without ShrinkToFit the same size keeps its 1275 pixels and runs over the 960-pixel
        // screen.
        Assert.Equal(1700f * 0.75f, fixedPanel.ScreenBounds().Height, 2);
        // The margin counts on both sides, leaving 640 x 1200 units. Now the width is the tighter
        // limit, 640 / 920 against 1200 / 1700, so the panel is 640 units wide.
        panel.FitMargin = 40f;
        canvas.Layout(new Vector2(540, 960));
        Assert.Equal((720f - 80f) * 0.75f, panel.ScreenBounds().Width, 2);
        // At 1080 x 1920 units the panel fits even with its margin, so it returns to its own size
        // and is not stretched to fill the room.
        Canvas.UserScale = 1f;
        canvas.Layout(new Vector2(540, 960));
        Assert.Equal(1700f * 0.5f, panel.ScreenBounds().Height, 2);
    }

    /// <summary>
    /// Rounding to whole pixels allows exact Rect comparison despite float noise, at the price of
    /// hiding errors under half a pixel.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
}
