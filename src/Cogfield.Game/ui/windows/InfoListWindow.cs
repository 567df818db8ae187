using Cogfield.Engine.Hosting;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// A popup showing a list of <see cref="InfoLine"/>s ("Root/BG/list/Scroll"), filled again every second while it
/// is open and at once after a language or number-style change.
/// </summary>
public abstract class InfoListWindow<T> : BaseWindowWrapper<T>
    where T : InfoListWindow<T>
{
    public const float RefreshSeconds = 1f;

    public Button? btnClose;

    private MsgListeners? m_messages;
    private float m_sinceRefresh;

    /// <summary>The lines as they stand now.</summary>
    public IReadOnlyList<InfoLine> Lines => List?.Lines ?? [];

    protected InfoListView? List { get; private set; }

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        List = new InfoListView(Bind<RecyclingList>("Root/BG/list/Scroll"));
    }

    public override void OnPreOpen() => Refresh();

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        (m_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        m_messages?.Forget();
    }

    public void Refresh()
    {
        m_sinceRefresh = 0f;
        if (List == null)
        {
            return;
        }

        Fill(List.Lines);
        List.Show();
    }

    /// <summary>Writes the window's lines as they stand now.</summary>
    protected abstract void Fill(List<InfoLine> lines);

    protected override void OnUpdate()
    {
        m_sinceRefresh += Time.UnscaledDeltaTime;
        if (m_sinceRefresh >= RefreshSeconds)
        {
            Refresh();
        }
    }

    private MsgListeners Messages()
    {
        BroadcastCallBack onRefresh = _ => Refresh();
        return new MsgListeners()
            .On(SendType.LangChange, onRefresh)
            .On(SendType.NumberStyleChange, onRefresh);
    }
}
