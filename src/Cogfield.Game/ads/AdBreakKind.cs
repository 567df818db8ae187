namespace Cogfield.Game.Ads;

/// <summary>What a house-ad break stands in for.</summary>
public enum AdBreakKind
{
    /// <summary>A rewarded video: watched to the end it grants the placement's reward.</summary>
    Rewarded,

    /// <summary>An interstitial: shown between screens, grants nothing.</summary>
    Interstitial,
}
