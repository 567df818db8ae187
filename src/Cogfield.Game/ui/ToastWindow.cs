using System.Collections;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Tasks;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI;

/// <summary>
/// A short notice: shown for <see cref="closeTime"/> seconds, then the "Close" animation plays and the window
/// closes half a second later. Showing it again while open only changes its text; a click closes it early.
/// </summary>
public abstract class ToastWindow<T> : BaseWindowWrapper<T>
    where T : ToastWindow<T>
{
    public const string CloseTrigger = "Close";
    public const string OpenState = "Open";

    /// <summary>Seconds of real time between the "Close" animation starting and the window closing.</summary>
    public const float CloseDelay = 0.5f;

    public Text? txtTitle;
    public Animator? animator;
    public Button? btnClose;
    public float curTime;
    public float closeTime = 1.5f;
    public TaskHandle? coDelay;

    /// <summary>A notice was shown, by its language format ("Not much cash").</summary>
    public static event Action<string>? Shown;

    static ToastWindow() => SingletonRegistry.Remember(static () => Shown = null);

    /// <summary>Shows the toast with a language format filled with <paramref name="args"/>.</summary>
    public static void ShowTip(string format, params object[] args)
    {
        var window = Instance;
        if (window == null)
        {
            return;
        }

        Shown?.Invoke(format);
        TextUtil.SetTextFormat(window.txtTitle, format, args);
        WindowMgr.Instance.OpenWindow(typeof(T).Name);
    }

    public override void InitCtrl()
    {
        txtTitle = Bind<Text>("Root/imgBG/txtTitle");
        animator = Bind<Animator>("Root/imgBG");
        btnClose = Bind<Button>("Root/btnClose");
    }

    public override void InitMsg() => btnClose?.OnClick.AddListener(OnCloseClick);

    public override void ClearMsg() => btnClose?.OnClick.RemoveListener(OnCloseClick);

    public override void OnPreOpen() => curTime = 0f;

    public override void OnOpen()
    {
        if (animator != null && animator.HasState(OpenState))
        {
            animator.Play(OpenState, 0f);
        }

        if (coDelay != null)
        {
            StopTask(coDelay);
            coDelay = null;
        }
    }

    public void OnCloseClick()
    {
        if (coDelay == null)
        {
            curTime = closeTime;
        }
    }

    protected override void OnUpdate()
    {
        if (coDelay != null || !hasOpen)
        {
            return;
        }

        // Real time: a paused game still lets its notices go.
        curTime += Time.UnscaledDeltaTime;
        if (curTime >= closeTime)
        {
            curTime = 0f;
            animator?.SetTrigger(CloseTrigger);
            coDelay = StartTask(CloseLater(), typeof(T).Name + ".Close");
        }
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitRealSeconds(CloseDelay);
        coDelay = null;
        WindowMgr.Instance.CloseWindow(typeof(T).Name);
    }
}
