using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>
/// Points at the collect button until the player collects: the hand reaches in from the left and its fingertip
/// stops short of the amount, so the number the button collects stays in sight as it grows.
/// </summary>
public sealed class GuideCollectNode : GuideNode
{
    /// <summary>The name of the amount's text inside the collect button.</summary>
    public const string AmountPath = "txtGold";

    /// <summary>Button units kept between the fingertip and the amount's first character.</summary>
    public const float AmountGap = 14f;

    private static readonly Vector3 MarkerOffset = new(-50, -10, 0);
    private static readonly Vector3 MarkerRotation = new(0, 0, -90);

    private MsgListeners? _messages;
    private Transform? _button;
    private Text? _amount;
    private float _placedFor = -1f;

    public override void Begin()
    {
        isOver = false;
        _button = GuideChainMgr.Instance.Targets.GetCollectButton();
        _amount = _button?.Find(AmountPath)?.SceneObject.GetComponent<Text>();
        _placedFor = -1f;
        if (_button != null)
        {
            Place();
        }
        else
        {
            Log.Warning("GuideCollectNode: no collect button, waiting for a collect without a marker");
        }

        (_messages ??= Messages()).Listen();
    }

    /// <summary>Moves the hand when the amount's width changes.</summary>
    public override void Tick()
    {
        if (_button != null && _amount != null && AmountWidth() != _placedFor)
        {
            Place();
        }
    }

    public override void Over()
    {
        _messages?.Forget();
        _button = null;
        _amount = null;
        base.Over();
    }

    /// <summary>
    /// The fingertip at the design's place, or left of the amount when the amount reaches there, but never past the
    /// button's left edge.
    /// </summary>
    private void Place()
    {
        float width = AmountWidth();
        _placedFor = width;
        float x = MarkerOffset.X;
        if (_amount != null)
        {
            float amountLeft = _amount.RectTransform.AnchoredPosition.X - width * 0.5f;
            x = MathF.Min(x, amountLeft - AmountGap);
            if (_button is RectTransform rect)
            {
                x = MathF.Max(x, -rect.SizeDelta.X * 0.5f + AmountGap);
            }
        }

        Click.PlaceOn(_button!, MarkerOffset with { X = x }, 1f, MarkerRotation);
    }

    /// <summary>The amount's width in the button's units (its text is one centred line), read without making a string.</summary>
    private float AmountWidth() =>
        _amount == null || _amount.Chars.Length == 0 ? 0f : TextMeasure.Current.Measure(_amount.Chars, _amount.FontSize);

    private void OnCollect(object[] objs)
    {
        isOver = true;
        _messages?.Forget();
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.FactoryCoinCollect, OnCollect);
}
