namespace Cogfield.Game.RefData;

/// <summary>Whether a mission counts across factories or in one.</summary>
public enum MissionMethod
{
    Global = 0,
    Single = 1,
}
