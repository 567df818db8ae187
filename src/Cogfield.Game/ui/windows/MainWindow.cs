using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The main screen over the factory: the top panel, the bottom bar, the flying bonus and the selected floor's
/// panel. It owns no game state.
/// </summary>
public sealed class MainWindow : BaseWindowWrapper<MainWindow>
{
    /// <summary>The layer of the flying icons: over the main screen, under the currency bar and every window.</summary>
    public const string FlightLayerName = "Flights";

    public RectTransform? rectBottom;
    public Vector2 defaultBottomPos;
    public bool isShowBtn;
    public TopPanelProxy? topPanelProxy;
    public FlyRewardProxy? flyRewardProxy;
    public BottomPanelProxy? bottomPanelProxy;
    public FloorUpgradeProxy? FloorUpgradeProxy;
    public RectTransform? flightLayer;

    private MsgListeners? m_messages;

    public override void InitCtrl()
    {
        var fly = SceneObject.Find("Root/FlyReward");
        flyRewardProxy = fly != null ? new FlyRewardProxy(fly) : null;
        var top = SceneObject.Find("Root/Top");
        topPanelProxy = top != null ? new TopPanelProxy(top) : null;
        var bottom = SceneObject.Find("Root/Bottom");
        bottomPanelProxy = bottom != null ? new BottomPanelProxy(bottom) : null;
        var floorPanel = SceneObject.Find("Root/Bottom/productLineUI");
        FloorUpgradeProxy = floorPanel != null ? new FloorUpgradeProxy(floorPanel) : null;
        flightLayer = SceneObject.Find(FlightLayerName)?.Transform as RectTransform;
        CloseFloorUI(MsgArgs.Empty);
        rectBottom = bottom?.Transform as RectTransform;
        defaultBottomPos = rectBottom?.AnchoredPosition ?? Vector2.Zero;
    }

    public override void OnPreOpen() => ShowBtn();

    public override void InitMsg()
    {
        (m_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        m_messages?.Forget();
    }

    public override void OnOpen()
    {
        // The tutorial points at this screen's controls until a factory view offers its own.
        if (GuideChainMgr.Instance.Targets is NoGuideTargets)
        {
            GuideChainMgr.Instance.Targets = MainScreenGuideTargets.Instance;
        }

        topPanelProxy?.OnOpen();
        bottomPanelProxy?.OnOpen();
        flyRewardProxy?.OnOpen();
        if (isShowBtn)
        {
            // The panels' own refresh may have shown what a brand-new game keeps hidden.
            bottomPanelProxy?.ShowBtn(true);
        }

        RefreshBanner();
    }

    public override void OnClose()
    {
        topPanelProxy?.OnClose();
        bottomPanelProxy?.OnClose();
        flyRewardProxy?.OnClose();
        base.OnClose();
    }

    /// <summary>Reveals the gameplay buttons once the economy earns; they never hide again.</summary>
    public void ShowBtn()
    {
        if (isShowBtn)
        {
            return;
        }

        isShowBtn = FactoryMgr.Instance.HasIncome();
        topPanelProxy?.ShowBtn(isShowBtn);
        bottomPanelProxy?.ShowBtn(isShowBtn);
    }

    public void RefreshBanner()
    {
        if (rectBottom != null)
        {
            rectBottom.AnchoredPosition = defaultBottomPos + new Vector2(0f, KestAdMgr.Instance.GetBannerHeight());
        }
    }

    /// <summary>A floor was tapped in the factory: its panel opens and the world arrows hide.</summary>
    public void OpenFloorUI(BaseFloorInfo info)
    {
        FloorUpgradeProxy?.open(info);
        bottomPanelProxy?.SetChangeWorldbtn(false);
    }

    public void CloseFloorUI(object[] obj)
    {
        FloorUpgradeProxy?.CLose();
        bottomPanelProxy?.SetChangeWorldbtn(true);
    }

    public void FloorUIrefresh(object[] obj)
    {
        if (FloorUpgradeProxy != null && FloorUpgradeProxy.IsOpen)
        {
            FloorUpgradeProxy.Refresh();
        }
    }

    protected override void OnUpdate()
    {
        if (!hasOpen)
        {
            return;
        }

        flyRewardProxy?.Update();
        topPanelProxy?.Update(Time.DeltaTime);
        bottomPanelProxy?.Update(Time.DeltaTime);
    }

    private MsgListeners Messages()
    {
        BroadcastCallBack onFloorUIRefresh = FloorUIrefresh;
        return new MsgListeners()
            .On(SendType.FloorUnlock, _ => ShowBtn())
            .On(SendType.FactoryChange, CloseFloorUI)
            .On(SendType.FloorUpgrade, onFloorUIRefresh)
            .On(SendType.GoldChange, onFloorUIRefresh)
            .On(SendType.FloorPrestigeUpgrade, onFloorUIRefresh)
            .On(SendType.NumberStyleChange, onFloorUIRefresh)
            .On(SendType.BuyAmountChange, onFloorUIRefresh)
            .On(SendType.OnBannerShow, _ => RefreshBanner());
    }
}
