namespace Cogfield.Game.RefData;

/// <summary>A text shown to the player: a key of the language table, or empty for no text.</summary>
public sealed class LanguageKeyAttribute : TableRuleAttribute
{
    public override string? Check(object? value) =>
        value is string key && key.Length > 0 && !RefLanguage.cacheMap.ContainsKey(key) ? "\"" + key + "\" has no row in the language table" : null;
}
