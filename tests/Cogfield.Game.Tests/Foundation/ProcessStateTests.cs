/*
 * Checks that static state does not carry over from one game to the next. Picture records the
 * statics of the engine and game assemblies as sorted text by name, less those excused in
 * s_mayDiffer, and StaticState.Differences compares two such pictures. The main test compares a
 * bare reset with the state after a played game was disposed, and the start of a first game with
 * the start of a second. The other test changes one static on purpose, to prove that the
 * comparison would notice a leak.
 */
using System.Reflection;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.MainScreen;
using Cogfield.Game.Tests.Support;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Foundation;

public sealed class ProcessStateTests
{
    /// <summary>
    /// Statics that may differ between two fresh starts, each with its reason. Anything else that a game leaves
    /// behind is a leak from one test (or one run) into the next.
    /// </summary>
    private static readonly Dictionary<string, string> s_mayDiffer = new(StringComparer.Ordinal)
    {
        ["Cogfield.Engine.Rendering.Material.s_nextRenderId"] = "an id counter: ids only need to differ within the process",
        ["Cogfield.Engine.Scene.Scene.s_kindsByType"] = "which notices each component type overrides, read once per type by reflection",
        ["Cogfield.Game.Foundation.SingletonRegistry.s_resets"] = "the reset of each singleton type used so far: forgetting one would keep its instance",
        ["Cogfield.Engine.UI.TextWrapper.s_clusters"] = "the wrapper's scratch list, filled anew by each paragraph it breaks",
        ["Cogfield.Game.UI.Windows.MainScreenWindows.s_templatePaths"] = "each window's template path, made from its constant name on first ask",
    };

    /// <summary>Fields of objects that may differ between two fresh starts, each with its reason.</summary>
    private static readonly Dictionary<string, string> s_fieldsMayDiffer = new(StringComparer.Ordinal)
    {
        ["Material.RenderId"] = "drawn from the id counter above",
    };

    /// <summary>
    /// One type from each assembly is enough to reach the whole of it: SceneObject for the engine
    /// and Send for the game.
    /// </summary>
    private static Assembly[] Assemblies => [typeof(SceneObject).Assembly, typeof(Send).Assembly];

    [Fact]
    public void A_game_played_and_put_away_leaves_the_process_as_a_reset_finds_it_and_the_next_game_starts_as_the_first()
    {
        // Resetting first keeps statics left by tests that ran earlier in this process out of the
        // baseline.
        ProcessState.Reset();
        var reset = Picture();

        SortedDictionary<string, string> firstStart;
        using (var first = new MainScreenFixture())
        {
            firstStart = Picture();
            Play(first);
        }

        // Taken after the using block has disposed the fixture, so it shows what a finished game
        // leaves behind and not the state of a running one.
        var putAway = Picture();
        SortedDictionary<string, string> secondStart;
        using (new MainScreenFixture())
        {
            secondStart = Picture();
        }

        var leftOver = StaticState.Differences(reset, putAway);
        var different = StaticState.Differences(firstStart, secondStart);
        Assert.True(leftOver.Count == 0, "left over after the game was put away:\n" + string.Join("\n", leftOver));
        Assert.True(different.Count == 0, "the second game started otherwise than the first:\n" + string.Join("\n", different));
    }

    [Fact]
    public void The_picture_sees_a_static_that_a_game_changed()
    {
        ProcessState.Reset();
        var before = Picture();
        UIRootTwoD.DisplayRefreshRate = 144;

        var after = Picture();
        // Puts the changed static back for the tests that follow, and lets the last assertion
        // prove that Reset restores it.
        ProcessState.Reset();

        Assert.Contains(StaticState.Differences(before, after), line => line.Contains(nameof(UIRootTwoD.DisplayRefreshRate), StringComparison.Ordinal));
        Assert.Empty(StaticState.Differences(before, Picture()));
    }

    /// <summary>Plays a little of everything: floors, collecting, every kind of window, the settings, a new language.</summary>
    private static void Play(MainScreenFixture game)
    {
        game.BuildNextFloor();
        game.BuildNextFloor();
        game.Seconds(20);
        game.Tap(game.Main, "Root/Bottom/btnCollect");
        foreach (string window in new[]
        {
            nameof(UpgradeWindow), nameof(CEOWindow), nameof(AchievementWindow), nameof(MissionWindow), nameof(ShopWindow),
            nameof(SpinWindow), nameof(SignWindow), nameof(SettingWindow), nameof(LanguageWindow), nameof(IncomeWindow),
            nameof(StatisticsWindow), nameof(KeyListWindow),
        })
        {
            WindowMgr.Instance.OpenWindow(window);
            game.Seconds(0.5);
            WindowMgr.Instance.CloseWindow(window);
        }

        var settings = SettingsMgr.Instance;
        settings.UIScale = SettingsMgr.MaxUIScale;
        settings.ReduceMotion = true;
        settings.NumberStyle = NumberStyle.Scientific;
        settings.CurLang = SystemLanguage.Japanese;
        // The result is discarded, so the call counts only for any state it leaves behind.
        _ = ToolMgr.ACNum(double.NaN);
        game.Seconds(5);
    }

    private static SortedDictionary<string, string> Picture()
    {
        var picture = StaticState.Take(Assemblies, s_fieldsMayDiffer.Keys.ToHashSet());
        // Remove returns false for a name that is not there, so each excused static must really
        // exist. Renaming or deleting one of them fails both tests until its entry in s_mayDiffer
        // is brought into line, which keeps stale excuses from piling up.
        foreach (string name in s_mayDiffer.Keys)
        {
            Assert.True(picture.Remove(name), "no static named " + name);
        }

        return picture;
    }
}
