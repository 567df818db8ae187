using Cogfield.Engine.Hosting;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>How far the player has come: play time, cash, floors, levels, prestiges and the rest, refreshed every second while open.</summary>
public sealed class StatisticsWindow : BaseWindowWrapper<StatisticsWindow>
{
    public const float RefreshSeconds = 1f;

    public Button? btnClose;

    private InfoListView? m_list;
    private BroadcastCallBack? m_onRefresh;
    private float m_sinceRefresh;

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        m_list = new InfoListView(Bind<RecyclingList>("Root/BG/list/Scroll"));
    }

    public override void OnPreOpen() => Refresh();

    public override void OnOpen() => m_list?.ScrollToTop();

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        m_onRefresh ??= _ => Refresh();
        Send.RegisterMsg(SendType.LangChange, m_onRefresh);
        Send.RegisterMsg(SendType.NumberStyleChange, m_onRefresh);
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        if (m_onRefresh != null)
        {
            Send.UnregisterMsg(SendType.LangChange, m_onRefresh);
            Send.UnregisterMsg(SendType.NumberStyleChange, m_onRefresh);
        }
    }

    /// <summary>The lines as the figures stand now.</summary>
    public IReadOnlyList<InfoLine> Lines => m_list?.Lines ?? [];

    public void Refresh()
    {
        m_sinceRefresh = 0f;
        if (m_list == null)
        {
            return;
        }

        StatisticsLines.Fill(m_list.Lines);
        m_list.Show();
    }

    protected override void OnUpdate()
    {
        m_sinceRefresh += Time.UnscaledDeltaTime;
        if (m_sinceRefresh >= RefreshSeconds)
        {
            Refresh();
        }
    }
}
