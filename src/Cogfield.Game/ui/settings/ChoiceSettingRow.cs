using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI.Settings;

/// <summary>
/// A button showing the current choice; a click runs <paramref name="onClick"/> (step to the next option, or open
/// a window of choices) and shows the choice again. The shown text is a language key unless
/// <see cref="ValueIsKey"/> is false (a language shows its own name).
/// </summary>
public sealed class ChoiceSettingRow(string name, string icon, string labelKey, Func<string> value, Action onClick)
    : SettingRow(name, icon, labelKey)
{
    private Action? m_click;

    public Button? Button { get; private set; }

    public Text? ValueText { get; private set; }

    public bool ValueIsKey { get; init; } = true;

    /// <summary>A choice among fixed options, each a language key; a click steps to the next one and wraps round.</summary>
    public static ChoiceSettingRow Cycle(string name, string icon, string labelKey, IReadOnlyList<string> optionKeys, Func<int> get, Action<int> set)
    {
        ArgumentOutOfRangeException.ThrowIfZero(optionKeys.Count);
        return new ChoiceSettingRow(name, icon, labelKey,
            () => optionKeys[Math.Clamp(get(), 0, optionKeys.Count - 1)],
            () => set((Math.Clamp(get(), 0, optionKeys.Count - 1) + 1) % optionKeys.Count));
    }

    public override void Refresh()
    {
        if (ValueIsKey)
        {
            TextUtil.SetText(ValueText, value());
        }
        else if (ValueText != null)
        {
            ValueText.Value = value();
        }
    }

    public override void Listen()
    {
        m_click ??= () =>
        {
            onClick();
            Refresh();
        };
        Button?.OnClick.AddListener(m_click);
    }

    public override void StopListening()
    {
        if (m_click != null)
        {
            Button?.OnClick.RemoveListener(m_click);
        }
    }

    protected override void BuildControl(RectTransform row) =>
        (Button, ValueText) = SettingRowParts.Button(row, Art.ButtonSprites.Blue, null);
}
