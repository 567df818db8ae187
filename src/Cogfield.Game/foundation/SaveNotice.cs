namespace Cogfield.Game.Foundation;

/// <summary>One notice about the saved game: a language format and what fills it.</summary>
public sealed record SaveNotice(string Key, object[] Args);
