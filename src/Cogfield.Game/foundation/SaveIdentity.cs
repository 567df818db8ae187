using Cogfield.Engine.Storage;

namespace Cogfield.Game.Foundation;

/// <summary>
/// Whether a set of saved entries is a game of Cogfield: every start writes the day of the run, and the values
/// the game reads first must have the kinds it reads them as. Anything else is another program's data.
/// </summary>
public static class SaveIdentity
{
    private static readonly (string Key, PrefKind Kind)[] s_typed =
    [
        (SaveKeys.LAST_DATE_TIME, PrefKind.String),
        (SaveKeys.Gold, PrefKind.String),
        (SaveKeys.Diamond, PrefKind.String),
        (SaveKeys.OfflineDate, PrefKind.String),
        (SaveKeys.CurLanguage, PrefKind.Int),
        (SaveKeys.CUR_WORLD_ID_KEY, PrefKind.Int),
        (SaveKeys.CURRENT_FACTORY_ID_KEY, PrefKind.Int),
        (SaveKeys.CountMinute, PrefKind.Int),
    ];

    /// <summary>Null for a save of this game; otherwise why not, in English words for the log.</summary>
    public static string? Problem(IReadOnlyDictionary<string, PrefValue> entries)
    {
        if (!entries.ContainsKey(SaveKeys.LAST_DATE_TIME))
        {
            return "it has no \"" + SaveKeys.LAST_DATE_TIME + "\", which every run of the game writes";
        }

        foreach (var (key, kind) in s_typed)
        {
            if (entries.TryGetValue(key, out var value) && value.Kind != kind)
            {
                return "its \"" + key + "\" is stored as " + value.Kind.ToString().ToLowerInvariant() + ", not as " + kind.ToString().ToLowerInvariant();
            }
        }

        foreach (var money in (ReadOnlySpan<string>)[SaveKeys.Gold, SaveKeys.Diamond])
        {
            if (entries.TryGetValue(money, out var value) && !double.TryParse(value.String, System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out _))
            {
                return "its \"" + money + "\" is not a number";
            }
        }

        return null;
    }
}
