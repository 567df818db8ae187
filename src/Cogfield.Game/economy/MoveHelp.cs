using System.Numerics;

namespace Cogfield.Game.Economy;

/// <summary>
/// A closed track measured once: its length and the point at a distance along it. The crop floors use the
/// length; the views place harvesters and crops with <see cref="Sample"/>.
/// </summary>
public sealed class MoveHelp
{
    private readonly Vector3[] _points;
    private readonly float[] _startDistance;

    /// <summary>A loop through <paramref name="points"/>, closing from the last back to the first.</summary>
    public MoveHelp(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 2)
        {
            throw new ArgumentException("A track needs at least two points", nameof(points));
        }

        _points = [.. points];
        _startDistance = new float[_points.Length];
        float length = 0f;
        for (int i = 0; i < _points.Length; i++)
        {
            _startDistance[i] = length;
            length += Vector3.Distance(_points[i], _points[(i + 1) % _points.Length]);
        }

        Lenght = length;
    }

    /// <summary>Track length in world units.</summary>
    public float Lenght { get; }

    /// <summary>The position and the direction of travel at <paramref name="distance"/> from the start (wrapping).</summary>
    public (Vector3 Position, Vector3 Forward) Sample(float distance)
    {
        float d = distance % Lenght;
        if (d < 0f)
        {
            d += Lenght;
        }

        int segment = _points.Length - 1;
        for (int i = 1; i < _points.Length; i++)
        {
            if (_startDistance[i] > d)
            {
                segment = i - 1;
                break;
            }
        }

        var from = _points[segment];
        var to = _points[(segment + 1) % _points.Length];
        float segmentLength = Vector3.Distance(from, to);
        float t = segmentLength <= 0f ? 0f : (d - _startDistance[segment]) / segmentLength;
        var forward = segmentLength <= 0f ? Vector3.UnitX : Vector3.Normalize(to - from);
        return (Vector3.Lerp(from, to, t), forward);
    }
}
