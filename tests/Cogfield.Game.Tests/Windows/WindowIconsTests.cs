/*
 * Checks that the icons named by the upgrade, CEO, boost and gift tables, and those the ranking
 * and the wheel use, exist in the UI atlas. The tables are filled by the game the fixture starts,
 * so names are gathered inside the test.
 */
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Windows;

/// <summary>Every icon the shipped tables and the windows name is drawn in the "UI" atlas.</summary>
public sealed class WindowIconsTests : IDisposable
{
    private readonly WindowsFixture _game = new();

    public void Dispose() => _game.Dispose();

    public static IEnumerable<string> WindowIcons()
    {
        for (int i = 1; i <= GameIconSprites.RankingCount; i++)
        {
            yield return GameIconSprites.RankingPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        yield return GameIconSprites.WheelCoin;
        yield return GameIconSprites.WheelDiamond;
    }

    [Fact]
    public void Every_icon_a_table_or_window_names_is_in_the_atlas()
    {
        var names = new List<string>(WindowIcons());
        names.AddRange(RefUpgrade.cacheMap.Values.Select(r => r.Icon));
        names.AddRange(RefCEO.cacheMap.Values.Select(r => r.Icon));
        names.AddRange(RefBoost.cacheMap.Values.Select(r => r.IconStr));
        foreach (var gift in RefTipGift.cacheMap.Values)
        {
            // Gift rows name no icon here; it is chosen by type, with the chest for cash and the
            // treasure icon for the rest.
            names.Add(gift.TipGiftType == TipGiftType.Cash ? GameIconSprites.Chest : GameIconSprites.TreasureUpgrade);
        }

        var missing = names.Distinct().Where(n => Sprites.Get(UIAtlas.Name, n) == null).ToList();
        Assert.Empty(missing);
        // Shows that the gift table was loaded and held at least one cash gift.
        Assert.Contains(GameIconSprites.Chest, names);
    }
}
