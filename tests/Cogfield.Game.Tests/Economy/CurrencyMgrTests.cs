/*
 * Tests the gold and diamond balances: rounding, saving, loading of damaged values, and the
 * messages sent on a change. The constructor boots the economy and records each gold change with
 * its resulting cash, and each mission count. A change is rounded, held and written to the
 * preferences at once, so tests can compare the balance with the saved text without quitting.
 * Loading is tested by planting a value and starting again.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Economy;

public sealed class CurrencyMgrTests : IDisposable
{
    private readonly EconomyFixture _game = new();
    private readonly List<(double Change, double Cash)> _goldChanges = [];
    private readonly List<string> _missions = [];

    public CurrencyMgrTests()
    {
        _game.Boot();
        Send.RegisterMsg(SendType.GoldChange, a => _goldChanges.Add(((double)a[0], (double)a[1])));
        Send.RegisterMsg(SendType.MissionValueAdd, a => _missions.Add($"{a[0]}:{a[1]}"));
    }

    public void Dispose() => _game.Dispose();

    private CurrencyMgr Purse => _game.Currency;

    [Theory]
    [InlineData(2.5, 2, "2")]
    [InlineData(3.5, 4, "4")]
    [InlineData(-0.5, 0, "0")]
    [InlineData(1e150, 1e150, null)]
    public void Cash_is_rounded_half_to_even_and_saved_as_the_balance_held(double value, double held, string? saved)
    {
        Purse.Gold = value;

        Assert.Equal(held, Purse.Gold);
        string text = _game.Prefs.GetString("Gold");
        // The text carries all digits without an exponent, here a 1 and 150 zeros; -0.5 rounds to
        // a plain "0" without a minus sign.
        Assert.Equal(saved ?? "1" + new string('0', 150), text);
        Assert.DoesNotContain("E", text, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData("Gold", "string", "-5", "negative")]
    [InlineData("Diamond", "string", "-1e30", "negative")]
    [InlineData("Gold", "string", "1e400", "Error:")]
    [InlineData("Gold", "string", "many", "Error:")]
    [InlineData("Gold", "int", "5", "stored as int, not as string")]
    [InlineData("Diamond", "float", "5", "stored as float, not as string")]
    public void A_saved_balance_that_is_no_amount_loads_as_0_with_a_line_in_the_log(string key, string kind, string value, string logged)
    {
        // A value stored under the right key but as another type must also load as 0, so each kind
        // uses its own setter, with invariant parsing.
        switch (kind)
        {
            case "int":
                _game.Prefs.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "float":
                _game.Prefs.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                _game.Prefs.SetString(key, value);
                break;
        }

        // Starts without quitting, so no save request comes between the planted value and its
        // loading.
        _game.StartAgain();

        Assert.Equal(0, key == "Gold" ? _game.Currency.Gold : _game.Currency.Diamond);
        Assert.Contains(_game.LogSink.Lines, l => l.Level != Engine.Diagnostics.LogLevel.Debug && l.Message.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void A_balance_of_two_reloads_as_two()
    {
        Purse.Gold = 2.5;

        _game.Restart();

        // 2.5 was rounded before it was saved, so the balance does not shift on reload.
        Assert.Equal(2, _game.Currency.Gold);
    }

    [Fact]
    public void Spending_half_from_ten_keeps_ten_and_broadcasts_the_unrounded_change()
    {
        Purse.Gold = 10;
        // Setting the balance to 10 has itself sent a change, which must not be counted below.
        _goldChanges.Clear();
        _missions.Clear();

        Purse.MinusCoin(0.5);

        // 10 - 0.5 = 9.5, which rounds half to even back to 10. Listeners still get -0.5 as the
        // change and 10 as the cash.
        Assert.Equal(10, Purse.Gold);
        Assert.Equal([(-0.5, 10.0)], _goldChanges);
        Assert.Equal(["Spend:0.5"], _missions);
    }

    [Fact]
    public void Earnings_are_counted_for_the_missions_after_the_cash_change()
    {
        var order = new List<string>();
        Send.RegisterMsg(SendType.GoldChange, _ => order.Add("gold"));
        Send.RegisterMsg(SendType.MissionValueAdd, _ => order.Add("mission"));

        Purse.AddCoin(1e150);
        Purse.AddCoin(1e150);

        Assert.Equal(2e150, Purse.Gold);
        // Each earning sends its cash change before its mission count, so a mission listener
        // already finds the new balance.
        Assert.Equal(["gold", "mission", "gold", "mission"], order);
    }

    [Fact]
    public void A_negative_reward_is_warned_about_and_still_applied()
    {
        Purse.Gold = 10;

        Purse.AddCoinReword(-5);

        Assert.Equal(5, Purse.Gold);
        // On a collection this looks for a whole message equal to the text, not for a part of one.
        Assert.Contains("错误使用", _game.Warnings);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("1e999")]
    [InlineData("lots")]
    public void A_damaged_saved_balance_starts_at_zero(string text)
    {
        _game.Prefs.SetString("Gold", text);
        _game.Prefs.SetString("Diamond", text);

        _game.Restart();

        Assert.Equal((0.0, 0.0), (_game.Currency.Gold, _game.Currency.Diamond));
    }

    [Fact]
    public void A_change_to_a_value_that_is_not_a_number_is_refused()
    {
        Purse.Gold = 7;
        _goldChanges.Clear();

        Purse.AddCoin(double.PositiveInfinity);
        Purse.Diamond = double.NaN;

        // Both writes are dropped whole: the old balances stay, nothing is broadcast and the saved
        // text is untouched.
        Assert.Equal((7.0, 0.0), (Purse.Gold, Purse.Diamond));
        Assert.Empty(_goldChanges);
        Assert.Equal("7", _game.Prefs.GetString("Gold"));
    }
}
