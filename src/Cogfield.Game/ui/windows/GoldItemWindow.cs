/*
 * Sells a treasure chest for a cash amount fixed at the moment the window is opened. OpenWindow
 * stores the tip, the factory and the reward, and Refresh displays them just before opening.
 * OnSellClick pays and closes, while the close button closes without paying. Both routes end in
 * OnPreClose, which recycles the tip, so the tip must not be used once the window has closed.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>The treasure chest of a gold-product tip: sell it for its cash reward.</summary>
public sealed class GoldItemWindow : BaseWindowWrapper<GoldItemWindow>
{
    public const string TitleKey = "TREASURE CHEST!";
    public const string DescKey = "That's great, we have a treasure chest. Selling it can earn us a lot of money!";
    public const int FlyCoinCount = 10;

    public Button? btnSell;
    public Button? btnClose;
    public Text? txtTitle;
    public Text? txtDesc;
    public Text? txtCount;
    public Image? imgIcon;
    public TipGiftInfo? tipGiftInfo;
    public int factoryID;
    public double reward;

    /// <summary>
    /// Set by the first sale and cleared by OpenWindow, so a chest pays at most once per opening.
    /// </summary>
    private bool _paid;

    public static void OpenWindow(TipGiftInfo? tip, int factoryID)
    {
        var window = Instance;
        if (window == null)
        {
            return;
        }

        if (tip == null)
        {
            Log.Error("tipGiftInfo cant be null");
            return;
        }

        window.tipGiftInfo = tip;
        window.factoryID = factoryID;
        // Copied out of the tip, so the amount shown and the amount paid are the same number and
        // need no tip later on.
        window.reward = tip.GetRewardCount();
        window._paid = false;
        WindowMgr.Instance.OpenWindow<GoldItemWindow>();
    }

    public override void InitCtrl()
    {
        btnSell = Bind<Button>("Root/btnOK");
        btnClose = SceneObject.Find("Root/btnClose")?.GetComponent<Button>();
        txtTitle = Bind<Text>("Root/title/txtTitle");
        txtDesc = Bind<Text>("Root/txtTip");
        txtCount = Bind<Text>("Root/txtCount");
        imgIcon = Bind<Image>("Root/iconGold");
    }

    public override void OnPreOpen() => Refresh();

    public override void InitMsg()
    {
        btnSell?.OnClick.AddListener(OnSellClick);
        btnClose?.OnClick.AddListener(CloseWindow);
    }

    public override void ClearMsg()
    {
        btnSell?.OnClick.RemoveListener(OnSellClick);
        btnClose?.OnClick.RemoveListener(CloseWindow);
    }

    /// <summary>
    /// Title, description and icon change only when the factory has a map row and a tip is held;
    /// the amount is written in either case.
    /// </summary>
    public void Refresh()
    {
        if (RefMap.GetMapFromID(factoryID) != null && tipGiftInfo != null)
        {
            TextUtil.SetText(txtTitle, TitleKey);
            TextUtil.SetText(txtDesc, DescKey);
            imgIcon?.SetSprite(tipGiftInfo.GetIconStr(false, factoryID), UIAtlas.Name);
        }

        TextUtil.SetTextNumber(txtCount, reward);
    }

    public void OnSellClick()
    {
        if (!hasOpen || _paid)
        {
            return;
        }

        // Set before anything is paid, so another click that arrives while the window is closing
        // is ignored.
        _paid = true;
        ShowFlyCoinMsg.Send(CurrencyType.Cash, Transform.Position, FlyCoinCount);
        CurrencyMgr.Instance.AddCoinReword(reward);
        CloseWindow();
        KestAdMgr.Instance.ShowInterstitialAD("None", false);
    }

    public override void OnPreClose()
    {
        base.OnPreClose();
        // The window gives its tip back here. Clearing the field afterwards keeps a second close
        // from recycling the same tip again.
        tipGiftInfo?.Recycle();
        tipGiftInfo = null;
    }
}
