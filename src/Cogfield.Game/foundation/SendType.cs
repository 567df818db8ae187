namespace Cogfield.Game.Foundation;

/// <summary>
/// The kinds of message on the bus, each with the arguments it carries, in array order. A kind that carries
/// arguments is sent and read only through the class named after it (<c>GoldChange</c>: <c>GoldChangeMsg</c>).
/// Values are compared inside the process only, never saved; every kind is both sent and heard (a test checks).
/// </summary>
public enum SendType
{
    /// <summary>The start-up went on: how far (float, 0 to 1).</summary>
    LoadingProgress = 2,

    /// <summary>
    /// The cash changed: by how much (double; the value given minus the old cash, before rounding) and the new cash
    /// (double). Sent and read through <see cref="Economy.GoldChangeMsg"/>.
    /// </summary>
    GoldChange = 6,

    /// <summary>The sign-in day moved on: the day (int).</summary>
    SignDayChange = 9,

    /// <summary>A shop item asks to be bought: its id (int).</summary>
    TryUnLockItem = 10,

    /// <summary>A shop item was bought: its state (ShopItemState).</summary>
    UnLockItemSuccess = 11,

    /// <summary>Another shop item is in use: its id (int).</summary>
    UseItemChange = 12,

    /// <summary>A task is done: its id (int).</summary>
    TaskComplete = 13,

    /// <summary>A task's counter changed: the task kind (TaskType).</summary>
    TaskValueChange = 14,

    /// <summary>The current factory changed; no arguments.</summary>
    FactoryChange = 16,

    /// <summary>
    /// A floor of the current factory sold a product: its id (int) and what it earned (double). Through <see
    /// cref="Economy.FloorEarnCoinMsg"/>.
    /// </summary>
    FloorEarnCoin = 17,

    /// <summary>The diamonds changed; no arguments.</summary>
    DiamondChange = 18,

    /// <summary>A floor gained a level, so the incomes are summed again; no arguments.</summary>
    TrySetTotalSecondIncome = 19,

    /// <summary>
    /// Progress toward missions: the kind (MissionType), the amount (double) and the factory's id (int; 0 when not
    /// tied to one). Through <see cref="MissionValueAddMsg"/>.
    /// </summary>
    MissionValueAdd = 20,

    /// <summary>A floor was built or its countdown skipped; no arguments.</summary>
    FloorUnlock = 21,

    /// <summary>
    /// A floor gained a level: its factory's id (int) and its own id (int). Through <see
    /// cref="Economy.FloorUpgradeMsg"/>.
    /// </summary>
    FloorUpgrade = 22,

    /// <summary>
    /// A conveyor product reached the end of its floor: the floor's id (int), the text "SID" and the product
    /// (ProductInfo_1). Through <see cref="Economy.ProductMoveCompleteMsg"/>.
    /// </summary>
    ProductMoveComplete = 23,

    /// <summary>A floor reached a level that may ask for a rating: the floor's id (int) and its level (int).</summary>
    ShowRate = 24,

    /// <summary>A construction countdown ticked (once a second); no arguments.</summary>
    CheckUnlockTimeChange = 25,

    /// <summary>
    /// A factory's coin pool changed: the factory's id (int). Through <see cref="Economy.FactoryCoinChangeMsg"/>.
    /// </summary>
    FactoryCoinChange = 26,

    /// <summary>
    /// A conveyor floor of the current factory started a product: the floor's id (int). Through <see
    /// cref="Economy.ProductInfoChangeMsg"/>.
    /// </summary>
    ProductInfoChange = 27,

    /// <summary>The camera should go to the next floor to build (the new-floor button); no arguments.</summary>
    CameraToLastLockFloor = 28,

    /// <summary>A CEO was hired or gained a level; no arguments.</summary>
    CEOUpgrade = 29,

    /// <summary>The boosts' total multiplier changed; no arguments.</summary>
    TotalBoostMulChange = 30,

    /// <summary>A window asks the top bar's close button to close it: the window's name (string).</summary>
    ShowTopClose = 33,

    /// <summary>
    /// Icons fly to a currency's counter: the currency (CurrencyType), the start (Vector3) and how many (int).
    /// Through <see cref="UI.Windows.ShowFlyCoinMsg"/>.
    /// </summary>
    ShowFlyCoin = 34,

    /// <summary>A mission was fulfilled: its slot (int).</summary>
    MissionComplete = 35,

    /// <summary>A mission's progress changed; no arguments.</summary>
    MissionValueChange = 36,

    /// <summary>The number of fulfilled missions changed; no arguments.</summary>
    MissionTip = 37,

    /// <summary>The player collected the current factory's pool: the factory's id (int).</summary>
    FactoryCoinCollect = 38,

    /// <summary>An advertisement paid for the auto-collect; no arguments.</summary>
    OpenAutoCollect = 39,

    /// <summary>An advertisement paid for the speed boost; no arguments.</summary>
    OpenBoost = 40,

    /// <summary>The auto-collect started or stopped: whether it runs (bool).</summary>
    AutoCollectOpen = 41,

    /// <summary>The speed boost started or stopped: whether it runs (bool).</summary>
    SpeedBoostOpen = 42,

    /// <summary>Offline time was paid: its seconds (long).</summary>
    OfflineTimeGain = 43,

    /// <summary>Write the values that change continuously (pools, progress, timers); no arguments.</summary>
    SaveGame = 44,

    /// <summary>A flying bonus may appear; no arguments.</summary>
    ShowFlyReward = 45,

    /// <summary>The flying bonus went away; no arguments.</summary>
    HideFlyReward = 46,

    /// <summary>Show the main screen's top panel; no arguments.</summary>
    ShowTopPanel = 52,

    /// <summary>The camera moved nearer to or farther from the next floor to build; no arguments.</summary>
    CameraClosetChange = 53,

    /// <summary>A floor was built and is announced: the floor (BaseFloorInfo).</summary>
    ShowNewFloor = 56,

    /// <summary>A construction countdown started or ended; no arguments.</summary>
    RefreshFloorView = 57,

    /// <summary>A floor was opened: its id (int) and its state (FloorState).</summary>
    UnlockFloorSuccess = 58,

    /// <summary>A floor was restarted at a higher prestige; no arguments.</summary>
    FloorPrestigeUpgrade = 60,

    /// <summary>A research gained a level: its profit kind (ProfitType).</summary>
    ResearchRefresh = 61,

    /// <summary>The achievements' profit multiplier changed; no arguments.</summary>
    AchievementProfitChange = 62,

    /// <summary>The number of achievements ready to claim changed; no arguments.</summary>
    AchievementCanComplete = 63,

    /// <summary>
    /// Progress toward achievements: the kind (AchievementType), the product's floor number (int), the count (int,
    /// 1) and the world's id (int). Through <see cref="Economy.AddAchievementMsg"/>.
    /// </summary>
    AddAchievement = 64,

    /// <summary>A tip is offered: the tip (TipInfo).</summary>
    ShowTip = 65,

    /// <summary>The language changed; no arguments.</summary>
    LangChange = 66,

    /// <summary>A guide tip was tapped, so the guide tips may start over; no arguments.</summary>
    TryResetTipGuide = 68,

    /// <summary>An achievement was claimed, so every floor's income is shown again; no arguments.</summary>
    RefreshAllFloorGain = 69,

    /// <summary>The factory view was rebuilt; no arguments.</summary>
    FactotoryVewChange = 70,

    /// <summary>The banner was shown or hidden: whether it shows (bool).</summary>
    OnBannerShow = 79,

    /// <summary>The calendar day changed; no arguments.</summary>
    DayGoby = 80,

    /// <summary>A daily count of rewarded advertisements changed or was reset; no arguments.</summary>
    ADTimeChange = 81,

    /// <summary>Every floor of every factory is at its top level, so the world may start over; no arguments.</summary>
    TryResetWorld = 83,

    /// <summary>The world started over once more; no arguments.</summary>
    ResetWorldLevelChange = 84,

    /// <summary>The player confirmed the new start; no arguments.</summary>
    NewWorld = 85,

    /// <summary>
    /// A harvester threw its load toward the farm's box: the floor's id (int), the text "SID" and the throw
    /// (ProductThrowInfo). Through <see cref="Economy.ProductThrowMsg"/>.
    /// </summary>
    ProductThrow = 86,

    /// <summary>A farm floor started throwing; no arguments.</summary>
    ProductThrowStart = 87,

    /// <summary>A farm floor stopped throwing; no arguments.</summary>
    ProductThrowOver = 88,

    /// <summary>
    /// A thrown load landed in the farm's box: the floor's id (int), the text "SID" and the throw
    /// (ProductThrowInfo). Through <see cref="Economy.ProductThrowCompleteMsg"/>.
    /// </summary>
    ProductThrowComplete = 89,

    /// <summary>
    /// A harvester picked a grown crop: the crop (ProductInfo_2). Through <see cref="Economy.ProductHarvestMsg"/>.
    /// </summary>
    ProductHarvers_Type2 = 90,

    /// <summary>
    /// A crop began to grow: the floor's id (int) and the crop (ProductInfo_2). Through <see
    /// cref="Economy.ProductGrowMsg"/>.
    /// </summary>
    ProductGrow = 91,

    /// <summary>A tap on the farm hit a scene object: the object (SceneObject).</summary>
    ClickObj = 93,

    /// <summary>
    /// The farm's floor panel turned to another floor: the transform of that floor's vehicle (Transform).
    /// </summary>
    FloorViewFocus = 94,

    /// <summary>The player chose another number style: every amount on screen is written again; no arguments.</summary>
    NumberStyleChange = 95,

    /// <summary>The player chose another buy amount for the floors' upgrade buttons; no arguments.</summary>
    BuyAmountChange = 96,

    /// <summary>
    /// A setting of the settings window changed (volumes, UI scale, motion, income numbers, button marks); no
    /// arguments.
    /// </summary>
    SettingsChange = 97,
}
