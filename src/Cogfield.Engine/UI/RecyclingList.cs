using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>
/// A vertical list over a <see cref="ScrollRect"/> that creates only the rows in view (plus one) and reuses
/// them as they scroll out, asking <see cref="ScrollCallBack"/> to fill a row for an index. Indices given to
/// the callback count from 1. Rows come from <see cref="ItemFactory"/>.
/// </summary>
public sealed class RecyclingList : Component
{
    private readonly Dictionary<int, SceneObject> _shown = [];
    private readonly Stack<SceneObject> _free = new();
    private readonly List<int> _leaving = [];
    private int _count;
    private bool _dirty = true;
    private bool _refillAll;
    private Action<Vector2>? _onScroll;

    /// <summary>Builds one row under the given parent (the list's content).</summary>
    public Func<Transform, SceneObject>? ItemFactory { get; set; }

    /// <summary>Fills a row for an index (from 1).</summary>
    public Action<SceneObject, int>? ScrollCallBack { get; set; }

    public float ItemHeight { get; set; } = 160f;

    public float Spacing { get; set; } = 12f;

    public float PaddingTop { get; set; } = 12f;

    public float PaddingBottom { get; set; } = 12f;

    /// <summary>Rows made so far; stays near the number that fit in view however long the list is.</summary>
    public int CreatedRows { get; private set; }

    public ScrollRect? ScrollRect { get; private set; }

    public int Count
    {
        get => _count;
        set
        {
            _count = Math.Max(0, value);
            _dirty = true;
            if (ScrollRect?.Content is RectTransform content)
            {
                content.SetSizeWithCurrentAnchors(1, ContentHeight);
            }
        }
    }

    public float ContentHeight => PaddingTop + PaddingBottom + _count * (ItemHeight + Spacing) - (_count > 0 ? Spacing : 0);

    /// <summary>The rows in view now, by index (from 1).</summary>
    public IReadOnlyDictionary<int, SceneObject> ShownRows => _shown;

    /// <summary>Asks the callback again for every row in view.</summary>
    public void Refresh()
    {
        _refillAll = true;
        _dirty = true;
        UpdateRows();
    }

    public void ScrollToTop()
    {
        if (ScrollRect != null)
        {
            ScrollRect.VerticalNormalizedPosition = 1f;
        }

        UpdateRows();
    }

    /// <summary>Scrolls so that row <paramref name="index"/> (from 1) is at the top of the view.</summary>
    public void ScrollToIndex(int index)
    {
        if (ScrollRect?.Content is not RectTransform content)
        {
            return;
        }

        float y = PaddingTop + (Math.Clamp(index, 1, Math.Max(1, _count)) - 1) * (ItemHeight + Spacing);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
        content.AnchoredPosition += ScrollRect.CalculateOffset(Vector2.Zero);
        ScrollRect.StopMovement();
        UpdateRows();
    }

    protected override void OnCreate()
    {
        ScrollRect = SceneObject.GetComponent<ScrollRect>()
            ?? throw new InvalidOperationException("A recycling list needs a ScrollRect on " + Name + ".");
        if (ScrollRect.Content is RectTransform content)
        {
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            content.AnchoredPosition = Vector2.Zero;
            content.SizeDelta = new Vector2(0, ContentHeight);
        }

        _onScroll = _ => UpdateRows();
        ScrollRect.OnValueChanged.AddListener(_onScroll);
    }

    protected override void OnDestroy()
    {
        if (_onScroll != null)
        {
            ScrollRect?.OnValueChanged.RemoveListener(_onScroll);
        }
    }

    protected override void OnLateUpdate() => UpdateRows();

    private void UpdateRows()
    {
        if (ScrollRect?.Content is not RectTransform content || ItemFactory == null)
        {
            return;
        }

        float viewHeight = (ScrollRect.Viewport ?? (RectTransform)ScrollRect.Transform).Rect.Height;
        float stride = ItemHeight + Spacing;
        float top = Math.Max(0f, content.AnchoredPosition.Y);
        int first = Math.Max(0, (int)MathF.Floor((top - PaddingTop) / stride));
        int last = Math.Min(_count - 1, (int)MathF.Floor((top + viewHeight - PaddingTop) / stride));

        _leaving.Clear();
        foreach (var pair in _shown)
        {
            int i = pair.Key - 1;
            if (i < first || i > last)
            {
                _leaving.Add(pair.Key);
            }
        }

        for (int i = 0; i < _leaving.Count; i++)
        {
            var row = _shown[_leaving[i]];
            _shown.Remove(_leaving[i]);
            row.SetActive(false);
            _free.Push(row);
        }

        for (int i = first; i <= last; i++)
        {
            int index = i + 1;
            bool isNew = !_shown.TryGetValue(index, out var row);
            if (isNew)
            {
                row = _free.Count > 0 ? _free.Pop() : CreateRow(content);
                _shown[index] = row;
                Place((RectTransform)row!.Transform, i);
                row.SetActive(true);
            }

            if (isNew || _refillAll)
            {
                ScrollCallBack?.Invoke(row!, index);
            }
        }

        _refillAll = false;
        _dirty = false;
    }

    private SceneObject CreateRow(RectTransform content)
    {
        var row = ItemFactory!(content);
        if (row.Transform.Parent != content)
        {
            row.Transform.SetParent(content, false);
        }

        if (row.Transform is not RectTransform)
        {
            throw new InvalidOperationException("A list row needs a RectTransform.");
        }

        CreatedRows++;
        return row;
    }

    private void Place(RectTransform row, int i)
    {
        row.AnchorMin = new Vector2(0, 1);
        row.AnchorMax = new Vector2(1, 1);
        row.Pivot = new Vector2(0.5f, 1);
        row.SizeDelta = new Vector2(0, ItemHeight);
        row.AnchoredPosition = new Vector2(0, -(PaddingTop + i * (ItemHeight + Spacing)));
    }

    /// <summary>Whether the rows need placing again (tests).</summary>
    internal bool Dirty => _dirty;
}
