namespace Cogfield.Game.Ads;

/// <summary>One "sponsored break" of the house-ad service, as the overlay shows it.</summary>
public sealed class HouseAdBreak
{
    public HouseAdBreak(AdBreakKind kind, string placement, float length)
    {
        Kind = kind;
        Placement = placement;
        Length = Math.Max(0f, length);
        SecondsLeft = Length;
    }

    public AdBreakKind Kind { get; }

    public string Placement { get; }

    /// <summary>Seconds of real time the break lasts.</summary>
    public float Length { get; }

    public float SecondsLeft { get; private set; }

    /// <summary>0 at the start, 1 when the break is over; for a progress bar.</summary>
    public float Progress => Length <= 0f ? 1f : 1f - (SecondsLeft / Length);

    /// <summary>Whole seconds left, rounded up, for a countdown text.</summary>
    public int WholeSecondsLeft => (int)MathF.Ceiling(SecondsLeft);

    internal void Advance(float seconds) => SecondsLeft = Math.Max(0f, SecondsLeft - seconds);
}
