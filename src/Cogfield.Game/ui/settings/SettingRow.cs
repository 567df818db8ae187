using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI.Settings;

/// <summary>
/// One row of the settings window: an icon and a translated label on the left, a control on the right.
/// The rows are listed in <see cref="SettingRows"/>; the window builds each once, then shows, refreshes and
/// listens to the shown ones on every opening.
/// </summary>
public abstract class SettingRow(string name, string icon, string labelKey)
{
    public string Name { get; } = name;

    public string Icon { get; } = icon;

    public string LabelKey { get; } = labelKey;

    /// <summary>Whether the row is shown; asked on every opening, so a row may depend on the platform or the game.</summary>
    public Func<bool> IsShown { get; init; } = static () => true;

    /// <summary>The row's scene object once built.</summary>
    public SceneObject? View { get; private set; }

    /// <summary>Builds the row at the end of the list's content.</summary>
    public void Build(RectTransform content)
    {
        var row = SettingRowParts.Row(content, Name, Icon, LabelKey, ControlWidth);
        View = row.SceneObject;
        BuildControl(row);
    }

    /// <summary>Shows the model's current value without telling the listeners.</summary>
    public abstract void Refresh();

    /// <summary>Starts passing the control's changes to the model (the window opened).</summary>
    public abstract void Listen();

    /// <summary>Stops exactly what <see cref="Listen"/> started (the window closed).</summary>
    public abstract void StopListening();

    /// <summary>Room the control takes on the right of the row; the label has the rest.</summary>
    protected virtual float ControlWidth => SettingRowParts.ControlWidth;

    /// <summary>Builds the control on the right of the row.</summary>
    protected abstract void BuildControl(RectTransform row);
}
