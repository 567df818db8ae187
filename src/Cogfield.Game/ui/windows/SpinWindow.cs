/*
 * Runs a prize wheel whose result is drawn before the wheel moves. A click shows an advertisement,
 * whose completion reaches StartSpin; that asks SpinMgr for an index, finds the segment with that
 * prize and starts a tween towards it. Turn moves the wheel on each step and plays ticks, and
 * OnTurnEnd pays the prize held in PendingPrize. A non-null turnTween marks a running turn and
 * blocks both a new advertisement and a new spin.
 */
using System.Globalization;
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>The lucky wheel: one advertisement, one turn, one prize.</summary>
public sealed class SpinWindow : BaseWindowWrapper<SpinWindow>
{
    public const string AdViewsKey = "Ad views: {0}/{1}";
    public const float TurnTime = 3f;
    /// <summary>
    /// Three full turns in degrees (3 x 360), so adding them does not change where the wheel stops.
    /// </summary>
    public const float ExtraTurns = 1080f;
    public const int CashFlyCount = 20;

    public Button? btnClose;
    public Button? btnSpin;
    public Text? textSpin;
    public RectTransform? spinParent;
    public readonly List<SpinView> viewList = [];
    public Tween? turnTween;

    private readonly object[] _adViewArgs = new object[2];
    private MsgListeners? _messages;
    private readonly Action _onAdDone;
    /// <summary>
    /// The slice number at the last step, compared in Turn to notice a crossed edge.
    /// </summary>
    private int _tickSlice;

    public SpinWindow()
    {
        _onAdDone = SuccessAD;
    }

    /// <summary>The row the running turn will pay, or null between turns.</summary>
    public SpinInfo? PendingPrize { get; private set; }

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        btnSpin = Bind<Button>("Root/BG/btnHire");
        textSpin = Bind<Text>("Root/BG/TextSpinFree");
        spinParent = ViewBind.Rect(SceneObject, "Root/BG/spinBg");
        if (spinParent != null)
        {
            // Each child of the wheel becomes a segment, so the template fixes how many prizes can
            // be shown.
            for (int i = 0; i < spinParent.ChildCount; i++)
            {
                viewList.Add(new SpinView(spinParent.GetChild(i).SceneObject));
            }
        }
    }

    public override void OnPreOpen()
    {
        RefreshList();
        Refresh();
    }

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        btnSpin?.OnClick.AddListener(OnSpinClick);
        (_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        btnSpin?.OnClick.RemoveListener(OnSpinClick);
        _messages?.Forget();
    }

    /// <summary>A turn still running when the window closes ends at once and pays its prize, once.</summary>
    public override void OnPreClose()
    {
        // turnTween is null between turns, so closing an idle wheel pays nothing.
        turnTween?.Complete();
    }

    public void RefreshList()
    {
        var rows = SpinMgr.Instance.infoList;
        int n = rows.Count;
        for (int i = 0; i < viewList.Count; i++)
        {
            if (i < n)
            {
                // Rows are spread evenly in negative Z steps: with 8 rows the step is -45 degrees,
                // so row 2 sits at -90. The cast-free order keeps the division in floating point.
                viewList[i].SetData(rows[i], -360f / n * i);
            }
            else
            {
                viewList[i].Clear();
            }
        }
    }

    public void Refresh()
    {
        _adViewArgs[0] = KestAdMgr.Instance.GetRemainingRewardCount(ADType.Spin);
        _adViewArgs[1] = KestAdMgr.DailyRewardMax;
        TextUtil.SetTextFormat(textSpin, AdViewsKey, _adViewArgs);
    }

    public void OnSpinClick()
    {
        // One turn at a time: a second advertisement during a turn would pay a prize the wheel never showed.
        if (turnTween != null)
        {
            return;
        }

        KestAdMgr.Instance.ShowRewardAD(ADType.Spin, _onAdDone);
    }

    public void SuccessAD() => StartSpin();

    public void StartSpin()
    {
        // Checked here as well as on the click, because a turn may have begun by the time the
        // advertisement reports back.
        if (turnTween != null || spinParent == null)
        {
            return;
        }

        int index = SpinMgr.Instance.GetSpinIndex();
        Log.Debug("Get Spin: " + index.ToString(CultureInfo.InvariantCulture));
        float target = 0f;
        SpinInfo? prize = null;
        foreach (var view in viewList)
        {
            if (view.spinInfo != null && view.spinInfo.refSpin.Index == index)
            {
                target = view.angle;
                prize = view.spinInfo;
                break;
            }
        }

        // If no segment carries the drawn index, the prize is still looked up and paid, and the
        // wheel stops at target 0.
        prize ??= SpinMgr.Instance.GetSpinInfo(index);
        PendingPrize = prize;
        float current = spinParent.LocalEulerAngles.Z;
        // The current angle cancels out, leaving ExtraTurns - target. A segment at -90 gives 1170,
        // which is three turns plus 90, and that 90 undoes the segment's own -90 and brings it to
        // the top position.
        float end = current + (-target - current) + ExtraTurns;
        // Starts the count from the present slice, so the first step does not tick unless an edge
        // is really crossed.
        _tickSlice = SliceUnderPointer(current);
        var tween = Tweens.Value(current, end, TurnTime, Turn).SetUnscaled();
        turnTween = tween;
        tween.OnComplete(OnTurnEnd);
    }

    /// <summary>One step of the turn: the wheel ticks each time a slice edge passes the pointer.</summary>
    private void Turn(float z)
    {
        spinParent!.LocalEulerAngles = new Vector3(0, 0, z);
        int slice = SliceUnderPointer(z);
        // A step that crosses several edges at once still plays a single tick.
        if (slice != _tickSlice)
        {
            _tickSlice = slice;
            GameSounds.Cue(SoundNames.SpinTick);
        }
    }

    /// <summary>The number of slice edges the pointer has passed at a wheel turn of <paramref name="z"/> degrees.</summary>
    private int SliceUnderPointer(float z)
    {
        // The lower bound of 1 avoids dividing by zero when the wheel has no segments.
        float slice = 360f / Math.Max(1, viewList.Count);
        // Half a slice is added because edges lie midway between segment centres. With 8 segments
        // a slice is 45 degrees: z 22 gives 44.5 / 45 and floors to 0, while z 23 gives 45.5 / 45
        // and floors to 1. Floor keeps the steps even below zero, where a plain cast would round
        // towards zero.
        return (int)MathF.Floor((z + slice / 2f) / slice);
    }

    private void OnTurnEnd()
    {
        // Both fields are cleared before paying, so the turn counts as over and the same prize
        // cannot be paid twice.
        turnTween = null;
        var prize = PendingPrize;
        PendingPrize = null;
        if (prize == null)
        {
            return;
        }

        bool diamond = prize.refSpin.RewardType == RewardType.Diamond;
        // Diamonds fly one icon for each diamond won, with any fraction dropped; coins fly a fixed
        // number because the icons do not stand for the amount.
        int count = diamond ? (int)prize.GetRewardValue() : CashFlyCount;
        prize.GetReward();
        ShowFlyCoinMsg.Send(diamond ? CurrencyType.Diamond : CurrencyType.Cash, Transform.Position, count);
    }

    /// <summary>
    /// Keeps the remaining-views text current when the advertisement counts change while the window
    /// is listening.
    /// </summary>
    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.ADTimeChange, _ => Refresh());
}
