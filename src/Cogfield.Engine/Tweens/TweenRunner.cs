using Cogfield.Engine.Hosting;

namespace Cogfield.Engine.Tweens;

/// <summary>Advances every running tween once per frame, on scaled or real time; finished tweens leave the list in place.</summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> _tweens = [];

    /// <summary>The runner new tweens join.</summary>
    public static TweenRunner Current { get; private set; } = new();

    /// <summary>Tweens registered and not killed.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal List<Tween> Tweens => _tweens;

    /// <summary>A fresh runner becomes current and runs in the host's late phase.</summary>
    public static TweenRunner Install(Host host)
    {
        Current = new TweenRunner();
        host.AddSystem(FramePhase.Late, Current);
        return Current;
    }

    /// <summary>Stops every tween where it stands, without completing it or calling back (the whole game is torn down).</summary>
    public void KillAll()
    {
        foreach (var tween in _tweens)
        {
            tween.IsActive = false;
        }
    }

    /// <summary>A fresh current runner with no tweens (tests).</summary>
    public static void Reset() => Current = new TweenRunner();

    public void RunFrame() => Tick(Time.DeltaTime, Time.UnscaledDeltaTime);

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive)
            {
                continue;
            }

            bool finished = tween.Advance(tween.Unscaled ? unscaledDeltaTime : deltaTime);
            if (finished && tween.AutoKill && tween.IsActive)
            {
                tween.IsActive = false;
                tween.RaiseKilled();
            }
        }

        Compact();
    }

    internal void Add(Tween tween)
    {
        tween.Runner = this;
        tween.IsActive = true;
        if (!tween.Listed)
        {
            tween.Listed = true;
            _tweens.Add(tween);
        }
    }

    internal void Forget(Tween tween) => tween.IsActive = false;

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.IsActive)
            {
                _tweens[write++] = tween;
            }
            else
            {
                tween.Listed = false;
            }
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
