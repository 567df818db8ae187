/*
 * Shows one CEO and raises its level for diamonds or for a watched advertisement. SetData chooses
 * the CEO, and Refresh derives every text and button state from it, the diamond balance and the
 * level cap. InitCtrl must run before OnPreOpen, because it creates the advertisement line that is
 * prepared there and ticked while the window is open. InitMsg and ClearMsg attach and detach the
 * same clicks and messages.
 */
using Cogfield.Engine.Hosting;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Art;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>One CEO up close: its story, its skills, the paid upgrade and the free one for an advertisement.</summary>
public sealed class CEOUpgradeWindow : BaseWindowWrapper<CEOUpgradeWindow>
{
    public const string MaxKey = "Max";
    public const string NotMuchDiamondsTip = "Not much diamonds";

    public Button? btnClose;
    public Text? txtTitle;
    public Image? imgIcon;
    public Text? txtDesc;
    public Text? txtSkillDesc;
    public Button? btnUpgrand;
    public Button? btnAD;
    public Text? txtCost;
    public Text? txtFreeCount;
    public CEOInfo? ceoInfo;
    public CEOAdLine? adLine;

    private MsgListeners? _messages;

    public CEOUpgradeWindow()
    {
    }

    public void SetData(CEOInfo info)
    {
        ceoInfo = info;
        Refresh();
    }

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        txtTitle = Bind<Text>("Root/BG/title");
        imgIcon = Bind<Image>("Root/BG/icon");
        txtDesc = Bind<Text>("Root/BG/Text (1)");
        txtSkillDesc = Bind<Text>("Root/BG/Text (2)");
        btnUpgrand = Bind<Button>("Root/BG/btnGroup/btnHire");
        btnAD = Bind<Button>("Root/BG/btnGroup/btnAd");
        txtCost = Bind<Text>("Root/BG/btnGroup/btnHire/txtCount");
        txtFreeCount = Bind<Text>("Root/BG/TextFree");
        adLine = new CEOAdLine(txtFreeCount);
    }

    public override void OnPreOpen()
    {
        // Refresh fetches the remaining count that Tick tests; Reset then turns the line face-on
        // with its timer at 1. If no advertisement is left, the timer climbs to 1.5 and falls to
        // 0, so the first swap comes after about two seconds.
        adLine?.Refresh();
        adLine?.Reset();
    }

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        btnUpgrand?.OnClick.AddListener(OnHireClick);
        btnAD?.OnClick.AddListener(OnFreeClick);
        (_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        btnUpgrand?.OnClick.RemoveListener(OnHireClick);
        btnAD?.OnClick.RemoveListener(OnFreeClick);
        _messages?.Forget();
    }

    public void Refresh()
    {
        var info = ceoInfo;
        if (info == null)
        {
            return;
        }

        ViewBind.SetPlain(txtTitle, info.GetName());
        imgIcon?.SetSprite(info.GetCEOIcon(), UIAtlas.Name);
        TextUtil.SetText(txtDesc, info.refCEO.Desc);
        ViewBind.SetPlain(txtSkillDesc, CEOSkillText.Build(info));
        double cost = info.GetCost();
        bool isMax = info.IsMax();
        if (isMax)
        {
            TextUtil.SetText(txtCost, MaxKey);
        }
        else
        {
            ViewBind.SetPlain(txtCost, ToolMgr.ACNum(cost, false, 3));
        }

        // A CEO not hired yet joins only through the hire draw, never through this window's upgrade.
        bool hired = info.Lv > 0;
        ViewBind.Show(btnUpgrand, !isMax && hired);
        if (btnUpgrand != null)
        {
            // An unaffordable upgrade stays visible but disabled. For a cost of 50, a balance of
            // 50 enables it, while 49 disables it and offers the advertisement instead.
            ButtonMgr.SetInterable(btnUpgrand, cost <= CurrencyMgr.Instance.Diamond);
            AffordMark.Show(btnUpgrand, btnUpgrand.Interactable);
        }

        // The advertisement is only a substitute for missing diamonds, so it is not offered at the
        // cap, before hiring or when the player can pay. Its count line follows the same rule.
        bool offerAd = CurrencyMgr.Instance.Diamond < cost && !isMax && hired;
        ViewBind.Show(btnAD, offerAd);
        ViewBind.Show(txtFreeCount, offerAd);
    }

    public void OnHireClick()
    {
        // A maxed or unhired CEO is ignored silently; the tip below is kept for a hired one that
        // the diamonds cannot raise.
        if (ceoInfo == null || ceoInfo.IsMax() || ceoInfo.Lv <= 0)
        {
            return;
        }

        if (!ceoInfo.CanUpgrade())
        {
            MsgTipWindow.ShowTip(NotMuchDiamondsTip);
            return;
        }

        ceoInfo.Upgrade(false);
        // CEOUpgrade is not among this window's messages, so it redraws itself after upgrading.
        Refresh();
    }

    public void OnFreeClick() => KestAdMgr.Instance.ShowRewardAD(ADType.CEOUpgrade, SuccessAD);

    public void SuccessAD()
    {
        // Checked again when the reward arrives, since the level may have reached the cap while
        // the advertisement ran.
        if (ceoInfo == null || ceoInfo.IsMax() || ceoInfo.Lv <= 0)
        {
            return;
        }

        ceoInfo.Upgrade(true);
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (hasOpen)
        {
            adLine?.Tick(Time.DeltaTime);
        }
    }

    private MsgListeners Messages()
    {
        BroadcastCallBack onRefresh = _ => Refresh();
        return new MsgListeners()
            .On(SendType.LangChange, onRefresh)
            .On(SendType.DiamondChange, onRefresh)
            .On(SendType.ADTimeChange, _ => adLine?.Refresh());
    }
}
