/*
 * Presents one CEO as a reusable card in the CEO window's list. The constructor binds the controls
 * and clicks once, and SetData then points the card at a CEO, shows it and redraws it. Refresh
 * works out the lock, the paid button and the free button from level, cap and diamonds. The click
 * handlers change the CEO but leave the redraw to the owning window.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Art;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>One CEO card: portrait, level, name, skills, the paid upgrade and the free one for an advertisement.</summary>
public sealed class CEOView
{
    public const string LevelKey = "Lv:{0}";
    public const string NotMuchDiamondsTip = "Not much diamonds";

    public readonly SceneObject ItemGO;
    public readonly Image? imgIcon;
    public readonly Text? txtLv;
    public readonly Text? txtTitle;
    public readonly Text? txtDesc;
    public readonly SceneObject? imgLock;
    public readonly Button? btnUpgrade;
    public readonly Text? txtCost;
    public readonly Button? btnADFree;
    public readonly Text? txtFreeCount;
    public CEOInfo? ceoInfo;

    /// <summary>
    /// Reused at each refresh, so formatting the level allocates no new array.
    /// </summary>
    private readonly object[] _lvArgs = new object[1];

    public CEOView(SceneObject card)
    {
        ItemGO = card;
        imgIcon = ViewBind.Get<Image>(card, "BG/icon");
        txtLv = ViewBind.Get<Text>(card, "BG/Text");
        txtTitle = ViewBind.Get<Text>(card, "BG/Text (1)");
        txtDesc = ViewBind.Get<Text>(card, "BG/Text (2)");
        imgLock = ViewBind.Child(card, "unactive");
        btnUpgrade = ViewBind.Get<Button>(card, "BG/Btns/btnUpgrade");
        txtCost = ViewBind.Get<Text>(card, "BG/Btns/btnUpgrade/txtCount");
        btnADFree = ViewBind.Get<Button>(card, "BG/Btns/btnAds");
        txtFreeCount = ViewBind.Get<Text>(card, "BG/Btns/btnAds/Text");
        ViewBind.Show(btnADFree, false);
        // Attached once for the card's life. The handlers read ceoInfo at the click, so giving the
        // card another CEO needs no new listeners.
        btnUpgrade?.OnClick.AddListener(OnUpgradeClick);
        btnADFree?.OnClick.AddListener(OnFreeClick);
    }

    public void SetData(CEOInfo info)
    {
        ceoInfo = info;
        imgIcon?.SetSprite(info.GetCEOIcon(), UIAtlas.Name);
        ItemGO.SetActive(true);
        Refresh();
    }

    public void Refresh()
    {
        var info = ceoInfo;
        if (info == null)
        {
            return;
        }

        _lvArgs[0] = info.Lv;
        TextUtil.SetTextFormat(txtLv, LevelKey, _lvArgs);
        ViewBind.SetPlain(txtTitle, info.GetName());
        ViewBind.SetPlain(txtDesc, CEOSkillText.Build(info));
        double cost = info.GetCost();
        ViewBind.SetPlain(txtCost, ToolMgr.ACNum(cost, false, 3));
        // Level 0 shows the lock and no upgrade; a hired CEO below the cap shows the upgrade; one
        // at the cap shows neither.
        bool upgradable = info.Lv > 0 && !info.IsMax();
        ViewBind.Show(btnUpgrade, upgradable);
        ViewBind.Show(imgLock, info.Lv <= 0);
        bool affordable = CurrencyMgr.Instance.Diamond >= cost;
        if (btnUpgrade != null)
        {
            ButtonMgr.SetInterable(btnUpgrade, affordable);
            AffordMark.Show(btnUpgrade, affordable);
        }

        // The free button appears only when an upgrade is possible but too dear: with a cost of 30
        // it shows at 29 diamonds and goes at 30.
        ViewBind.Show(btnADFree, !affordable && upgradable);
    }

    /// <summary>
    /// Only hides the card; its CEO and listeners stay until SetData uses it again.
    /// </summary>
    public void Clear() => ItemGO.SetActive(false);

    public void OnUpgradeClick()
    {
        var info = ceoInfo;
        if (info == null || info.Lv <= 0 || info.IsMax())
        {
            return;
        }

        if (!info.CanUpgrade())
        {
            MsgTipWindow.ShowTip(NotMuchDiamondsTip);
            return;
        }

        // No redraw here: CEOWindow refreshes its cards when it hears CEOUpgrade or DiamondChange.
        info.Upgrade(false);
    }

    public void OnFreeClick() => KestAdMgr.Instance.ShowRewardAD(ADType.CEOUpgrade, SuccessAD);

    public void SuccessAD()
    {
        // The level cap holds even when the advertisement ends after another upgrade.
        if (ceoInfo != null && ceoInfo.Lv > 0 && !ceoInfo.IsMax())
        {
            ceoInfo.Upgrade(true);
        }
    }
}
