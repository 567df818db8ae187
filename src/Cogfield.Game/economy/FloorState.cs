namespace Cogfield.Game.Economy;

public enum FloorState
{
    /// <summary>Not built; the unlock cost is shown.</summary>
    Lock = 0,

    /// <summary>Built (level 1 or more) and producing.</summary>
    Unlock = 1,

    /// <summary>Unlock paid, construction countdown running.</summary>
    WaitCutDown = 2,

    /// <summary>Countdown finished on a floor that needs a second tap to open.</summary>
    CompleteCutDown = 3,
}
