namespace Cogfield.Engine.Raylib.Hosting;

/// <summary>The window could not be opened because there is no display to open it on.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
