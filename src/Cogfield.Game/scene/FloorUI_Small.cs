using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>The small label over a built field: its level, its prestige medal and its income per second.</summary>
public sealed class FloorUI_Small
{
    public const string TemplateFolder = "Other";
    public const string TemplateName = "productLineUI_2";

    private int m_shownLevel = -1;

    // This label's own arguments: the language proxy renders the level again from them after a language switch.
    private readonly object[] m_levelArgs = new object[1];
    private double m_shownIncome = double.NaN;
    private int m_shownMedal = -1;
    private CanvasGroup? m_group;
    private NumberStyle m_shownStyle;

    public FloorUI_Small(FactoryView_2 owner) => factoryView = owner;

    public FactoryView_2 factoryView { get; }

    public SceneObject? ItemGO { get; private set; }

    public RectTransform? Trans { get; private set; }

    public BaseFloorInfo? FloorInfo { get; private set; }

    public Text? txtLevel { get; private set; }

    public Text? txtIncome { get; private set; }

    public Image? imgMedal { get; private set; }

    public bool IsShown => ItemGO != null && ItemGO.ActiveSelf;

    public void SetModel(SceneObject panel)
    {
        ItemGO = panel;
        Trans = panel.Transform as RectTransform;
        txtLevel = panel.Find("Canvas/level")?.GetComponent<Text>();
        txtIncome = panel.Find("Canvas/TextEfficiency")?.GetComponent<Text>();
        imgMedal = panel.Find("Canvas/Ranking")?.GetComponent<Image>();
        panel.SetActive(false);
    }

    public void SetView(BaseFloorInfo? floorInfo)
    {
        FloorInfo = floorInfo;
        m_shownIncome = double.NaN;
        if (floorInfo == null)
        {
            Log.Error("FloorInfo is null!");
            return;
        }

        Refresh();
        ItemGO?.SetActive(true);
    }

    public void Hide() => ItemGO?.SetActive(false);

    public void Refresh()
    {
        if (FloorInfo == null)
        {
            return;
        }

        if (txtLevel != null && FloorInfo.Level != m_shownLevel)
        {
            m_shownLevel = FloorInfo.Level;
            m_levelArgs[0] = FloorInfo.Level;
            TextUtil.SetTextFormat(txtLevel, "Lv{0}", m_levelArgs);
        }

        RefreshMedal(FloorInfo.PrestigeLv);
        Follow();
        RefreshIncome();
    }

    public void RefreshIncome()
    {
        if (FloorInfo == null || txtIncome == null)
        {
            return;
        }

        // Asked on every cash change; the text is made again only when the income itself has changed.
        double income = FloorInfo.GetPerSecondIncome();
        if (!income.Equals(m_shownIncome) || m_shownStyle != ToolMgr.Style)
        {
            m_shownStyle = ToolMgr.Style;
            m_shownIncome = income;
            txtIncome.Value = ToolMgr.ACNum_2(income) + "/s";
        }
    }

    /// <summary>Keeps the label over its field's ring anchor wherever the camera has gone.</summary>
    public void Follow()
    {
        if (FloorInfo == null || Trans == null || !IsShown)
        {
            return;
        }

        var world = factoryView.GetRingFloorUIPos(FloorInfo.GetFloorIndex());
        bool seen = SceneLabelCanvas.TryCanvasPoint(world, out var point);
        if (seen)
        {
            Trans.AnchoredPosition = point;
        }

        // A label cut by the screen's edge or under the bars cannot be read: it waits hidden until its field is back.
        seen = seen && SceneLabelCanvas.InSafeArea(point, Trans.SizeDelta);
        var group = m_group ??= ItemGO!.GetComponent<CanvasGroup>() ?? ItemGO.AddComponent<CanvasGroup>();
        float alpha = seen ? 1f : 0f;
        if (group.Alpha != alpha)
        {
            group.Alpha = alpha;
        }
    }

    public void ClearData()
    {
        FloorInfo = null;
        m_shownLevel = -1;
        m_shownMedal = -1;
        m_shownIncome = double.NaN;
        if (ItemGO != null && !ItemGO.IsDestroyed)
        {
            ObjectPool.Instance.Recycle(ItemGO, true);
        }

        ItemGO = null;
        Trans = null;
        txtLevel = null;
        txtIncome = null;
        imgMedal = null;
    }

    private void RefreshMedal(int prestige)
    {
        if (imgMedal == null || prestige == m_shownMedal)
        {
            return;
        }

        m_shownMedal = prestige;
        imgMedal.SceneObject.SetActive(prestige > 0);
        if (prestige > 0)
        {
            imgMedal.SetSprite(MainScreenSprites.Medal + Math.Min(prestige, MainScreenSprites.MedalCount), UIAtlas.Name);
        }
    }
}
