namespace Cogfield.Game.RefData;

/// <summary>What a mission counts. Values are stored in saves, so they never change.</summary>
public enum MissionType
{
    Null = 0,
    UnlockFactory = 1,
    ReachFloor = 2,
    ReachFloorAny = 3,
    PlayTime = 100,
    Earn = 200,
    Spend = 300,
}
