/*
 * Builds every registered window template and compares the language keys and sprites in it with
 * the shipped table and the atlas. The templates go into a registry of their own, swapped into the
 * static Platform.Templates for the length of the check. Unknown keys are collected and reported
 * together at the end, while a sprite absent from the atlas fails at once.
 */
using Cogfield.Engine;
using Cogfield.Engine.Resources;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.RefData;
using Cogfield.Game.Templates;

namespace Cogfield.Game.Tests.UI;

/// <summary>Every language key the shipped window templates show exists in the shipped language table, and every sprite they name is drawn.</summary>
public sealed class UITextsLintTests : IDisposable
{
    private readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_window_templates_name_only_known_language_keys_and_sprites()
    {
        // The real table from the assets folder beside the test binaries, not the small one in the
        // fixture.
        var shipped = new FolderTextAssets(Path.Combine(AppContext.BaseDirectory, "assets")).LoadText("refdata/language");
        Assert.NotNull(shipped);
        // Skips the table name and the column headings; the key is the text before the first tab.
        var keys = shipped!.Split('\n').Skip(2).Select(line => line.Split('\t')[0]).ToHashSet(StringComparer.Ordinal);
        var missing = new List<string>();
        // An empty registry keeps the fixture's test windows out of the check.
        var registry = new TemplateRegistry();
        var previous = Platform.Templates;
        Platform.Templates = registry;
        try
        {
            UITemplates.RegisterAll();
            // Works on a copy of the names, so a change to the registry during the loop cannot
            // upset the enumeration.
            foreach (var name in registry.Names.ToArray())
            {
                var tree = registry.Instantiate(name)!;
                var proxies = new List<LangProxy>();
                tree.GetComponentsInChildren(proxies, includeInactive: true);
                missing.AddRange(proxies.Where(p => !keys.Contains(p.langKey)).Select(p => name + ": " + p.langKey));
                var images = new List<Image>();
                tree.GetComponentsInChildren(images, includeInactive: true);
                Assert.DoesNotContain(images, i => i.Sprite != null && Sprites.GetAtlas(UIAtlas.Name)!.Get(i.Sprite.Name) == null);
                tree.Destroy();
            }
        }
        finally
        {
            // Restored even when an assert throws, because the registry is static and outlives
            // this method.
            Platform.Templates = previous;
        }

        Assert.Empty(missing);
        // An image with a null sprite passes the check in the loop, so a sprite that was not found
        // while building is caught through its warning.
        Assert.DoesNotContain(_ui.Context.LogSink.Messages(Cogfield.Engine.Diagnostics.LogLevel.Warning), m => m.Contains("Missing sprite", StringComparison.Ordinal));
    }
}
