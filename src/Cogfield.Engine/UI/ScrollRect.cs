/*
 * Moves a content rectangle under a viewport by changing its anchored position, driven by pointer
 * events, the wheel, code and a per-frame glide. A drag records its starting point, then places
 * the content from that start on each drag event, while the late update samples the resulting
 * speed. After release the late update carries that speed on, or springs the content back from
 * past an edge. Moves made here are checked against edges worked out by Bounds and
 * CalculateOffset, and are applied through SetContentPosition, which tells the listeners.
 */
using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>
/// A scroll area: the content moves under the viewport by dragging (with inertia after release and elastic
/// edges) and by the mouse wheel. Put a <see cref="Mask"/> on the viewport to clip the content to it.
/// Runs on unscaled time.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    /// <summary>
    /// Units of anchored position per second; sampled during a drag and used up by Glide after it.
    /// </summary>
    private Vector2 _velocity;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// The content's position at the end of the last late update that had time to run, so the next
    /// one can turn the difference into a speed.
    /// </summary>
    private Vector2 _previousPosition;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll area's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    /// <summary>
    /// A speed set here takes effect in the next late update. With Inertia off and the content
    /// within its edges, Glide zeroes it without moving anything.
    /// </summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    /// <summary>Told the content's position whenever the scroll area moves it.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>
    /// Without a Viewport the element's own transform must be a RectTransform, or the cast throws.
    /// </summary>
    private RectTransform View => Viewport ?? (RectTransform)Transform;

    /// <summary>1 with the content's top at the viewport's top, 0 with its bottom at the viewport's bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content == null)
            {
                return 1f;
            }

            var (content, view) = Bounds(Vector2.Zero);
            float hidden = content.Height - view.Height;
            // With content 1000 high in a view of 400, 600 is hidden; a content bottom 300 below
            // the view's bottom gives 300 / 600 = 0.5. Content that fits counts as being at the
            // top, which also avoids dividing by zero.
            return hidden <= 0f ? 1f : Math.Clamp((view.YMin - content.YMin) / hidden, 0f, 1f);
        }

        set
        {
            if (Content == null)
            {
                return;
            }

            var (content, view) = Bounds(Vector2.Zero);
            float hidden = Math.Max(0f, content.Height - view.Height);
            // Works backwards from the getter: for 0.5 with 600 hidden, the content's bottom must
            // lie 300 below the view's bottom. The move is the difference from where it lies now.
            float wantMin = view.YMin - Math.Clamp(value, 0f, 1f) * hidden;
            SetContentPosition(Content.AnchoredPosition + new Vector2(0, wantMin - content.YMin));
            _velocity = Vector2.Zero;
        }
    }

    /// <summary>0 with the content's left at the viewport's left, 1 with its right at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (Content == null)
            {
                return 0f;
            }

            var (content, view) = Bounds(Vector2.Zero);
            float hidden = content.Width - view.Width;
            return hidden <= 0f ? 0f : Math.Clamp((view.XMin - content.XMin) / hidden, 0f, 1f);
        }

        set
        {
            if (Content == null)
            {
                return;
            }

            var (content, view) = Bounds(Vector2.Zero);
            float hidden = Math.Max(0f, content.Width - view.Width);
            float wantMin = view.XMin - Math.Clamp(value, 0f, 1f) * hidden;
            SetContentPosition(Content.AnchoredPosition + new Vector2(wantMin - content.XMin, 0));
            _velocity = Vector2.Zero;
        }
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// Pressing catches gliding content. Content past an elastic edge still springs back until a
    /// drag begins.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }

        _dragging = true;
        _velocity = Vector2.Zero;
        // Both starting points are kept because OnDrag measures from them, not from the previous
        // event; otherwise the rubber reduction would be applied again to its own result.
        _pointerStart = ToViewUnits(eventData.Position);
        _contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null)
        {
            return;
        }

        var delta = ToViewUnits(eventData.Position) - _pointerStart;
        var position = _contentStart + Mask(delta);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        // Adding the offset puts the content exactly at the edge; an elastic area then gives back
        // a reduced part of the overshoot below.
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var viewSize = View.Rect.Size;
            if (offset.X != 0)
            {
                position.X -= RubberDelta(offset.X, viewSize.X);
            }

            if (offset.Y != 0)
            {
                position.Y -= RubberDelta(offset.Y, viewSize.Y);
            }
        }

        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is left alone so that the next late update can glide with it.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }

        var step = eventData.ScrollDelta * ScrollSensitivity;
        // Turning the wheel away gives a positive step and moves the content down, towards its
        // top: one notch at the default sensitivity is -120 in y. Only when Vertical is off does
        // the same wheel axis move the content sideways.
        var delta = Vertical ? new Vector2(0, -step.Y) : new Vector2(step.Y, 0);
        var position = Content.AnchoredPosition + Mask(delta);
        // The wheel stops at the edges even when the movement type is elastic.
        position += CalculateOffset(position - Content.AnchoredPosition);
        _velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    /// <summary>How far the content would have to move to sit inside the viewport after moving by <paramref name="delta"/>.</summary>
    public Vector2 CalculateOffset(Vector2 delta)
    {
        if (Content == null)
        {
            return Vector2.Zero;
        }

        // The delta is only tried out here; the content itself is not moved. Bounds makes the
        // content at least as large as the view, so closing a gap on one side does not open one on
        // the other.
        var (content, view) = Bounds(delta);
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (content.XMin > view.XMin)
            {
                offset.X = view.XMin - content.XMin;
            }
            else if (content.XMax < view.XMax)
            {
                offset.X = view.XMax - content.XMax;
            }
        }

        if (Vertical)
        {
            if (content.YMax < view.YMax)
            {
                offset.Y = view.YMax - content.YMax;
            }
            else if (content.YMin > view.YMin)
            {
                offset.Y = view.YMin - content.YMin;
            }
        }

        return offset;
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (Content == null)
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        // No time has passed, so there is nothing to glide, and the speed below could not be
        // divided by dt.
        if (dt <= 0f)
        {
            return;
        }

        var offset = CalculateOffset(Vector2.Zero);
        // A non-zero offset alone is enough to run this, so content that was resized or placed
        // past an edge is brought back without any speed.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            position.X = Glide(position.X, offset.X, ref _velocity.X, dt, Horizontal);
            position.Y = Glide(position.Y, offset.Y, ref _velocity.Y, dt, Vertical);
            if (MovementType == ScrollMovement.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (_dragging && Inertia)
        {
            var moved = (Content.AnchoredPosition - _previousPosition) / dt;
            // Blending smooths out uneven pointer movement: at dt 0.02 a fifth of the new speed is
            // taken. Holding the pointer still before release lets the speed fade, so the content
            // is not thrown.
            _velocity = Vector2.Lerp(_velocity, moved, Math.Min(1f, dt * 10f));
        }

        _previousPosition = Content.AnchoredPosition;
    }

    /// <summary>
    /// Advances one axis by one frame and updates its velocity. The spring comes before the inertia
    /// test, so elastic edges pull back even with Inertia off.
    /// </summary>
    private float Glide(float position, float offset, ref float velocity, float dt, bool axisOn)
    {
        if (!axisOn)
        {
            velocity = 0f;
            return position;
        }

        if (MovementType == ScrollMovement.Elastic && offset != 0f)
        {
            float result = SmoothDamp(position, position + offset, ref velocity, Elasticity, dt);
            // Close and slow enough counts as arrived; landing exactly on the edge makes the
            // offset vanish and ends the movement and its events.
            if (MathF.Abs(velocity) < 1f && MathF.Abs(result - (position + offset)) < 0.5f)
            {
                velocity = 0f;
                result = position + offset;
            }

            return result;
        }

        if (Inertia)
        {
            // Raising the rate to dt makes the decay independent of the frame rate: at 0.135, a
            // speed of 1000 is 135 after one second, however many frames that took.
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(velocity) < 1f)
            {
                velocity = 0f;
            }

            return position + velocity * dt;
        }

        velocity = 0f;
        return position;
    }

    /// <summary>
    /// Gives the content, as if moved by delta, and the view in the view's own space, relative to
    /// its pivot. Content must not be null. Its local position, scale and rotation are not counted.
    /// </summary>
    private (Rect Content, Rect View) Bounds(Vector2 delta)
    {
        var viewRect = View.Rect;
        var content = Content!;
        var parentRect = content.Parent is RectTransform parent ? parent.Rect : viewRect;
        var pivot = content.PivotInParent(parentRect) + delta;
        var own = content.Rect;
        var min = pivot + own.Min;
        var max = pivot + own.Max;
        // When one element lies between the content and the view, its pivot position converts the
        // result from that element's space to the view's.
        if (content.Parent != View && content.Parent is RectTransform between && between.Parent == View)
        {
            var shift = between.PivotInParent(viewRect);
            min += shift;
            max += shift;
        }

        var size = max - min;
        var excess = viewRect.Size - size;
        // Content smaller than the view is padded to the view's size, shared out by its pivot.
        // With height 300 in a view of 400 and pivot y 1, all 100 goes below, so the content rests
        // at the top.
        if (excess.X > 0)
        {
            min.X -= excess.X * content.Pivot.X;
            max.X += excess.X * (1 - content.Pivot.X);
        }

        if (excess.Y > 0)
        {
            min.Y -= excess.Y * content.Pivot.Y;
            max.Y += excess.Y * (1 - content.Pivot.Y);
        }

        return (Rect.FromMinMax(min, max), viewRect);
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    /// <summary>
    /// Stores the position before telling listeners, so they read the new value. An unchanged
    /// position raises no event.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        if (Content == null || Content.AnchoredPosition == position)
        {
            return;
        }

        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(position);
    }

    /// <summary>A screen point in the viewport's units (y up), by the scale of the last layout.</summary>
    private Vector2 ToViewUnits(Vector2 screen)
    {
        // Only the scale is used, since callers need differences between points and the
        // translation cancels out. M22 is negative when screen y runs down: at -2, moving 40
        // pixels down gives -20 units.
        var m = View.LocalToScreen;
        float sx = m.M11 == 0 ? 1f : m.M11;
        float sy = m.M22 == 0 ? -1f : m.M22;
        return new Vector2(screen.X / sx, screen.Y / sy);
    }

    /// <summary>
    /// Turns an overshoot into a smaller one with the same sign that stays below the view size: 100
    /// past the edge of a 400 view shows as about 48.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Steps a damped spring towards the target, with exp approximating e to the power -x. From 100
    /// to 0 at rest, with smoothTime 0.1 and dt 0.02, it returns about 93.8 and leaves a velocity
    /// near -536. dt must be above zero.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step reached or crossed the target from the side it started on; it then
        // stops there with zero velocity.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }

        return output;
    }
}
