using Cogfield.Engine.Hosting;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>Where the income comes from: every earning factory and the floors in sight, each split into its factors.</summary>
public sealed class IncomeWindow : BaseWindowWrapper<IncomeWindow>
{
    public const string HintKey = "Each income is its factors multiplied together.";
    public const float RefreshSeconds = 1f;

    public Button? btnClose;

    private InfoListView? m_list;
    private BroadcastCallBack? m_onRefresh;
    private BaseFloorInfo? m_focus;
    private float m_sinceRefresh;

    /// <summary>The lines as the incomes stand now.</summary>
    public IReadOnlyList<InfoLine> Lines => m_list?.Lines ?? [];

    /// <summary>Opens the window on the whole income, or scrolled to one floor's section.</summary>
    public static void Show(BaseFloorInfo? floor = null)
    {
        var window = Instance;
        if (window == null)
        {
            return;
        }

        window.m_focus = floor;
        WindowMgr.Instance.OpenWindow<IncomeWindow>();
    }

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        m_list = new InfoListView(Bind<RecyclingList>("Root/BG/list/Scroll"));
    }

    public override void OnPreOpen() => Refresh();

    public override void OnOpen()
    {
        if (m_focus != null)
        {
            m_list?.ScrollTo(IncomeLines.FloorHeader, IncomeLines.FloorArg(m_focus));
        }
        else
        {
            m_list?.ScrollToTop();
        }
    }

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

    public void Refresh()
    {
        m_sinceRefresh = 0f;
        if (m_list == null)
        {
            return;
        }

        IncomeLines.Fill(m_list.Lines);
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
