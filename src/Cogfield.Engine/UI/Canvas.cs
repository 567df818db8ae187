using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>
/// A screen-space root of UI elements, scaled from a reference resolution to the screen. Canvases draw in
/// ascending <see cref="SortingOrder"/>, and inside one canvas in tree order (later siblings on top).
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> s_live = [];
    private readonly List<UIDrawItem> _drawList = [];

    /// <summary>The portrait reference the game's layouts are made for.</summary>
    public static readonly Vector2 DefaultReference = new(1080f, 1920f);

    public int SortingOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.MatchWidthOrHeight;

    /// <summary>0 follows the width, 1 the height; in between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>
    /// The player's size of the whole UI on top of the fit to the screen (1 = as made, 1.5 = half as big again);
    /// every canvas follows it at its next layout. Kept between 0.5 and 2.
    /// </summary>
    public static float UserScale
    {
        get => s_userScale;
        set => s_userScale = float.IsFinite(value) ? Math.Clamp(value, MinUserScale, MaxUserScale) : 1f;
    }

    public const float MinUserScale = 0.5f;
    public const float MaxUserScale = 2f;

    private static float s_userScale = 1f;

    /// <summary>
    /// The smallest canvas, in reference units, that a player's scale above 1 may leave: a larger UI is given
    /// only where the screen has room for the layouts, never by pushing them off the screen. Zero is no limit.
    /// </summary>
    public static Vector2 MinScaledSize { get; set; }

    /// <summary>The player's scale the last layout gave (see <see cref="EffectiveUserScale"/>).</summary>
    public static float AppliedUserScale { get; private set; } = 1f;

    /// <summary>
    /// How much of <see cref="UserScale"/> a screen has room for, the same for every canvas: the whole of it, or
    /// less where the portrait reference, scaled to fit the screen and then by it, would leave a canvas smaller
    /// than <see cref="MinScaledSize"/>. A scale below 1 is always given.
    /// </summary>
    public static float EffectiveUserScale(Vector2 screen)
    {
        if (s_userScale <= 1f || screen.X <= 0 || screen.Y <= 0)
        {
            return s_userScale;
        }

        float fit = ComputeScale(screen, DefaultReference, CanvasScaleMode.Expand, 0f);
        float room = float.PositiveInfinity;
        if (MinScaledSize.X > 0)
        {
            room = screen.X / MinScaledSize.X;
        }

        if (MinScaledSize.Y > 0)
        {
            room = MathF.Min(room, screen.Y / MinScaledSize.Y);
        }

        return Math.Clamp(room / fit, 1f, s_userScale);
    }

    /// <summary>Screen pixels per reference unit, from the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The screen size of the last layout, pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>The canvas's rectangle in its own units at the last layout.</summary>
    public Vector2 Size { get; private set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>What to draw, bottom first, from the last layout.</summary>
    public IReadOnlyList<UIDrawItem> DrawList => _drawList;

    /// <summary>Every enabled root canvas, sorted by <see cref="SortingOrder"/> (stable).</summary>
    public static IReadOnlyList<Canvas> Live => s_live;

    internal List<UIDrawItem> DrawItems => _drawList;

    public static float ComputeScale(Vector2 screen, Vector2 reference, CanvasScaleMode mode, float match)
    {
        if (screen.X <= 0 || screen.Y <= 0)
        {
            return 1f;
        }

        float w = screen.X / reference.X;
        float h = screen.Y / reference.Y;
        if (mode == CanvasScaleMode.Expand)
        {
            return MathF.Min(w, h);
        }

        float t = Math.Clamp(match, 0f, 1f);
        return MathF.Pow(2f, MathF.Log2(w) * (1f - t) + MathF.Log2(h) * t);
    }

    /// <summary>Lays out every live canvas for a screen of the given size (pixels) and rebuilds their draw lists.</summary>
    public static void UpdateAll(Vector2 screenSize)
    {
        for (int i = 0; i < s_live.Count; i++)
        {
            var canvas = s_live[i];
            if (canvas.IsNested())
            {
                // Moved under another canvas after it started: it is drawn as part of that canvas.
                canvas._drawList.Clear();
                continue;
            }

            canvas.Layout(screenSize);
        }
    }

    /// <summary>Whether another enabled canvas lies above this one; a nested canvas is an ordinary element of it.</summary>
    public bool IsNested()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var other = t.SceneObject.GetComponent<Canvas>();
            if (other != null && other.Enabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lays this canvas out for a screen size and rebuilds its draw list.</summary>
    public void Layout(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        AppliedUserScale = EffectiveUserScale(screenSize);
        ScaleFactor = ComputeScale(screenSize, ReferenceResolution, ScaleMode, MatchWidthOrHeight) * AppliedUserScale;
        Size = screenSize / ScaleFactor;
        var rt = RectTransform;
        rt.OverrideRect = new Rect(0, 0, Size.X, Size.Y);
        var root = Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) * Matrix3x2.CreateTranslation(screenSize.X * 0.5f, screenSize.Y * 0.5f);
        UILayoutPass.Run(this, root);
    }

    protected override void OnCreate()
    {
        if (Transform is not Cogfield.Engine.UI.RectTransform)
        {
            throw new InvalidOperationException("A canvas needs a RectTransform: create its object with SceneObject.Create<RectTransform>.");
        }

        if (!IsNested())
        {
            RectTransform.Stretch();
        }
    }

    protected override void OnEnable()
    {
        if (IsNested())
        {
            return;
        }

        int index = s_live.Count;
        while (index > 0 && s_live[index - 1].SortingOrder > SortingOrder)
        {
            index--;
        }

        s_live.Insert(index, this);
    }

    protected override void OnDisable()
    {
        s_live.Remove(this);
        _drawList.Clear();
    }

    /// <summary>Re-sorts after a change of <see cref="SortingOrder"/>.</summary>
    public static void Resort()
    {
        for (int i = 1; i < s_live.Count; i++)
        {
            var c = s_live[i];
            int j = i - 1;
            while (j >= 0 && s_live[j].SortingOrder > c.SortingOrder)
            {
                s_live[j + 1] = s_live[j];
                j--;
            }

            s_live[j + 1] = c;
        }
    }

    /// <summary>Forgets every canvas and the player's scale (a test's fresh start).</summary>
    public static void ClearAll()
    {
        s_live.Clear();
        s_userScale = 1f;
        MinScaledSize = Vector2.Zero;
        AppliedUserScale = 1f;
    }
}
