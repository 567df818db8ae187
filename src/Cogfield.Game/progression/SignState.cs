namespace Cogfield.Game.Progression;

/// <summary>A sign-in day: signed already, to sign today, or still ahead.</summary>
public enum SignState
{
    CanSign = 0,
    Signed = 1,
    SignLock = 2,
}
