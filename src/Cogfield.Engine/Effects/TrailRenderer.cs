using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Effects;

/// <summary>A fading ribbon left behind its moving object: points older than <see cref="Time"/> seconds drop off.</summary>
public sealed class TrailRenderer : Component
{
    private const int Capacity = 256;

    private readonly Vector3[] _points = new Vector3[Capacity];
    private readonly double[] _stamps = new double[Capacity];
    private int _first;
    private double _now;

    public static RenderRegistry<TrailRenderer> Live { get; } = new();

    /// <summary>Seconds a point of the trail lives.</summary>
    public float Time { get; set; } = 0.6f;

    public float StartWidth { get; set; } = 0.3f;

    public float EndWidth { get; set; }

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>A new point is laid only after the object moved this far.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether new points are laid; the trail fades out when false.</summary>
    public bool Emitting { get; set; } = true;

    public Material? Material { get; set; }

    public int PointCount { get; private set; }

    /// <summary>Point <paramref name="index"/>, 0 being the oldest.</summary>
    public Vector3 GetPoint(int index) => _points[(_first + index) % Capacity];

    /// <summary>Age of a point as a share of the trail's time, 0 new to 1 gone.</summary>
    public float GetAge(int index) => Time <= 0f ? 1f : (float)Math.Clamp((_now - _stamps[(_first + index) % Capacity]) / Time, 0.0, 1.0);

    /// <summary>Drops every point (after a teleport, so no streak crosses the scene).</summary>
    public void Clear()
    {
        PointCount = 0;
        _first = 0;
    }

    /// <summary>Ages the trail by a time and lays a point where the object is now.</summary>
    public void Advance(float deltaTime)
    {
        _now += deltaTime;
        while (PointCount > 0 && _now - _stamps[_first] > Time)
        {
            _first = (_first + 1) % Capacity;
            PointCount--;
        }

        if (!Emitting)
        {
            return;
        }

        var here = Transform.Position;
        if (PointCount > 1 && Vector3.DistanceSquared(GetPoint(PointCount - 2), here) < MinVertexDistance * MinVertexDistance)
        {
            int head = (_first + PointCount - 1) % Capacity;
            _points[head] = here;
            _stamps[head] = _now;
            return;
        }

        if (PointCount == Capacity)
        {
            _first = (_first + 1) % Capacity;
            PointCount--;
        }

        int at = (_first + PointCount) % Capacity;
        _points[at] = here;
        _stamps[at] = _now;
        PointCount++;
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        Clear();
    }

    protected override void OnDisable() => Live.Remove(this);

    protected override void OnDestroy() => Live.Remove(this);

    protected override void OnLateUpdate() => Advance(Hosting.Time.DeltaTime);
}
