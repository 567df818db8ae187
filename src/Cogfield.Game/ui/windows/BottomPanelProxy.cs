/*
 * Drives the bottom bar of the main screen. The constructor looks up the controls by path, and a
 * button or badge that is not found stays null and is skipped. OnOpen draws the current state and
 * then attaches clicks and game messages; OnClose detaches both. Messages lead to the Refresh
 * methods, which read the managers afresh instead of the message's arguments. The badges share
 * ShowCount, with one remembered count each, and both world arrows obey WorldArrowsAllowed. Update
 * must be called each frame to keep the arrows' hints current between messages.
 */
using System.Globalization;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>The bottom bar: shop, missions, collect with the factory's coin pool, research, achievements and the world arrows.</summary>
public sealed class BottomPanelProxy
{
    /// <summary>Coins that fly from the collect button to the cash icon.</summary>
    public const int CollectFlyCount = 6;

    public readonly SceneObject ItemGO;
    public readonly RectTransform Trans;
    public readonly Button? btnShop;
    public readonly Button? btnMission;
    public readonly Button? btnCollect;
    public readonly Button? btnNext;
    public readonly Button? btnPre;
    public readonly Button? btnPortal;
    public readonly Button? btnUpgrade;
    public readonly Button? btnAchievement;
    public readonly Text? txtCoin;
    public readonly Text? txtMissionTip;
    public readonly SceneObject? missionTipTR;
    public readonly PunchEffect? psCoin;
    public readonly SceneObject? achTipTR;
    public readonly Text? txtAchTip;
    public readonly SceneObject? plate;
    public readonly SceneObject? upgradeTipTR;
    public readonly Text? txtUpgradeTip;
    public readonly WorldArrowHint hintPre;
    public readonly WorldArrowHint hintNext;

    /// <summary>Seconds between two looks at the pools the world arrows' hints show.</summary>
    public const float HintRefreshSeconds = 0.5f;

    /// <summary>
    /// Built at the first OnOpen and kept, so OnClose forgets the same set that was listening and a
    /// later open reuses it.
    /// </summary>
    private MsgListeners? m_messages;
    private readonly NumberText m_coin;
    /// <summary>
    /// No real count is -1, so the first positive count always differs from it and gets written to
    /// the badge.
    /// </summary>
    private int m_shownMissionCount = -1;
    private int m_shownAchCount = -1;
    private int m_shownUpgradeCount = -1;
    private float m_hintTimer;

    public BottomPanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        // The cast throws if the bar's object carries a transform other than a RectTransform.
        Trans = (RectTransform)itemGO.Transform;
        btnShop = Find<Button>("btnShop");
        // The path is a lookup key: "btnMisson" has to match the object's name in the scene, here
        // and in the two tip paths below.
        btnMission = Find<Button>("btnMisson");
        btnCollect = Find<Button>("btnCollect");
        btnNext = Find<Button>("btnNext");
        btnPre = Find<Button>("btnPre");
        btnPortal = Find<Button>("btnPortal");
        btnUpgrade = Find<Button>("btnUpgrade");
        btnAchievement = Find<Button>("btnAchievement");
        txtCoin = Find<Text>("btnCollect/txtGold");
        m_coin = new NumberText(txtCoin);
        txtMissionTip = Find<Text>("btnMisson/tip/Text");
        missionTipTR = itemGO.Find("btnMisson/tip");
        psCoin = Find<PunchEffect>("btnCollect/FX_money");
        achTipTR = itemGO.Find("btnAchievement/tip");
        txtAchTip = Find<Text>("btnAchievement/tip/Text");
        plate = itemGO.Find("plate");
        upgradeTipTR = itemGO.Find("btnUpgrade/tip");
        txtUpgradeTip = Find<Text>("btnUpgrade/tip/Text");
        hintPre = new WorldArrowHint(itemGO.Find("hintPre"), -1);
        hintNext = new WorldArrowHint(itemGO.Find("hintNext"), 1);
        // The portal button is hidden from the start; ShowBtn and the Refresh methods leave it
        // alone.
        btnPortal?.SceneObject.SetActive(false);
    }

    /// <summary>The world arrows may show; the floor panel hides them while it is open.</summary>
    public bool WorldArrowsAllowed { get; private set; } = true;

    public void OnOpen()
    {
        // Drawn in full first, because counts, coins and arrows may have changed while the bar was
        // closed and its messages were detached.
        Refresh();
        btnAchievement?.OnClick.AddListener(OpenAchievement);
        btnCollect?.OnClick.AddListener(OnBtnCollectClick);
        btnMission?.OnClick.AddListener(OpenMission);
        btnNext?.OnClick.AddListener(EnterNextWorld);
        btnPre?.OnClick.AddListener(EnterPreWorld);
        btnShop?.OnClick.AddListener(OpenShop);
        btnUpgrade?.OnClick.AddListener(OpenUpgrade);
        (m_messages ??= Messages()).Listen();
        hintPre.OnOpen();
        hintNext.OnOpen();
    }

    public void OnClose()
    {
        // This list has to mirror the one in OnOpen. A button added there but not here would keep
        // its listener after closing and gain another at the next open.
        btnAchievement?.OnClick.RemoveListener(OpenAchievement);
        btnCollect?.OnClick.RemoveListener(OnBtnCollectClick);
        btnMission?.OnClick.RemoveListener(OpenMission);
        btnNext?.OnClick.RemoveListener(EnterNextWorld);
        btnPre?.OnClick.RemoveListener(EnterPreWorld);
        btnShop?.OnClick.RemoveListener(OpenShop);
        btnUpgrade?.OnClick.RemoveListener(OpenUpgrade);
        m_messages?.Forget();
        hintPre.OnClose();
        hintNext.OnClose();
    }

    /// <summary>Driven by the main window every frame: the hints follow the pools filling elsewhere.</summary>
    public void Update(float deltaTime)
    {
        m_hintTimer += deltaTime;
        if (m_hintTimer >= HintRefreshSeconds)
        {
            // Restarting at zero drops the remainder, so looks are at least half a second apart.
            // With frames of 0.2 s the sum runs 0.2, 0.4, 0.6: the third frame refreshes and the
            // extra 0.1 s is lost. One very long frame still gives a single refresh.
            m_hintTimer = 0f;
            RefreshWorldHints();
        }
    }

    public void Refresh()
    {
        RefreshMissionTip();
        RefreshFactoryCoin();
        RefreshWorldBtn();
        RefreshAchievement();
        RefreshResearchTip();
    }

    /// <summary>The five gameplay buttons; a button whose window is not in this build stays hidden.</summary>
    public void ShowBtn(bool isShow)
    {
        // The bar's plate comes with its buttons: a brand-new game shows no empty bar.
        plate?.SetActive(isShow);
        Show(btnShop, isShow && MainScreenWindows.Exists(MainScreenWindows.Shop));
        // Collect opens no window, so it alone of the five needs no check that a window exists.
        Show(btnCollect, isShow);
        Show(btnMission, isShow && MainScreenWindows.Exists(MainScreenWindows.Mission));
        Show(btnUpgrade, isShow && MainScreenWindows.Exists(MainScreenWindows.Upgrade));
        Show(btnAchievement, isShow && MainScreenWindows.Exists(MainScreenWindows.Achievement));
    }

    public void RefreshMissionTip() => ShowCount(missionTipTR, txtMissionTip, MissionMgr.Instance.CompleteCount, ref m_shownMissionCount);

    /// <summary>The research button's badge: how many research levels the cash and diamonds pay for here.</summary>
    public void RefreshResearchTip() => ShowCount(upgradeTipTR, txtUpgradeTip, UpgradeMgr.Instance.GetCanUpgradeCount(), ref m_shownUpgradeCount);

    public void RefreshAchievement() => ShowCount(achTipTR, txtAchTip, AchievementMgr.Instance.GetCanCompleteCount(), ref m_shownAchCount);

    public void RefreshFactoryCoin()
    {
        // Without a current factory the last amount stays on the button.
        var factory = FactoryMgr.Instance.GetCurrentFactory();
        if (factory != null)
        {
            m_coin.Show(factory.Coin);
        }
    }

    public void RefreshWorldBtn()
    {
        // An arrow needs both the panel's permission and a world to go to. The hints come last
        // because they read whether each arrow is active.
        Show(btnNext, WorldArrowsAllowed && FactoryMgr.Instance.IsShowNextWorld());
        Show(btnPre, WorldArrowsAllowed && FactoryMgr.Instance.IsShowPreWorld());
        RefreshWorldHints();
    }

    /// <summary>Beside each arrow shown: the pool waiting that way, or the cash toward the next factory.</summary>
    public void RefreshWorldHints()
    {
        hintPre.Refresh(btnPre != null && btnPre.SceneObject.ActiveSelf);
        hintNext.Refresh(btnNext != null && btnNext.SceneObject.ActiveSelf);
        WaitingPoolHint.RefreshWanted();
    }

    public void SetChangeWorldbtn(bool show)
    {
        // The permission is stored, not just applied, so a FloorUnlock or FactoryChange message
        // that redraws the arrows cannot bring them back while a panel hides them.
        WorldArrowsAllowed = show;
        RefreshWorldBtn();
    }

    /// <summary>
    /// Answers FactoryChange: pool, arrows, achievements and research are read again for the
    /// factory now current, and then the top panel is asked to show.
    /// </summary>
    public void OnFactorChange(object[] objs)
    {
        RefreshAchievement();
        RefreshFactoryCoin();
        RefreshWorldBtn();
        RefreshResearchTip();
        Send.SendMsg(SendType.ShowTopPanel, MsgArgs.Empty);
    }

    /// <summary>Moves the current factory's pool into cash; the messages go out even for an empty pool.</summary>
    public void OnBtnCollectClick()
    {
        var factory = FactoryMgr.Instance.GetCurrentFactory();
        if (factory == null)
        {
            return;
        }

        // Goes out before the pool is touched, while FactoryCoinChangeMsg below goes out after it.
        // Swapping either with CollectCoin would change the pool a listener finds.
        FactoryCoinCollectMsg.Send(factory.FactoryID);
        if (factory.Coin > 0)
        {
            factory.CollectCoin();
            psCoin?.Play();
            SoundMgr.Instance.PlaySound(SoundNames.Collect);
            // The coins start from the middle of the collect button.
            var from = UIPoint.Center(btnCollect?.SceneObject.Transform);
            ShowFlyCoinMsg.Send(CurrencyType.Cash, from, CollectFlyCount);
        }

        FactoryCoinChangeMsg.Send(factory.FactoryID);
    }

    /// <summary>
    /// Shows a badge only for a positive count and writes its text only when the count changed.
    /// From -1, a count of 3 writes "3" and a second 3 writes nothing. A 0 hides the badge but is
    /// remembered, so the next 3 is written again. Each badge needs its own remembered count;
    /// sharing one would suppress needed writes.
    /// </summary>
    private static void ShowCount(SceneObject? badge, Text? text, int count, ref int shown)
    {
        badge?.SetActive(count > 0);
        if (count > 0 && count != shown && text != null)
        {
            text.Value = count.ToString(CultureInfo.InvariantCulture);
        }

        shown = count;
    }

    private static void Show(Button? button, bool show) => button?.SceneObject.SetActive(show);

    private static void OpenAchievement() => MainScreenWindows.Open(MainScreenWindows.Achievement);

    private static void OpenMission() => MainScreenWindows.Open(MainScreenWindows.Mission);

    private static void OpenShop() => MainScreenWindows.Open(MainScreenWindows.Shop);

    private static void OpenUpgrade() => MainScreenWindows.Open(MainScreenWindows.Upgrade);

    private static void EnterNextWorld() => FactoryMgr.Instance.EnterNextWorld();

    private static void EnterPreWorld() => FactoryMgr.Instance.EnterPreWorld();

    /// <summary>
    /// Gives null both when the path finds no object and when the object lacks the component.
    /// </summary>
    private T? Find<T>(string path)
        where T : Component => ItemGO.Find(path)?.GetComponent<T>();

    private MsgListeners Messages()
    {
        // One callback serves several messages: research depends on cash and diamonds alike, so
        // GoldChange, DiamondChange and ResearchRefresh all recount its badge.
        BroadcastCallBack onFactoryCoin = _ => RefreshFactoryCoin();
        BroadcastCallBack onAchievement = _ => RefreshAchievement();
        BroadcastCallBack onResearchTip = _ => RefreshResearchTip();
        return new MsgListeners()
            .On(SendType.MissionTip, _ => RefreshMissionTip())
            .On(SendType.FloorUnlock, _ => RefreshWorldBtn())
            .On(SendType.FactoryChange, OnFactorChange)
            .On(SendType.FactoryCoinChange, onFactoryCoin)
            .On(SendType.NumberStyleChange, onFactoryCoin)
            .On(SendType.AchievementCanComplete, onAchievement)
            .On(SendType.AchievementProfitChange, onAchievement)
            .On(SendType.GoldChange, onResearchTip)
            .On(SendType.DiamondChange, onResearchTip)
            .On(SendType.ResearchRefresh, onResearchTip);
    }
}
