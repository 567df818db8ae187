using Cogfield.Engine.Effects;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.RefData;

/// <summary>
/// The comfort settings: the size of the whole UI, less motion, the floating income numbers over the floors and
/// marks on price buttons that do not rely on colour. Each is stored at once and handed to what draws or plays.
/// </summary>
public sealed partial class SettingsMgr
{
    public const string UI_SCALE_KEY = SaveKeys.UIScale;
    public const string REDUCE_MOTION_KEY = SaveKeys.ReduceMotion;
    public const string FLOATING_INCOME_KEY = SaveKeys.FloatingIncome;
    public const string COLOR_BLIND_KEY = SaveKeys.ColorBlindSafe;

    /// <summary>The UI's size in per cent of its made size: from 80 to 150 in steps of 10.</summary>
    public const int MinUIScale = 80;
    public const int MaxUIScale = 150;
    public const int UIScaleStep = 10;
    public const int DefaultUIScale = 100;

    /// <summary>Share of their particles the effects emit while motion is reduced.</summary>
    public const float ReducedParticleShare = 0.3f;

    private int m_uiScale = DefaultUIScale;
    private bool m_reduceMotion;
    private bool m_floatingIncome = true;
    private bool m_colorBlindSafe;

    public int UIScale
    {
        get => m_uiScale;
        set
        {
            m_uiScale = ClampScale(value);
            LocalSave.SetInt(UI_SCALE_KEY, m_uiScale);
            ApplyUIScale();
            Changed();
        }
    }

    /// <summary>No bounces or breathing, windows that fade instead of popping, shorter flights, fewer particles.</summary>
    public bool ReduceMotion
    {
        get => m_reduceMotion;
        set
        {
            m_reduceMotion = value;
            LocalSave.SetBool(REDUCE_MOTION_KEY, value);
            ApplyMotion();
            Changed();
        }
    }

    /// <summary>The "+12" numbers that rise from a floor when it earns.</summary>
    public bool FloatingIncome
    {
        get => m_floatingIncome;
        set
        {
            m_floatingIncome = value;
            LocalSave.SetBool(FLOATING_INCOME_KEY, value);
            Changed();
        }
    }

    /// <summary>Price buttons also show a tick or a lock, so affordable and not affordable differ by more than green and grey.</summary>
    public bool ColorBlindSafe
    {
        get => m_colorBlindSafe;
        set
        {
            m_colorBlindSafe = value;
            LocalSave.SetBool(COLOR_BLIND_KEY, value);
            Changed();
        }
    }

    /// <summary>A stored scale outside the range, or off the steps, is brought to the nearest step inside it.</summary>
    public static int ClampScale(int percent)
    {
        int clamped = Math.Clamp(percent, MinUIScale, MaxUIScale);
        return (int)Math.Round((clamped - MinUIScale) / (double)UIScaleStep, MidpointRounding.AwayFromZero) * UIScaleStep + MinUIScale;
    }

    private void InitComfort()
    {
        m_uiScale = ClampScale(LocalSave.GetInt(UI_SCALE_KEY, DefaultUIScale));
        m_reduceMotion = LocalSave.GetBool(REDUCE_MOTION_KEY, false);
        m_floatingIncome = LocalSave.GetBool(FLOATING_INCOME_KEY, true);
        m_colorBlindSafe = LocalSave.GetBool(COLOR_BLIND_KEY, false);
        ApplyUIScale();
        ApplyMotion();
    }

    private void ApplyUIScale() => Canvas.UserScale = m_uiScale / 100f;

    private void ApplyMotion() => ParticleSystem.EmissionScale = m_reduceMotion ? ReducedParticleShare : 1f;
}
