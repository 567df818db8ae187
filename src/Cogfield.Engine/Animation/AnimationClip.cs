/*
 * Collects keyframe tracks through chained calls, one track per call, for an animator to sample.
 * The three-part builders go through Add, which eases between keys by default, while Color builds
 * a linear track of its own. Tracks are listed in the order added, and each sorts its keys by
 * time, so keys may be passed in any order.
 */
using System.Numerics;

namespace Cogfield.Engine.Animation;

/// <summary>A named, code-defined animation: keyframe tracks for positions, rotations, scales and colours of objects below an animator.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = [];
    /// <summary>
    /// Negative means not set, so Length is worked out from the tracks; an explicit 0 counts as
    /// set.
    /// </summary>
    private float _length = -1f;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float Length
    {
        get
        {
            if (_length >= 0f)
            {
                return _length;
            }

            // Worked out on each read, so tracks added later count: tracks ending at 0.5 and 1.2
            // seconds give 1.2, and no tracks give 0.
            float end = 0f;
            foreach (var track in _tracks)
            {
                end = MathF.Max(end, track.EndTime);
            }

            return end;
        }
        set => _length = value;
    }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) => Add(path, AnimatedProperty.LocalPosition, keys);

    /// <summary>Local Euler angles in degrees; keys may differ by more than half a turn.</summary>
    public AnimationClip Rotation(string path, params (float Time, Vector3 Value)[] keys) => Add(path, AnimatedProperty.LocalRotation, keys);

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) => Add(path, AnimatedProperty.LocalScale, keys);

    public AnimationClip Color(string path, params (float Time, Vector4 Value)[] keys)
    {
        var track = new AnimationTrack(path, AnimatedProperty.Color, smooth: false);
        foreach (var (time, value) in keys)
        {
            track.Add(time, value);
        }

        _tracks.Add(track);
        return this;
    }

    public AnimationClip Add(string path, AnimatedProperty property, (float Time, Vector3 Value)[] keys, bool smooth = true)
    {
        var track = new AnimationTrack(path, property, smooth);
        foreach (var (time, value) in keys)
        {
            // W is padding: the transform properties use only X, Y and Z.
            track.Add(time, new Vector4(value, 0f));
        }

        _tracks.Add(track);
        return this;
    }
}
