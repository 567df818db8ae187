namespace Cogfield.Game.RefData;

/// <summary>What a mission counts. Types 1 to 3 come from the mission table; 100, 200 and 300 are generated.</summary>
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
