namespace Cogfield.Game.Foundation;

/// <summary>The language keys that name the number styles, in the order of <see cref="NumberStyle"/>.</summary>
public static class NumberStyleNames
{
    public static readonly IReadOnlyList<string> Keys = ["Letters", "Scientific", "Engineering"];
}
