namespace Cogfield.Game.UI;

/// <summary>
/// The rhythm of a held button or key: nothing for the first half second, then a repeat every quarter second,
/// each interval a fifth shorter than the one before, down to twenty repeats a second.
/// </summary>
public sealed class HoldRepeat
{
    public const float FirstDelay = 0.5f;
    public const float StartInterval = 0.25f;
    public const float MinInterval = 0.05f;
    public const float Speedup = 0.8f;

    private float m_untilNext = FirstDelay;
    private float m_interval = StartInterval;

    /// <summary>Repeats given since the hold began.</summary>
    public int Repeats { get; private set; }

    /// <summary>The hold ended: the next one starts slowly again.</summary>
    public void Release()
    {
        m_untilNext = FirstDelay;
        m_interval = StartInterval;
        Repeats = 0;
    }

    /// <summary>One frame of holding; true when a repeat is due now (at most one a frame).</summary>
    public bool Tick(float deltaTime)
    {
        if (!(deltaTime > 0))
        {
            return false;
        }

        m_untilNext -= deltaTime;
        if (m_untilNext > 0)
        {
            return false;
        }

        m_untilNext += m_interval;
        if (m_untilNext <= 0)
        {
            // A long frame does not pile up repeats: the next one is a whole interval away.
            m_untilNext = m_interval;
        }

        m_interval = Math.Max(MinInterval, m_interval * Speedup);
        Repeats++;
        return true;
    }
}
