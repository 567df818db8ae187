using Cogfield.Engine.UI;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI.Settings;

/// <summary>An on/off switch bound to a setting.</summary>
public sealed class ToggleSettingRow(string name, string icon, string labelKey, Func<bool> get, Action<bool> set)
    : SettingRow(name, icon, labelKey)
{
    public Toggle? Toggle { get; private set; }

    public override void Refresh() => Toggle?.SetIsOnWithoutNotify(get());

    public override void Listen() => Toggle?.OnValueChanged.AddListener(set);

    public override void StopListening() => Toggle?.OnValueChanged.RemoveListener(set);

    /// <summary>A switch is narrower than the other controls, so the label has room for a longer name on one line.</summary>
    protected override float ControlWidth => SettingRowParts.SwitchWidth;

    protected override void BuildControl(RectTransform row) => Toggle = SettingRowParts.Switch(row);
}
