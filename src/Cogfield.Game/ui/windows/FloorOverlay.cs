using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI.Windows;

/// <summary>A built floor's upgrade panel beside its 3D floor, on the overlay layer under the windows.</summary>
public sealed class FloorOverlay : IFloorOverlay
{
    /// <summary>The shared UI template of the panel.</summary>
    public const string Template = "MainFloorOverlay";

    public readonly FloorUI FloorUI = new();
    private readonly MsgListeners m_messages;
    private SceneObject? m_panel;
    private OverlaySlot? m_slot;
    private BaseFloorView? m_view;

    public FloorOverlay() => m_messages = new MsgListeners().On(SendType.GoldChange, _ => FloorUI.Refresh());

    public SceneObject? Panel => m_panel;

    /// <summary>Where the overlay layer placed the panel, and in which form.</summary>
    public OverlaySlot? Slot => m_slot;

    public void Bind(SceneObject? node, BaseFloorView view)
    {
        m_view = view;
        if (m_panel == null || m_panel.IsDestroyed)
        {
            m_panel = LocalAssetMgr.Instance.Load_UIPrefab(Template, OverlayCanvas.Canvas.Transform);
            if (m_panel == null)
            {
                return;
            }

            FloorUI.SetModel(m_panel);
            var panel = m_panel;
            m_slot = new OverlaySlot((RectTransform)panel.Transform, panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>(),
                OverlayForms.FloorFull, OverlayForms.FloorCompact, compact => OverlayForms.FloorPanel(panel, compact))
            {
                Mode = OverlayPlaceMode.Beside,
            };
        }

        m_panel.SetActive(false);
    }

    public void SetData(BaseFloorInfo floor)
    {
        if (m_panel == null || m_slot == null)
        {
            return;
        }

        // Only a built floor has anything to upgrade; the next floor's build panel belongs to the factory.
        if (floor.State != FloorState.Unlock)
        {
            Clear();
            return;
        }

        FloorUI.SetData(floor);
        // Beside the line, so the panel may stand over the floor's end wall but never over its products.
        if (m_view != null && m_view.GetLineBox(out var min, out var max))
        {
            m_slot.BoxMin = min;
            m_slot.BoxMax = max;
        }

        if (m_view?.factoryView != null)
        {
            m_view.factoryView.GetFloorBox(floor.GetFloorIndex(), out var placeMin, out var placeMax);
            m_slot.PlaceMin = placeMin;
            m_slot.PlaceMax = placeMax;
        }

        m_slot.Wanted = true;
        OverlayLayout.Add(m_slot);
        m_messages.Listen();
    }

    public void Refresh()
    {
        if (FloorUI.FloorInfo != null)
        {
            FloorUI.Refresh();
        }
    }

    public void RefreshIncome() => FloorUI.RefreshIncome();

    public void Clear()
    {
        m_messages.Forget();

        if (m_slot != null)
        {
            m_slot.Wanted = false;
            OverlayLayout.Remove(m_slot);
        }

        if (m_panel != null && !m_panel.IsDestroyed)
        {
            FloorUI.ClearData();
        }
    }
}
