namespace Cogfield.Engine.Tweens;

/// <summary>What a looping tween does at the end of each round.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Runs back to the start, then forth again.</summary>
    Yoyo,

    /// <summary>Continues from where it ended by the same change.</summary>
    Incremental,
}
