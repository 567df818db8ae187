using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The current factory's floors as a list on the main window: one upgrade row per built floor and, at the end,
/// the build panel of the next floor. It works on the model alone, so the factory can be played while no 3D
/// view shows its floors.
/// </summary>
public sealed class FloorListPanel
{
    /// <summary>The shared UI template each floor row is made from.</summary>
    public const string RowTemplate = "MainFloorRow";

    public const float RowHeight = 170f;
    public const float CardHeight = 200f;
    public const float Spacing = 14f;
    public const float Padding = 16f;
    public const float MaxHeight = 760f;

    public readonly SceneObject ItemGO;
    public readonly Transform content;
    public readonly FactoryUI factoryUI = new();
    public readonly List<FloorUI> rows = [];
    public readonly ScrollRect? scroll;

    private readonly BroadcastCallBack m_onRefresh;
    private readonly BroadcastCallBack m_onCountDown;
    private readonly BroadcastCallBack m_onFactoryChange;
    private FactoryInfo? m_factory;

    public FloorListPanel(SceneObject itemGO)
    {
        ItemGO = itemGO;
        scroll = itemGO.GetComponent<ScrollRect>();
        content = itemGO.Find("Viewport/Content")?.Transform ?? itemGO.Transform;
        var card = content.Find("FactoryUI");
        if (card != null)
        {
            factoryUI.SetModel(card.SceneObject);
        }

        // Hidden behind the factory's own overlays, the list does no work.
        m_onRefresh = _ =>
        {
            if (ItemGO.ActiveSelf)
            {
                Refresh();
            }
        };
        m_onCountDown = _ =>
        {
            if (ItemGO.ActiveSelf)
            {
                factoryUI.RefreshUnlock();
            }
        };
        m_onFactoryChange = _ => Rebuild();
    }

    public void OnOpen()
    {
        Rebuild();
        Send.RegisterMsg(SendType.FloorUnlock, m_onRefresh);
        Send.RegisterMsg(SendType.FloorUpgrade, m_onRefresh);
        Send.RegisterMsg(SendType.FloorPrestigeUpgrade, m_onRefresh);
        Send.RegisterMsg(SendType.GoldChange, m_onRefresh);
        Send.RegisterMsg(SendType.DiamondChange, m_onRefresh);
        Send.RegisterMsg(SendType.RefreshFloorView, m_onRefresh);
        Send.RegisterMsg(SendType.RefreshAllFloorGain, m_onRefresh);
        Send.RegisterMsg(SendType.TotalBoostMulChange, m_onRefresh);
        Send.RegisterMsg(SendType.CheckUnlockTimeChange, m_onCountDown);
        Send.RegisterMsg(SendType.FactoryChange, m_onFactoryChange);
        Send.RegisterMsg(SendType.FactotoryVewChange, m_onFactoryChange);
    }

    public void OnClose()
    {
        Send.UnregisterMsg(SendType.FloorUnlock, m_onRefresh);
        Send.UnregisterMsg(SendType.FloorUpgrade, m_onRefresh);
        Send.UnregisterMsg(SendType.FloorPrestigeUpgrade, m_onRefresh);
        Send.UnregisterMsg(SendType.GoldChange, m_onRefresh);
        Send.UnregisterMsg(SendType.DiamondChange, m_onRefresh);
        Send.UnregisterMsg(SendType.RefreshFloorView, m_onRefresh);
        Send.UnregisterMsg(SendType.RefreshAllFloorGain, m_onRefresh);
        Send.UnregisterMsg(SendType.TotalBoostMulChange, m_onRefresh);
        Send.UnregisterMsg(SendType.CheckUnlockTimeChange, m_onCountDown);
        Send.UnregisterMsg(SendType.FactoryChange, m_onFactoryChange);
        Send.UnregisterMsg(SendType.FactotoryVewChange, m_onFactoryChange);
    }

    /// <summary>The list stands in for the factory's own floor overlays: it shows only while no factory view shows the floors.</summary>
    public void Show(bool show) => ItemGO.SetActive(show && !HasFactoryView());

    public static bool HasFactoryView()
    {
        var view = FactoryViewMgr.Instance.CurrentFactoryView;
        return view != null && view.FactoryInfo != null && view.FactoryInfo == FactoryMgr.Instance.GetCurrentFactory();
    }

    /// <summary>A new factory: its rows from the top.</summary>
    public void Rebuild()
    {
        Show(true);
        m_factory = FactoryMgr.Instance.GetCurrentFactory();
        foreach (var row in rows)
        {
            row.ClearData();
        }

        Refresh();
        if (scroll?.Content != null)
        {
            scroll.Content.AnchoredPosition = scroll.Content.AnchoredPosition with { Y = 0f };
        }
    }

    /// <summary>Like the building itself: the next floor's build panel on top, then the built floors from the highest down.</summary>
    public void Refresh()
    {
        var factory = m_factory;
        if (factory == null)
        {
            factoryUI.ClearData();
            return;
        }

        int shown = 0;
        var floors = factory.Floors;
        for (int f = floors.Count - 1; f >= 0; f--)
        {
            var floor = floors[f];
            if (floor.State != FloorState.Unlock)
            {
                continue;
            }

            var row = RowAt(shown++);
            if (row == null)
            {
                break;
            }

            row.SetData(floor);
            ShowNumber(row, floor.GetFloorID());
        }

        for (int i = shown; i < rows.Count; i++)
        {
            if (rows[i].FloorInfo != null || rows[i].ItemGO!.ActiveSelf)
            {
                rows[i].ClearData();
            }
        }

        factoryUI.SetData(factory);
        FitHeight(shown);
    }

    /// <summary>The panel grows up from the bottom bar with its rows, up to <see cref="MaxHeight"/>, then scrolls.</summary>
    private void FitHeight(int rowCount)
    {
        if (ItemGO.Transform is not RectTransform rect)
        {
            return;
        }

        float height = Padding;
        if (factoryUI.ItemGO != null && factoryUI.ItemGO.ActiveSelf)
        {
            height += CardHeight + Spacing;
        }

        height += rowCount * (RowHeight + Spacing);
        height = Math.Min(MaxHeight, height);
        if (rect.SizeDelta.Y != height)
        {
            rect.SizeDelta = rect.SizeDelta with { Y = height };
        }
    }

    /// <summary>The row's badge carries the floor's number, as the floor's sign would in the factory.</summary>
    private static void ShowNumber(FloorUI row, int number)
    {
        var text = row.ItemGO?.Find("badge/number")?.GetComponent<Text>();
        var value = FloorNumbers[Math.Clamp(number, 0, FloorNumbers.Length - 1)];
        if (text != null && text.Value != value)
        {
            text.Value = value;
        }
    }

    private static readonly string[] FloorNumbers = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10"];

    private FloorUI? RowAt(int index)
    {
        if (index < rows.Count)
        {
            return rows[index];
        }

        var made = LocalAssetMgr.Instance.Load_UIPrefab(RowTemplate, content);
        if (made == null)
        {
            return null;
        }

        var row = new FloorUI();
        row.SetModel(made);
        rows.Add(row);
        return row;
    }
}
