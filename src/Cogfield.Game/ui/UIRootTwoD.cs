using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.UI.Hotkeys;

namespace Cogfield.Game.UI;

/// <summary>
/// The persistent UI root with one canvas per window layer, drawn Normal &lt; Modal &lt; Tips &lt; System.
/// Missing layer canvases are made when the root starts.
/// </summary>
public sealed class UIRootTwoD : SceneSingleton<UIRootTwoD>
{
    public static readonly string[] PanelNames = ["NormalPanel", "ModalPanel", "TipsPanel", "SystemPanel"];

    /// <summary>
    /// The smallest canvas, in reference units, that a larger UI may leave: the main screen is laid out for the
    /// portrait reference's width, and needs the height of its top bar, its bottom bar and a floor between them.
    /// A window without that room shows the UI as large as it can.
    /// </summary>
    public static readonly System.Numerics.Vector2 SmallestScaledCanvas = new(1080f, 1280f);

    public int MaxRate = 60;
    public Canvas? normalCanvas;
    public Canvas? modalCanvas;
    public Canvas? tipCanvas;
    public Canvas? systemCanvas;

    /// <summary>Set by the scene; the code does not use it.</summary>
    public object? UICamera;

    /// <summary>The frame rate the game asks of the display: the smaller of <see cref="MaxRate"/> and the refresh rate.</summary>
    public int TargetFrameRate { get; private set; }

    /// <summary>The refresh rate assumed until the backend gives the display's.</summary>
    public const int DefaultRefreshRate = 60;

    /// <summary>The display's refresh rate, given by the backend; <see cref="DefaultRefreshRate"/> when unknown.</summary>
    public static int DisplayRefreshRate { get; set; } = DefaultRefreshRate;

    public void InitCanvas()
    {
        TargetFrameRate = Math.Min(MaxRate, DisplayRefreshRate);
        SceneObject.DontDestroyOnLoad();
        if (normalCanvas != null && !normalCanvas.SceneObject.IsDestroyed)
        {
            return;
        }

        normalCanvas = FindOrMake(0);
        modalCanvas = FindOrMake(1);
        tipCanvas = FindOrMake(2);
        systemCanvas = FindOrMake(3);
    }

    /// <summary>Parents a window to the canvas of its layer, keeping its local placement.</summary>
    public void SortWindow(Transform winTransform, WindowType winType)
    {
        InitCanvas();
        var canvas = CanvasOf(winType);
        if (canvas != null)
        {
            winTransform.SetParent(canvas.Transform, false);
        }
    }

    /// <summary>How much of the player's UI size the window has room for now (see <see cref="Canvas.EffectiveUserScale"/>).</summary>
    public float AppliedUserScale()
    {
        var canvas = normalCanvas;
        return canvas == null || canvas.ScreenSize.X <= 0 ? Canvas.UserScale : Canvas.EffectiveUserScale(canvas.ScreenSize);
    }

    public Canvas? CanvasOf(WindowType type) => type switch
    {
        WindowType.Normal => normalCanvas,
        WindowType.Modal => modalCanvas,
        WindowType.Tips => tipCanvas,
        WindowType.System => systemCanvas,
        _ => null,
    };

    private MsgListeners? m_messages;

    protected override void Awake()
    {
        if (!EnsureUnique())
        {
            return;
        }

        InitCanvas();
        Canvas.MinScaledSize = SmallestScaledCanvas;
        if (SceneObject.GetComponent<SaveDropTarget>() == null)
        {
            SceneObject.AddComponent<SaveDropTarget>();
        }

        UILocale.Apply(LanguageMgr.Instance.CurLang);
        m_messages ??= new MsgListeners().On(SendType.LangChange, _ => UILocale.Apply(LanguageMgr.Instance.CurLang));
        m_messages.Listen();
    }

    /// <summary>The hotkeys (Escape closes the topmost window that allows it); the sponsored break follows the ad gateway's service.</summary>
    protected override void OnUpdate()
    {
        if (KestAdMgr.HasInstance && KestAdMgr.Instance.Service is HouseAdService houseAds)
        {
            UI.Windows.HouseAdWindow.Attach(houseAds);
        }

        HotkeyMgr.Instance.Update();
    }

    protected override void OnDestroy()
    {
        m_messages?.Forget();
    }

    private Canvas FindOrMake(int layer)
    {
        var existing = Transform.Find(PanelNames[layer])?.SceneObject;
        var canvas = existing?.GetComponent<Canvas>();
        if (canvas != null)
        {
            return canvas;
        }

        var panel = existing ?? SceneObject.Create<RectTransform>(PanelNames[layer], Transform);
        canvas = panel.AddComponent<Canvas>();
        canvas.SortingOrder = layer;
        canvas.ScaleMode = CanvasScaleMode.Expand;
        Canvas.Resort();
        return canvas;
    }
}
