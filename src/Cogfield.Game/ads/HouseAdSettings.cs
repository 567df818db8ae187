namespace Cogfield.Game.Ads;

/// <summary>How the desktop's house-ad service behaves.</summary>
public sealed record HouseAdSettings
{
    /// <summary>Seconds of real time a rewarded break lasts before the reward is granted.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    public float InterstitialSeconds { get; init; } = 3f;

    /// <summary>Seconds of real time after one interstitial before the next is ready, so breaks never follow each other.</summary>
    public float InterstitialCooldownSeconds { get; init; } = 90f;

    public bool InterstitialsEnabled { get; init; } = true;

    /// <summary>Height of the house banner in reference pixels; 0 means the desktop shows no banner.</summary>
    public float BannerHeight { get; init; }

    /// <summary>Every break ends the moment it starts (tests, the simulator).</summary>
    public bool Instant { get; init; }

    public static HouseAdSettings Default { get; } = new();

    public static HouseAdSettings InstantBreaks { get; } = new() { Instant = true, InterstitialCooldownSeconds = 0f };
}
