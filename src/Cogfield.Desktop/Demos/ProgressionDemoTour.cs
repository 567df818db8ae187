/*
 * Walks through three windows by counting its own updates. OnUpdate raises m_frame and the switch
 * acts on the three constant frames alone, each later step first closing the window of the step
 * before.
 */
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Desktop.Demos;

/// <summary>Opens the gift window, then a guide tip, then the rating question, by frame so that a screenshot of a frame is always the same.</summary>
public sealed class ProgressionDemoTour : Component
{
    public const int GiftFrame = 10;
    public const int GuideFrame = 600;
    public const int RateFrame = 780;

    private long m_frame;

    protected override void OnUpdate()
    {
        // Raised before the switch, so the first update is frame 1 and a step set to 0 would not
        // run.
        m_frame++;
        switch (m_frame)
        {
            case GiftFrame:
                var gifts = TipMgr.Instance.tipGift;
                if (gifts.GetGiftTip(Cogfield.Game.RefData.TipGiftType.Cash) is { } gift)
                {
                    gifts.ChangeShowCount(1);
                    TipGiftWindow.OpenWindow(gift);
                }

                break;
            case GuideFrame:
                WindowMgr.Instance.CloseWindow<TipGiftWindow>();
                // Only the last entry is tried; if it is no TipGuideInfo, nothing opens until
                // RateFrame.
                if (TipMgr.Instance.tipGuide.infoList.Count > 0 && TipMgr.Instance.tipGuide.infoList[^1] is TipGuideInfo guide)
                {
                    guide.Use();
                    TipGuideWindow.OpenWindow(guide);
                }

                break;
            case RateFrame:
                WindowMgr.Instance.CloseWindow<TipGuideWindow>();
                ShowRateMsg.Send(1, 15);
                break;
        }
    }
}
