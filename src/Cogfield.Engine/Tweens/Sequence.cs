/*
 * Drives child tweens and callbacks from one clock. The building methods add entries and stretch
 * Duration, and Apply then turns the sequence's own progress into a timeline position and places
 * each child there with GotoTime. Children are taken off their runner, so only the sequence moves
 * them. _lastTime separates callbacks already passed from those now due.
 */
namespace Cogfield.Engine.Tweens;

/// <summary>Tweens and calls placed on one timeline: appended one after another, joined to run together, or inserted at a time.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastAppendStart;
    private float _lastTime;

    internal Sequence() => SetEase(Ease.Linear);

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback);

    /// <summary>Starts the tween when everything before it has ended.</summary>
    public Sequence Append(Tween tween)
    {
        // Taken before Insert lengthens the timeline, so a following Join starts with this tween
        // and not after it.
        _lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Starts the tween together with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        Adopt(tween);
        _entries.Add(new Entry(time, tween, null));
        // Delay and length are read now, so changing them on the tween later does not move the
        // sequence's end. A tween inserted at 1 with delay 0.5 and length 2 needs a Duration of at
        // least 3.5.
        Duration = MathF.Max(Duration, time + tween.Delay + Length(tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        _entries.Add(new Entry(time, null, callback));
        Duration = MathF.Max(Duration, time);
        return this;
    }

    protected override void OnRestart()
    {
        _lastTime = -1f;
        // Goes backwards so that, where several tweens drive the same property, the earliest one
        // writes its start value last and wins.
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            _entries[i].Tween?.Restart();
        }
    }

    protected override void Begin() => _lastTime = -1f;

    protected override void Apply(float eased, int round)
    {
        float time = eased * Duration;
        // Time falls when a new round begins, for example from 1.9 to 0.1. The children are
        // rewound and _lastTime drops below zero, so callbacks placed at 0 are due again.
        if (time < _lastTime)
        {
            for (int i = _entries.Count - 1; i >= 0; i--)
            {
                _entries[i].Tween?.Restart();
            }

            _lastTime = -1f;
        }

        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Tween != null)
            {
                if (time >= entry.Start)
                {
                    entry.Tween.GotoTime(time - entry.Start);
                }
            }
            else if (entry.Start > _lastTime && entry.Start <= time)
            {
                entry.Callback!();
            }
        }

        _lastTime = time;
    }

    /// <summary>
    /// An endless tween counts as one round, since an infinite length would make the sequence's
    /// Duration infinite.
    /// </summary>
    private static float Length(Tween tween) => float.IsInfinity(tween.FullDuration) ? tween.Duration : tween.FullDuration;

    private static void Adopt(Tween tween)
    {
        if (tween.IsActive)
        {
            tween.Runner?.Forget(tween);
            tween.IsActive = false;
        }

        tween.InSequence = true;
    }
}
