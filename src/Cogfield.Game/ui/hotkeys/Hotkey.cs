using Cogfield.Engine.Input;

namespace Cogfield.Game.UI.Hotkeys;

/// <summary>
/// One keyboard shortcut: the keys that trigger it, how the key list names them, what it does in words (a
/// language key) and the action, which returns whether it did anything. Most hotkeys press a button of the
/// screen (<see cref="HotkeyButtons"/>); one with no action is handled elsewhere and only listed (F11).
/// </summary>
public sealed record Hotkey(IReadOnlyList<KeyCode> Keys, IReadOnlyList<KeyName> KeyNames, string DescriptionKey, Func<bool>? Action)
{
    /// <summary>Held down, the key does its action again and again, slowly at first and then faster (<see cref="HoldRepeat"/>).</summary>
    public bool Repeats { get; init; }

    /// <summary>A hotkey that presses the button <paramref name="button"/> finds, as a click would reach it.</summary>
    public static Hotkey ForButton(IReadOnlyList<KeyCode> keys, IReadOnlyList<KeyName> keyNames, string descriptionKey, Func<Engine.UI.Button?> button) =>
        new(keys, keyNames, descriptionKey, () => HotkeyButtons.PressIfReachable(button()));

    /// <summary>Whether one of its keys went down this frame.</summary>
    public bool IsTriggered()
    {
        for (int i = 0; i < Keys.Count; i++)
        {
            if (Engine.Input.Input.GetKeyDown(Keys[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether one of its keys is down now.</summary>
    public bool IsHeld()
    {
        for (int i = 0; i < Keys.Count; i++)
        {
            if (Engine.Input.Input.GetKey(Keys[i]))
            {
                return true;
            }
        }

        return false;
    }
}
