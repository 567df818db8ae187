using Cogfield.Engine.Input;
using Cogfield.Game.Camera;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.UI.Hotkeys;

/// <summary>
/// The game's keyboard shortcuts in the order the key list shows them. A new shortcut is one more entry here;
/// one that stands for a button presses that button, so it does exactly what a click does.
/// </summary>
public static class HotkeyTable
{
    public static List<Hotkey> Create() =>
    [
        Hotkey.ForButton([KeyCode.C], ["C"], "Collect the factory's earnings", HotkeyButtons.Collect),
        Hotkey.ForButton([KeyCode.Space, KeyCode.U], [KeyName.Word("Space"), "U"], "Upgrade the floor in view", HotkeyButtons.UpgradeInFocus) with
        {
            Repeats = true,
        },
        Hotkey.ForButton([KeyCode.B], ["B"], "Build the next floor", HotkeyButtons.BuildNextFloor),
        Hotkey.ForButton([KeyCode.Left], ["←"], "Previous factory", HotkeyButtons.PreviousFactory),
        Hotkey.ForButton([KeyCode.Right], ["→"], "Next factory", HotkeyButtons.NextFactory),
        new([KeyCode.PageUp, KeyCode.Up], [KeyName.Word("Page Up"), "↑"], "Camera one floor up", static () => MoveCameraFloors(1)),
        new([KeyCode.PageDown, KeyCode.Down], [KeyName.Word("Page Down"), "↓"], "Camera one floor down", static () => MoveCameraFloors(-1)),
        Hotkey.ForButton([KeyCode.R], ["R"], "Research", HotkeyButtons.Research),
        Hotkey.ForButton([KeyCode.E], ["E"], "CEOs", HotkeyButtons.CEOs),
        Hotkey.ForButton([KeyCode.S], ["S"], "Shop", HotkeyButtons.Shop),
        Hotkey.ForButton([KeyCode.M], ["M"], "Missions", HotkeyButtons.Missions),
        Hotkey.ForButton([KeyCode.A], ["A"], "Achievements", HotkeyButtons.Achievements),
        Hotkey.ForButton([KeyCode.W], ["W"], "Lucky Wheel", HotkeyButtons.Wheel),
        new([KeyCode.Escape], ["Esc"], "Close the top window, or open the settings", static () =>
            WindowMgr.Instance.CloseTopmost() || CloseFloorPanel() || HotkeyButtons.PressIfReachable(HotkeyButtons.Settings())),
        new([KeyCode.T], ["T"], "Statistics", static () => Toggle<StatisticsWindow>()),
        new([KeyCode.I], ["I"], "Where the income comes from", static () => Toggle<IncomeWindow>()),
        new([KeyCode.F1, KeyCode.Question], ["F1", "?"], "This list of keys", static () => Toggle<KeyListWindow>()),

        // The window itself goes full screen (the desktop host reads F11); listed so the player finds it.
        new([KeyCode.F11], ["F11"], "Full screen", null),
    ];

    /// <summary>An open floor panel is what the player looks at with no window open: Escape closes it first.</summary>
    private static bool CloseFloorPanel()
    {
        if (!WindowMgr.Instance.IsOpen(nameof(MainWindow)) || MainWindow.Instance?.FloorUpgradeProxy is not { IsOpen: true })
        {
            return false;
        }

        MainWindow.Instance.CloseFloorUI(MsgArgs.Empty);
        return true;
    }

    /// <summary>
    /// The open floor panel's arrows step to the floor below or above (the farm's camera follows); otherwise the
    /// conveyor camera moves a floor along its line.
    /// </summary>
    private static bool MoveCameraFloors(int floors)
    {
        if (WindowMgr.Instance.IsOpen(nameof(MainWindow)) && MainWindow.Instance?.FloorUpgradeProxy is { IsOpen: true } panel)
        {
            return HotkeyButtons.PressIfReachable(floors > 0 ? panel.next : panel.Pre);
        }

        return CameraMgr.Instance.curState is FactoryType1Camera conveyor && conveyor.cameraLineCTR.MoveFloors(floors);
    }

    /// <summary>Opens the window, or closes it when it is open already.</summary>
    private static bool Toggle<T>()
        where T : BaseWindowWrapper<T>
    {
        if (WindowMgr.Instance.IsOpen(typeof(T).Name))
        {
            WindowMgr.Instance.CloseWindow(typeof(T).Name);
            return true;
        }

        WindowMgr.Instance.OpenWindow<T>();
        return true;
    }
}
