/*
 * Starts a game from preferences that already place the player in factory 3, then grants four
 * times a floor's upgrade cost and checks that the upgrade guide is neither active nor marked as
 * done. The preferences have to be filled before the fixture is built, because the game reads its
 * starting place from them.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>The upgrade lesson is given in the first factory, where its hand has a floor to point at.</summary>
public sealed class UpgradeLessonTests
{
    [Fact]
    public void Cash_in_a_later_factory_neither_starts_the_upgrade_lesson_nor_logs_an_error()
    {
        var prefs = new Cogfield.Engine.Storage.MemoryPreferences();
        prefs.SetInt(FactoryMgr.CURRENT_FACTORY_ID_KEY, 3);
        prefs.SetInt(FactoryMgr.CUR_WORLD_ID_KEY, FactoryMgr.StartWorld + 2);
        using var game = new MainScreenFixture(prefs);
        Assert.Equal(3, FactoryMgr.Instance.CurFactoryID);
        var floor = game.BuildNextFloor();

        CurrencyMgr.Instance.Gold = floor.GetUpgradeCost() * 4;
        game.Frames(5);

        Assert.DoesNotContain(GuideChainMgr.Instance.ActiverGuideChains, c => c is GuideUpgrade);
        Assert.NotEqual(1, Cogfield.Engine.Platform.Prefs.GetInt(GuideUpgrade.KEY, 0));
        Assert.Empty(game.Context.Errors);
    }
}
