/*
 * Keeps a current state, plus the one being faded out, and writes their clips' values onto the
 * transforms and colour targets at or below its object. Each update advances the clocks, lets at
 * most one transition fire, then applies the pose, in that order, so the pose written belongs to
 * the state just chosen. Play, CrossFade and Rebind change the state directly, and transitions go
 * through CrossFade. A track looks up its target once, at its first write, when the value found
 * there is also kept for Rebind.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Animation;

/// <summary>
/// Plays code-defined clips on the objects below it through named states: triggers and booleans fire
/// transitions, states cross-fade, and the whole animator runs at a speed.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by track instance; a null value records a failed search, so it is neither repeated nor
    /// logged again.
    /// </summary>
    private readonly Dictionary<AnimationTrack, object?> _bindings = [];
    private readonly Dictionary<AnimationTrack, Vector4> _rest = [];
    private AnimatorState? _state;
    private AnimatorState? _fadingFrom;
    private float _time;
    private float _fromTime;
    private float _fadeElapsed;
    private float _fadeDuration;

    public float Speed { get; set; } = 1f;

    public AnimatorState? DefaultState { get; set; }

    public bool IsInTransition => _fadingFrom != null;

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, speed);
        _states[name] = state;
        DefaultState ??= state;
        if (_state == null)
        {
            _state = state;
            _time = 0f;
        }

        return state;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public void AddTransition(AnimatorTransition transition) => _transitions.Add(transition);

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out bool value) && value;

    public AnimatorStateInfo GetCurrentStateInfo()
    {
        if (_state == null)
        {
            return new AnimatorStateInfo(string.Empty, 0f, 0f, false);
        }

        float length = _state.Length;
        // Time is not wrapped, so a loop counts its plays: 2.5 seconds into a 1-second clip gives
        // 2.5. A state without length reports 1, as if played through, so an exit time of 1 passes
        // at once. During a fade this describes the state being faded in.
        return new AnimatorStateInfo(_state.Name, length > 0f ? _time / length : 1f, length, _state.Loop);
    }

    /// <summary>
    /// Switches to a state. Without <paramref name="normalizedTime"/>, a state already playing carries on;
    /// with it, the state starts at that point (0 restarts it).
    /// </summary>
    public void Play(string name, float? normalizedTime = null)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            Log.Warning("Animator on " + SceneObject.Name + " has no state " + name);
            return;
        }

        // A fade into this state also carries on, since nothing is touched.
        if (state == _state && normalizedTime == null)
        {
            return;
        }

        _state = state;
        _fadingFrom = null;
        // 0.5 of a 2-second clip starts at 1 second; the pose is written now rather than at the
        // next update.
        _time = (normalizedTime ?? 0f) * state.Length;
        ApplyPose();
    }

    /// <summary>Blends from the present state into another over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string name, float duration)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            Log.Warning("Animator on " + SceneObject.Name + " has no state " + name);
            return;
        }

        // Sending a zero duration to Play also keeps ApplyPose from dividing by a zero
        // _fadeDuration.
        if (duration <= 0f || _state == null)
        {
            Play(name, 0f);
            return;
        }

        _fadingFrom = _state;
        _fromTime = _time;
        _state = state;
        _time = 0f;
        _fadeElapsed = 0f;
        _fadeDuration = duration;
    }

    /// <summary>Back to the default state at its start with every animated object in its rest pose; triggers are cleared.</summary>
    public void Rebind()
    {
        _triggers.Clear();
        _fadingFrom = null;
        // Tracks in _rest are already in _bindings, so Bind returns early inside Write and does
        // not add to _rest while it is being enumerated.
        foreach (var (track, value) in _rest)
        {
            Write(track, value, 1f);
        }

        _state = DefaultState;
        _time = 0f;
        ApplyPose();
    }

    /// <summary>Advances by a time (the frame's scaled time when updated by the scene).</summary>
    public void Advance(float deltaTime)
    {
        if (_state == null)
        {
            return;
        }

        float dt = deltaTime * Speed;
        _time += dt * _state.Speed;
        if (_fadingFrom != null)
        {
            _fromTime += dt * _fadingFrom.Speed;
            // The absolute value lets a fade finish when Speed is negative; at Speed 0 it stands
            // still.
            _fadeElapsed += MathF.Abs(dt);
            if (_fadeElapsed >= _fadeDuration)
            {
                _fadingFrom = null;
            }
        }

        FireTransitions();
        ApplyPose();
    }

    protected override void OnUpdate() => Advance(Time.DeltaTime);

    /// <summary>
    /// Tries transitions in the order they were added and takes the first whose conditions all
    /// hold. Later ones wait for the next Advance, and triggers not used stay set until then.
    /// </summary>
    private void FireTransitions()
    {
        foreach (var transition in _transitions)
        {
            // Skips transitions from other states, and any-state ones without a trigger that lead
            // to the current state: a boolean held true would otherwise restart it on every
            // update.
            if ((transition.From != null && transition.From != _state!.Name) || (transition.From == null && transition.To == _state!.Name && transition.Trigger == null))
            {
                continue;
            }

            if (transition.Trigger != null && !_triggers.Contains(transition.Trigger))
            {
                continue;
            }

            // A boolean that was never set reads as false, so it satisfies a BoolValue of false.
            if (transition.Bool != null && GetBool(transition.Bool) != transition.BoolValue)
            {
                continue;
            }

            if (transition.ExitTime is float exit && GetCurrentStateInfo().NormalizedTime < exit)
            {
                continue;
            }

            if (transition.Trigger == null && transition.Bool == null && transition.ExitTime == null)
            {
                continue;
            }

            // Used up only once the other conditions have passed, so a trigger set early waits for
            // the exit time.
            if (transition.Trigger != null)
            {
                _triggers.Remove(transition.Trigger);
            }

            CrossFade(transition.To, transition.Duration);
            return;
        }
    }

    private void ApplyPose()
    {
        // The old pose goes down in full and the new one is blended over it: with 0.1 of 0.4
        // seconds gone the weight is 0.25, so an x of 0 in the old clip and 8 in the new lands on
        // 2. Properties that only the old clip drives get its value unblended.
        if (_fadingFrom != null)
        {
            Apply(_fadingFrom, _fromTime, 1f);
            Apply(_state!, _time, Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f));
        }
        else if (_state != null)
        {
            Apply(_state, _time, 1f);
        }
    }

    private void Apply(AnimatorState state, float time, float weight)
    {
        var clip = state.Clip;
        if (clip == null)
        {
            return;
        }

        float length = clip.Length;
        float t = length <= 0f ? 0f : clip.Loop ? Wrap(time, length) : Math.Clamp(time, 0f, length);
        // By index: a foreach over the read-only list boxes its enumerator every frame until the JIT optimises it away.
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            Write(track, track.Evaluate(t), weight);
        }
    }

    private static float Wrap(float time, float length)
    {
        // The remainder keeps the sign of time, so reverse play needs the shift: -0.25 in a
        // 2-second clip gives 1.75.
        float t = time % length;
        return t < 0f ? t + length : t;
    }

    private void Write(AnimationTrack track, Vector4 value, float weight)
    {
        var target = Bind(track);
        if (target == null)
        {
            return;
        }

        if (weight < 1f)
        {
            // Blends with what the target holds now, which is why the state fading out must be
            // applied first.
            value = Vector4.Lerp(Read(track, target), value, weight);
        }

        var xyz = new Vector3(value.X, value.Y, value.Z);
        switch (track.Property)
        {
            case AnimatedProperty.LocalPosition:
                ((Transform)target).LocalPosition = xyz;
                break;
            case AnimatedProperty.LocalRotation:
                ((Transform)target).LocalEulerAngles = xyz;
                break;
            case AnimatedProperty.LocalScale:
                ((Transform)target).LocalScale = xyz;
                break;
            case AnimatedProperty.Color:
                ((IColorTarget)target).Color = value;
                break;
        }
    }

    private static Vector4 Read(AnimationTrack track, object target) => track.Property switch
    {
        AnimatedProperty.LocalPosition => new Vector4(((Transform)target).LocalPosition, 0f),
        AnimatedProperty.LocalRotation => new Vector4(((Transform)target).LocalEulerAngles, 0f),
        AnimatedProperty.LocalScale => new Vector4(((Transform)target).LocalScale, 0f),
        _ => ((IColorTarget)target).Color,
    };

    private object? Bind(AnimationTrack track)
    {
        if (_bindings.TryGetValue(track, out var bound))
        {
            return bound;
        }

        var transform = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
        object? target = transform == null
            ? null
            : track.Property == AnimatedProperty.Color ? transform.SceneObject.GetComponent<IColorTarget>() : transform;
        if (target == null)
        {
            Log.Warning("Animator on " + SceneObject.Name + " finds nothing to animate at " + track.Path);
        }
        else
        {
            // Bind runs before Write sets anything, so this is the value from before the track's
            // first write.
            _rest[track] = Read(track, target);
        }

        _bindings[track] = target;
        return target;
    }
}
