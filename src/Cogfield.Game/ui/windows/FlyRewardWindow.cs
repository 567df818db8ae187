/*
 * Presents one flying-bonus offer and pays it out after a rewarded advertisement. OpenWindow
 * stores the offer through Fill before the window opens, and OnPreOpen and OnOpen then play the
 * pop-up. Whichever offer button is visible leads to OnAdClick, which starts the advertisement
 * with SuccessAD as its callback. SuccessAD reads curRewardType and reward when the advertisement
 * ends, so these two fields must keep describing the offer on screen until then.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>The flying bonus's offer: free cash, an auto-collect period or a speed boost for a rewarded advertisement.</summary>
public sealed class FlyRewardWindow : BaseWindowWrapper<FlyRewardWindow>
{
    /// <summary>Coins that fly to the cash icon when the free cash is paid.</summary>
    public const int FlyCount = 10;
    public const float PopTime = 0.3f;

    /// <summary>Automatic collection empties every factory's pool, conveyor lines and farms alike.</summary>
    public const string AutoCollectDescKey = "AUTO COLLECT IN ALL FACTORIES FOR {0} MIN!";

    /// <summary>
    /// One argument array reused by the format calls; each case of Fill that formats minutes writes
    /// its value here first.
    /// </summary>
    private static readonly object[] s_minutes = new object[1];

    public double reward;
    public FlyRewardType curRewardType;
    public Transform? bg;
    public Button? btnClose;
    public Text? txtTitle;
    public Image? imgIcon;
    public Text? txtDesc;
    public Text? txtReward;
    public Button? btnCollect;
    public Button? btnBoost;
    public Text? txtBoostContinue;
    public Button? btnAutoCollect;

    /// <summary>
    /// Delegate for SuccessAD, made on the first advertisement click and reused afterwards.
    /// </summary>
    private Action? m_onSuccess;

    /// <summary>Fills the window for the offer and opens it.</summary>
    public static void OpenWindow(FlyRewardType type, double reward)
    {
        var window = Instance;
        if (window == null)
        {
            return;
        }

        window.Fill(type, reward);
        WindowMgr.Instance.OpenWindow<FlyRewardWindow>();
    }

    public override void InitCtrl()
    {
        bg = SceneObject.Find("Root/BG")?.Transform;
        btnClose = Bind<Button>("Root/BG/btnClose");
        txtTitle = Bind<Text>("Root/BG/title");
        imgIcon = Bind<Image>("Root/BG/BG/imgIcon");
        txtDesc = Bind<Text>("Root/BG/Text (1)");
        txtReward = Bind<Text>("Root/BG/BG/txtCount");
        btnCollect = Bind<Button>("Root/BG/btnCollect");
        btnBoost = Bind<Button>("Root/BG/btnBoost");
        txtBoostContinue = Bind<Text>("Root/BG/btnBoost/txtCount_Time");
        btnAutoCollect = Bind<Button>("Root/BG/btnAutoCollect");
    }

    /// <summary>
    /// Switches text, icon and buttons to match the offer, so that one button of the three is
    /// visible. The amount shows only for Coin and the description only for the other two. Controls
    /// have to be bound by InitCtrl beforehand, as missing ones are skipped.
    /// </summary>
    public void Fill(FlyRewardType type, double offered)
    {
        curRewardType = type;
        reward = offered;
        txtReward?.SceneObject.SetActive(type == FlyRewardType.Coin);
        txtDesc?.SceneObject.SetActive(type != FlyRewardType.Coin);
        switch (type)
        {
            case FlyRewardType.Boost:
                // Seconds become minutes by a float division, so 90 seconds would read as 1.5
                // rather than 1. The same value fills both the button text and the description.
                float boostMinutes = FactoryMgr.Instance.GetMaxBoostTime() / 60f;
                s_minutes[0] = boostMinutes;
                TextUtil.SetTextFormat(txtBoostContinue, "{0}m", s_minutes);
                TextUtil.SetText(txtTitle, "Boost");
                TextUtil.SetTextFormat(txtDesc, "SPEED UP YOUR PRODUCTION FOR {0} MIN!", s_minutes);
                imgIcon?.SetSprite(MainScreenSprites.Energy, UIAtlas.Name);
                break;
            case FlyRewardType.AutoCollect:
                s_minutes[0] = FactoryMgr.Instance.GetMaxCollectTime() / 60f;
                TextUtil.SetText(txtTitle, "Auto Collect");
                TextUtil.SetTextFormat(txtDesc, AutoCollectDescKey, s_minutes);
                imgIcon?.SetSprite(MainScreenSprites.AutoCollect, UIAtlas.Name);
                break;
            default:
                TextUtil.SetText(txtTitle, "Free Cash");
                if (txtReward != null)
                {
                    txtReward.Value = ToolMgr.ACNum(reward, false, 3);
                }

                imgIcon?.SetSprite(MainScreenSprites.CashStack, UIAtlas.Name);
                break;
        }

        btnCollect?.SceneObject.SetActive(type == FlyRewardType.Coin);
        btnBoost?.SceneObject.SetActive(type == FlyRewardType.Boost);
        btnAutoCollect?.SceneObject.SetActive(type == FlyRewardType.AutoCollect);
    }

    /// <summary>
    /// Shrinks the panel to nothing before it appears. Without this a second opening would start at
    /// the full scale left by the first, and the pop-up would have nothing to animate.
    /// </summary>
    public override void OnPreOpen()
    {
        if (bg != null)
        {
            bg.LocalScale = Vector3.Zero;
        }
    }

    public override void OnOpen()
    {
        if (bg != null)
        {
            // Runs on unscaled time, so the pop-up does not depend on the game's time scale.
            Tweens.Scale(bg, 1f, PopTime).SetUnscaled();
        }
    }

    /// <summary>
    /// The three offer buttons share one handler because the kind of offer is already in
    /// curRewardType. Each listener added here has its removal in ClearMsg; keep the two in step,
    /// or a later InitMsg could leave a button firing twice.
    /// </summary>
    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        btnCollect?.OnClick.AddListener(OnAdClick);
        btnBoost?.OnClick.AddListener(OnAdClick);
        btnAutoCollect?.OnClick.AddListener(OnAdClick);
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        btnCollect?.OnClick.RemoveListener(OnAdClick);
        btnBoost?.OnClick.RemoveListener(OnAdClick);
        btnAutoCollect?.OnClick.RemoveListener(OnAdClick);
    }

    /// <summary>The offer is paid only when the advertisement completes; a failure leaves the window open.</summary>
    public void OnAdClick()
    {
        m_onSuccess ??= SuccessAD;
        KestAdMgr.Instance.ShowRewardAD(ADType.fly, m_onSuccess);
    }

    public void SuccessAD()
    {
        // The advertisement may end after the window was closed; the offer went with it.
        if (!hasOpen)
        {
            return;
        }

        // The boost and auto-collect offers are only announced by message, and their effect is
        // left to the listeners. Cash is credited right here.
        switch (curRewardType)
        {
            case FlyRewardType.Boost:
                Send.SendMsg(SendType.OpenBoost, MsgArgs.Empty);
                break;
            case FlyRewardType.AutoCollect:
                Send.SendMsg(SendType.OpenAutoCollect, MsgArgs.Empty);
                break;
            default:
                CurrencyMgr.Instance.AddCoinReword(reward);
                // The coins start from the middle of the panel, so the point is taken before
                // CloseWindow. The message carries a start and a number of icons, not the amount,
                // which AddCoinReword has already added.
                var from = UIPoint.Center(bg);
                ShowFlyCoinMsg.Send(CurrencyType.Cash, from, FlyCount);
                break;
        }

        CloseWindow();
    }
}
