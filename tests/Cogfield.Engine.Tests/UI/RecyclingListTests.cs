/*
 * Checks that a RecyclingList creates enough row objects to fill its view and reuses them while
 * scrolling. The constructor builds a masked view with a scroll rect and its content, then gives
 * the list a factory for rows and a callback for filling them. Tests set Count or move the
 * content, run a frame, and compare ShownRows with what the callback recorded. Row numbers start
 * at 1.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Tests.UI;

/// <summary>A list 800 units tall with rows of 100 and no spacing: eight rows in view, a ninth peeking.</summary>
public sealed class RecyclingListTests : IDisposable
{
    private readonly UITestScene _ui = new();
    private readonly RecyclingList _list;
    private readonly ScrollRect _scroll;
    /// <summary>
    /// Holds the number each row was last filled with, so a reused row that was not refilled shows
    /// up as a mismatch.
    /// </summary>
    private readonly Dictionary<SceneObject, int> _filledWith = [];
    private int _fills;

    public RecyclingListTests()
    {
        var canvas = _ui.MakeCanvas();
        var view = UITestScene.Box(canvas.Transform, "view", Vector2.Zero, new Vector2(600, 800));
        view.SceneObject.AddComponent<Mask>();
        var content = (RectTransform)SceneObject.Create<RectTransform>("content", view.Transform).Transform;
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = content;
        _list = view.SceneObject.AddComponent<RecyclingList>();
        _list.ItemHeight = 100;
        _list.Spacing = 0;
        _list.PaddingTop = 0;
        _list.PaddingBottom = 0;
        _list.ItemFactory = parent => UITestScene.Box(parent, "row", Vector2.Zero, new Vector2(0, 100)).SceneObject;
        _list.ScrollCallBack = (row, index) =>
        {
            _filledWith[row] = index;
            _fills++;
        };
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Ten_thousand_rows_make_only_the_rows_in_view_and_number_them_from_one()
    {
        _list.Count = 10_000;
        _ui.Frame();

        // The view holds 800 / 100 = 8 rows, and one more covers the case where the top and bottom
        // rows are both cut.
        Assert.Equal(9, _list.CreatedRows);
        Assert.Equal(Enumerable.Range(1, 9), _list.ShownRows.Keys.Order());
        Assert.Equal(1_000_000f, _scroll.Content!.Rect.Height, 1);
    }

    [Fact]
    public void Scrolling_reuses_the_rows_that_left_the_view_for_the_rows_that_enter_it()
    {
        _list.Count = 10_000;
        _ui.Frame();
        var made = _list.ShownRows.Values.ToHashSet();

        for (int step = 1; step <= 50; step++)
        {
            // A step of 137 is more than one row, so rows leave and enter at changing offsets.
            // Moving the content up scrolls down the list.
            _scroll.Content!.AnchoredPosition = new Vector2(0, step * 137f);
            _ui.Frame();
        }

        Assert.Equal(9, _list.CreatedRows);
        Assert.Subset(made, _list.ShownRows.Values.ToHashSet());
        // The last offset is 50 * 137 = 6850, which is 68 whole rows past the top, so row 69 is
        // the first in view and lies at y = -6800.
        int first = (int)(50 * 137f / 100) + 1;
        Assert.Equal(first, _list.ShownRows.Keys.Min());
        foreach (var (index, row) in _list.ShownRows)
        {
            Assert.Equal(index, _filledWith[row]);
            Assert.True(row.ActiveSelf);
            Assert.Equal(-(index - 1) * 100f, ((RectTransform)row.Transform).AnchoredPosition.Y, 1);
        }
    }

    [Fact]
    public void A_short_list_shows_every_row_and_refresh_asks_for_each_again()
    {
        _list.Count = 3;
        _ui.Frame();
        int before = _fills;

        // No frame is run before the count is read, so Refresh has to refill the rows within the
        // call.
        _list.Refresh();

        Assert.Equal(3, _list.CreatedRows);
        Assert.Equal(before + 3, _fills);
    }

    [Fact]
    public void Shrinking_the_count_hides_the_rows_past_the_end()
    {
        _list.Count = 20;
        _ui.Frame();
        _list.Count = 2;
        _ui.Frame();

        Assert.Equal([1, 2], _list.ShownRows.Keys.Order());
        var content = _scroll.Content!;
        int hidden = Enumerable.Range(0, content.ChildCount).Count(i => !content.GetChild(i).SceneObject.ActiveSelf);
        // Twenty rows had filled the view with 9 objects. Two stay in use and the other 7 are
        // switched off but kept under the content.
        Assert.Equal(7, hidden);
    }
}
