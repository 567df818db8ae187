namespace Cogfield.Engine.Storage;

/// <summary>
/// The sizes a saved game never comes near (a late game's file is well under 100 KB). A file or value past
/// them is read as damaged, and the store refuses to keep one, so what it writes always reads back.
/// </summary>
public static class PreferencesLimits
{
    /// <summary>Largest preferences file read, in bytes (8 MiB).</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>Longest key, in characters.</summary>
    public const int MaxKeyLength = 256;

    /// <summary>Longest string value, in characters (64 Ki).</summary>
    public const int MaxStringLength = 64 * 1024;

    /// <summary>Most entries in one file.</summary>
    public const int MaxEntries = 100_000;
}
