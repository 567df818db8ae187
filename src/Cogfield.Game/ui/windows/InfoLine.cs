namespace Cogfield.Game.UI.Windows;

/// <summary>
/// One line of an information list: a language key (a format when <see cref="Arg"/> is given) and the value
/// shown on its right. A header line opens a section.
/// </summary>
public readonly record struct InfoLine(string Key, string Value, bool Header = false, string? Arg = null);
