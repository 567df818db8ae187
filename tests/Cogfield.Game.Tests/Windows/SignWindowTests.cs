/*
 * Checks the daily sign-in window against a three-day table of its own, paying 100, 200 and 300
 * coins. The fixture starts the game first; the constructor then swaps the rows and initialises
 * SignMgr again, an order the tests depend on. Days pass by advancing the context's clock while
 * the window is closed.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Windows;

public sealed class SignWindowTests : IDisposable
{
    private readonly WindowsFixture _game = new();

    public SignWindowTests()
    {
        RefSign.cacheMap.Clear();
        for (int day = 1; day <= 3; day++)
        {
            var row = new RefSign();
            row.LoadByLine(new Dictionary<string, string>
            {
                ["Day"] = day.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["RewardType"] = "Coin",
                ["RewardNum"] = (day * 100).ToString(System.Globalization.CultureInfo.InvariantCulture),
            }, day);
            RefSign.cacheMap[day] = row;
        }

        // Runs after the swap so that the manager starts from the three test rows.
        SignMgr.Instance.Init();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Today_s_day_is_claimed_once_and_tomorrow_s_day_opens_the_next_day()
    {
        CurrencyMgr.Instance.Gold = 0;
        var window = _game.Open<SignWindow>();
        Assert.Equal(3, window.signProxyList.Count);
        var first = window.signProxyList[0];
        Assert.Equal("Day 1", first.txtDay!.Value);
        Assert.True(first.btnCanGet!.SceneObject.ActiveSelf);
        Assert.True(window.signProxyList[1].btnLock!.SceneObject.ActiveSelf);

        _game.Tap(first.btnCanGet);
        Assert.Equal(100, CurrencyMgr.Instance.Gold);
        Assert.True(first.imgGet!.ActiveSelf);
        Assert.False(first.btnCanGet.SceneObject.ActiveSelf);
        // Both handlers are called directly, past the hidden or locked buttons: a claimed day and
        // a future day must refuse by themselves.
        first.OnSignClick();
        window.signProxyList[1].OnSignClick();
        Assert.Equal(100, CurrencyMgr.Instance.Gold);

        _game.Close<SignWindow>();
        _game.Context.Clock.Advance(TimeSpan.FromDays(1));
        _game.Open<SignWindow>();
        Assert.True(window.signProxyList[1].btnCanGet!.SceneObject.ActiveSelf);
        _game.Tap(window.signProxyList[1].btnCanGet);
        // 100 from day 1 plus 200 from day 2.
        Assert.Equal(300, CurrencyMgr.Instance.Gold);
    }
}
