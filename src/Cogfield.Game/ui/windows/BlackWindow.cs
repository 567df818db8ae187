using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.UI;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The black fade of a world change: a black panel slides down over the screen, the action runs while it
/// covers everything, then it slides back up and the window closes. Canvas y grows upwards, so the panel
/// waits above the screen at +H.
/// </summary>
public sealed class BlackWindow : BaseWindowWrapper<BlackWindow>
{
    public Image? BlackImg;
    public RectTransform? BlackTR;
    public bool IsOpen = true;
    public bool IsWorking;
    public bool AutoClose;
    public Action? action;

    /// <summary>Screen heights per second.</summary>
    public float Speed = 0.5f;

    /// <summary>Opens the fade: <paramref name="action"/> runs once the screen is covered.</summary>
    public void OpenBlack(Action action, bool autoClose, float speed)
    {
        WindowMgr.Instance.OpenWindow<BlackWindow>();
        this.action = action;
        AutoClose = autoClose;
        Speed = speed;
        IsOpen = true;
        IsWorking = true;
        PlaceAbove();
    }

    public override void InitCtrl()
    {
        BlackImg = Bind<Image>("BlackImg");
        BlackTR = BlackImg?.RectTransform;
    }

    public override void OnOpen() => PlaceAbove();

    /// <summary>Escape does not interrupt a world change.</summary>
    public override void CloseWindow()
    {
        if (!IsWorking)
        {
            base.CloseWindow();
        }
    }

    protected override void OnUpdate()
    {
        if (!IsWorking || BlackTR == null)
        {
            return;
        }

        float h = ScreenHeight();
        float y = BlackTR.AnchoredPosition.Y;
        float step = h * Speed * Time.UnscaledDeltaTime;
        if (IsOpen)
        {
            y = Math.Max(0f, y - step);
            SetY(y, h);
            if (y <= 0f)
            {
                IsWorking = false;
                var run = action;
                action = null;
                run?.Invoke();
                if (AutoClose)
                {
                    IsOpen = false;
                    IsWorking = true;
                }
            }
        }
        else
        {
            y = Math.Min(h, y + step);
            SetY(y, h);
            if (y >= h)
            {
                IsWorking = false;
                base.CloseWindow();
            }
        }
    }

    private void PlaceAbove() => SetY(ScreenHeight(), ScreenHeight());

    /// <summary><paramref name="y"/> is the distance above the screen's top edge, 0 when covered.</summary>
    private void SetY(float y, float h)
    {
        if (BlackTR == null)
        {
            return;
        }

        BlackTR.AnchoredPosition = new Vector2(0f, y);
        if (BlackImg != null)
        {
            BlackImg.Alpha = 1f - y / h;
        }
    }

    private float ScreenHeight()
    {
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        float h = canvas?.Size.Y ?? 0f;
        return h > 0f ? h : Canvas.DefaultReference.Y;
    }
}
