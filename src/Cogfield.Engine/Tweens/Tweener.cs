/*
 * Blends one property between two values, holding numbers, vectors and colours alike in a Vector4
 * so that one piece of arithmetic serves them all. When the delay is over, Begin settles the start
 * and end, reading the target unless From supplied a start. Apply then mixes the two for the
 * current round and hands the result to Write, which sends it to the property or setter. The
 * target matching Property must be set before that happens.
 */
using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Tweens;

/// <summary>A tween of one property of one target from its value at the start (or a given one) to an end value.</summary>
public sealed class Tweener : Tween
{
    private Vector4 _from;
    private Vector4 _to;
    /// <summary>
    /// Kept as given, apart from _to, so that each Begin can work out the end afresh from the start
    /// value of that run.
    /// </summary>
    private Vector4 _endSetting;
    private bool _fromGiven;
    private bool _relative;

    internal Tweener(TweenProperty property, float duration)
    {
        Property = property;
        Duration = MathF.Max(0f, duration);
    }

    public TweenProperty Property { get; }

    public Transform? Transform { get; internal set; }

    internal IColorTarget? ColorTarget { get; set; }

    internal IAlphaTarget? AlphaTarget { get; set; }

    internal Action<float>? FloatSetter { get; set; }

    internal Action<Vector3>? VectorSetter { get; set; }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tweener SetRelative(bool relative = true)
    {
        _relative = relative;
        return this;
    }

    /// <summary>Starts from this value instead of the target's value at the start.</summary>
    public Tweener From(Vector3 value) => From(new Vector4(value, 0f));

    public Tweener From(float value) => From(new Vector4(value, 0f, 0f, 0f));

    /// <summary>
    /// Once given, the start value stays in force through restarts, as nothing clears _fromGiven.
    /// For a colour use this overload: the Vector3 one leaves W, the alpha, at 0.
    /// </summary>
    public Tweener From(Vector4 value)
    {
        _from = value;
        _fromGiven = true;
        return this;
    }

    /// <summary>A new end value and, optionally, duration, for a tween that is kept and restarted.</summary>
    public Tweener ChangeEndValue(Vector3 value, float duration = -1f) => ChangeEndValue(new Vector4(value, 0f), duration);

    /// <summary>
    /// The new end is picked up by the next Begin, so a tween already under way keeps its old end
    /// until it is restarted. The duration changes at once; a negative one means keep the present
    /// duration, while 0 is accepted.
    /// </summary>
    public Tweener ChangeEndValue(Vector4 value, float duration = -1f)
    {
        _endSetting = value;
        if (duration >= 0f)
        {
            Duration = duration;
        }

        return this;
    }

    internal void SetEnd(Vector4 end) => _endSetting = end;

    protected override void Begin()
    {
        if (!_fromGiven)
        {
            _from = Read();
        }

        // A relative tween does not drift when restarted midway: from 5 by 3 it ends at 8, and
        // Restart writes 5 back before the start is read again.
        _to = _relative ? _from + _endSetting : _endSetting;
    }

    /// <summary>
    /// Only a Transform can be found gone; a tween driving a colour, an alpha or a setter without
    /// one counts as alive.
    /// </summary>
    protected override bool TargetAlive() =>
        Transform == null || !Transform.SceneObject.IsDestroyed;

    protected override void Apply(float eased, int round)
    {
        var change = _to - _from;
        // Incremental rounds each begin one whole change further on: from 0 to 10, round 2 at
        // progress 0.5 starts at 20 and writes 25. Progress outside 0 to 1 carries the value past
        // its ends, which is how overshoot shows.
        var start = LoopType == LoopType.Incremental ? _from + change * round : _from;
        Write(start + change * eased);
    }

    /// <summary>
    /// Setters cannot be read back, so Value and Vector tweens keep _from, which is zero unless
    /// From was called.
    /// </summary>
    private Vector4 Read() => Property switch
    {
        TweenProperty.Position => new Vector4(Transform!.Position, 0f),
        TweenProperty.LocalPosition => new Vector4(Transform!.LocalPosition, 0f),
        TweenProperty.LocalScale => new Vector4(Transform!.LocalScale, 0f),
        TweenProperty.Rotation => new Vector4(Transform!.EulerAngles, 0f),
        TweenProperty.LocalRotation => new Vector4(Transform!.LocalEulerAngles, 0f),
        TweenProperty.Color => ColorTarget!.Color,
        TweenProperty.Alpha => new Vector4(AlphaTarget?.Alpha ?? ColorTarget!.Color.W, 0f, 0f, 0f),
        _ => _from,
    };

    private void Write(Vector4 v)
    {
        var xyz = new Vector3(v.X, v.Y, v.Z);
        switch (Property)
        {
            case TweenProperty.Position:
                Transform!.Position = xyz;
                break;
            case TweenProperty.LocalPosition:
                Transform!.LocalPosition = xyz;
                break;
            case TweenProperty.LocalScale:
                Transform!.LocalScale = xyz;
                break;
            case TweenProperty.Rotation:
                Transform!.EulerAngles = xyz;
                break;
            case TweenProperty.LocalRotation:
                Transform!.LocalEulerAngles = xyz;
                break;
            case TweenProperty.Color:
                ColorTarget!.Color = v;
                break;
            case TweenProperty.Alpha:
                if (AlphaTarget != null)
                {
                    AlphaTarget.Alpha = v.X;
                }
                else
                {
                    // The colour is read again on each write, so changes made to its other
                    // channels while the fade runs are kept. Alpha travels in X but belongs in W
                    // of the colour.
                    var c = ColorTarget!.Color;
                    ColorTarget.Color = new Vector4(c.X, c.Y, c.Z, v.X);
                }

                break;
            case TweenProperty.Value:
                FloatSetter!(v.X);
                break;
            case TweenProperty.Vector:
                VectorSetter!(xyz);
                break;
        }
    }
}
