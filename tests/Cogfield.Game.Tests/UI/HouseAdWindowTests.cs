/*
 * Runs HouseAdService and HouseAdWindow together through a rewarded break: shown, counted down,
 * then granted or cancelled. Service connects the two and records the outcomes in the granted and
 * failed lists, and Run advances the service and the UI in step.
 */
using Cogfield.Game.Ads;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.UI;

public sealed class HouseAdWindowTests : IDisposable
{
    private readonly UIFixture _ui = new();
    private readonly List<string> _granted = [];
    private readonly List<string> _failed = [];

    public void Dispose() => _ui.Dispose();

    private HouseAdService Service(HouseAdSettings settings)
    {
        // The handlers are added before any break starts, because an instant break grants its
        // reward inside ShowRewarded.
        var service = new HouseAdService(settings);
        service.RewardGranted += _granted.Add;
        service.RewardFailed += _failed.Add;
        HouseAdWindow.Attach(service);
        return service;
    }

    private void Run(HouseAdService service, double seconds)
    {
        // Seconds become 60 steps each, so 1.5 makes 90. The service goes first, so every UI frame
        // sees its latest state.
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
        {
            service.Update(1f / 60f);
            _ui.Frames(1);
        }
    }

    [Fact]
    public void A_break_shows_a_tip_and_a_countdown_on_the_system_layer_then_grants_the_reward_and_closes()
    {
        var service = Service(new HouseAdSettings { RewardedSeconds = 3f });
        service.ShowRewarded("FreeCash");
        var window = HouseAdWindow.Instance!;

        Assert.True(window.hasOpen);
        Assert.Same(UIRootTwoD.Instance.systemCanvas!.Transform, window.Transform.Parent);
        Assert.Equal(HouseAdWindow.FallbackTipKey, window.txtTip!.Value);
        Assert.Equal("Reward in 3s", window.txtCountdown!.Value);

        Run(service, 1.5);
        // With 1.5 s left of 3 the countdown shows 2, since it rounds up, and the bar is half
        // full.
        Assert.Equal("Reward in 2s", window.txtCountdown.Value);
        Assert.Equal(0.5f, window.imgFill!.FillAmount, 1);
        Assert.Empty(_granted);

        // Brings the total to 3.1 s, just past the end of the break.
        Run(service, 1.6);
        Assert.Equal(["FreeCash"], _granted);
        Assert.False(window.hasOpen);
    }

    [Fact]
    public void Closing_early_cancels_the_break_and_grants_nothing()
    {
        var service = Service(new HouseAdSettings { RewardedSeconds = 3f });
        service.ShowRewarded("FreeCash");
        Run(service, 1);

        HouseAdWindow.Instance!.btnClose!.Press();

        Assert.Empty(_granted);
        // A cancelled break is reported as failed, so the caller still gets an answer, and the
        // service is free of its current break.
        Assert.Equal(["FreeCash"], _failed);
        Assert.False(HouseAdWindow.Instance.hasOpen);
        Assert.Null(service.CurrentBreak);
    }

    [Fact]
    public void An_instant_break_grants_at_once_and_leaves_no_window_open()
    {
        var service = Service(HouseAdSettings.InstantBreaks);

        service.ShowRewarded("FreeCash");

        // No time is run before these checks: the reward and the closing both happen during the
        // call.
        Assert.Equal(["FreeCash"], _granted);
        Assert.False(HouseAdWindow.Instance!.hasOpen);
    }
}
