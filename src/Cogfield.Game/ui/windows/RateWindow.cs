/*
 * Shows a rating question with one accepting button and two that only dismiss it. InitCtrl looks
 * the controls up by path, OnPreOpen writes their texts, and InitMsg and ClearMsg attach and
 * detach the click handlers. Accepting goes through OnYesClick, which calls RateMgr and then
 * closes the window.
 */
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>Asks the player for a rating; yes opens the platform's rating prompt, no just closes.</summary>
public sealed class RateWindow : BaseWindowWrapper<RateWindow>
{
    public const string TitleKey = "Enjoying Cogfield?";
    public const string DescKey = "If you like the game, please rate it. It helps us a lot!";
    public const string YesKey = "Rate now";
    public const string NoKey = "Not now";

    public Button? btnYes;
    public Button? btnNo;
    public Button? btnClose;
    public Text? txtTitle;
    public Text? txtDesc;
    public Text? txtYes;
    public Text? txtNo;

    /// <summary>
    /// The paths must match the window template's hierarchy. The code after this treats each
    /// control as possibly null.
    /// </summary>
    public override void InitCtrl()
    {
        btnYes = Bind<Button>("Root/BG/btnYes");
        btnNo = Bind<Button>("Root/BG/btnNo");
        btnClose = Bind<Button>("Root/BG/btnClose");
        txtTitle = Bind<Text>("Root/BG/title");
        txtDesc = Bind<Text>("Root/BG/txtDesc");
        txtYes = Bind<Text>("Root/BG/btnYes/Text");
        txtNo = Bind<Text>("Root/BG/btnNo/Text");
    }

    public override void OnPreOpen()
    {
        TextUtil.SetText(txtTitle, TitleKey);
        TextUtil.SetText(txtDesc, DescKey);
        TextUtil.SetText(txtYes, YesKey);
        TextUtil.SetText(txtNo, NoKey);
    }

    public override void InitMsg()
    {
        btnYes?.OnClick.AddListener(OnYesClick);
        btnNo?.OnClick.AddListener(CloseWindow);
        btnClose?.OnClick.AddListener(CloseWindow);
    }

    /// <summary>
    /// Mirrors InitMsg line for line; a button wired there must also be unwired here, or its
    /// handler would outlive the listening period.
    /// </summary>
    public override void ClearMsg()
    {
        btnYes?.OnClick.RemoveListener(OnYesClick);
        btnNo?.OnClick.RemoveListener(CloseWindow);
        btnClose?.OnClick.RemoveListener(CloseWindow);
    }

    private void OnYesClick()
    {
        RateMgr.Instance.ShowRate();
        CloseWindow();
    }
}
