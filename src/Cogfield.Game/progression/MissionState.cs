namespace Cogfield.Game.Progression;

/// <summary>Where a mission table row stands; stored as its number.</summary>
public enum MissionState
{
    Idle = 0,
    Doing = 1,
    Complete = 2,
}
