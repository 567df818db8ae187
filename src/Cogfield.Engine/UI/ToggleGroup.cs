/*
 * Turns off the other registered toggles when one goes on; Toggle joins and leaves through its
 * Group property and calls NotifyOn once its own state is set.
 */
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>Keeps at most one of its toggles on (tabs, a choice of language).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyOn(Toggle on)
    {
        // Loops over a copy because switching a toggle off runs its listeners, which may change
        // the membership.
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle != on && toggle.IsOn)
            {
                toggle.IsOn = false;
            }
        }
    }
}
