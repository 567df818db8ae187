/*
 * Measures the drawn cash icon and amount in the gift window to check that the gap between them
 * stays fixed and the pair stays centred. It compares screen bounds, not layout values, for the
 * text the window opens with and for four others of different lengths.
 */
using Cogfield.Engine.UI;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>The random gift window on the real 540×960 screen.</summary>
public sealed class GiftWindowTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_cash_icon_keeps_its_gap_before_the_amount_and_the_pair_stays_centred_however_long_the_amount()
    {
        var tip = TipMgr.Instance.tipGift.infoList.OfType<TipGiftInfo>().First(t => t.refTipGift.TipGiftType == TipGiftType.Cash);
        TipGiftWindow.OpenWindow(tip);
        _game.Frames(30);
        var window = TipGiftWindow.Instance!;
        var amount = window.txtRewardCount!;
        var icon = window.imgCountIcon!.RectTransform;
        // Screen pixels per layout unit: an icon 40 units wide and drawn 20 pixels wide gives 0.5,
        // so a gap of 10 units should measure 5 pixels, give or take one.
        float scale = icon.ScreenBounds().Width / icon.SizeDelta.X;
        float middle = ((RectTransform)window.SceneObject.Find("Root/BG")!.Transform).ScreenBounds().Center.X;

        // The amount the window opened with, then amounts of every length set as the window sets its own.
        foreach (string? shown in (string?[])[null, "5", "8.32K", "46.39aa", "463.9aa"])
        {
            // Null stands for the window's own amount and placement, which are measured untouched.
            if (shown != null)
            {
                amount.Value = shown;
                Cogfield.Game.UI.IconAmount.Centre(amount, icon, TipGiftWindow.AmountIconGap, 0f);
                _game.Frames(1);
            }

            var drawn = TextExtent.OnScreen(amount);
            var iconRect = icon.ScreenBounds();
            float gap = drawn.XMin - iconRect.XMax;
            Assert.InRange(gap, TipGiftWindow.AmountIconGap * scale - 1f, TipGiftWindow.AmountIconGap * scale + 1f);
            // The pair's middle lies halfway between the icon's left edge and the text's right
            // edge: edges at 200 and 340 give 270.
            Assert.InRange((iconRect.XMin + drawn.XMax) * 0.5f, middle - 1.5f, middle + 1.5f);
        }
    }
}
