/*
 * Shows one research entry in a list row and handles its two buttons. SetData binds the controls
 * through Init the first time, writes the parts that stay fixed for the entry, then calls Refresh
 * for level, cost, lock and free upgrade. Refresh can also run alone after a currency or research
 * change. Taps check the entry again and call its Upgrade; the row is not redrawn here but through
 * the window's messages.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>One research row: icon, level, bonus bar, price button, and the free upgrade for an advertisement.</summary>
public sealed class UpgradeView : Component
{
    public const string LevelKey = "LV {0}";
    public const string FreeCountKey = "level+{0}";
    public const string NotMuchCashTip = "Not much cash";
    public const string NotMuchDiamondsTip = "Not much diamonds";

    public SceneObject? ItemGO;
    public Transform? Trans;
    public SceneObject? imgOver;
    public Image? imgIcon;
    public Text? txtLv;
    public Text? txtName;
    public Text? txtDesc;
    public Image? imgFill;
    public Text? txtFill;
    public Button? btnUpgrade;
    public SceneObject? trBtnUnactive;
    public Text? txtCost;
    public Image? imgCostIcon;
    public SceneObject? imgLock;
    public Button? btnFree;
    public Text? txtFreeCount;
    public UpgradeInfo? upgradeInfo;
    public bool canUpgrade;
    public bool isMax;
    public int curUpgradeID;

    /// <summary>
    /// These argument arrays are reused, so refreshing a row does not allocate a new one for each
    /// text.
    /// </summary>
    private readonly object[] _one = new object[1];
    private readonly object[] _lvArgs = new object[1];
    private readonly object[] _freeArgs = new object[1];
    /// <summary>
    /// -1 means nothing has been written yet, so even level 0 or cost 0 counts as a change at the
    /// next Refresh.
    /// </summary>
    private int _shownLv = -1;
    private double _shownCost = -1;
    private bool _bound;
    private Action? _onFreeDone;

    /// <summary>
    /// Called at every SetData but binds once; a second pass would add the click listeners again.
    /// The listeners stay on the row and read upgradeInfo when tapped, so a recycled row acts on
    /// the entry it shows now.
    /// </summary>
    public void Init(SceneObject row)
    {
        if (_bound)
        {
            return;
        }

        _bound = true;
        ItemGO = row;
        Trans = row.Transform;
        imgOver = ViewBind.Child(row, "BG/over");
        imgIcon = ViewBind.Get<Image>(row, "BG/icon");
        txtLv = ViewBind.Get<Text>(row, "BG/txtLv");
        txtName = ViewBind.Get<Text>(row, "BG/txtName");
        txtDesc = ViewBind.Get<Text>(row, "BG/txtDesc");
        imgFill = ViewBind.Get<Image>(row, "BG/fillBg/fill");
        txtFill = ViewBind.Get<Text>(row, "BG/fillBg/Text");
        btnUpgrade = ViewBind.Get<Button>(row, "BG/Btns/btnUpgrade");
        trBtnUnactive = ViewBind.Child(row, "BG/Btns/btnUpgrade/unactive");
        txtCost = ViewBind.Get<Text>(row, "BG/Btns/btnUpgrade/txtCount");
        imgLock = ViewBind.Child(row, "unactive");
        // Looked up without ViewBind, so a row without a cost icon logs no warning.
        imgCostIcon = row.Find("BG/Btns/btnUpgrade/icon")?.GetComponent<Image>();
        btnFree = ViewBind.Get<Button>(row, "BG/Btns/btnAds");
        txtFreeCount = ViewBind.Get<Text>(row, "BG/Btns/btnAds/Text");
        ViewBind.Show(btnFree, false);
        _onFreeDone = OnFreeDone;
        btnUpgrade?.OnClick.AddListener(OnUpgradeClick);
        btnFree?.OnClick.AddListener(OnFreeClick);
    }

    public void SetData(SceneObject row, UpgradeInfo info)
    {
        Init(row);
        // A recycled row must forget what it showed. If the old and new entries are both at level
        // 3, the level check in Refresh would otherwise keep the old entry's bonus text.
        if (upgradeInfo != info)
        {
            _shownLv = -1;
            _shownCost = -1;
        }

        upgradeInfo = info;
        var data = info.refUpgrade;
        curUpgradeID = data.Index;
        TextUtil.SetText(txtName, data.Name);
        imgIcon?.SetSprite(data.Icon, UIAtlas.Name);
        imgCostIcon?.SetSprite(data.UpgradeType == UpgradeType.Epic ? IconSprites.Diamond : IconSprites.Cash, UIAtlas.Name);
        _one[0] = info.GetProfitStr(1);
        TextUtil.SetTextFormat(txtDesc, data.Desc, _one);
        Refresh();
        // The list hides rows whose index is out of range, so a row that is filled again has to be
        // turned back on.
        row.SetActive(true);
    }

    public void Refresh()
    {
        var info = upgradeInfo;
        if (info == null)
        {
            return;
        }

        int lv = info.Lv;
        float progress = info.GetLvProgress();
        canUpgrade = info.CanUpgrade();
        // A full bar counts as the maximum: the price button gives way to the "over" mark.
        isMax = progress >= 1f;
        ViewBind.Show(imgOver, isMax);
        ViewBind.Show(btnUpgrade, !isMax);
        ViewBind.Fill(imgFill, progress);

        // Cash changes refresh every row; the texts are rebuilt only when what they show has changed.
        if (lv != _shownLv)
        {
            _shownLv = lv;
            _lvArgs[0] = lv;
            TextUtil.SetTextFormat(txtLv, LevelKey, _lvArgs);
            // At level 0 the bar carries no bonus text. A new row at level 0 still gets here,
            // because 0 differs from the initial -1.
            ViewBind.SetPlain(txtFill, lv == 0 ? string.Empty : info.GetProfitStr(0));
        }

        double cost = info.GetCost();
        if (cost != _shownCost)
        {
            _shownCost = cost;
            ViewBind.SetPlain(txtCost, ToolMgr.ACNum(cost, false, 3));
        }

        ViewBind.Show(trBtnUnactive, !canUpgrade);
        AffordMark.Show(btnUpgrade, canUpgrade);
        ViewBind.Show(imgLock, !info.IsUnLock());
        // Only common research offers the advertisement. A free count of 3 formats as "level+3";
        // at 0 the button hides and its text is left alone. The other branch also hides it, as a
        // recycled row may have shown a common entry before.
        if (info.refUpgrade.UpgradeType == UpgradeType.Common)
        {
            int free = info.CanFreeUpgradeCount();
            ViewBind.Show(btnFree, free > 0);
            if (free > 0)
            {
                _freeArgs[0] = free;
                TextUtil.SetTextFormat(txtFreeCount, FreeCountKey, _freeArgs);
            }
        }
        else
        {
            ViewBind.Show(btnFree, false);
        }
    }

    public void OnUpgradeClick()
    {
        var info = upgradeInfo;
        // A row at its cap or still locked ignores the tap without a message; only a failed
        // CanUpgrade below brings up a tip.
        if (info == null || info.IsMax() || !info.IsUnLock())
        {
            return;
        }

        // Checked again at the tap: the row may show a price from before the last spend.
        if (!info.CanUpgrade())
        {
            MsgTipWindow.ShowTip(info.refUpgrade.UpgradeType == UpgradeType.Epic ? NotMuchDiamondsTip : NotMuchCashTip);
            return;
        }

        // False marks the upgrade from the price button; OnFreeDone passes true for the one from
        // the advertisement.
        info.Upgrade(false);
    }

    public void OnFreeClick()
    {
        // Nothing is granted at the tap. The upgrade happens in OnFreeDone, which the ad manager
        // receives as a callback.
        if (upgradeInfo != null && _onFreeDone != null)
        {
            KestAdMgr.Instance.ShowRewardAD(ADType.FreeUpgrade, _onFreeDone);
        }
    }

    private void OnFreeDone()
    {
        // The advertisement may end after the level was raised another way; the cap still holds.
        if (upgradeInfo != null && !upgradeInfo.IsMax())
        {
            upgradeInfo.Upgrade(true);
        }
    }

    /// <summary>
    /// Only hides the row; the bound controls, listeners and entry stay for the next SetData.
    /// </summary>
    public void ClearData() => ItemGO?.SetActive(false);
}
