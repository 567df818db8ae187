using System.Numerics;

namespace Cogfield.Engine.Animation;

/// <summary>Keyframes of one property of one object, found by its path below the animator ("" for the animator's own object).</summary>
public sealed class AnimationTrack
{
    private readonly List<Keyframe> _keys = [];

    public AnimationTrack(string path, AnimatedProperty property, bool smooth)
    {
        Path = path;
        Property = property;
        Smooth = smooth;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    /// <summary>Eases in and out of every key instead of moving at constant speed between keys.</summary>
    public bool Smooth { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    public void Add(float time, Vector4 value)
    {
        int at = _keys.Count;
        while (at > 0 && _keys[at - 1].Time > time)
        {
            at--;
        }

        _keys.Insert(at, new Keyframe(time, value));
    }

    public Vector4 Evaluate(float time)
    {
        if (_keys.Count == 0)
        {
            return Vector4.Zero;
        }

        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (int i = 1; i < _keys.Count; i++)
        {
            var b = _keys[i];
            if (time <= b.Time)
            {
                var a = _keys[i - 1];
                float span = b.Time - a.Time;
                float t = span > 1e-9f ? (time - a.Time) / span : 1f;
                if (Smooth)
                {
                    t = t * t * (3f - 2f * t);
                }

                return Vector4.Lerp(a.Value, b.Value, t);
            }
        }

        return _keys[^1].Value;
    }
}
