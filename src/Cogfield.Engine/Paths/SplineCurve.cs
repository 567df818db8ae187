/*
 * Keeps control points with sizes and turns them, on the first query after a change, into a table
 * of samples with running distances. Changing points or closure only sets a dirty flag; Length and
 * Evaluate call Measure, which rebuilds the table when that flag is set, and the other distance
 * queries reach it through Length. Evaluate converts a percent to a distance, finds the two
 * samples around it and blends between them. Distances are sums of straight chords, so more
 * samples per segment bring the length closer to the true curve.
 */
using System.Numerics;

namespace Cogfield.Engine.Paths;

/// <summary>
/// A smooth curve through points (Catmull-Rom), open or closed, measured once into a table so that a percent
/// means that share of the length: 0.5 is half way along, whatever the spacing of the points.
/// </summary>
public sealed class SplineCurve
{
    /// <summary>
    /// Runs parallel to _sizes: every method that changes the number of points changes both lists
    /// together.
    /// </summary>
    private readonly List<Vector3> _points = [];
    private readonly List<float> _sizes = [];
    /// <summary>
    /// The three table arrays share one length and index; _distances never decreases, which the
    /// binary search in Evaluate relies on.
    /// </summary>
    private Vector3[] _samples = [];
    private float[] _sampleSizes = [];
    private float[] _distances = [];
    private bool _dirty = true;

    public SplineCurve(int samplesPerSegment = 16) => SamplesPerSegment = Math.Max(1, samplesPerSegment);

    public int SamplesPerSegment { get; }

    public bool Closed
    {
        get;
        set
        {
            field = value;
            _dirty = true;
        }
    }

    public int PointCount => _points.Count;

    public Vector3 GetPoint(int index) => _points[index];

    public float GetSize(int index) => _sizes[index];

    public float Length
    {
        get
        {
            Measure();
            return _distances.Length == 0 ? 0f : _distances[^1];
        }
    }

    public void SetPoints(IReadOnlyList<Vector3> points, IReadOnlyList<float>? sizes = null)
    {
        _points.Clear();
        _sizes.Clear();
        for (int i = 0; i < points.Count; i++)
        {
            _points.Add(points[i]);
            // A short size list is padded with 1 and surplus sizes are ignored: three points with
            // sizes [2] get 2, 1, 1.
            _sizes.Add(sizes != null && i < sizes.Count ? sizes[i] : 1f);
        }

        _dirty = true;
    }

    public void AddPoint(Vector3 point, float size = 1f)
    {
        _points.Add(point);
        _sizes.Add(size);
        _dirty = true;
    }

    public void SetPoint(int index, Vector3 point)
    {
        _points[index] = point;
        _dirty = true;
    }

    /// <summary>Marks the table stale (after the points moved as a whole).</summary>
    public void Invalidate() => _dirty = true;

    /// <summary>The length of the path between two percents (from ≤ to).</summary>
    public float CalculateLength(float fromPercent = 0f, float toPercent = 1f) =>
        MathF.Max(0f, DistanceAt(toPercent) - DistanceAt(fromPercent));

    /// <summary>The percent reached by going <paramref name="distance"/> forward from a percent (backward when negative). Closed paths wrap round; open ones stop at their ends.</summary>
    public float Travel(float startPercent, float distance)
    {
        float length = Length;
        if (length <= 0f)
        {
            return 0f;
        }

        float percent = startPercent + distance / length;
        if (Closed)
        {
            // The remainder keeps the sign of the dividend, so going back from 0.1 by 0.3 of the
            // length gives -0.2, and adding 1 gives 0.8. A full lap from 0 comes back as 0, not 1.
            percent %= 1f;
            return percent < 0f ? percent + 1f : percent;
        }

        return Math.Clamp(percent, 0f, 1f);
    }

    public SplineSample Evaluate(float percent)
    {
        Measure();
        if (_samples.Length == 0)
        {
            return new SplineSample(Vector3.Zero, Quaternion.Identity, -Vector3.UnitZ, 1f, 0f);
        }

        if (_samples.Length == 1)
        {
            return new SplineSample(_samples[0], Quaternion.Identity, -Vector3.UnitZ, _sampleSizes[0], 0f);
        }

        percent = Closed ? Wrap(percent) : Math.Clamp(percent, 0f, 1f);
        float target = percent * _distances[^1];
        // An exact hit returns its index; a miss returns the complement of the first larger entry,
        // which is the upper end of the wanted span.
        int hi = Array.BinarySearch(_distances, target);
        if (hi < 0)
        {
            hi = ~hi;
        }

        // Target 0 can hit index 0, which has no lower neighbour, so the span starts at 1; the
        // upper limit covers a target past the last entry.
        hi = Math.Clamp(hi, 1, _samples.Length - 1);
        int lo = hi - 1;
        float span = _distances[hi] - _distances[lo];
        // Coinciding samples give a zero span; staying on the lower one avoids dividing by zero.
        float f = span > 1e-9f ? (target - _distances[lo]) / span : 0f;
        var position = Vector3.Lerp(_samples[lo], _samples[hi], f);
        var forward = _samples[hi] - _samples[lo];
        forward = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        float size = _sampleSizes[lo] + (_sampleSizes[hi] - _sampleSizes[lo]) * f;
        return new SplineSample(position, LookRotation(forward, Vector3.UnitY), forward, size, percent);
    }

    /// <summary>A rotation whose forward axis (−Z) points along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        // An up vector nearly parallel to forward leaves the sideways axis undefined, so another
        // axis replaces it: a path going straight up has forward.Z 0 and takes Z as up.
        if (MathF.Abs(Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(up))) > 0.999f)
        {
            up = MathF.Abs(forward.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        }

        // A view matrix maps world to camera space with the camera looking down −Z, so its inverse
        // is the rotation that turns −Z onto forward.
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, forward, up);
        Matrix4x4.Invert(view, out var world);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(world));
    }

    private float DistanceAt(float percent)
    {
        float length = Length;
        return Math.Clamp(percent, 0f, 1f) * length;
    }

    private static float Wrap(float percent)
    {
        // Exactly 1 is kept, unlike in Travel, so a closed path evaluated at 1 reports percent 1
        // at its last sample; 1.25 becomes 0.25.
        if (percent is >= 0f and <= 1f)
        {
            return percent;
        }

        percent %= 1f;
        return percent < 0f ? percent + 1f : percent;
    }

    private void Measure()
    {
        if (!_dirty)
        {
            return;
        }

        _dirty = false;
        int n = _points.Count;
        if (n < 2)
        {
            // No segment exists below two points: one point gives a single sample of length 0,
            // none gives empty arrays, and Evaluate handles both before it searches.
            _samples = n == 1 ? [_points[0]] : [];
            _sampleSizes = n == 1 ? [_sizes[0]] : [];
            _distances = n == 1 ? [0f] : [];
            return;
        }

        int segments = Closed ? n : n - 1;
        // Neighbouring segments share their joint, so only one extra sample closes the table:
        // three points at 16 per segment make 33 samples open and 49 closed.
        int count = segments * SamplesPerSegment + 1;
        _samples = new Vector3[count];
        _sampleSizes = new float[count];
        _distances = new float[count];
        for (int s = 0; s < segments; s++)
        {
            var p0 = PointAt(s - 1);
            var p1 = PointAt(s);
            var p2 = PointAt(s + 1);
            var p3 = PointAt(s + 2);
            float size1 = _sizes[Index(s)];
            float size2 = _sizes[Index(s + 1)];
            for (int k = 0; k < SamplesPerSegment; k++)
            {
                float t = (float)k / SamplesPerSegment;
                int at = s * SamplesPerSegment + k;
                _samples[at] = CatmullRom(p0, p1, p2, p3, t);
                // Sizes run linearly between points, so they never overshoot the given values as
                // the curve's positions can.
                _sampleSizes[at] = size1 + (size2 - size1) * t;
            }
        }

        // The loop stops one step short of t = 1, so the end is written here; a closed path ends
        // on its first point.
        _samples[^1] = Closed ? _points[0] : _points[n - 1];
        _sampleSizes[^1] = Closed ? _sizes[0] : _sizes[n - 1];
        for (int i = 1; i < count; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }
    }

    private int Index(int i)
    {
        int n = _points.Count;
        // The second remainder brings negatives into range: with four points, -1 becomes 3 when
        // closed, while an open path clamps it to 0.
        return Closed ? ((i % n) + n) % n : Math.Clamp(i, 0, n - 1);
    }

    private Vector3 PointAt(int i)
    {
        int n = _points.Count;
        if (Closed || (i >= 0 && i < n))
        {
            return _points[Index(i)];
        }

        // Open ends: mirror the neighbour so the curve leaves the end point straight.
        return i < 0 ? 2f * _points[0] - _points[1] : 2f * _points[n - 1] - _points[n - 2];
    }

    /// <summary>
    /// Runs from p1 at t = 0 to p2 at t = 1; p0 and p3 only shape the tangents there, (p2 - p0) / 2
    /// and (p3 - p1) / 2.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
