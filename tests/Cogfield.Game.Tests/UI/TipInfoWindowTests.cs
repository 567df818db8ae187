/*
 * Tests the shared behaviour of tip windows through TestTipWindow: binding controls, wiring
 * buttons and returning the tip. Reading Instance creates the window still closed, which lets a
 * test look at its controls and set tipInfo before WindowMgr opens it.
 */
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.UI;

public sealed class TipInfoWindowTests : IDisposable
{
    private readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_tip_window_binds_its_controls_refreshes_on_opening_and_hands_its_tip_back_on_closing()
    {
        var window = TestTipWindow.Instance!;
        var tip = new CountingTip();
        window.tipInfo = tip;
        Assert.NotNull(window.btnClose);
        Assert.NotNull(window.btnOK);
        Assert.NotNull(window.txtTitle);
        Assert.NotNull(window.txtBtn);
        Assert.NotNull(window.imgIcon);

        WindowMgr.Instance.OpenWindow<TestTipWindow>();
        window.btnOK!.Press();
        // Goes through OnCloseClick to CloseWindow, which recycles the tip once and clears
        // tipInfo.
        window.btnClose!.Press();

        Assert.Equal(1, window.Refreshes);
        Assert.Equal(1, window.OkClicks);
        Assert.Equal(1, window.CloseClicks);
        Assert.Equal(1, tip.Recycled);
        Assert.Null(window.tipInfo);
        Assert.False(window.hasOpen);
    }

    [Fact]
    public void The_buttons_are_wired_only_while_the_window_is_open()
    {
        var window = TestTipWindow.Instance!;
        WindowMgr.Instance.OpenWindow<TestTipWindow>();
        WindowMgr.Instance.CloseWindow<TestTipWindow>();

        // Raises the event itself, so a count of 0 means the listener is gone and not just that a
        // press was ignored.
        window.btnOK!.OnClick.Invoke();

        Assert.Equal(0, window.OkClicks);
    }
}
