using Cogfield.Engine.Hosting;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Hotkeys;

/// <summary>
/// Runs the hotkeys of <see cref="HotkeyTable"/> once a frame: each whose key went down does its action, in table
/// order; a repeating one held down does it again in <see cref="HoldRepeat"/>'s rhythm.
/// </summary>
public sealed class HotkeyMgr : Singleton<HotkeyMgr>
{
    private readonly HoldRepeat[] m_holds;

    public HotkeyMgr()
    {
        m_holds = new HoldRepeat[Hotkeys.Count];
        for (int i = 0; i < m_holds.Length; i++)
        {
            m_holds[i] = new HoldRepeat();
        }
    }

    public List<Hotkey> Hotkeys { get; } = HotkeyTable.Create();

    public void Update()
    {
        var hotkeys = Hotkeys;
        for (int i = 0; i < hotkeys.Count; i++)
        {
            if (hotkeys[i].Action is not Func<bool> action)
            {
                continue;
            }

            if (hotkeys[i].IsTriggered())
            {
                m_holds[i].Release();
                action();
            }
            else if (hotkeys[i].Repeats && hotkeys[i].IsHeld())
            {
                if (m_holds[i].Tick(Time.UnscaledDeltaTime))
                {
                    action();
                }
            }
            else
            {
                m_holds[i].Release();
            }
        }
    }

    public void Clear()
    {
    }
}
