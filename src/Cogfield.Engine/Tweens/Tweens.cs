/*
 * Builds tweens for transforms, colours, alphas, plain values and paths, and hands each to the
 * runner in TweenRunner.Current. Transform methods go through Start, which stores the target as
 * the tween's Id; Register then sets the end value and adds the tween. End values travel as a
 * Vector4 whatever the property, with unused components zero. Paths and sequences are added to the
 * runner directly. Kill searches that same runner's list by Id, so a tween added to another runner
 * is not found.
 */
using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Tweens;

/// <summary>Starts tweens: each one runs from the next frame on the current runner and is returned for settings.</summary>
public static class Tweens
{
    public static Tweener Move(Transform target, Vector3 to, float duration) => Start(TweenProperty.Position, target, new Vector4(to, 0f), duration);

    public static Tweener LocalMove(Transform target, Vector3 to, float duration) => Start(TweenProperty.LocalPosition, target, new Vector4(to, 0f), duration);

    public static Tweener LocalMoveX(Transform target, float x, float duration)
    {
        // Y and Z are read once, at the call, and become part of the end point; later changes to
        // them do not alter where this tween ends.
        var p = target.LocalPosition;
        return LocalMove(target, new Vector3(x, p.Y, p.Z), duration);
    }

    public static Tweener Scale(Transform target, Vector3 to, float duration) => Start(TweenProperty.LocalScale, target, new Vector4(to, 0f), duration);

    public static Tweener Scale(Transform target, float uniform, float duration) => Scale(target, new Vector3(uniform), duration);

    /// <summary>Turns to world Euler angles (degrees), travelling the angles' difference, so 360 spins once round.</summary>
    public static Tweener Rotate(Transform target, Vector3 eulerDegrees, float duration) => Start(TweenProperty.Rotation, target, new Vector4(eulerDegrees, 0f), duration);

    public static Tweener LocalRotate(Transform target, Vector3 eulerDegrees, float duration) => Start(TweenProperty.LocalRotation, target, new Vector4(eulerDegrees, 0f), duration);

    public static Tweener Color(IColorTarget target, Vector4 to, float duration)
    {
        var tween = new Tweener(TweenProperty.Color, duration) { ColorTarget = target, Id = target };
        return Register(tween, to);
    }

    public static Tweener Fade(IColorTarget target, float alpha, float duration)
    {
        // Setting Id to the target is what lets Kill(target) find this tween.
        var tween = new Tweener(TweenProperty.Alpha, duration) { ColorTarget = target, Id = target };
        // The alpha travels in X, the first component, not in W where a colour keeps it.
        return Register(tween, new Vector4(alpha, 0f, 0f, 0f));
    }

    public static Tweener Fade(IAlphaTarget target, float alpha, float duration)
    {
        var tween = new Tweener(TweenProperty.Alpha, duration) { AlphaTarget = target, Id = target };
        return Register(tween, new Vector4(alpha, 0f, 0f, 0f));
    }

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="setter"/> every frame.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> setter)
    {
        var tween = new Tweener(TweenProperty.Value, duration) { FloatSetter = setter };
        // There is no target object to read a start from, so it is given here; for the same reason
        // no Id is assigned.
        tween.From(from);
        return Register(tween, new Vector4(to, 0f, 0f, 0f));
    }

    public static Tweener Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter)
    {
        var tween = new Tweener(TweenProperty.Vector, duration) { VectorSetter = setter };
        tween.From(from);
        return Register(tween, new Vector4(to, 0f));
    }

    /// <summary>Moves through the points along a smooth curve at even speed.</summary>
    public static PathTweener MovePath(Transform target, IReadOnlyList<Vector3> points, float duration, bool closed = false)
    {
        var tween = new PathTweener(target, points, duration, closed) { Id = target };
        TweenRunner.Current.Add(tween);
        return tween;
    }

    /// <summary>A new empty sequence, running from the next frame.</summary>
    public static Sequence Sequence()
    {
        var sequence = new Sequence();
        // The sequence is added while still empty; the caller fills the returned object.
        TweenRunner.Current.Add(sequence);
        return sequence;
    }

    /// <summary>Kills every running tween whose id (by default its target) is <paramref name="idOrTarget"/>; returns how many.</summary>
    public static int Kill(object idOrTarget, bool complete = false)
    {
        int killed = 0;
        var list = TweenRunner.Current.Tweens;
        // Indexing with Count read on each pass tolerates a list that changes length while a tween
        // is killed, where foreach over a List would throw.
        for (int i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            // Inactive tweens still in the list are skipped and not counted. Equals compares by
            // value, so two separate strings with the same text match as ids.
            if (tween.IsActive && Equals(tween.Id, idOrTarget))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    private static Tweener Start(TweenProperty property, Transform target, Vector4 to, float duration)
    {
        var tween = new Tweener(property, duration) { Transform = target, Id = target };
        return Register(tween, to);
    }

    private static Tweener Register(Tweener tween, Vector4 to)
    {
        // The end is set before the tween is added, so the runner never holds one without its end
        // value.
        tween.SetEnd(to);
        TweenRunner.Current.Add(tween);
        return tween;
    }
}
