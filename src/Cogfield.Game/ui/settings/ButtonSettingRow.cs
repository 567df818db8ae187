using Cogfield.Engine.UI;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI.Settings;

/// <summary>A button with a fixed translated caption that runs an action (open a window, export the save).</summary>
public sealed class ButtonSettingRow(string name, string icon, string labelKey, string captionKey, Action onClick)
    : SettingRow(name, icon, labelKey)
{
    public Button? Button { get; private set; }

    public override void Refresh()
    {
    }

    public override void Listen() => Button?.OnClick.AddListener(onClick);

    public override void StopListening() => Button?.OnClick.RemoveListener(onClick);

    protected override void BuildControl(RectTransform row) => Button = SettingRowParts.Button(row, Art.ButtonSprites.Green, captionKey).Button;
}
