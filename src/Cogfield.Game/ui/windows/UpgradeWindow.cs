/*
 * Hosts the common and epic research tabs and decides which one is visible. InitCtrl binds the
 * controls and builds the tabs, OnPreOpen shows the selected tab and fills both, and InitMsg
 * starts the messages that keep rows and the advertisement line current. A title tap travels from
 * UpgradePanelProxy to ChangeUpgradeType, which switches both tabs together. OnClose and ClearMsg
 * remove what the opening steps added.
 */
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>The research of the current world in two tabs: common research for cash, epic research for diamonds.</summary>
public sealed class UpgradeWindow : BaseWindowWrapper<UpgradeWindow>
{
    public const string AdViewsKey = "Ad views: {0}/{1}";

    public Button? btnClose;
    public UpgradePanelProxy? common;
    public UpgradePanelProxy? epic;
    /// <summary>
    /// The selected tab. Neither OnPreOpen nor OnClose resets it, so this instance opens again on
    /// the tab last chosen.
    /// </summary>
    public UpgradeType upgradeType = UpgradeType.Common;
    public Text? textUpgradeTime;

    private readonly object[] _adViewArgs = new object[2];
    private MsgListeners? _messages;

    public UpgradeWindow()
    {
    }

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        textUpgradeTime = Bind<Text>("Root/BG/TextFree");
        common = MakeTab("Root/BG/Common", "Root/BG/btnCommon", UpgradeType.Common);
        epic = MakeTab("Root/BG/Epic", "Root/BG/btnEpic", UpgradeType.Epic);
    }

    /// <summary>
    /// Both tabs are filled, the hidden one too, so ChangeUpgradeType only has to switch
    /// visibility. The advertisement line belongs to common research and hides with it.
    /// </summary>
    public override void OnPreOpen()
    {
        common?.Show(upgradeType);
        epic?.Show(upgradeType);
        common?.SetData();
        epic?.SetData();
        ViewBind.Show(textUpgradeTime, upgradeType == UpgradeType.Common);
        textFreeRefresh(MsgArgs.Empty);
    }

    public override void OnClose()
    {
        base.OnClose();
        common?.ClearData();
        epic?.ClearData();
    }

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        (_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        _messages?.Forget();
    }

    /// <summary>The free-upgrade line: today's remaining research advertisements of the ten a day.</summary>
    public void textFreeRefresh(object[] _)
    {
        _adViewArgs[0] = KestAdMgr.Instance.GetRemainingRewardCount(ADType.FreeUpgrade);
        _adViewArgs[1] = KestAdMgr.DailyRewardMax;
        TextUtil.SetTextFormat(textUpgradeTime, AdViewsKey, _adViewArgs);
    }

    public void ChangeUpgradeType(UpgradeType type)
    {
        // A tap on the tab already open changes nothing.
        if (type == upgradeType)
        {
            return;
        }

        upgradeType = type;
        common?.Show(type);
        epic?.Show(type);
        ViewBind.Show(textUpgradeTime, type == UpgradeType.Common);
    }

    /// <summary>
    /// Without the tab object there is no proxy, and the window works with the other tab alone.
    /// </summary>
    private UpgradePanelProxy? MakeTab(string tabPath, string titlePath, UpgradeType type)
    {
        var tab = SceneObject.Find(tabPath);
        var title = Bind<Button>(titlePath);
        return tab == null ? null : new UpgradePanelProxy(this, tab, type, title);
    }

    /// <summary>
    /// Each currency redraws only the tab it pays for: gold the common rows, diamonds the epic
    /// ones. ResearchRefresh redraws both. The handlers read the tabs when a message arrives, so a
    /// missing tab is skipped.
    /// </summary>
    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.GoldChange, _ => common?.RefreshList())
        .On(SendType.DiamondChange, _ => epic?.RefreshList())
        .On(SendType.ResearchRefresh, _ =>
        {
            common?.RefreshList();
            epic?.RefreshList();
        })
        .On(SendType.ADTimeChange, textFreeRefresh);
}
