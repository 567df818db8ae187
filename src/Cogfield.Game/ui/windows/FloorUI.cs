/*
 * Shows one floor's upgrade state and turns taps into purchases. SetModel finds the parts of the
 * panel, SetData attaches a floor, and Refresh compares the floor's values with those last shown,
 * so that frequent calls rewrite little. RefreshIncome is the lighter path that touches the income
 * text alone. The remembered values belong to the attached floor and are dropped when another
 * floor comes or the panel is cleared. A purchase doesn't redraw the panel itself; its holders
 * call Refresh on messages such as a gold change.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>The upgrade panel of one floor: level, stars, income, the upgrade button with its cost, the restart button and the prestige medal.</summary>
public sealed class FloorUI
{
    public const int StarCount = 5;

    /// <summary>The upgrade button's title when it buys several levels: the level they reach.</summary>
    public const string ToLevelKey = "To Lv{0}";

    /// <summary>
    /// The bright pair colours the upgrade button and its cost outline while the step can be paid,
    /// the grey pair otherwise.
    /// </summary>
    public static readonly Vector4 COLOR_UNLOCK = ToolMgr.HexToColor("#58C3FFFF");
    public static readonly Vector4 COLOR_UNLOCKShadow = ToolMgr.HexToColor("#125EA4FF");
    public static readonly Vector4 COLOR_LOCK = ToolMgr.HexToColor("#B0B0B0FF");
    public static readonly Vector4 COLOR_LOCKShadow = ToolMgr.HexToColor("#5E5E5EFF");

    // One per panel: the language proxy keeps this array to write the level again after a language change.
    private readonly object[] m_levelArgs = new object[1];

    public SceneObject? ItemGO;
    public Transform? Trans;
    public BaseFloorInfo? FloorInfo;
    public Text? txtLevel;
    public Image? imgBtn;
    public Text? txtCost;
    public Text? txtIncome;
    public Button? btnReset;
    public Button? btnUpgrade;
    public Button? btnIncome;
    public Text? txtTitle;
    public readonly BuyAmountButton AmountButton = new();
    public Text? btnUpgradeShadow;
    public Image? imgMedal;
    public PunchEffect? psCoin;
    public Transform? startsTR;
    public readonly List<SceneObject> starList = [];

    /// <summary>
    /// The values last written to the panel, where -1 means not yet written. Refresh uses -2 as the
    /// cost of a floor at its top level, so that state differs from an empty memory.
    /// </summary>
    private int m_shownLevel = -1;
    private double m_shownIncome = -1;
    private double m_shownCost = -1;
    private int m_shownMedal = -1;
    private NumberStyle m_shownStyle;
    private HoldToRepeat? m_hold;
    /// <summary>
    /// This starts at -2 because -1 is a real value here: it stands for the plain "Upgrade" title.
    /// </summary>
    private int m_shownTarget = -2;

    public void SetModel(SceneObject panel)
    {
        ItemGO = panel;
        Trans = panel.Transform;
        txtLevel = Util.DeepFind(Trans, "level")?.SceneObject.GetComponent<Text>();
        var upgrade = panel.Find("btnUpgrade");
        imgBtn = upgrade?.GetComponent<Image>();
        btnUpgrade = upgrade?.GetComponent<Button>();
        txtCost = panel.Find("btnUpgrade/Text")?.GetComponent<Text>();
        // The cost text and its outline are one object, so both fields point to it.
        btnUpgradeShadow = txtCost;
        txtTitle = panel.Find("btnUpgrade/title")?.GetComponent<Text>();
        AmountButton.SetModel(panel);
        txtIncome = panel.Find("TextEfficiency")?.GetComponent<Text>();
        btnReset = panel.Find("btnRestart")?.GetComponent<Button>();
        imgMedal = Util.DeepFind(Trans, "Ranking")?.SceneObject.GetComponent<Image>();
        psCoin = upgrade?.GetComponent<PunchEffect>();
        startsTR = panel.Find("stars")?.Transform;
        // Emptied first, so that setting a model again doesn't leave stars of the earlier one in
        // the list.
        starList.Clear();
        if (startsTR != null)
        {
            for (int i = 0; i < startsTR.ChildCount; i++)
            {
                var holder = startsTR.GetChild(i);
                if (holder.ChildCount > 0)
                {
                    // Only the first child of each holder is switched. The holder itself stays
                    // visible, and a holder without children is left out of the count.
                    starList.Add(holder.GetChild(0).SceneObject);
                }
            }
        }

        // The income is a button of its own: a tap shows where it comes from.
        if (txtIncome != null)
        {
            // The text has to take part in hit tests, or the button added to it would get no taps.
            txtIncome.RaycastTarget = true;
            btnIncome = txtIncome.SceneObject.GetComponent<Button>() ?? txtIncome.SceneObject.AddComponent<Button>();
            btnIncome.PressScale = 0.97f;
            // Each listener is removed before it is added, so SetModel can run again on the same
            // panel and one tap still acts once.
            btnIncome.OnClick.RemoveListener(OnIncomeClick);
            btnIncome.OnClick.AddListener(OnIncomeClick);
        }

        btnReset?.OnClick.RemoveListener(OnResetClick);
        btnReset?.OnClick.AddListener(OnResetClick);
        btnUpgrade?.OnClick.RemoveListener(OnUpgradeClick);
        btnUpgrade?.OnClick.AddListener(OnUpgradeClick);
        m_hold = btnUpgrade == null ? null : HoldToRepeat.On(btnUpgrade);
    }

    public void SetData(BaseFloorInfo? info)
    {
        if (info == null)
        {
            Log.Error("FloorInfo is null!");
            return;
        }

        // Another floor may share a number with the last one but needs its own texts, so the
        // memory is dropped. The same floor keeps it and rewrites only what changed.
        if (FloorInfo != info)
        {
            Forget();
        }

        FloorInfo = info;
        Refresh();
        ItemGO?.SetActive(true);
    }

    public void ClearData()
    {
        // The floor is let go first, so a later Refresh, RefreshIncome or tap on the income finds
        // none and does nothing.
        FloorInfo = null;
        Forget();
        ItemGO?.SetActive(false);
    }

    public void Refresh()
    {
        var floor = FloorInfo;
        if (floor == null)
        {
            return;
        }

        ForgetOnStyleChange();
        RefreshIncome();
        if (floor.Level != m_shownLevel)
        {
            m_shownLevel = floor.Level;
            m_levelArgs[0] = floor.Level;
            TextUtil.SetTextFormat(txtLevel, "Lv{0}", m_levelArgs);
        }

        bool max = floor.IsMax();
        var amount = SettingsMgr.Instance.BuyAmount;
        var step = FloorBulkBuy.GetStep(floor, amount);
        // At the top level the step's cost is replaced by -2, so "Max" is written once and then
        // left alone until the memory is dropped.
        double cost = max ? -2 : step.Cost;
        if (cost != m_shownCost && txtCost != null)
        {
            m_shownCost = cost;
            if (max)
            {
                TextUtil.SetText(txtCost, "Max");
            }
            else
            {
                txtCost.Value = ToolMgr.ACNum(cost, false, 3);
            }
        }

        // A single level or a maxed floor passes -1 and keeps the plain title. With a larger buy
        // amount and a step that reaches level 25, the title reads "To Lv25".
        RefreshTitle(amount == BuyAmount.One || max ? -1 : step.TargetLevel);
        AmountButton.Refresh();
        bool can = !max && step.Affordable;
        if (imgBtn != null)
        {
            imgBtn.Color = can ? COLOR_UNLOCK : COLOR_LOCK;
        }

        if (btnUpgradeShadow != null)
        {
            btnUpgradeShadow.OutlineColor = can ? COLOR_UNLOCKShadow : COLOR_LOCKShadow;
        }

        if (max)
        {
            AffordMark.Hide(btnUpgrade);
        }
        else
        {
            AffordMark.Show(btnUpgrade, can);
        }

        SetStar();
        // Without the restart window in this build, a floor at the top shows its grey "Max" button instead.
        bool prestige = max && !floor.IsPrestigeMax() && MainScreenWindows.Exists(MainScreenWindows.ResetFloor);
        // The restart and upgrade buttons share one condition, turned round for the second, so
        // they are not both shown. A maxed floor with prestige left gets the restart button only
        // if its window exists.
        btnReset?.SceneObject.SetActive(prestige);
        btnUpgrade?.SceneObject.SetActive(!prestige);
        RefreshMedal(floor.PrestigeLv);
    }

    public void RefreshIncome()
    {
        var floor = FloorInfo;
        if (floor == null || txtIncome == null)
        {
            return;
        }

        // This may notice a style change before Refresh does. It then clears the remembered cost
        // as well, so the next Refresh still rewrites the cost although the style already matches.
        ForgetOnStyleChange();
        double income = floor.GetPerSecondIncome();
        if (income != m_shownIncome)
        {
            m_shownIncome = income;
            txtIncome.Value = ToolMgr.ACNum(income, false, 3) + "/s";
        }
    }

    public void SetStar()
    {
        // The step counts lit stars from the left: step 3 lights indexes 0 to 2 and darkens the
        // rest. Without a floor none are lit.
        int step = FloorInfo?.GetShowStep() ?? 0;
        for (int k = 0; k < starList.Count; k++)
        {
            starList[k].SetActive(k < step);
        }
    }

    public void OnUpgradeClick()
    {
        // A hold has bought its levels already; letting go buys nothing more.
        if (m_hold != null && m_hold.SwallowClick())
        {
            return;
        }

        var floor = FloorInfo;
        var amount = SettingsMgr.Instance.BuyAmount;
        // A floor at its top level ignores the tap silently; only a floor that could still rise
        // gives the cash tip.
        if (floor == null || floor.IsMax() || !FloorBulkBuy.CanBuy(floor, amount))
        {
            if (floor != null && !floor.IsMax())
            {
                MsgTipWindow.ShowTip("Not much cash");
            }

            return;
        }

        // The purchase can still yield nothing after CanBuy agreed, so the effect, sound and
        // vibration wait for a result above zero.
        if (FloorBulkBuy.TryBuy(floor, amount) > 0)
        {
            psCoin?.Play();
            SoundMgr.Instance.PlaySound(SoundNames.Upgrade);
            SettingsMgr.Instance.PlayVibrate(HapticType.LightImpact);
        }
        else
        {
            MsgTipWindow.ShowTip("Not much cash");
        }
    }

    public void OnIncomeClick()
    {
        if (FloorInfo != null)
        {
            IncomeWindow.Show(FloorInfo);
        }
    }

    public void OnResetClick()
    {
        // The window's existence is checked before its instance is asked for, so a build without
        // it does nothing here.
        var window = FloorInfo != null && MainScreenWindows.Exists(MainScreenWindows.ResetFloor) ? ResetFloorWindow.Instance : null;
        if (window != null)
        {
            // The window gets its floor before it opens.
            window.SetData(FloorInfo!);
            WindowMgr.Instance.OpenWindow<ResetFloorWindow>();
        }
    }

    private void RefreshMedal(int prestige)
    {
        if (imgMedal == null || prestige == m_shownMedal)
        {
            return;
        }

        m_shownMedal = prestige;
        imgMedal.SceneObject.SetActive(prestige > 0);
        if (prestige > 0)
        {
            // Prestige levels above MedalCount keep the last medal, so the sprite name never runs
            // past the available numbers. Level 0 hides the medal instead.
            imgMedal.SetSprite(MainScreenSprites.Medal + Math.Min(prestige, MainScreenSprites.MedalCount), UIAtlas.Name);
        }
    }

    /// <summary>The amounts read differently in another number style: write them again.</summary>
    private void ForgetOnStyleChange()
    {
        if (m_shownStyle != ToolMgr.Style)
        {
            m_shownStyle = ToolMgr.Style;
            // Only income and cost are cleared, as they are the amounts written through
            // ToolMgr.ACNum; level, title and medal don't depend on the style.
            m_shownIncome = -1;
            m_shownCost = -1;
        }
    }

    /// <summary>"Upgrade" for one level at a time (<paramref name="target"/> −1); with a larger buy amount, the level it reaches.</summary>
    private void RefreshTitle(int target)
    {
        if (txtTitle == null || target == m_shownTarget)
        {
            return;
        }

        m_shownTarget = target;
        if (target < 0)
        {
            TextUtil.SetText(txtTitle, "Upgrade");
        }
        else
        {
            TextUtil.SetTextFormat(txtTitle, ToLevelKey, [target]);
        }
    }

    /// <summary>
    /// Drops the memory but leaves the texts as they are; the next Refresh with a floor writes them
    /// all again.
    /// </summary>
    private void Forget()
    {
        m_shownLevel = -1;
        m_shownIncome = -1;
        m_shownCost = -1;
        m_shownMedal = -1;
        m_shownTarget = -2;
    }
}
