using System.Globalization;
using Cogfield.Engine.Storage;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Foundation;

/// <summary>The headline figures of a saved game, to tell one save from another: its world, its cash and its play time.</summary>
public readonly record struct SaveSummary(int World, double Cash, int PlayMinutes)
{
    public const string Key = "World {0} · {1} cash · played {2}";

    private const int FirstWorld = 100;

    public static SaveSummary Of(IReadOnlyDictionary<string, PrefValue> entries)
    {
        int world = entries.TryGetValue(SaveKeys.CUR_WORLD_ID_KEY, out var w) && w.Kind == PrefKind.Int ? w.Int : FirstWorld;
        double cash = entries.TryGetValue(SaveKeys.Gold, out var g) && g.Kind == PrefKind.String
            && double.TryParse(g.String, NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed) ? parsed : 0;
        int minutes = entries.TryGetValue(SaveKeys.CountMinute, out var m) && m.Kind == PrefKind.Int ? m.Int : 0;
        return new SaveSummary(Math.Max(1, world - FirstWorld + 1), Math.Max(0, cash), Math.Max(0, minutes));
    }

    /// <summary>"World 2 · 1.23M cash · played 8h 12m", in the player's language.</summary>
    public string Text() =>
        RefLanguage.GetValueParam(Key, [World.ToString(CultureInfo.InvariantCulture), ToolMgr.ACNum(Cash, false, 3), PlayTimeText()]);

    /// <summary>Play is counted in whole minutes: none yet reads "0m", not "0s".</summary>
    private string PlayTimeText() =>
        PlayMinutes == 0 ? RefLanguage.GetValueParam(DurationText.MinutesKey, ["0"]) : DurationText.Of(PlayMinutes * 60L);
}
