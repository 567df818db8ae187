/*
 * Runs the whole start-up on the tables that lie beside the program, either untouched or with the
 * floor table swapped for a broken text. Replacing serves the broken text for that one path and
 * passes other requests on to the shipped tables. Start runs the host until Launch reports success
 * or failure, and the tests then read its flags, the open window and the logged errors.
 */
using System.Text.RegularExpressions;
using Cogfield.Engine;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Tests.Support;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Foundation;

/// <summary>A floor table the game cannot be played with stops the start on a screen that names it, not on an empty factory.</summary>
public sealed class RequiredTablesTests : IDisposable
{
    private GameTestContext? _context;

    /// <summary>
    /// Each function turns the shipped text into a damaged one, or into null for a file that is not
    /// there. The "empty" case keeps only the first two lines, "no column names" replaces those two
    /// with a title and a blank line, and the last puts a minus before the third column of the row
    /// starting 3, 1, so that 50 would become -50.
    /// </summary>
    public static TheoryData<string, Func<string, string?>> BrokenFloorTables() => new()
    {
        { "missing", _ => null },
        { "empty", text => text[..text.IndexOf('\n', text.IndexOf('\n') + 1)] },
        { "no column names", text => "Floors\n\n" + string.Join('\n', text.Split('\n').Skip(2)) },
        { "a negative cost", text => Regex.Replace(text, "\n3\t1\t([0-9]+)\t", "\n3\t1\t-$1\t") },
    };

    public void Dispose()
    {
        _context?.Dispose();
    }

    [Theory]
    [MemberData(nameof(BrokenFloorTables))]
    public void An_unusable_floor_table_shows_the_error_screen_naming_it(string damage, Func<string, string?> breakTable)
    {
        var shipped = FolderTextAssets.BesideProgram();
        Start(new Replacing("refdata/floor", breakTable(shipped.LoadText("refdata/floor")!), shipped));

        Assert.True(Launch.Instance.StartupFailed, damage);
        Assert.False(Launch.Instance.StartupDone);
        Assert.True(WindowMgr.Instance.IsOpen(nameof(StartupErrorWindow)));
        Assert.Equal("The game file assets/refdata/floor.tsv is missing or damaged. Please reinstall Cogfield to repair it.",
            StartupErrorWindow.Instance!.txtDesc!.Value);
        Assert.Contains(_context!.Errors, e => e.StartsWith("The table floor cannot be played with", StringComparison.Ordinal));
        Assert.False(FactoryMgr.HasInstance && FactoryMgr.Instance.Factories.Count > 0, "no factory was built");
    }

    [Fact]
    public void The_shipped_tables_start_the_game()
    {
        Start(FolderTextAssets.BesideProgram());

        Assert.True(Launch.Instance.StartupDone);
        Assert.False(WindowMgr.Instance.IsOpen(nameof(StartupErrorWindow)));
    }

    private void Start(ITextAssets texts)
    {
        _context = new GameTestContext();
        Platform.Texts = texts;
        new SceneObject("Launch").AddComponent<Launch>();
        // Either flag ends the wait, so a failed start-up returns as promptly as a good one; which
        // of the two it was is left for the test to assert.
        _context.Host.RunUntil(() => Launch.Instance.StartupDone || Launch.Instance.StartupFailed, 600);
        _context.Host.RunFrames(2);
    }

    private sealed class Replacing(string path, string? text, ITextAssets inner) : ITextAssets
    {
        public string? LoadText(string asked) => asked == path ? text : inner.LoadText(asked);
    }
}
