namespace Cogfield.Game.Ads;

/// <summary>
/// The advertisement placements. A member's name is the placement name given to the advertising service
/// and part of the key of its daily count ("Reward_Plus_Spin"), so names must not change.
/// </summary>
public enum ADType
{
    None = 0,
    Spin = 1,
    FlyCoin = 2,
    FlyAutoCollect = 3,
    FlyBoost = 4,
    Offline = 5,
    SkipBuildTime = 6,
    Prestige = 7,
    FloorCard = 8,
    TipGift = 9,
    FreeUpgrade = 10,
    MgrCardSelect = 11,
    SkipBuildFarm = 12,
    SurgeSpin = 13,
    FarmBookAD = 14,
    RandomEgg = 15,
    FreeFarmBuilding = 16,
    FarmTaskReward = 17,
    MGADAnimal = 18,
    MGSkipBuildTime = 19,
    ConveyorSkin = 20,
    CBFreeNoose = 21,
    CBADAnimal = 22,
    CBGolden = 23,
    PGCollect = 24,
    PGRetry = 25,
    ESBattle = 26,
    ESCollect = 27,
    skip_unlock_time = 28,
    fly = 29,
    CEOUpgrade = 30,
}
