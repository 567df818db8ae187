using System.Collections;
using Cogfield.Engine.Tasks;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The random gift of a cash tip: take it, or watch an advertisement for ten times as much. The take button
/// appears after two seconds, so that the advertisement is seen first.
/// </summary>
public sealed class TipGiftWindow : TipInfoWindow<TipGiftWindow>
{
    public const string TitleKey = "RANDOM GIFT";
    public const string CollectKey = "Collect";

    /// <summary>Seconds of real time before the take button shows.</summary>
    public const float OkDelay = 2f;

    /// <summary>Units kept between the cash icon and the amount's first digit.</summary>
    public const float AmountIconGap = 14f;

    /// <summary>Reward flights of coins that a taken gift sends to the top bar.</summary>
    public const int FlyCount = 10;


    public Image? imgRewardIcon;
    public Image? imgCountIcon;
    public Text? txtDesc;
    public Text? txtRewardCount;
    public Button? btnAD;
    public Image? imgAD;
    public Text? txtAdMul;
    public Text? txtADReward;
    public TaskHandle? coDelay;

    /// <summary>The gift being shown; null while the window is closed.</summary>
    public TipGiftReward? gift { get; private set; }

    /// <summary>Opens the window for a tapped gift tip; anything else is logged and nothing opens.</summary>
    public static void OpenWindow(TipInfo? tip)
    {
        var opened = TipGiftReward.Open(tip);
        var window = Instance;
        if (opened == null || window == null)
        {
            return;
        }

        window.gift = opened;
        WindowMgr.Instance.OpenWindow<TipGiftWindow>();
    }

    public override void InitCtrl()
    {
        base.InitCtrl();
        imgRewardIcon = Bind<Image>("Root/BG/imgRewardIcon");
        imgCountIcon = Bind<Image>("Root/BG/txtCount/Iamge");
        txtDesc = Bind<Text>("Root/BG/txtDesc");
        txtRewardCount = Bind<Text>("Root/BG/txtCount");
        btnAD = Bind<Button>("Root/BG/btnAD");
        imgAD = Bind<Image>("Root/BG/btnAD/layout/icon");
        txtAdMul = Bind<Text>("Root/BG/btnAD/layout/txtMul");
        txtADReward = Bind<Text>("Root/BG/btnAD/txtCount");
        TextUtil.SetTextMul(txtAdMul, TipGiftReward.adMul);
        btnOK?.SceneObject.SetActive(false);
    }

    public override void Refresh()
    {
        if (gift == null)
        {
            return;
        }

        TextUtil.SetText(txtTitle, TitleKey);
        TextUtil.SetText(txtBtn, CollectKey);
        TipIcon.Show(imgIcon, gift.tip.GetIconStr(true, FactoryMgr.Instance.CurFactoryID));
        TextUtil.SetText(txtDesc, gift.tip.refTipGift.Desc);
        TextUtil.SetTextNumber(txtRewardCount, gift.reward);
        if (txtRewardCount != null && imgCountIcon != null)
        {
            IconAmount.Centre(txtRewardCount, imgCountIcon.RectTransform, AmountIconGap, 0f);
        }

        TextUtil.SetTextNumber(txtADReward, gift.adReward);
    }

    public override void OnPreOpen()
    {
        base.OnPreOpen();
        btnOK?.SceneObject.SetActive(false);
        StopDelay();
        coDelay = StartTask(ShowOkLater(), nameof(TipGiftWindow) + ".ShowOk");
    }

    public override void InitMsg()
    {
        base.InitMsg();
        btnAD?.OnClick.AddListener(OnADClick);
    }

    public override void ClearMsg()
    {
        base.ClearMsg();
        btnAD?.OnClick.RemoveListener(OnADClick);
    }

    public override void OnPreClose()
    {
        base.OnPreClose();
        StopDelay();
        gift?.Close();
        gift = null;
    }

    public override void OnCloseClick() => CloseWindow();

    public override void OnOKClick() => CollectReward(1f);

    /// <summary>Pays the gift times <paramref name="mul"/>, sends the coins flying and closes.</summary>
    public void CollectReward(float mul)
    {
        if (gift == null || !gift.CollectReward(mul))
        {
            return;
        }

        var from = btnAD != null ? btnAD.Transform.Position : Transform.Position;
        ShowFlyCoinMsg.Send(CurrencyType.Cash, from, FlyCount);
        CloseWindow();
    }

    private void OnADClick()
    {
        var shown = gift;
        KestAdMgr.Instance.ShowRewardAD(ADType.TipGift, () =>
        {
            // The advertisement may end after the window closed or moved on to another gift.
            if (gift == shown)
            {
                CollectReward(TipGiftReward.adMul);
            }
        });
    }

    private IEnumerator ShowOkLater()
    {
        yield return new WaitRealSeconds(OkDelay);
        coDelay = null;
        btnOK?.SceneObject.SetActive(true);
    }

    private void StopDelay()
    {
        if (coDelay != null)
        {
            StopTask(coDelay);
            coDelay = null;
        }
    }
}
