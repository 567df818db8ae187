/*
 * Binds one settings row to two separate model values, an on/off state and a volume, through the
 * four delegates it is given. BuildControl has to run first, because until then both controls are
 * null and the other overrides do nothing.
 */
using Cogfield.Engine.UI;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI.Settings;

/// <summary>A sound's on/off switch with its volume slider beside it (0 to 1, mapped onto the level by the caller).</summary>
public sealed class VolumeSettingRow(
    string name, string icon, string labelKey, Func<bool> isOn, Action<bool> setOn, Func<float> volume, Action<float> setVolume)
    : SettingRow(name, icon, labelKey)
{
    public Toggle? Toggle { get; private set; }

    public Slider? Slider { get; private set; }

    protected override float ControlWidth => SettingRowParts.SwitchAndSliderWidth;

    public override void Refresh()
    {
        Toggle?.SetIsOnWithoutNotify(isOn());
        Slider?.SetValueWithoutNotify(volume());
    }

    public override void Listen()
    {
        Toggle?.OnValueChanged.AddListener(setOn);
        Slider?.OnValueChanged.AddListener(setVolume);
    }

    public override void StopListening()
    {
        // Removal matches because these are the very delegates that Listen added; a new lambda
        // here would leave the old listeners attached.
        Toggle?.OnValueChanged.RemoveListener(setOn);
        Slider?.OnValueChanged.RemoveListener(setVolume);
    }

    protected override void BuildControl(RectTransform row)
    {
        Toggle = SettingRowParts.Switch(row);
        Slider = SettingRowParts.SliderBesideSwitch(row);
    }
}
