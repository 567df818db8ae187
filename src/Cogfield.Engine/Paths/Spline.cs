using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Paths;

/// <summary>
/// A path object: points in its object's local space, evaluated in world space. Percent 0 to 1 is the share
/// of the path's length; closed paths wrap round.
/// </summary>
public sealed class Spline : Component
{
    private readonly SplineCurve _local = new();
    private readonly SplineCurve _world = new();
    private int _worldVersion = -1;
    private int _pointsVersion;
    private int _builtPointsVersion = -1;

    public bool Closed
    {
        get => _local.Closed;
        set
        {
            _local.Closed = value;
            _pointsVersion++;
        }
    }

    public int PointCount => _local.PointCount;

    /// <summary>A point in the object's local space.</summary>
    public Vector3 GetPoint(int index) => _local.GetPoint(index);

    public void SetPoints(IReadOnlyList<Vector3> localPoints, IReadOnlyList<float>? sizes = null)
    {
        _local.SetPoints(localPoints, sizes);
        _pointsVersion++;
    }

    public void AddPoint(Vector3 localPoint, float size = 1f)
    {
        _local.AddPoint(localPoint, size);
        _pointsVersion++;
    }

    /// <summary>World length of the whole path.</summary>
    public float Length => World.Length;

    public float CalculateLength(float fromPercent = 0f, float toPercent = 1f) => World.CalculateLength(fromPercent, toPercent);

    public float Travel(float startPercent, float distance) => World.Travel(startPercent, distance);

    /// <summary>The world sample at a percent: position, facing along the path, size.</summary>
    public SplineSample Evaluate(float percent) => World.Evaluate(percent);

    /// <summary>The world sample a distance along the path from its start.</summary>
    public SplineSample EvaluateAtDistance(float distance) => World.Evaluate(World.Travel(0f, distance));

    /// <summary>Puts a transform on the path at a distance from the start, facing along it; with <paramref name="setSize"/> its scale becomes the size.</summary>
    public void Place(Transform target, float distance, bool setSize = false)
    {
        var sample = EvaluateAtDistance(distance);
        target.Position = sample.Position;
        target.Rotation = sample.Rotation;
        if (setSize)
        {
            target.LocalScale = new Vector3(sample.Size);
        }
    }

    private SplineCurve World
    {
        get
        {
            if (_worldVersion != Transform.Version || _builtPointsVersion != _pointsVersion)
            {
                Rebuild();
            }

            return _world;
        }
    }

    private void Rebuild()
    {
        _worldVersion = Transform.Version;
        _builtPointsVersion = _pointsVersion;
        var worldPoints = new Vector3[_local.PointCount];
        for (int i = 0; i < worldPoints.Length; i++)
        {
            worldPoints[i] = Transform.TransformPoint(_local.GetPoint(i));
        }

        _world.Closed = _local.Closed;
        _world.SetPoints(worldPoints, SizesOf());
    }

    private float[] SizesOf()
    {
        var sizes = new float[_local.PointCount];
        for (int i = 0; i < sizes.Length; i++)
        {
            sizes[i] = _local.GetSize(i);
        }

        return sizes;
    }
}
