using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI.Settings;

namespace Cogfield.Game.UI.Windows;

/// <summary>The settings: a scrolling list of the rows of <see cref="SettingRows"/> (switches, choices, sliders, buttons).</summary>
public sealed class SettingWindow : BaseWindowWrapper<SettingWindow>
{
    public Button? btnClose;
    public ScrollRect? SR;

    private readonly List<SettingRow> m_rows = SettingRows.Create();
    private MsgListeners? m_messages;

    public IReadOnlyList<SettingRow> Rows => m_rows;

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        SR = Bind<ScrollRect>("Root/BG/list");
        if (SR?.Content is not RectTransform content)
        {
            return;
        }

        foreach (var row in m_rows)
        {
            row.Build(content);
        }
    }

    public override void OnPreOpen()
    {
        foreach (var row in m_rows)
        {
            row.View?.SetActive(row.IsShown());
        }

        RefreshRows();
        if (SR?.Content is RectTransform content)
        {
            content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, 0f);
            SR.StopMovement();
        }
    }

    public override void InitMsg()
    {
        foreach (var row in m_rows)
        {
            row.Listen();
        }

        btnClose?.OnClick.AddListener(CloseWindow);
        (m_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        foreach (var row in m_rows)
        {
            row.StopListening();
        }

        btnClose?.OnClick.RemoveListener(CloseWindow);
        m_messages?.Forget();
    }

    /// <summary>Every row shows its model's value again (on opening and after a language change).</summary>
    public void RefreshRows()
    {
        foreach (var row in m_rows)
        {
            row.Refresh();
        }
    }

    /// <summary>The row of that name and kind, or null (tests and other windows reach controls through it).</summary>
    public T? Row<T>(string name)
        where T : SettingRow
    {
        foreach (var row in m_rows)
        {
            if (row.Name == name && row is T typed)
            {
                return typed;
            }
        }

        return null;
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.LangChange, _ => RefreshRows());
}
