namespace Cogfield.Desktop;

/// <summary>Another running copy of the game holds the data directory; two copies would overwrite each other's saves.</summary>
public sealed class DataDirectoryInUseException(string directory)
    : Exception("another Cogfield is already running with the data directory " + directory);
