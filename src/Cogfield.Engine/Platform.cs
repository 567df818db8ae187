using Cogfield.Engine.Resources;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;

namespace Cogfield.Engine;

/// <summary>
/// The services the game stands on, installed once by the host (or a test) before the game starts.
/// Game code reaches the clock, randomness and the preferences store only through here.
/// </summary>
public static class Platform
{
    public static IClock Clock { get; set; } = new SystemClock();

    public static IRandomSource Random { get; set; } = new SeededRandom(1);

    public static IPreferences Prefs { get; set; } = new MemoryPreferences();

    public static IAnalyticsSink Analytics { get; set; } = new MemoryAnalyticsSink();

    public static ITextAssets Texts { get; set; } = new MemoryTextAssets();

    public static TemplateRegistry Templates { get; set; } = new();

    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>The desktop's file manager; none in headless runs.</summary>
    public static IFolderOpener? FolderOpener { get; set; }

    /// <summary>The saved game's files (backups, replacing, exports); none when the game plays on a store in memory.</summary>
    public static ISaveFiles? SaveFiles { get; set; }
}
