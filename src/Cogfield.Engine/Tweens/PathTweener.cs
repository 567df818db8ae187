using System.Numerics;
using Cogfield.Engine.Paths;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Tweens;

/// <summary>Moves a transform through points along a Catmull-Rom curve at even speed, optionally facing its way.</summary>
public sealed class PathTweener : Tween
{
    private readonly SplineCurve _curve = new(10);
    private readonly Transform _target;

    internal PathTweener(Transform target, IReadOnlyList<Vector3> points, float duration, bool closed)
    {
        _target = target;
        _curve.Closed = closed;
        _curve.SetPoints(points);
        Duration = MathF.Max(0f, duration);
    }

    /// <summary>Turns the target to face along the path while it moves.</summary>
    public bool OrientToPath { get; set; }

    public float Length => _curve.Length;

    protected override bool TargetAlive() => !_target.SceneObject.IsDestroyed;

    protected override void Apply(float eased, int round)
    {
        var sample = _curve.Evaluate(eased);
        _target.Position = sample.Position;
        if (OrientToPath)
        {
            _target.Rotation = sample.Rotation;
        }
    }
}
