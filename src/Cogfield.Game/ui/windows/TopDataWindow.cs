using System.Numerics;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>The currency bar over the main screen: cash and diamonds, their shop buttons, the settings button, and the coins that fly to it (on the main screen's flight layer).</summary>
public sealed class TopDataWindow : BaseWindowWrapper<TopDataWindow>
{
    /// <summary>Scatter radius and size of the flying icons.</summary>
    public const float FlyRadius = 0.75f;
    public const float FlySize = 1f;

    public Text? txtCurrency;
    public Text? txtDiamond;
    public Image? imgCoin;
    public Image? imgDiamond;
    public Button? btnAddMoney;
    public Button? btnAddDiamond;
    public Button? btnClose;
    public Button? btnSetting;
    public Button? btnIncome;
    public Text? txtIncome;
    public string? closeWindowName;

    private NumberText? m_cash;
    private NumberText? m_diamonds;
    private NumberText? m_income;
    private MsgListeners? m_messages;

    public override void InitCtrl()
    {
        txtCurrency = Bind<Text>("Root/up/BG/Coin/Text");
        txtDiamond = Bind<Text>("Root/up/BG/Diamond/Text");
        imgCoin = Bind<Image>("Root/up/BG/Coin/imgIcon");
        imgDiamond = Bind<Image>("Root/up/BG/Diamond/imgIcon");
        btnAddMoney = Bind<Button>("Root/up/BG/Coin/BtnAdd");
        btnAddDiamond = Bind<Button>("Root/up/BG/Diamond/BtnAdd");
        btnClose = Bind<Button>("Root/up/btnClose");
        btnSetting = Bind<Button>("Root/up/btnSet");
        btnIncome = Bind<Button>("Root/up/BG/btnIncome");
        txtIncome = Bind<Text>("Root/up/BG/btnIncome/Text");
        m_income = new NumberText(txtIncome, "/s");
        btnClose?.SceneObject.SetActive(false);
        m_cash = new NumberText(txtCurrency);
        m_diamonds = new NumberText(txtDiamond);
    }

    public override void OnPreOpen()
    {
        // The shop is a window of its own; without it the plus buttons would lead nowhere.
        bool hasShop = MainScreenWindows.Exists(MainScreenWindows.Shop);
        btnAddMoney?.SceneObject.SetActive(hasShop);
        btnAddDiamond?.SceneObject.SetActive(hasShop);
        RefreshCurrency();
    }

    public override void InitMsg()
    {
        (m_messages ??= Messages()).Listen();
        btnAddMoney?.OnClick.AddListener(OpenShop);
        btnAddDiamond?.OnClick.AddListener(OpenShop);
        btnClose?.OnClick.AddListener(OnCloseClick);
        btnSetting?.OnClick.AddListener(OpenSetting);
        btnIncome?.OnClick.AddListener(OpenIncome);
    }

    public override void ClearMsg()
    {
        m_messages?.Forget();
        btnAddMoney?.OnClick.RemoveListener(OpenShop);
        btnAddDiamond?.OnClick.RemoveListener(OpenShop);
        btnClose?.OnClick.RemoveListener(OnCloseClick);
        btnSetting?.OnClick.RemoveListener(OpenSetting);
        btnIncome?.OnClick.RemoveListener(OpenIncome);
    }

    public void RefreshCurrency()
    {
        m_cash?.Show(CurrencyMgr.Instance.Gold);
        m_diamonds?.Show(CurrencyMgr.Instance.Diamond);
        RefreshIncome();
    }

    /// <summary>The income per second of every factory, shown once there is one.</summary>
    public void RefreshIncome()
    {
        double income = FactoryMgr.Instance.FactorysPerSecondIncome;
        bool show = income > 0;
        if (btnIncome != null && btnIncome.SceneObject.ActiveSelf != show)
        {
            btnIncome.SceneObject.SetActive(show);
        }

        m_income?.Show(income);
    }

    /// <summary>A window asks the bar's close button to close it, in place of the settings button.</summary>
    public void ShowTopClose(object[] objs)
    {
        closeWindowName = ShowTopCloseMsg.WindowName(objs);
        btnClose?.SceneObject.SetActive(true);
        btnSetting?.SceneObject.SetActive(false);
    }

    public void OnCloseClick()
    {
        if (string.IsNullOrEmpty(closeWindowName))
        {
            return;
        }

        WindowMgr.Instance.CloseWindow(closeWindowName);
        GiveGearBack();
    }

    /// <summary>
    /// The window that borrowed the close button may close another way (Escape, a state change): the gear comes
    /// back. The income moves without any cash change too (the speed boost starting or ending); writing it costs
    /// nothing while it stands.
    /// </summary>
    protected override void OnUpdate()
    {
        if (closeWindowName != null && !WindowMgr.Instance.IsOpen(closeWindowName))
        {
            GiveGearBack();
        }

        RefreshIncome();
    }

    private void GiveGearBack()
    {
        closeWindowName = null;
        btnClose?.SceneObject.SetActive(false);
        btnSetting?.SceneObject.SetActive(true);
    }

    /// <summary>That many icons fly from the start to the currency's icon.</summary>
    public void ShowFlyCoin(object[] objs)
    {
        var start = ShowFlyCoinMsg.From(objs);
        int count = ShowFlyCoinMsg.Count(objs);
        switch (ShowFlyCoinMsg.Currency(objs))
        {
            case CurrencyType.Diamond:
                ShowFlyEffect(start, UIPoint.Center(imgDiamond?.RectTransform), count, MainScreenSprites.FlyDiamond);
                break;
            case CurrencyType.Cash:
                ShowFlyEffect(start, UIPoint.Center(imgCoin?.RectTransform), count, MainScreenSprites.FlyCoin);
                break;
            default:
                ShowFlyEffect(start, Vector3.Zero, count, MainScreenSprites.FlyCoin);
                break;
        }
    }

    public void ShowFlyEffect(Vector3 start, Vector3 final, int count, string iconStr)
    {
        for (int i = 0; i < count; i++)
        {
            if (FlyOne(start, final, iconStr) == null)
            {
                return;
            }
        }
    }

    /// <summary>One icon from <paramref name="start"/> to <paramref name="final"/>; null when no icon can be made.</summary>
    public FxCoinProxy? FlyOne(Vector3 start, Vector3 final, string iconStr)
    {
        var layer = MainWindow.Instance?.flightLayer;
        if (layer == null)
        {
            return null;
        }

        var fly = ObjectPool.Instance.Get(FxCoinProxy.PoolGroup, FxCoinProxy.TemplateName, layer, true);
        if (fly == null)
        {
            return null;
        }

        var proxy = fly.GetComponent<FxCoinProxy>() ?? fly.AddComponent<FxCoinProxy>();
        proxy.SetData(iconStr);
        proxy.Spawn(start, final, FlyRadius, FlySize);
        return proxy;
    }

    private static void OpenShop() => MainScreenWindows.Open(MainScreenWindows.Shop);

    private static void OpenSetting() => WindowMgr.Instance.OpenWindow<SettingWindow>();

    private static void OpenIncome() => IncomeWindow.Show();

    private MsgListeners Messages()
    {
        BroadcastCallBack onCurrency = _ => RefreshCurrency();
        return new MsgListeners()
            .On(SendType.GoldChange, onCurrency)
            .On(SendType.DiamondChange, onCurrency)
            .On(SendType.NumberStyleChange, onCurrency)
            .On(SendType.ShowTopClose, ShowTopClose)
            .On(SendType.ShowFlyCoin, ShowFlyCoin);
    }
}
