using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The offline-earnings offer: closing (or the plain collect button) takes the plain reward, the advertisement twice it, diamonds three
/// times it. Every way out (the close button, Escape, a click beside the panel) pays once at most.
/// </summary>
public sealed class OfflineWindow : BaseWindowWrapper<OfflineWindow>
{
    public const string NotMuchDiamondsTip = "Not much diamonds";

    public Button? btnClose;
    public Text? txtCount;
    public Button? btnAD;
    public Button? btnDiamond;
    public Text? txtCost;

    /// <summary>How long the player was away and how much of it was paid.</summary>
    public Text? txtAway;

    /// <summary>Each factory's share, when more than one earned.</summary>
    public Text? txtFactories;

    /// <summary>A click beside the panel counts as the close button.</summary>
    public Button? btnOutside;

    /// <summary>The plain collect, the same as the close button.</summary>
    public Button? btnCollect;

    public int diamondCost = OfflineRewardOffer.DefaultDiamondCost;
    public double reward;

    private MsgListeners? m_messages;
    private OfflineHeadings? m_headings;

    public OfflineRewardOffer? Offer { get; private set; }

    /// <summary>Shows <paramref name="offer"/> and opens the window.</summary>
    public void OpenWindow(OfflineRewardOffer offer)
    {
        Offer = offer;
        reward = offer.Reward;
        diamondCost = offer.DiamondCost;
        Refresh();
        WindowMgr.Instance.OpenWindow<OfflineWindow>();
    }

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        txtCount = Bind<Text>("Root/BG/missionsBg/txtCount");
        btnAD = Bind<Button>("Root/BG/btnAD");
        btnDiamond = Bind<Button>("Root/BG/btnDiamond");
        txtCost = Bind<Text>("Root/BG/btnDiamond/txtCount");
        btnOutside = SceneObject.Find("Root/Dim")?.GetComponent<Button>();
        btnCollect = SceneObject.Find("Root/BG/btnCollect")?.GetComponent<Button>();
        txtAway = SceneObject.Find("Root/BG/txtAway")?.GetComponent<Text>();
        txtFactories = SceneObject.Find("Root/BG/txtFactories")?.GetComponent<Text>();
        var heading = SceneObject.Find("Root/BG/txtDesc")?.GetComponent<Text>();
        var bg = SceneObject.Find("Root/BG");
        if (txtAway != null && heading != null && bg != null)
        {
            string[] below = ["missionsBg", "txtFactories", "btnAD", "btnDiamond", "btnCollect"];
            m_headings = new OfflineHeadings(txtAway, heading, Array.ConvertAll(below, name => (RectTransform)bg.Find(name)!.Transform));
        }
    }

    /// <summary>The headings, stacked again whenever a text changes (a language switch re-renders them).</summary>
    public OfflineHeadings? Headings => m_headings;

    protected override void OnLateUpdate() => m_headings?.Arrange();

    public override void OnPreOpen() => Refresh();

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        btnOutside?.OnClick.AddListener(CloseWindow);
        btnCollect?.OnClick.AddListener(CloseWindow);
        btnAD?.OnClick.AddListener(OnADClick);
        btnDiamond?.OnClick.AddListener(OnDiamondClick);
        (m_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        btnOutside?.OnClick.RemoveListener(CloseWindow);
        btnCollect?.OnClick.RemoveListener(CloseWindow);
        btnAD?.OnClick.RemoveListener(OnADClick);
        btnDiamond?.OnClick.RemoveListener(OnDiamondClick);
        m_messages?.Forget();
    }

    /// <summary>The close button, Escape and a click outside: the plain reward, unless already paid.</summary>
    public override void CloseWindow()
    {
        if (Offer != null && Offer.Close())
        {
            FlyCoins();
        }

        base.CloseWindow();
    }

    public void OnADClick() => KestAdMgr.Instance.ShowRewardAD(ADType.Offline, OnADDone);

    public void OnDiamondClick()
    {
        if (Offer == null)
        {
            return;
        }

        if (!Offer.CanPayDiamonds())
        {
            MsgTipWindow.ShowTip(NotMuchDiamondsTip);
            return;
        }

        if (Offer.TryPayDiamonds())
        {
            FlyCoins();
        }

        base.CloseWindow();
    }

    private void OnADDone()
    {
        if (Offer != null && Offer.OnAdSuccess())
        {
            FlyCoins();
        }

        base.CloseWindow();
    }

    private void Refresh()
    {
        TextUtil.SetTextNumber(txtCount, reward);
        if (txtCost != null)
        {
            txtCost.Value = diamondCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (Offer == null)
        {
            return;
        }

        if (txtAway != null)
        {
            txtAway.Value = OfflineSummary.Absence(Offer.Absence);
        }

        if (txtFactories != null)
        {
            txtFactories.Value = OfflineSummary.Factories(Offer.Factories);
        }
    }

    private void FlyCoins() =>
        ShowFlyCoinMsg.Send(CurrencyType.Cash, Transform.Position, OfflineRewardOffer.FlyCoinCount);

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.LangChange, _ => Refresh());
}
