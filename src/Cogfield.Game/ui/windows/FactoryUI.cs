/*
 * Fills the build card of a factory's next floor and handles its buttons. SetModel finds the
 * card's parts once, SetData stores the factory, and RefreshUI picks the floor and chooses between
 * the cash part and the timed part. RefreshUnlock and RefreshLockAnim can also be called alone,
 * for the count-down and for a change of gold, and both read the floor that RefreshUI stored last.
 * The shown values are remembered, so a text is written only when its number changes. Clicks act
 * on the floor model and then refresh the card from its new state.
 */
using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The build panel of a factory's next floor: its cash price ("Lock"), or the building permit and, while the
/// construction counts down, the time left with the skip buttons ("TimeLock").
/// </summary>
public sealed class FactoryUI
{
    public const string BuildKey = "Build a new floor";

    /// <summary>The card of a floor whose construction is over: it opens for its price, paid again now.</summary>
    public const string ReadyKey = "Ready — open for {0}";

    public SceneObject? ItemGO;
    public FactoryInfo? FactoryInfo;
    public BaseFloorInfo? FloorInfo;
    public SceneObject? Lock;
    public Button? btnUnlock;
    public Text? txtCost;
    public Text? txtTitle;
    public SceneObject? TimeLock;
    public SceneObject? BuildingPermit;
    public Button? btnBuilding;
    public Text? txtBuildingCost;
    public SceneObject? BuildingPermitPending;
    public Text? txtTime;
    public Text? txtSkipCost;
    public Button? btnAD;
    public Button? btnSkip;
    public PulseEffect? animator;
    public PulseEffect? animator2;

    /// <summary>Where the money is, while the card's price is out of reach and a pool waits in another world.</summary>
    public WaitingPoolHint? waitingHint;

    /// <summary>
    /// The numbers last written to the texts. A value of -1 means that nothing valid is shown, so
    /// the next real price or time is written.
    /// </summary>
    private int m_shownSeconds = -1;
    private double m_shownCost = -1;
    private double m_shownBuildingCost = -1;
    private double m_shownReadyCost = -1;
    private readonly object[] m_readyArgs = new object[1];
    private NumberStyle m_shownStyle;
    private Action? m_onAdSkipped;

    /// <summary>
    /// Call this once per panel: the click listeners are added without removing earlier ones, so a
    /// second call on the same panel would make one click act twice. A part missing from the
    /// template stays null and is skipped later.
    /// </summary>
    public void SetModel(SceneObject panel)
    {
        ItemGO = panel;
        Lock = panel.Find("Lock");
        btnUnlock = panel.Find("Lock/btnUpgrade")?.GetComponent<Button>();
        txtCost = panel.Find("Lock/btnUpgrade/Text")?.GetComponent<Text>();
        txtTitle = (panel.Find("Lock/title") ?? panel.Find("title"))?.GetComponent<Text>();
        TimeLock = panel.Find("TimeLock");
        BuildingPermit = panel.Find("TimeLock/BuildingPermit");
        btnBuilding = BuildingPermit?.Find("btnUpgrade")?.GetComponent<Button>();
        txtBuildingCost = BuildingPermit?.Find("btnUpgrade/Text")?.GetComponent<Text>();
        BuildingPermitPending = panel.Find("TimeLock/BuildingPermitPending");
        txtTime = BuildingPermitPending?.Find("TextTime")?.GetComponent<Text>();
        txtSkipCost = BuildingPermitPending?.Find("btnDiamond/Text")?.GetComponent<Text>();
        btnAD = BuildingPermitPending?.Find("btnSkip")?.GetComponent<Button>();
        btnSkip = BuildingPermitPending?.Find("btnDiamond")?.GetComponent<Button>();
        waitingHint = new WaitingPoolHint(panel.Find("waiting"));
        animator = Lock?.GetComponent<PulseEffect>();
        animator2 = btnBuilding?.SceneObject.GetComponent<PulseEffect>();
        btnUnlock?.OnClick.AddListener(Unlock);
        btnBuilding?.OnClick.AddListener(Unlock);
        btnAD?.OnClick.AddListener(OnADClick);
        btnSkip?.OnClick.AddListener(OnSkipClick);
    }

    public void SetData(FactoryInfo? factory)
    {
        FactoryInfo = factory;
        ItemGO?.SetActive(true);
        RefreshUI();
    }

    public void ClearData() => ItemGO?.SetActive(false);

    public void RefreshUI()
    {
        // Without a next floor the card simply hides; only a missing factory is logged as an
        // error.
        FloorInfo = FactoryInfo?.GetLastFloor(false);
        if (FactoryInfo == null || FloorInfo == null)
        {
            if (FactoryInfo == null)
            {
                Log.Error("FactoryInfo is null!");
            }

            ItemGO?.SetActive(false);
            return;
        }

        ItemGO?.SetActive(true);
        if (m_shownStyle != ToolMgr.Style)
        {
            // The amounts read differently now: write them again.
            m_shownStyle = ToolMgr.Style;
            m_shownCost = m_shownBuildingCost = -1;
            m_shownSeconds = -1;
        }

        var floor = FloorInfo;
        bool building;
        // The timed part is for a running construction, or for a locked floor that needs one. A
        // locked floor with TotalUnlockTime 30 shows the permit, and one with 0 shows the cash
        // price. In CompleteCutDown the cash price shows even though the floor had a construction
        // time.
        if (floor.State is FloorState.Unlock or FloorState.WaitCutDown)
        {
            building = true;
        }
        else
        {
            ShowPrice(txtCost, floor.GetUnlockCost(), ref m_shownCost);
            building = floor.TotalUnlockTime > 0f && floor.State == FloorState.Lock;
        }

        ShowTitle(floor);

        Lock?.SetActive(!building);
        TimeLock?.SetActive(building);
        if (building)
        {
            RefreshUnlock();
        }

        RefreshLockAnim();
    }

    /// <summary>The building permit, or the count-down with its skip price while the construction runs.</summary>
    public void RefreshUnlock()
    {
        var floor = FloorInfo;
        // Callers may come here on a count-down message while the card is hidden, so a hidden card
        // does no work. RefreshUI therefore activates the card before calling this.
        if (floor == null || ItemGO == null || !ItemGO.ActiveSelf)
        {
            return;
        }

        bool pending = floor.State == FloorState.WaitCutDown;
        BuildingPermit?.SetActive(!pending);
        BuildingPermitPending?.SetActive(pending);
        if (pending)
        {
            RefreshCountDown();
        }
        else
        {
            // Forgetting the seconds makes the next count-down write its time and skip price even
            // if it starts at the same second as the last one.
            m_shownSeconds = -1;
            ShowPrice(txtBuildingCost, floor.GetUnlockCost(), ref m_shownBuildingCost);
        }
    }

    public void RefreshLockAnim()
    {
        // A price equal to the gold counts as affordable. Without a floor the buttons turn grey
        // and the pulses stop.
        bool attract = FloorInfo != null && FloorInfo.GetUnlockCost() <= CurrencyMgr.Instance.Gold;
        animator?.SetPlaying(attract);
        animator2?.SetPlaying(attract);
        SetFace(btnUnlock, attract);
        SetFace(btnBuilding, attract);
        // The hint is wanted only where cash is the next step, so it stays off while the
        // construction counts down.
        waitingHint?.Refresh(!attract && FloorInfo is { State: FloorState.Lock or FloorState.CompleteCutDown });
    }

    /// <summary>Green while the player can pay, grey otherwise.</summary>
    private static void SetFace(Button? button, bool affordable)
    {
        var image = button?.SceneObject.GetComponent<Image>();
        var sprite = affordable ? ButtonSprites.Green : ButtonSprites.Grey;
        // This runs on each gold change, so the sprite is set only when its name differs.
        if (image != null && image.Sprite?.Name != sprite)
        {
            image.SetSprite(sprite, UIAtlas.Name);
        }

        AffordMark.Show(button, affordable);
    }

    /// <summary>Hours summed over days, then minutes and seconds: 1 h 5 min 9 s shows "1:05:09".</summary>
    public static string CountDownText(int seconds)
    {
        // Negative times are held at zero: -5 gives "0:00:00". Hours don't wrap into days: 90000
        // gives "25:00:00".
        int s = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", s / 3600, s / 60 % 60, s % 60);
    }

    public void Unlock()
    {
        var floor = FloorInfo;
        if (FactoryInfo == null || floor == null)
        {
            return;
        }

        if (floor.CanUnlock())
        {
            // The unlock sound also plays when TryUnlock returns false but the floor is now in
            // WaitCutDown, where the click has led to a count-down instead of an open floor.
            if (floor.TryUnlock(false, false) || floor.State == FloorState.WaitCutDown)
            {
                SoundMgr.Instance.PlaySound(SoundNames.Unlock);
            }
        }
        else
        {
            MsgTipWindow.ShowTip("Not much cash");
        }

        // Needed after either outcome: the floor may have moved to another state, or another floor
        // may now be the next one.
        RefreshUI();
    }

    public void OnADClick()
    {
        if (FloorInfo == null)
        {
            return;
        }

        // One delegate is made at the first click and used again. It captures no floor, so
        // OnAdSkipped works on whichever floor the card holds when the advertisement ends.
        m_onAdSkipped ??= OnAdSkipped;
        KestAdMgr.Instance.ShowRewardAD(ADType.skip_unlock_time, m_onAdSkipped);
    }

    public void OnSkipClick()
    {
        var floor = FloorInfo;
        if (floor == null)
        {
            return;
        }

        if (!floor.CanSkipUnlockTime())
        {
            MsgTipWindow.ShowTip("Not much diamonds");
            return;
        }

        floor.TrySkipUnlockTime(UnLockType.Diamond);
        RefreshUI();
    }

    /// <summary>"Build a new floor", or, once the construction is over, that the floor is ready and what opening it costs.</summary>
    private void ShowTitle(BaseFloorInfo floor)
    {
        // Outside CompleteCutDown the value is -1, which stands for the plain build title. The
        // title thus changes both when the state does and when the ready price does.
        double ready = floor.State == FloorState.CompleteCutDown ? floor.GetUnlockCost() : -1;
        if (ready == m_shownReadyCost)
        {
            return;
        }

        m_shownReadyCost = ready;
        if (ready < 0)
        {
            TextUtil.SetText(txtTitle, BuildKey);
        }
        else
        {
            m_readyArgs[0] = TextUtil.PriceText(ready, false);
            TextUtil.SetTextFormat(txtTitle, ReadyKey, m_readyArgs);
        }
    }

    /// <summary>
    /// The caller passes the memory that belongs to its text, so the cash price and the permit
    /// price are tracked apart. Setting that memory to -1 forces the next write.
    /// </summary>
    private static void ShowPrice(Text? text, double cost, ref double shown)
    {
        if (cost != shown)
        {
            shown = cost;
            TextUtil.SetTextPrice(text, cost, false);
        }
    }

    private void OnAdSkipped()
    {
        // The advertisement may end after the floor has been built some other way.
        if (FloorInfo != null && FloorInfo.State == FloorState.WaitCutDown)
        {
            FloorInfo.TrySkipUnlockTime(UnLockType.AD);
        }

        // The refresh runs even if nothing was skipped, so the card follows whatever happened
        // during the advertisement.
        RefreshUI();
    }

    private void RefreshCountDown()
    {
        var floor = FloorInfo!;
        // TotalUnlockTime is in minutes, and the progress runs up to 1. With progress 0.75 and 30
        // minutes, 0.25 * 30 * 60 leaves 450 seconds, shown as "0:07:30". Rounding up keeps at
        // least one second on show until the time is really over.
        int seconds = (int)MathF.Ceiling((1f - floor.GetUnlockTimeProgress()) * floor.TotalUnlockTime * 60f);
        if (seconds == m_shownSeconds)
        {
            return;
        }

        m_shownSeconds = seconds;
        if (txtTime != null)
        {
            txtTime.Value = CountDownText(seconds);
        }

        if (txtSkipCost != null)
        {
            // The skip price is read again only when the whole second changes, together with the
            // time.
            txtSkipCost.Value = ToolMgr.ACNum(floor.GetSkipUnlockTimeCost(), false, 3);
        }
    }
}
