using Cogfield.Game.RefData;

namespace Cogfield.Game.UI;

/// <summary>
/// How much the UI moves, by the player's "Reduce motion" setting: the effects that bounce, breathe, pop or fly
/// ask here rather than reading the setting themselves. Particles follow the same setting through the engine.
/// </summary>
public static class Motion
{
    /// <summary>Share of its time a flight takes while motion is reduced.</summary>
    public const float ReducedFlightShare = 0.5f;

    public static bool Reduced => SettingsMgr.HasInstance && SettingsMgr.Instance.ReduceMotion;

    /// <summary>Bounces and breathing of buttons and prompts play only while motion is not reduced.</summary>
    public static bool Bounces => !Reduced;

    public static float FlightTime(float seconds) => Reduced ? seconds * ReducedFlightShare : seconds;

    /// <summary>A window's opening or closing: popping and sliding become a plain fade while motion is reduced.</summary>
    public static OpenAnimType WindowAnim(OpenAnimType type) =>
        Reduced && type is OpenAnimType.Scale or OpenAnimType.ScaleAndAlpha or OpenAnimType.Position ? OpenAnimType.Alpha : type;
}
