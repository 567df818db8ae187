namespace Cogfield.Sim;

/// <summary>
/// When a person at the screen is looking at the game: bursts of a few minutes with short breaks between,
/// and about once an hour a longer break. The game keeps running in every break; nobody acts in it.
/// </summary>
public sealed class Attention
{
    public const double MinBurstSeconds = 120;
    public const double MaxBurstSeconds = 360;
    public const double MinBreakSeconds = 30;
    public const double MaxBreakSeconds = 180;
    public const double MinLongBreakSeconds = 480;
    public const double MaxLongBreakSeconds = 900;

    /// <summary>The first break this many seconds after the last long one (or the start) is a long one.</summary>
    public const double LongBreakAfterSeconds = 50 * 60;

    private readonly Chance _chance;
    private double _phaseEnd;
    private double _lastLongBreak;
    private bool _looking = true;

    public Attention(Chance chance)
    {
        _chance = chance;
        _phaseEnd = chance.Between(MinBurstSeconds, MaxBurstSeconds);
        Burst = 1;
    }

    /// <summary>The number of the burst of looking now or last, from 1.</summary>
    public int Burst { get; private set; }

    /// <summary>Game seconds at which the current burst began.</summary>
    public double BurstStart { get; private set; }

    /// <summary>Moves the timetable on to <paramref name="now"/>; true while the player looks.</summary>
    public bool IsLooking(double now)
    {
        while (now >= _phaseEnd)
        {
            double start = _phaseEnd;
            if (_looking)
            {
                bool longBreak = start - _lastLongBreak >= LongBreakAfterSeconds;
                if (longBreak)
                {
                    _lastLongBreak = start;
                }

                _phaseEnd = start + (longBreak
                    ? _chance.Between(MinLongBreakSeconds, MaxLongBreakSeconds)
                    : _chance.Between(MinBreakSeconds, MaxBreakSeconds));
            }
            else
            {
                Burst++;
                BurstStart = start;
                _phaseEnd = start + _chance.Between(MinBurstSeconds, MaxBurstSeconds);
            }

            _looking = !_looking;
        }

        return _looking;
    }
}
