namespace Cogfield.Sim;

/// <summary>What the scripted player can spend on.</summary>
public enum PurchaseKind
{
    /// <summary>Build the next floor of a factory (starts its countdown where it has one).</summary>
    FloorBuild,

    /// <summary>Open a floor whose countdown has run out.</summary>
    FloorOpen,

    FloorLevel,
    Research,
    EpicResearch,
    CeoHire,
    CeoLevel,
    Prestige,
    BoostItem,
    FlyingReward,
    OfflineReward,

    /// <summary>A fulfilled mission claimed for its diamonds.</summary>
    Mission,

    /// <summary>A reached achievement claimed for its profit.</summary>
    Achievement,
}
