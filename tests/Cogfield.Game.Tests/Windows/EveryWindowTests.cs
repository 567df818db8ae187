/*
 * Opens and closes each concrete window class of the game assembly, found by reflection, so a new
 * class becomes a test case without being listed. The way to open it comes from WindowTour.Stops
 * or, failing that, from s_outsideTheTour, and a separate test names the classes found in neither.
 * A case opens its window, looks for control fields left null, closes it and then reads the log
 * lines written meanwhile. Windows are matched by simple class name throughout, so the keys must
 * equal the type names.
 */
using System.Reflection;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Windows;

/// <summary>Every window of the game opens in the running game, finds every control it binds, and closes, without a warning.</summary>
public sealed class EveryWindowTests : IDisposable
{
    /// <summary>How the windows the tour leaves out are opened: the start-up's, the main screen's, the save's and the toasts.</summary>
    private static readonly Dictionary<string, Action> s_outsideTheTour = new(StringComparer.Ordinal)
    {
        [nameof(MainWindow)] = () => WindowMgr.Instance.OpenWindow<MainWindow>(),
        [nameof(TopDataWindow)] = () => WindowMgr.Instance.OpenWindow<TopDataWindow>(),
        [nameof(LoadingWindow)] = () => WindowMgr.Instance.OpenWindow<LoadingWindow>(),
        [nameof(StartupErrorWindow)] = () => StartupErrorWindow.Show("floor"),
        [nameof(BlackWindow)] = () => BlackWindow.Instance!.OpenBlack(() => { }, autoClose: false, speed: 1f),
        [nameof(BackupsWindow)] = () => WindowMgr.Instance.OpenWindow<BackupsWindow>(),
        [nameof(SaveMessageWindow)] = () => SaveMessageWindow.Tell(SaveActions.ExportTitleKey, SaveActions.ExportedToFileKey, "cogfield-save.txt"),
        [nameof(SaveNoticeWindow)] = () => WindowMgr.Instance.OpenWindow<SaveNoticeWindow>(),
        [nameof(MsgTipWindow)] = () => MsgTipWindow.ShowTip("Not much cash"),
        [nameof(KestMsgTipWindow)] = KestMsgTipWindow.ShowNoAdTip,
    };

    private readonly WindowsFixture _game = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the game of the fixture is already up
    /// when the tour is prepared.
    /// </summary>
    public EveryWindowTests() => WindowTour.Prepare();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Windows() => new(WindowTypes().Select(t => t.Name));

    [Fact]
    public void Every_window_is_in_the_tour_or_has_its_way_in_here()
    {
        // Compares from classes to ways in, so a window class added without either a tour stop or
        // an entry here fails by name.
        var known = WindowTour.Stops.Select(s => s.Window).Concat(s_outsideTheTour.Keys).ToHashSet(StringComparer.Ordinal);

        var unknown = WindowTypes().Select(t => t.Name).Where(name => !known.Contains(name)).ToList();
        Assert.True(unknown.Count == 0, "windows the test cannot open: " + string.Join(", ", unknown));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_window_opens_binds_every_control_and_closes_without_a_warning(string name)
    {
        // Null for a window the tour leaves out. When a window has both a stop and an entry here,
        // the stop's way in is used.
        var stop = WindowTour.Stops.FirstOrDefault(s => s.Window == name);
        // The fixture or the tour's preparation may have left this window open. It is closed
        // first, with frames for the closing to finish, so the check below proves that the action
        // opened it.
        if (WindowMgr.Instance.IsOpen(name))
        {
            WindowMgr.Instance.CloseWindow(name);
            _game.Frames(30);
        }

        // Counted after that first closing, so only lines from this opening and closing are
        // judged.
        int logged = _game.Context.LogSink.Lines.Count;
        (stop?.Open ?? s_outsideTheTour[name])();
        _game.Frames(30);

        var window = WindowMgr.Instance.GetWindow(name);
        Assert.NotNull(window);
        Assert.True(WindowMgr.Instance.IsOpen(name), name + " did not open");
        Assert.Empty(UnboundControls(window!));

        // The stop's own Close runs in addition to the plain closing below, not in its place.
        if (stop?.Close != null)
        {
            stop.Close();
        }

        WindowMgr.Instance.CloseWindow(name);
        _game.Frames(30);

        Assert.False(WindowMgr.Instance.IsOpen(name), name + " did not close");
        // Any level other than Debug fails the case, not warnings alone. The lines are turned into
        // text so a failure shows what was logged.
        Assert.Empty(_game.Context.LogSink.Lines.Skip(logged).Where(l => l.Level != LogLevel.Debug).Select(l => l.Level + ": " + l.Message));
    }

    private static IEnumerable<Type> WindowTypes() =>
        typeof(BaseWindow).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(BaseWindow)) && !t.IsAbstract).OrderBy(t => t.Name, StringComparer.Ordinal);

    /// <summary>The window's own fields for controls (of its class and the game's window bases under the framework) that hold nothing.</summary>
    private static IEnumerable<string> UnboundControls(BaseWindow window)
    {
        // Walks up the base classes one at a time, because GetFields on a derived type leaves out
        // the private fields of its bases. It stops at the framework's wrapper or BaseWindow,
        // whose fields aren't checked.
        for (var type = window.GetType(); type != null && type != typeof(BaseWindow) && !IsWrapper(type); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Covers fields typed as a subclass of Component or exactly as SceneObject. Lists
                // of controls don't match and are passed over.
                bool control = field.FieldType.IsSubclassOf(typeof(Component)) || field.FieldType == typeof(SceneObject);
                if (control && field.GetValue(window) == null)
                {
                    yield return type.Name + "." + field.Name;
                }
            }
        }
    }

    /// <summary>
    /// Each window closes the wrapper over its own type argument, so the comparison uses the open
    /// generic definition.
    /// </summary>
    private static bool IsWrapper(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(BaseWindowWrapper<>);
}
