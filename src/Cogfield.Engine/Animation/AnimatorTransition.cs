namespace Cogfield.Engine.Animation;

/// <summary>
/// A way from one state (or any state when <see cref="From"/> is null) to another: on a trigger, while a
/// boolean has a value, or when the state has played to its exit time; cross-fading over a duration.
/// </summary>
public sealed class AnimatorTransition
{
    public string? From { get; init; }

    public required string To { get; init; }

    public string? Trigger { get; init; }

    public string? Bool { get; init; }

    public bool BoolValue { get; init; } = true;

    /// <summary>Normalised time (1 = one play) after which the transition may fire; null means at any time.</summary>
    public float? ExitTime { get; init; }

    /// <summary>Cross-fade length in seconds.</summary>
    public float Duration { get; init; }
}
