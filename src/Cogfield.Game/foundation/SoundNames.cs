/*
 * Holds bare clip names in the form SoundMgr takes; it builds the load path from them through its
 * PrefixedNames.
 */
namespace Cogfield.Game.Foundation;

/// <summary>The game's clips under "Sound/", made by tools/make-sounds.py.</summary>
public static class SoundNames
{
    public const string MainMusic = "bgm_main";
    public const string Click = "click";
    public const string Coin = "coin";
    public const string Collect = "collect";
    public const string Upgrade = "upgrade";
    public const string Unlock = "unlock";
    public const string Reward = "reward";
    public const string Popup = "popup";
    public const string Close = "close";
    public const string Error = "error";
    public const string Prestige = "prestige";
    /// <summary>
    /// PlaySound skips a name started under playCD (0.1 s by default) ago, so ticks 0.05 s apart
    /// would not all sound.
    /// </summary>
    public const string SpinTick = "spin_tick";
    public const string Whoosh = "whoosh";
}
