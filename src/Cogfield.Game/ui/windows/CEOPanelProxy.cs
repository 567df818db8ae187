using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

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

    private readonly Foundation.BroadcastCallBack m_onRefresh;

    public CEOPanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        rectTr = (RectTransform)itemGO.Transform;
        btnCEO = itemGO.Find("Ceo00/BtnCeo")?.GetComponent<Button>();
        ceoBtnPrefab = itemGO.Find("Ceo00 (1)");
        ceoBtnPrefab?.SetActive(false);
        badge = itemGO.Find("Ceo00/BtnCeo/tip");
        ViewBind.SetPlain(ViewBind.Get<Text>(itemGO, "Ceo00/BtnCeo/tip/Text"), "!");
        m_onRefresh = _ => Refresh();
    }

    public void SetData()
    {
        btnCEO?.OnClick.AddListener(OpenCEO);
        Foundation.Send.RegisterMsg(Foundation.SendType.CEOUpgrade, m_onRefresh);
        Foundation.Send.RegisterMsg(Foundation.SendType.DiamondChange, m_onRefresh);
        Foundation.Send.RegisterMsg(Foundation.SendType.NewWorld, m_onRefresh);
        ItemGO.SetActive(MainScreenWindows.Exists(MainScreenWindows.CEO));
        Refresh();
    }

    /// <summary>The badge shows while the diamonds pay for a hire or a level: the first hire is free.</summary>
    public void Refresh() => ViewBind.Show(badge, Economy.CEOMgr.Instance.HasAffordableStep());

    public void ClearData()
    {
        btnCEO?.OnClick.RemoveListener(OpenCEO);
        Foundation.Send.UnregisterMsg(Foundation.SendType.CEOUpgrade, m_onRefresh);
        Foundation.Send.UnregisterMsg(Foundation.SendType.DiamondChange, m_onRefresh);
        Foundation.Send.UnregisterMsg(Foundation.SendType.NewWorld, m_onRefresh);
        ItemGO.SetActive(false);
    }

    private static void OpenCEO() => MainScreenWindows.Open(MainScreenWindows.CEO);
}
