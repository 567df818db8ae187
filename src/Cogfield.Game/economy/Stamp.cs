using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>The economy's one way to read the wall clock: whole seconds since 1970 UTC.</summary>
internal static class Stamp
{
    public static long Now() => TimeMgr.GetTimeStamp(true);
}
