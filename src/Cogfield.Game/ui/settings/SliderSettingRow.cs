using Cogfield.Engine.UI;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI.Settings;

/// <summary>A slider from 0 to 1 bound to a setting (a volume, a scale mapped onto its range by the caller).</summary>
public sealed class SliderSettingRow(string name, string icon, string labelKey, Func<float> get, Action<float> set)
    : SettingRow(name, icon, labelKey)
{
    public Slider? Slider { get; private set; }

    public override void Refresh() => Slider?.SetValueWithoutNotify(get());

    public override void Listen() => Slider?.OnValueChanged.AddListener(set);

    public override void StopListening() => Slider?.OnValueChanged.RemoveListener(set);

    protected override void BuildControl(RectTransform row) => Slider = SettingRowParts.Slider(row);
}
