using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>The CEO button of the top panel's left column; hidden when the CEO window is not in this build.</summary>
public sealed class CEOPanelProxy
{
    public readonly SceneObject ItemGO;
    public readonly RectTransform rectTr;
    public readonly Button? btnCEO;
    public readonly SceneObject? ceoBtnPrefab;
    public readonly SceneObject? badge;
    public int ceoCount;

    private MsgListeners? m_messages;

    public CEOPanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        rectTr = (RectTransform)itemGO.Transform;
        btnCEO = itemGO.Find("Ceo00/BtnCeo")?.GetComponent<Button>();
        ceoBtnPrefab = itemGO.Find("Ceo00 (1)");
        ceoBtnPrefab?.SetActive(false);
        badge = itemGO.Find("Ceo00/BtnCeo/tip");
        ViewBind.SetPlain(ViewBind.Get<Text>(itemGO, "Ceo00/BtnCeo/tip/Text"), "!");
    }

    public void SetData()
    {
        btnCEO?.OnClick.AddListener(OpenCEO);
        (m_messages ??= Messages()).Listen();
        ItemGO.SetActive(MainScreenWindows.Exists(MainScreenWindows.CEO));
        Refresh();
    }

    /// <summary>The badge shows while the diamonds pay for a hire or a level: the first hire is free.</summary>
    public void Refresh() => ViewBind.Show(badge, Economy.CEOMgr.Instance.HasAffordableStep());

    public void ClearData()
    {
        btnCEO?.OnClick.RemoveListener(OpenCEO);
        m_messages?.Forget();
        ItemGO.SetActive(false);
    }

    private static void OpenCEO() => MainScreenWindows.Open(MainScreenWindows.CEO);

    private MsgListeners Messages()
    {
        BroadcastCallBack onRefresh = _ => Refresh();
        return new MsgListeners()
            .On(SendType.CEOUpgrade, onRefresh)
            .On(SendType.DiamondChange, onRefresh)
            .On(SendType.NewWorld, onRefresh);
    }
}
