using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Hotkeys;

/// <summary>Runs the hotkeys of <see cref="HotkeyTable"/> once a frame: each whose key went down does its action, in table order.</summary>
public sealed class HotkeyMgr : Singleton<HotkeyMgr>
{
    public List<Hotkey> Hotkeys { get; } = HotkeyTable.Create();

    public void Update()
    {
        var hotkeys = Hotkeys;
        for (int i = 0; i < hotkeys.Count; i++)
        {
            if (hotkeys[i].Action is Func<bool> action && hotkeys[i].IsTriggered())
            {
                action();
            }
        }
    }

    public void Clear()
    {
    }
}
