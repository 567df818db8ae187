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
    public int ceoCount;

    public CEOPanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        rectTr = (RectTransform)itemGO.Transform;
        btnCEO = itemGO.Find("Ceo00/BtnCeo")?.GetComponent<Button>();
        ceoBtnPrefab = itemGO.Find("Ceo00 (1)");
        ceoBtnPrefab?.SetActive(false);
    }

    public void SetData()
    {
        btnCEO?.OnClick.AddListener(OpenCEO);
        ItemGO.SetActive(MainScreenWindows.Exists(MainScreenWindows.CEO));
    }

    public void ClearData()
    {
        btnCEO?.OnClick.RemoveListener(OpenCEO);
        ItemGO.SetActive(false);
    }

    private static void OpenCEO() => MainScreenWindows.Open(MainScreenWindows.CEO);
}
