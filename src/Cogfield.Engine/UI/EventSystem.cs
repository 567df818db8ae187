using System.Numerics;
using Cogfield.Engine.Scene;
using InputState = Cogfield.Engine.Input.Input;

namespace Cogfield.Engine.UI;

/// <summary>
/// The UI's hit test and pointer events. A ray cast at a screen point finds the topmost ray-cast target
/// (highest canvas first, then the last drawn); pointer events go to the nearest handler at or above it.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Screen pixels the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly PointerEventData _data = new();
    private readonly List<SceneObject> _hoverChain = [];
    private readonly List<SceneObject> _newHoverChain = [];
    private SceneObject? _pressHandler;
    private SceneObject? _clickHandler;
    private SceneObject? _dragHandler;
    private bool _pressActive;

    public static EventSystem Current { get; set; } = new();

    /// <summary>Whether the pointer was over any UI element at the last processed frame.</summary>
    public bool PointerOverUI { get; private set; }

    /// <summary>Whether this frame's wheel movement went to a scroll list; the scene leaves such a wheel alone.</summary>
    public bool WheelTaken { get; private set; }

    /// <summary>The object the current press went to, or null.</summary>
    public SceneObject? PressedObject => _pressActive ? _pressHandler ?? _clickHandler : null;

    /// <summary>The topmost ray-cast target at a screen point, or null.</summary>
    public static Graphic? Raycast(Vector2 screen)
    {
        var canvases = Canvas.Live;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var list = canvases[c].DrawList;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var item = list[i];
                if (item.Raycastable && Hits(item, screen))
                {
                    return item.Graphic;
                }
            }
        }

        return null;
    }

    /// <summary>Every ray-cast target at a screen point, topmost first.</summary>
    public static void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        var canvases = Canvas.Live;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var list = canvases[c].DrawList;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var item = list[i];
                if (item.Raycastable && Hits(item, screen))
                {
                    results.Add(new RaycastResult(item.Graphic, canvases[c]));
                }
            }
        }
    }

    /// <summary>Whether a screen point is over any UI element (a transparent ray-cast target counts).</summary>
    public static bool IsPointerOverUI(Vector2 screen) => Raycast(screen) != null;

    /// <summary>The nearest component of type T at or above an object, or null.</summary>
    public static T? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    /// <summary>Turns this frame's pointer state into enter, exit, down, up, click, drag and scroll events.</summary>
    public void Process()
    {
        var position = InputState.MousePosition;
        _data.Delta = position - _data.Position;
        _data.Position = position;
        var hit = Raycast(position)?.SceneObject;
        PointerOverUI = hit != null;
        UpdateHover(hit);

        if (InputState.GetMouseButtonDown(0))
        {
            Press(hit, position);
        }

        if (_pressActive && InputState.GetMouseButton(0))
        {
            Drag(position);
        }

        if (_pressActive && !InputState.GetMouseButton(0))
        {
            Release(hit);
        }

        float wheel = InputState.MouseScrollDelta.Y;
        WheelTaken = false;
        if (wheel != 0f && hit != null && FindHandler<IScrollHandler>(hit) is IScrollHandler scroller)
        {
            _data.ScrollDelta = new Vector2(0, wheel);
            scroller.OnScroll(_data);
            WheelTaken = true;
        }
    }

    /// <summary>Forgets the press and the hovered objects (a test's fresh start, a scene change).</summary>
    public void Reset()
    {
        _hoverChain.Clear();
        _pressHandler = null;
        _clickHandler = null;
        _dragHandler = null;
        _pressActive = false;
        PointerOverUI = false;
        WheelTaken = false;
    }

    private void Press(SceneObject? hit, Vector2 position)
    {
        _pressActive = true;
        _data.PressPosition = position;
        _data.PointerCurrentRaycast = hit;
        _data.Dragging = false;
        _data.EligibleForClick = true;
        var down = FindHandler<IPointerDownHandler>(hit);
        var click = FindHandler<IPointerClickHandler>(hit);
        _pressHandler = (down as Component)?.SceneObject;
        _clickHandler = (click as Component)?.SceneObject;
        _dragHandler = (FindHandler<IDragHandler>(hit) as Component)?.SceneObject;
        _data.PointerPress = _pressHandler ?? _clickHandler;
        down?.OnPointerDown(_data);
    }

    private void Drag(Vector2 position)
    {
        if (_dragHandler == null)
        {
            return;
        }

        if (!_data.Dragging)
        {
            if (Vector2.Distance(position, _data.PressPosition) < DragThreshold)
            {
                return;
            }

            _data.Dragging = true;
            _data.EligibleForClick = false;
            if (_pressHandler != null && _pressHandler != _dragHandler)
            {
                // The press turned into a scroll: the button under it lets go without a click.
                FindHandler<IPointerUpHandler>(_pressHandler)?.OnPointerUp(_data);
                _pressHandler = null;
            }

            FindHandler<IBeginDragHandler>(_dragHandler)?.OnBeginDrag(_data);
        }

        if (_data.Delta != Vector2.Zero)
        {
            FindHandler<IDragHandler>(_dragHandler)?.OnDrag(_data);
        }
    }

    private void Release(SceneObject? hit)
    {
        _pressActive = false;
        if (_pressHandler != null)
        {
            FindHandler<IPointerUpHandler>(_pressHandler)?.OnPointerUp(_data);
        }

        if (_data.EligibleForClick && _clickHandler != null)
        {
            var clickUnder = (FindHandler<IPointerClickHandler>(hit) as Component)?.SceneObject;
            if (clickUnder == _clickHandler)
            {
                FindHandler<IPointerClickHandler>(_clickHandler)?.OnPointerClick(_data);
            }
        }

        if (_data.Dragging && _dragHandler != null)
        {
            FindHandler<IEndDragHandler>(_dragHandler)?.OnEndDrag(_data);
        }

        _data.Dragging = false;
        _pressHandler = null;
        _clickHandler = null;
        _dragHandler = null;
        _data.PointerPress = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        _newHoverChain.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            _newHoverChain.Add(t.SceneObject);
        }

        for (int i = 0; i < _hoverChain.Count; i++)
        {
            var old = _hoverChain[i];
            if (!_newHoverChain.Contains(old) && !old.IsDestroyed)
            {
                old.GetComponent<IPointerExitHandler>()?.OnPointerExit(_data);
            }
        }

        for (int i = 0; i < _newHoverChain.Count; i++)
        {
            var now = _newHoverChain[i];
            if (!_hoverChain.Contains(now))
            {
                now.GetComponent<IPointerEnterHandler>()?.OnPointerEnter(_data);
            }
        }

        _hoverChain.Clear();
        _hoverChain.AddRange(_newHoverChain);
    }

    private static bool Hits(in UIDrawItem item, Vector2 screen)
    {
        if (item.Clipped && !item.Clip.Contains(screen))
        {
            return false;
        }

        if (!Matrix3x2.Invert(item.ToScreen, out var inverse))
        {
            return false;
        }

        return item.LocalRect.Contains(Vector2.Transform(screen, inverse));
    }
}
