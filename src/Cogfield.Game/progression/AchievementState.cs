namespace Cogfield.Game.Progression;

/// <summary>Where an achievement stands; stored as its number, and a missing state reads as Doing.</summary>
public enum AchievementState
{
    Doing = 1,
    Skip = 2,
    Complete = 3,
}
