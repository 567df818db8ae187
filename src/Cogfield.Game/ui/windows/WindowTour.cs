using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>Every window of the game, each opened with something to show as the game opens it, and closed again.</summary>
public static class WindowTour
{
    /// <summary>One window (or one page of a window) of the tour.</summary>
    public sealed record Stop(string Name, string Window, Action Open, Action? Close = null);

    public static IReadOnlyList<Stop> Stops { get; } =
    [
        Simple(nameof(UpgradeWindow)),
        new("UpgradeWindow-epic", nameof(UpgradeWindow), () =>
        {
            WindowMgr.Instance.OpenWindow<UpgradeWindow>();
            UpgradeWindow.Instance?.ChangeUpgradeType(UpgradeType.Epic);
        }),
        Simple(nameof(CEOWindow)),
        new(nameof(CEOUpgradeWindow), nameof(CEOUpgradeWindow), () =>
        {
            WindowMgr.Instance.OpenWindow<CEOUpgradeWindow>();
            var hired = CEOMgr.Instance.infoList.Find(ceo => ceo.Lv > 0) ?? CEOMgr.Instance.infoList[0];
            CEOUpgradeWindow.Instance?.SetData(hired);
        }),
        Simple(nameof(AchievementWindow)),
        Simple(nameof(MissionWindow)),
        new(nameof(NewFloorWindow), nameof(NewFloorWindow), () =>
        {
            WindowMgr.Instance.OpenWindow<NewFloorWindow>();
            NewFloorWindow.Instance?.SetData(FactoryMgr.Instance.GetCurrentFactory()?.GetFloorInfoFromID(FactoryMgr.Instance.CurFactoryID * 10 - 8));
        }),
        new(nameof(ResetFloorWindow), nameof(ResetFloorWindow), () =>
        {
            var floor = FactoryMgr.Instance.GetCurrentFactory()?.Floors.FirstOrDefault(f => f.IsMax()) ?? FactoryMgr.Instance.GetCurrentFactory()?.Floors[0];
            if (floor != null)
            {
                WindowMgr.Instance.OpenWindow<ResetFloorWindow>();
                ResetFloorWindow.Instance?.SetData(floor);
            }
        }),
        Simple(nameof(NewWorldWindow)),
        new(nameof(ShopWindow), nameof(ShopWindow), () => ShopWindow.OpenWindow(ShopPageType.Top)),
        new("ShopWindow-boosts", nameof(ShopWindow), () => ShopWindow.OpenWindow(ShopPageType.Boost)),
        new(nameof(GoldItemWindow), nameof(GoldItemWindow), () =>
        {
            if (HandOutGift(TipGiftType.GoldProduct) is { } chest)
            {
                GoldItemWindow.OpenWindow(chest, FactoryMgr.Instance.CurFactoryID);
            }
        }),
        Simple(nameof(SpinWindow)),
        Simple(nameof(SignWindow)),
        Simple(nameof(SettingWindow)),
        new("SaveMessageWindow-refused", nameof(SaveMessageWindow), () =>
            SaveMessageWindow.Tell(SaveActions.ImportTitleKey, SaveTransfer.NotASaveKey, RefLanguage.GetValue(SaveActions.SaveTextHintKey))),
        new("SaveMessageWindow-empty", nameof(SaveMessageWindow), () =>
            SaveMessageWindow.Tell(SaveActions.ImportTitleKey, SaveTransfer.EmptyKey, RefLanguage.GetValue(SaveActions.SaveTextHintKey))),
        new("SaveMessageWindow-exported", nameof(SaveMessageWindow), () =>
            SaveMessageWindow.Tell(SaveActions.ExportTitleKey, SaveActions.ExportedKey, "/home/player/.local/share/cogfield/cogfield-save-2026-03-02.txt")),
        new("SaveMessageWindow-question", nameof(SaveMessageWindow), () =>
            SaveMessageWindow.Ask(SaveActions.ImportTitleKey, SaveActions.ImportQuestionKey, "1.23M · 45 · 7 · 3", SaveActions.ImportKey, () => { })),
        Simple(nameof(BackupsWindow)),
        Simple(nameof(LanguageWindow)),
        Simple(nameof(IncomeWindow)),
        Simple(nameof(StatisticsWindow)),
        Simple(nameof(KeyListWindow)),
        new(nameof(FlyRewardWindow), nameof(FlyRewardWindow), () => FlyRewardWindow.OpenWindow(FlyRewardType.Coin, 123_456)),
        new(nameof(OfflineWindow), nameof(OfflineWindow), () =>
            EconomyWindows.Current.OpenOffline(new OfflineRewardOffer(1_234_567, OfflineRewardOffer.DefaultDiamondCost, _ => { })
            {
                Absence = new OfflineAbsence(Away: 8 * 3600 + 12 * 60, Paid: 300, BaseCap: 300, CeoMinutes: 0f),
                Factories = [new OfflineFactoryEarning(1, 1_034_567), new OfflineFactoryEarning(2, 200_000)],
            })),
        new(nameof(AgainGameWindow), nameof(AgainGameWindow), () => EconomyWindows.Current.OpenAgainGame()),
        new(nameof(RateWindow), nameof(RateWindow), () => ShowRateMsg.Send(1, 15)),
        new(nameof(TipGiftWindow), nameof(TipGiftWindow), () =>
        {
            if (HandOutGift(TipGiftType.Cash) is { } gift)
            {
                TipGiftWindow.OpenWindow(gift);
            }
        }),
        .. Enumerable.Range(0, TipGuideStops).Select(TipGuide),
        HouseAd(),
    ];

    /// <summary>How many of the tips are opened in turn: every tip of the table, each text its own length.</summary>
    public const int TipGuideStops = 8;

    /// <summary>A small running game for the windows to show: some cash and diamonds, two CEOs, a few research levels.</summary>
    public static void Prepare()
    {
        CurrencyMgr.Instance.Gold = 25000;
        CurrencyMgr.Instance.Diamond = 60;
        CEOMgr.Instance.RandomHire(true);
        CEOMgr.Instance.RandomHire(true);
        var research = UpgradeMgr.Instance.GetTypeList(UpgradeType.Common, FactoryMgr.Instance.CurWorldID);
        for (int i = 0; i < research.Count && i < 2; i++)
        {
            research[i].Upgrade(true);
        }
    }

    /// <summary>A gift as the game hands one out: it counts as out until its window gives it back on closing.</summary>
    private static TipGiftInfo? HandOutGift(TipGiftType kind)
    {
        var gifts = TipMgr.Instance.tipGift;
        var gift = gifts.GetGiftTip(kind);
        if (gift != null)
        {
            gifts.ChangeShowCount(1);
        }

        return gift;
    }

    /// <summary>The tip window showing the tip of that place in the table (nothing when the table is shorter).</summary>
    private static Stop TipGuide(int index) => new(nameof(TipGuideWindow) + "-" + index, nameof(TipGuideWindow), () =>
    {
        var guides = TipMgr.Instance.tipGuide.infoList;
        WindowMgr.Instance.CloseWindow(nameof(TipGuideWindow));
        if (index < guides.Count)
        {
            TipGuideWindow.OpenWindow(guides[index]);
        }
    });

    private static Stop Simple(string window) => new(window, window, () => WindowMgr.Instance.OpenWindow(window));

    /// <summary>The sponsored break, on a service whose breaks take their time, ended by hand.</summary>
    private static Stop HouseAd()
    {
        HouseAdService? service = null;
        return new(nameof(HouseAdWindow), nameof(HouseAdWindow),
            () =>
            {
                service = new HouseAdService(HouseAdSettings.Default);
                KestAdMgr.Instance.UseService(service);

                // The screen follows a new service from its next frame; this break starts now.
                HouseAdWindow.Attach(service);
                service.ShowRewarded(nameof(ADType.skip_unlock_time));
            },
            () =>
            {
                service?.CancelBreak();
                KestAdMgr.Instance.UseService(new HouseAdService(HouseAdSettings.InstantBreaks));
            });
    }
}
