using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI;

/// <summary>
/// A window: loaded once from its template, shown and hidden by <see cref="WindowMgr"/>. Each opening runs
/// ResetWindow, OnPreOpen, InitMsg, the open animation and OnOpen; each closing ClearMsg, OnPreClose, the
/// close animation and OnClose. Animations run on unscaled time.
/// </summary>
public abstract class BaseWindow : Component
{
    /// <summary>Logged for the animation kind that windows must play themselves.</summary>
    public const string NotImplementedText = "未实现";

    public SceneObject? emptyClose;
    public MaskItemView? mask;
    public bool hasOpen;

    /// <summary>The running open or close tween that ends in OnOpen or OnClose, or null.</summary>
    public Tween? tweener;

    public CanvasGroup canvasGroup = null!;

    private WindowInfo? m_windowInfo;

    /// <summary>The template's settings; a template without them gets the defaults.</summary>
    public WindowInfo windowInfo => m_windowInfo ??= SceneObject.GetComponent<WindowInfo>() ?? SceneObject.AddComponent<WindowInfo>();

    /// <summary>The window's name: its class name.</summary>
    public string WindowName => GetType().Name;

    public void DoOpen()
    {
        if (hasOpen)
        {
            return;
        }

        hasOpen = true;
        ResetWindow();
        OnPreOpen();
        InitMsg();
        SceneObject.SetActive(true);
        PlayOpenAnim();
        AddMask();
    }

    public void DoClose(bool needPlay)
    {
        if (!hasOpen)
        {
            return;
        }

        hasOpen = false;
        ClearMsg();
        OnPreClose();
        if (needPlay)
        {
            PlayCloseAnim();
        }
        else
        {
            OnClose();
        }
    }

    public void ResetWindow()
    {
        Transform.LocalPosition = windowInfo.openPos;
        Transform.LocalScale = Vector3.One;
        canvasGroup.Alpha = 1f;
    }

    public void AddMask()
    {
        if (!windowInfo.mask)
        {
            return;
        }

        mask?.ClearData();
        mask = WindowMgr.Instance.GetMaskView(Transform);
    }

    /// <summary>Adds the full-screen close catcher behind the content of a window that closes on an empty click.</summary>
    public void AddClose()
    {
        if (!windowInfo.closeOnEmpty || emptyClose != null)
        {
            return;
        }

        var catcher = LocalAssetMgr.Instance.Load_UIPrefab("WindowClose");
        if (catcher == null)
        {
            return;
        }

        catcher.Layer = SceneObject.Layer;
        catcher.Name = "EmptyClose";
        catcher.Transform.SetParent(Transform, false);
        catcher.Transform.SetAsFirstSibling();
        var button = catcher.GetComponent<Button>() ?? catcher.AddComponent<Button>();
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(CloseWindow);
        emptyClose = catcher;
    }

    /// <summary>Binds the controls by their child paths; runs once at creation.</summary>
    public virtual void InitCtrl()
    {
    }

    public virtual void DestroyUI()
    {
    }

    public virtual void OnPreOpen()
    {
    }

    public virtual void OnOpen()
    {
    }

    public virtual void OnPreClose()
    {
    }

    /// <summary>Releases the backdrop and hides the window; an override calls this last.</summary>
    public virtual void OnClose()
    {
        if (mask != null)
        {
            mask.ClearData();
            mask = null;
        }

        SceneObject.SetActive(false);
    }

    /// <summary>Adds the window's button and bus listeners; runs on every opening.</summary>
    public virtual void InitMsg()
    {
    }

    /// <summary>Removes exactly what <see cref="InitMsg"/> added; runs on every closing.</summary>
    public virtual void ClearMsg()
    {
    }

    public virtual void InitBtn()
    {
    }

    /// <summary>Closes this window through the manager; close buttons call this.</summary>
    public virtual void CloseWindow() => WindowMgr.Instance.CloseWindow(WindowName);

    /// <summary>The creation step: the close catcher, the controls, the alpha group, and the title kept clear of the close button.</summary>
    protected override void OnCreate()
    {
        AddClose();
        InitCtrl();
        canvasGroup = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        TitleClearance.Attach(SceneObject);
    }

    protected override void OnDestroy() => DestroyUI();

    /// <summary>A child's component by path from the window's root ("Root/BG/btnClose"), or null with a warning.</summary>
    protected T? Bind<T>(string path)
        where T : Component
    {
        var found = SceneObject.Find(path)?.GetComponent<T>();
        if (found == null)
        {
            Log.Warning(WindowName + ": no " + typeof(T).Name + " at " + path);
        }

        return found;
    }

    private void PlayOpenAnim()
    {
        KillTweens();
        var info = windowInfo;
        float time = info.animTime;
        switch (Motion.WindowAnim(info.openAnimType))
        {
            case OpenAnimType.Position:
                Transform.LocalPosition = info.defaultPos;
                Track(Tweens.LocalMove(Transform, info.openPos, time), OnOpen);
                break;
            case OpenAnimType.Scale:
                Transform.LocalScale = Vector3.Zero;
                Track(Tweens.Scale(Transform, 1f, time), OnOpen);
                break;
            case OpenAnimType.Alpha:
                canvasGroup.Alpha = 0f;
                Track(Tweens.Fade(canvasGroup, 1f, time), OnOpen);
                break;
            case OpenAnimType.ScaleAndAlpha:
                canvasGroup.Alpha = 0f;
                Transform.LocalScale = Vector3.Zero;
                Tweens.Fade(canvasGroup, 1f, time).SetUnscaled();
                Track(Tweens.Scale(Transform, 1f, time), OnOpen);
                break;
            case OpenAnimType.Custom:
                OnOpen();
                Log.Debug(NotImplementedText);
                break;
            default:
                OnOpen();
                break;
        }
    }

    private void PlayCloseAnim()
    {
        KillTweens();
        var info = windowInfo;
        float time = info.animTime;
        switch (Motion.WindowAnim(info.closeAnimType))
        {
            case OpenAnimType.Position:
                Transform.LocalPosition = info.openPos;
                Track(Tweens.LocalMove(Transform, info.defaultPos, time), OnClose);
                break;
            case OpenAnimType.Scale:
                Track(Tweens.Scale(Transform, 0f, time), OnClose);
                break;
            case OpenAnimType.Alpha:
                Track(Tweens.Fade(canvasGroup, 0f, time), OnClose);
                break;
            case OpenAnimType.ScaleAndAlpha:
                Tweens.Fade(canvasGroup, 0f, time).SetUnscaled();
                Track(Tweens.Scale(Transform, 0f, time), OnClose);
                break;
            case OpenAnimType.Custom:
                OnClose();
                Log.Debug(NotImplementedText);
                break;
            default:
                OnClose();
                break;
        }
    }

    private void Track(Tween tween, Action done)
    {
        tween.SetUnscaled();
        tweener = tween;
        tween.OnComplete(() =>
        {
            if (tweener == tween)
            {
                tweener = null;
            }

            done();
        });
    }

    private void KillTweens()
    {
        Tweens.Kill(Transform);
        Tweens.Kill(canvasGroup);
        tweener = null;
    }
}
