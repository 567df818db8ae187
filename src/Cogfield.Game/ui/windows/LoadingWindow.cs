/*
 * Eases a shown progress value towards a target on each update and draws it as a bar fill, a
 * percentage and a stage text. The target is the larger of the start-up fraction and the last
 * value reported by message. InitCtrl binds the controls, OnPreOpen resets the state, and OnUpdate
 * then advances and redraws.
 */
using Cogfield.Engine.Hosting;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>The screen of the loading state: the game's name and a bar that follows the start-up.</summary>
public sealed class LoadingWindow : BaseWindowWrapper<LoadingWindow>
{
    /// <summary>How fast the shown bar catches up with the real progress, per second.</summary>
    public const float CatchUpRate = 2.5f;

    private static readonly string[] s_stageKeys = ["Loading data...", "Starting the factories...", "Building the scene...", "Almost ready..."];

    public Image? imgFill;
    public Text? txtPercent;
    public Text? txtStage;
    public float shownProgress;

    private readonly object[] m_percentArgs = [0];
    private int m_shownPercent = -1;
    private int m_shownStage = -1;
    private MsgListeners? m_messages;
    private float m_reported;

    /// <summary>The progress to show, 0 to 1: the start-up's, or a higher one reported on the bus.</summary>
    public float TargetProgress => Math.Max(StartupProgress.Fraction, m_reported);

    public override void InitCtrl()
    {
        imgFill = Bind<Image>("Root/bar/fill");
        txtPercent = Bind<Text>("Root/txtPercent");
        txtStage = Bind<Text>("Root/txtStage");
    }

    public override void OnPreOpen()
    {
        shownProgress = 0f;
        m_reported = 0f;
        // No real percent or stage equals -1, so the Show below writes both texts even at progress
        // 0.
        m_shownPercent = -1;
        m_shownStage = -1;
        Show();
    }

    public override void InitMsg()
    {
        (m_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        m_messages?.Forget();
    }

    protected override void OnUpdate()
    {
        float target = TargetProgress;
        // A target that drops leaves the bar where it is. From 0 to 1 takes at least 0.4 s at 2.5
        // per second.
        if (shownProgress < target)
        {
            shownProgress = Math.Min(target, shownProgress + Time.UnscaledDeltaTime * CatchUpRate);
        }

        Show();
    }

    private void Show()
    {
        if (imgFill != null)
        {
            imgFill.FillAmount = shownProgress;
        }

        int percent = (int)(shownProgress * 100f);
        if (percent != m_shownPercent)
        {
            m_shownPercent = percent;
            m_percentArgs[0] = percent;
            TextUtil.SetTextFormat(txtPercent, "Loading {0}%", m_percentArgs);
        }

        // Four stages share the range evenly: 0.5 gives index 2, while 1 gives 4, which the
        // minimum brings back to 3.
        int stage = Math.Min(s_stageKeys.Length - 1, (int)(shownProgress * s_stageKeys.Length));
        if (stage != m_shownStage)
        {
            m_shownStage = stage;
            TextUtil.SetText(txtStage, s_stageKeys[stage]);
        }
    }

    /// <summary>
    /// Each report replaces the one before, even with a lower value.
    /// </summary>
    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.LoadingProgress, args => m_reported = Math.Clamp(LoadingProgressMsg.Progress(args), 0f, 1f));
}
