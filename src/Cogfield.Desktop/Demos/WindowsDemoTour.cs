using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// Once the game has started, gives the player a small running factory and opens one window per stage of
/// <see cref="StageFrames"/> frames: stage k is fully open from frame <see cref="FirstFrame"/> + k × StageFrames + 40.
/// </summary>
public sealed class WindowsDemoTour : Component
{
    public const int FirstFrame = 60;
    public const int StageFrames = 120;

    /// <summary>The stages in order: 0 research, 1 epic research, 2 CEOs, 3 one CEO, 4 achievements, 5 the claim,
    /// 6 missions, 7 new floor, 8 floor prestige, 9 new world, 10 shop, 11 shop at the boosts, 12 treasure chest, 13 wheel.</summary>
    public const int StageCount = 14;

    private long m_frame;
    private int m_stage = -1;

    protected override void OnUpdate()
    {
        if (!Launch.Instance.StartupDone)
        {
            return;
        }

        m_frame++;
        if (m_frame == FirstFrame - 20)
        {
            WindowsDemoSetup.Prepare();
        }

        if (m_frame < FirstFrame || (m_frame - FirstFrame) % StageFrames != 0)
        {
            return;
        }

        int stage = (int)((m_frame - FirstFrame) / StageFrames);
        if (stage >= StageCount || stage == m_stage)
        {
            return;
        }

        m_stage = stage;
        Show(stage);
    }

    private static void Show(int stage)
    {
        var windows = WindowMgr.Instance;
        switch (stage)
        {
            case 0:
                windows.OpenWindow<UpgradeWindow>();
                break;
            case 1:
                UpgradeWindow.Instance?.ChangeUpgradeType(Cogfield.Game.RefData.UpgradeType.Epic);
                break;
            case 2:
                windows.CloseWindow<UpgradeWindow>();
                windows.OpenWindow<CEOWindow>();
                break;
            case 3:
                windows.CloseWindow<CEOWindow>();
                windows.OpenWindow<CEOUpgradeWindow>();
                foreach (var ceo in CEOMgr.Instance.infoList)
                {
                    if (ceo.Lv > 0)
                    {
                        CEOUpgradeWindow.Instance?.SetData(ceo);
                        break;
                    }
                }

                break;
            case 4:
                windows.CloseWindow<CEOUpgradeWindow>();
                windows.OpenWindow<AchievementWindow>();
                break;
            case 5:
                AchievementWindow.Instance?.ShowComplete(AchievementView.ProductKey, 2f);
                break;
            case 6:
                windows.CloseWindow<AchievementWindow>();
                windows.OpenWindow<MissionWindow>();
                break;
            case 7:
                windows.CloseWindow<MissionWindow>();
                windows.OpenWindow<NewFloorWindow>();
                NewFloorWindow.Instance?.SetData(FactoryMgr.Instance.GetCurrentFactory()?.GetFloorInfoFromID(2));
                break;
            case 8:
                windows.CloseWindow<NewFloorWindow>();
                if (FactoryMgr.Instance.GetCurrentFactory()?.GetFloorInfoFromID(1) is { } floor)
                {
                    // A floor at the top level, so that the prestige offer can be taken.
                    floor.Level = FactoryInfo.MAX_FLOOR_LEVEL;
                    windows.OpenWindow<ResetFloorWindow>();
                    ResetFloorWindow.Instance?.SetData(floor);
                }

                break;
            case 9:
                windows.CloseWindow<ResetFloorWindow>();
                windows.OpenWindow<NewWorldWindow>();
                break;
            case 10:
                windows.CloseWindow<NewWorldWindow>();
                ShopWindow.OpenWindow(ShopPageType.Top);
                break;
            case 11:
                windows.CloseWindow<ShopWindow>();
                ShopWindow.OpenWindow(ShopPageType.Boost);
                break;
            case 12:
                windows.CloseWindow<ShopWindow>();
                var gifts = TipMgr.Instance.tipGift;
                if (gifts.GetGiftTip(Cogfield.Game.RefData.TipGiftType.GoldProduct) is TipGiftInfo chest)
                {
                    // Shown as the game shows a tip, so that closing the window gives it back.
                    chest.Use();
                    gifts.ChangeShowCount(1);
                    GoldItemWindow.OpenWindow(chest, FactoryMgr.Instance.CurFactoryID);
                }

                break;
            case 13:
                windows.CloseWindow<GoldItemWindow>();
                windows.OpenWindow<SpinWindow>();
                SpinWindow.Instance?.StartSpin();
                break;
        }
    }
}
