/*
 * Collects sprite names from the art classes by reflection and from the loaded tables, then looks
 * them up in the UI atlas. A further test builds the registered templates and watches the log for
 * sprites that were not found. The tables and the atlas come from the game the fixture starts, so
 * CodeSpriteNames has to be enumerated while a fixture is alive.
 */
using System.Reflection;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Windows;

/// <summary>Every sprite name the code and the shipped tables ask for is drawn in its atlas.</summary>
public sealed class SpriteNamesTests : IDisposable
{
    /// <summary>
    /// Not read by the tests, but its construction starts the game that fills the tables they use.
    /// </summary>
    private readonly WindowsFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Every sprite name constant of the art classes. A name that numbered or named sprites begin with (the
    /// medals, the products) is no sprite itself: it stands for the sprites the code makes of it.
    /// </summary>
    public static IEnumerable<string> CodeSpriteNames()
    {
        // Classes are found by namespace and by the ending "Sprites", so a new art class that
        // follows both is checked without a change here.
        foreach (var type in typeof(UIAtlas).Assembly.GetTypes().Where(t => t.Namespace == typeof(UIAtlas).Namespace && t.Name.EndsWith("Sprites", StringComparison.Ordinal)))
        {
            // IsLiteral keeps constants only; static readonly fields and arrays are passed over,
            // which is why the two icon lists are added separately below.
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string)))
            {
                string name = (string)field.GetRawConstantValue()!;
                // These two constants are beginnings of names, so they are expanded with the
                // numbers 1 to RankingCount, without leading zeros.
                if (field.Name == nameof(GameIconSprites.RankingPrefix) || field.Name == nameof(MainScreenSprites.Medal))
                {
                    for (int i = 1; i <= GameIconSprites.RankingCount; i++)
                    {
                        yield return name + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    }
                }
                else if (field.Name != nameof(ProductSprites.Prefix))
                {
                    yield return name;
                }
            }
        }

        foreach (var list in new[] { GameIconSprites.Research, GameIconSprites.Boosts })
        {
            foreach (var name in list)
            {
                yield return name;
            }
        }

        foreach (var floor in RefFloor.cacheMap.Values)
        {
            // The product prefix was skipped above; the full names are made here from the product
            // of each floor.
            yield return ProductSprites.Of(floor.ProductName);
        }
    }

    [Fact]
    public void Every_sprite_name_of_the_code_is_in_the_UI_atlas()
    {
        var names = CodeSpriteNames().Distinct().ToList();

        // Proves that the reflection found something; an empty list would pass the check for
        // missing names.
        Assert.Contains(MainScreenSprites.GuideHand, names);
        var missing = names.Where(n => Sprites.Get(UIAtlas.Name, n) == null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_icon_a_table_names_is_in_the_UI_atlas()
    {
        var names = new List<string>();
        names.AddRange(RefTipGuide.cacheMap.Values.Select(r => r.IconStr));
        names.AddRange(RefUpgrade.cacheMap.Values.Select(r => r.Icon));
        names.AddRange(RefCEO.cacheMap.Values.Select(r => r.Icon));
        names.AddRange(RefBoost.cacheMap.Values.Select(r => r.IconStr));

        // Guards against an unloaded table, which would contribute no names and so no failures.
        Assert.Equal(8, RefTipGuide.cacheMap.Count);
        var missing = names.Distinct().Where(n => Sprites.Get(UIAtlas.Name, n) == null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Building_every_template_asks_for_no_missing_sprite()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // The names are copied first, so the loop does not depend on the collection staying
            // unchanged while templates are built.
            foreach (var path in Platform.Templates.Names.ToList())
            {
                Platform.Templates.Instantiate(path)?.Destroy();
            }
        }
        finally
        {
            // Removed even when a template throws, so the sink doesn't go on collecting messages
            // from later tests.
            Log.RemoveSink(log);
        }

        // Without enough templates the absence of warnings would prove nothing.
        Assert.True(Platform.Templates.Names.Count() > 40);
        var missing = log.Messages(LogLevel.Warning).Where(m => m.StartsWith("Missing sprite", StringComparison.Ordinal)).ToList();
        Assert.Empty(missing);
    }
}
