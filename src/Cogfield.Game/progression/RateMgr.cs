using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Asks for a rating once the first floor of the first factory reaches level 15.</summary>
public sealed class RateMgr : Singleton<RateMgr>
{
    /// <summary>The notice that stands in for the platform's rating prompt on the desktop.</summary>
    public const string ThanksKey = "Thank you for your rating!";

    private readonly MsgListeners _messages;

    public RateMgr() => _messages = new MsgListeners().On(SendType.ShowRate, OnShowRate);

    /// <summary>Floor id to the level at which the rating window opens.</summary>
    public Dictionary<int, int> floorLvDic { get; } = new() { [1] = 15 };

    public void Init() => _messages.Listen();

    public void Clear() => _messages.Forget();

    /// <summary>Whether reaching <paramref name="level"/> on floor <paramref name="floorID"/> asks for a rating.</summary>
    public bool IsRateLevel(int floorID, int level) => floorLvDic.TryGetValue(floorID, out var wanted) && wanted == level;

    /// <summary>The platform's rating prompt; on the desktop a thank-you notice and a log line.</summary>
    public void ShowRate()
    {
        Log.Debug("RateMgr ShowRate: native rating prompt");
        ProgressionWindows.Current.ShowTip(ThanksKey);
    }

    /// <summary>Sent by the floors of factory 1 before any prestige.</summary>
    private void OnShowRate(object[] objs)
    {
        int floorID = ShowRateMsg.FloorID(objs);
        int level = ShowRateMsg.Level(objs);
        if (IsRateLevel(floorID, level))
        {
            Log.Debug("RateMgr: floor " + floorID.ToString(CultureInfo.InvariantCulture) + " reached level " + level.ToString(CultureInfo.InvariantCulture) + ", asking for a rating");
            ProgressionWindows.Current.OpenRate();
        }
    }
}
