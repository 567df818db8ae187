using System.Globalization;
using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Templates;

namespace Cogfield.Game.Scene;

/// <summary>
/// The floating income of a floor: a gold coin that rises over the floor for two seconds with "+" and the gain
/// beside it, and the running boost's multiplier under it, then goes back to the object pool and leaves its
/// floor's list. A floor keeps one at a time: what it earns during the popup's life is added to it, so a fast floor
/// shows one growing amount instead of a pile; the life is not restarted, so the amount is what the floor earned in
/// the last two seconds and never a running total of everything since the first earning.
/// </summary>
public sealed class FxEarnProxy : Component
{
    public const float LifeTime = 2f;

    /// <summary>How far the popup rises over its life unless its floor says otherwise, world units.</summary>
    public const float Rise = 2.4f;

    /// <summary>Screen pixels kept between the popup and a floor's panel it rises toward.</summary>
    public const float PanelGap = 4f;

    private static readonly Vector2 s_labelSize = new(360f, 150f);
    private static readonly Vector2 s_labelOffset = new(0f, 79f);
    private readonly char[] _chars = new char[64];
    private Vector2 _textSize;

    private Vector3 _start;
    private float _age;

    /// <summary>The rise at which the label met a panel above it, where the coin and label hold; -1 while free.</summary>
    private float _heldRise = -1f;
    private BaseFloorView? _owner;
    private RectTransform? _label;
    private Text? _text;
    private MeshRenderer? _coin;

    public double Gain { get; private set; }

    public bool IsShowing { get; private set; }

    public string Label => _text?.Value ?? string.Empty;

    /// <summary>The amount's text on the scene's label canvas, while the popup shows.</summary>
    public Text? LabelText => _text;

    public void SetData(double gain, BaseFloorView owner)
    {
        Gain = 0;
        _owner = owner;
        IsShowing = true;
        EnsureLabel();
        _label!.SceneObject.Active = true;
        _coin ??= SceneObject.GetComponentInChildren<MeshRenderer>();
        _start = Transform.Position;
        _age = 0f;
        _heldRise = -1f;
        Add(gain);
    }

    /// <summary>Adds an earning to the amount shown; the popup goes on rising and ends at its usual time.</summary>
    public void Add(double gain)
    {
        Gain += gain;
        WriteText(BoostMgr.HasInstance ? BoostMgr.Instance.GetTotalMul() : 1f);
        Place();
    }

    /// <summary>Ends the popup at once: out of its floor's list and back into the pool.</summary>
    public void Clear()
    {
        if (!IsShowing)
        {
            return;
        }

        IsShowing = false;
        _owner?.HideEarn(this);
        _owner = null;
        if (_label != null)
        {
            _label.SceneObject.Active = false;
        }

        if (!SceneObject.IsDestroyed)
        {
            ObjectPool.Instance.Recycle(SceneObject, true);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsShowing)
        {
            return;
        }

        _age += Time.DeltaTime;
        if (_age >= LifeTime)
        {
            Clear();
            return;
        }

        Place();
    }

    protected override void OnDestroy()
    {
        _label?.SceneObject.Destroy();
        _label = null;
    }

    private void Place()
    {
        float t = _age / LifeTime;
        float eased = 1f - (1f - t) * (1f - t);
        float rise = (_owner?.EarnRise ?? Rise) * eased;
        if (_heldRise >= 0f)
        {
            rise = MathF.Min(rise, _heldRise);
        }

        Transform.Position = _start + new Vector3(0f, rise, 0f);
        float fade = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
        if (_coin != null)
        {
            _coin.Transform.LocalEulerAngles = new Vector3(90f, 0f, _age * 360f);
        }

        if (_label != null && _text != null)
        {
            _text.Alpha = fade;
            if (SceneLabelCanvas.TryCanvasPoint(Transform.Position, out var point))
            {
                // Rising toward a floor's panel (the next floor's card above the top floor), it stops under the
                // panel, legible, rather than passing behind it.
                var at = point + s_labelOffset;
                float drop = SceneLabelCanvas.DropUnderPanels(TextCentre(at, out var size), size, PanelGap);
                if (drop > 0f && _heldRise < 0f)
                {
                    // From here the coin holds with its label instead of rising on behind the panel.
                    _heldRise = rise;
                }

                at.Y -= drop;
                _label.AnchoredPosition = at;

                // A popup rising out of the safe area would be cut by the screen or pass under the bars: it fades.
                if (!SceneLabelCanvas.InSafeArea(TextCentre(at, out size), size))
                {
                    _text.Alpha = 0f;
                }
            }
            else
            {
                _text.Alpha = 0f;
            }
        }
    }

    /// <summary>The middle of the lines as drawn at the foot of the label placed at <paramref name="labelCentre"/>.</summary>
    private Vector2 TextCentre(Vector2 labelCentre, out Vector2 size)
    {
        size = _textSize;
        return new Vector2(labelCentre.X, labelCentre.Y - s_labelSize.Y * 0.5f + size.Y * 0.5f);
    }

    /// <summary>How big the lines are drawn: measured once when the amount changes, not every frame.</summary>
    private void MeasureText(ReadOnlySpan<char> chars)
    {
        var measurer = TextMeasure.Current;
        int lines = 1;
        float widest = 0f;
        int start = 0;
        for (int i = 0; i <= chars.Length; i++)
        {
            if (i == chars.Length || chars[i] == '\n')
            {
                widest = MathF.Max(widest, measurer.Measure(chars[start..i], _text!.FontSize));
                lines += i < chars.Length ? 1 : 0;
                start = i + 1;
            }
        }

        _textSize = new Vector2(MathF.Min(widest, s_labelSize.X), lines * measurer.LineHeight(_text!.FontSize));
    }

    /// <summary>"+1.2T", and "x2" on a second line while a boost multiplies the income; written in place, making no string.</summary>
    private void WriteText(float multiplier)
    {
        var chars = _chars.AsSpan();
        chars[0] = '+';
        int n = 1;
        if (ToolMgr.TryWriteACNum(Gain, chars[n..], out int written))
        {
            n += written;
        }

        if (multiplier > 1f && n + 3 < chars.Length)
        {
            chars[n++] = '\n';
            chars[n++] = 'x';
            if (multiplier.TryFormat(chars[n..], out written, "0.##", CultureInfo.InvariantCulture))
            {
                n += written;
            }
        }

        _text!.SetValue(chars[..n]);
        _text.Alpha = 1f;
        MeasureText(chars[..n]);
    }

    private void EnsureLabel()
    {
        if (_label != null && !_label.SceneObject.IsDestroyed)
        {
            return;
        }

        var canvas = SceneLabelCanvas.Canvas;
        _label = UIBuild.Rect("Text (TMP)", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, s_labelSize);
        _text = UIBuild.Outlined(UIBuild.Plain(_label, string.Empty, 52, Palette.Gold, TextAnchor.LowerCenter), 5f);
        _text.RaycastTarget = false;
    }
}
