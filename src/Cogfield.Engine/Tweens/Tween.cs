namespace Cogfield.Engine.Tweens;

/// <summary>
/// A change over time: waits its delay, then runs its duration (eased) as many rounds as its loops, and calls
/// back when done. A tween kept by its owner can be started again with <see cref="Restart"/>, allocating nothing.
/// </summary>
public abstract class Tween
{
    private float _time;
    private bool _started;

    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Number of rounds; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Runs on real time, untouched by the time scale (menus during a pause).</summary>
    public bool Unscaled { get; private set; }

    /// <summary>When false, a finished tween stays registered and can be restarted or rewound.</summary>
    public bool AutoKill { get; private set; } = true;

    /// <summary>What <see cref="Tweens.Kill(object, bool)"/> matches: the target by default.</summary>
    public object? Id { get; set; }

    /// <summary>Registered with a runner and not killed.</summary>
    public bool IsActive { get; internal set; }

    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Rounds finished so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Seconds from the first round's start to the last round's end, delay excluded; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal TweenRunner? Runner { get; set; }

    internal bool InSequence { get; set; }

    /// <summary>Has an entry in its runner's list (which is compacted after each tick).</summary>
    internal bool Listed { get; set; }

    internal void RaiseKilled() => _onKill?.Invoke();

    private Action? _onComplete;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onKill;

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    public Tween SetId(object id)
    {
        Id = id;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    public Tween OnStart(Action? callback)
    {
        _onStart = callback;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    public Tween OnKill(Action? callback)
    {
        _onKill = callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive && !InSequence)
        {
            return;
        }

        if (complete && !IsComplete)
        {
            Complete();
        }

        IsActive = false;
        Runner?.Forget(this);
        _onKill?.Invoke();
    }

    /// <summary>Jumps to the end value and calls the completion (endless loops end on their current round).</summary>
    public void Complete()
    {
        if (IsComplete)
        {
            return;
        }

        EnsureStarted();
        int finalRound = Loops < 0 ? CompletedLoops : Loops - 1;
        ApplyRound(finalRound, 1f);
        FinishRounds(Loops < 0 ? CompletedLoops + 1 : Loops);
    }

    /// <summary>Back to the start values and playing again from the delay; registers again if it was killed.</summary>
    public void Restart()
    {
        if (_started)
        {
            ApplyRound(0, 0f);
        }

        _time = 0f;
        _started = false;
        IsComplete = false;
        IsPaused = false;
        CompletedLoops = 0;
        OnRestart();
        if (!IsActive && !InSequence)
        {
            (Runner ?? TweenRunner.Current).Add(this);
        }
    }

    /// <summary>Advances by a frame's time; returns true when the tween has finished.</summary>
    internal bool Advance(float dt)
    {
        if (IsComplete)
        {
            return true;
        }

        if (IsPaused || !TargetAlive())
        {
            return !TargetAlive();
        }

        _time += dt;
        GotoTime(_time);
        return IsComplete;
    }

    /// <summary>Places the tween at a time counted from its start, delay included (sequences drive their parts so).</summary>
    internal void GotoTime(float time)
    {
        _time = time;
        if (time < Delay)
        {
            return;
        }

        EnsureStarted();
        float run = time - Delay;
        if (Duration <= 0f)
        {
            ApplyRound(Loops < 0 ? 0 : Loops - 1, 1f);
            FinishRounds(Loops < 0 ? 1 : Loops);
            return;
        }

        int round = (int)(run / Duration);
        if (Loops >= 0 && round >= Loops)
        {
            ApplyRound(Loops - 1, 1f);
            FinishRounds(Loops);
            return;
        }

        float fraction = (run - round * Duration) / Duration;
        ApplyRound(round, fraction);
        CompletedLoops = round;
        _onUpdate?.Invoke();
    }

    /// <summary>Reads the start values; called once when the delay is over.</summary>
    protected virtual void Begin()
    {
    }

    protected virtual void OnRestart()
    {
    }

    /// <summary>Puts the target at eased progress <paramref name="eased"/> of round <paramref name="round"/>.</summary>
    protected abstract void Apply(float eased, int round);

    /// <summary>False once the object the tween drives is gone; the tween then ends quietly.</summary>
    protected virtual bool TargetAlive() => true;

    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        Begin();
        _onStart?.Invoke();
    }

    private void ApplyRound(int round, float fraction)
    {
        bool backwards = LoopType == LoopType.Yoyo && round % 2 == 1;
        float t = backwards ? 1f - fraction : fraction;
        Apply(Easing.Evaluate(Ease, t), round);
    }

    private void FinishRounds(int rounds)
    {
        CompletedLoops = rounds;
        IsComplete = true;
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
    }
}
