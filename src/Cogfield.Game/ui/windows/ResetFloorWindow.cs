/*
 * Offers a prestige for one floor and applies it after a rewarded advertisement. The caller hands
 * the floor over through SetData, which stores it and redraws the texts, icon and button state
 * through Refresh. A click on the reset button leads from OnResetClick to the advertisement and
 * then to OnAdDone, which upgrades the floor and closes the window. CanPrestige is the one rule
 * shared by the button state, the click and the payout.
 */
using System.Globalization;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>The floor prestige offer: restart a level-25 floor at level 1 for four times its profit, after an advertisement.</summary>
public sealed class ResetFloorWindow : BaseWindowWrapper<ResetFloorWindow>
{
    public const string CurStageKey = "Stage {0} - {1}";
    public const string NextStageKey = "Stage {0}";
    public const string ProfitKey = "Profit x{0}";
    public const string MaxKey = "Max";

    /// <summary>Each prestige multiplies the floor's profit by this.</summary>
    public const int PrestigeProfitMul = 4;

    public Text? txtCurStage;
    public Text? txtNextStage;
    public Text? txtProfit;
    public Image? imgIcon;
    public Button? btnClose;
    public Button? btnReset;
    public BaseFloorInfo? floorInfo;

    /// <summary>
    /// The argument arrays are kept and refilled, so a refresh makes no new ones; the profit array
    /// is filled once because its multiplier is constant.
    /// </summary>
    private readonly object[] _curArgs = new object[2];
    private readonly object[] _nextArgs = new object[1];
    private readonly object[] _profitArgs = [PrestigeProfitMul];

    public void SetData(BaseFloorInfo floor)
    {
        floorInfo = floor;
        Refresh();
    }

    public override void InitCtrl()
    {
        txtCurStage = Bind<Text>("Root/BG/txtCurStage");
        txtNextStage = Bind<Text>("Root/BG/BG/txtNextStage");
        txtProfit = Bind<Text>("Root/BG/BG/txtProfit");
        imgIcon = Bind<Image>("Root/BG/BG/imgIcon");
        btnClose = Bind<Button>("Root/BG/btnClose");
        btnReset = Bind<Button>("Root/BG/Buttons/btnAD");
    }

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        btnReset?.OnClick.AddListener(OnResetClick);
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        btnReset?.OnClick.RemoveListener(OnResetClick);
    }

    /// <summary>
    /// Does nothing until SetData has supplied a floor, so it may be called earlier.
    /// </summary>
    public void Refresh()
    {
        if (floorInfo == null)
        {
            return;
        }

        int p = floorInfo.PrestigeLv;
        // The icon is that of the stage after the prestige: with PrestigeLv 2 the sprite name is
        // the prefix followed by 3.
        imgIcon?.SetSprite(GameIconSprites.RankingPrefix + (p + 1).ToString(CultureInfo.InvariantCulture), UIAtlas.Name);
        // With PrestigeLv 2 the current text gets 2 and the translated "Max" word, and the next
        // text gets 3.
        _curArgs[0] = p;
        _curArgs[1] = Cogfield.Game.RefData.RefLanguage.GetValue(MaxKey);
        TextUtil.SetTextFormat(txtCurStage, CurStageKey, _curArgs);
        _nextArgs[0] = p + 1;
        TextUtil.SetTextFormat(txtNextStage, NextStageKey, _nextArgs);
        TextUtil.SetTextFormat(txtProfit, ProfitKey, _profitArgs);
        if (btnReset != null)
        {
            btnReset.Interactable = CanPrestige(floorInfo);
        }
    }

    public void OnResetClick()
    {
        // Only a floor that can take the prestige is worth an advertisement.
        if (floorInfo == null || !CanPrestige(floorInfo))
        {
            return;
        }

        KestAdMgr.Instance.ShowRewardAD(ADType.Prestige, OnAdDone);
    }

    private void OnAdDone()
    {
        // The rule is checked again because the floor may have changed while the advertisement
        // ran; the window closes whether or not the upgrade happens.
        if (floorInfo != null && CanPrestige(floorInfo))
        {
            floorInfo.PrestigeUpgrade();
        }

        CloseWindow();
    }

    /// <summary>
    /// The floor must have reached its top level and still have a prestige left to take.
    /// </summary>
    private static bool CanPrestige(BaseFloorInfo floor) => floor.IsMax() && !floor.IsPrestigeMax();
}
