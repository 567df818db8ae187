namespace Cogfield.Game.Economy;

/// <summary>
/// One absence as measured on return, in seconds: how long the player was away, the limit that applied
/// (the base cap plus the CEOs' away minutes), and how much of the absence is paid.
/// </summary>
public readonly record struct OfflineAbsence(long Away, long Paid, long BaseCap, float CeoMinutes)
{
    /// <summary>An absence paid in full with no limit known (a window opened by hand).</summary>
    public static OfflineAbsence Whole(long seconds) => new(seconds, seconds, seconds, 0f);

    /// <summary>The limit of a paid absence: the base cap and the minutes the CEOs add.</summary>
    public long Cap => Math.Max(0, (long)(BaseCap + 60f * (double)CeoMinutes));

    /// <summary>Part of the absence went unpaid because it ran past the limit.</summary>
    public bool IsCapped => Away > Paid;

    public bool HasCeoMinutes => CeoMinutes > 0f;
}
