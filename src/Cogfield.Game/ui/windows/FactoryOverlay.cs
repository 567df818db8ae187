/*
 * Keeps one build card on the overlay canvas and stands it at the box of the floor waiting to be
 * unlocked. Bind loads the card and makes its layout slot, SetData hands over a view and enters
 * the slot in the overlay layout, RefreshUI renews content and place, and Clear takes the slot out
 * again. Bind has to succeed first, since without a panel and slot SetData only remembers the
 * view. Between SetData and Clear, a gold change refreshes the card's affordable look without
 * moving it.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI.Windows;

/// <summary>The next floor's build card at the place in the 3D factory where that floor will stand.</summary>
public sealed class FactoryOverlay : IFactoryOverlay
{
    /// <summary>The shared UI template of the panel.</summary>
    public const string Template = "MainFactoryOverlay";

    public readonly FactoryUI FactoryUI = new();
    private readonly MsgListeners m_messages;
    private SceneObject? m_panel;
    private OverlaySlot? m_slot;
    private BaseFactoryView? m_view;

    public FactoryOverlay() => m_messages = new MsgListeners().On(SendType.GoldChange, _ => FactoryUI.RefreshLockAnim());

    public SceneObject? Panel => m_panel;

    /// <summary>Where the overlay layer placed the card, and in which form.</summary>
    public OverlaySlot? Slot => m_slot;

    public void Bind(SceneObject? node)
    {
        // A living card is kept, so binding again adds neither a second card nor a second set of
        // click listeners; only a missing or destroyed one is loaded.
        if (m_panel != null && !m_panel.IsDestroyed)
        {
            return;
        }

        m_panel = LocalAssetMgr.Instance.Load_UIPrefab(Template, OverlayCanvas.Canvas.Transform);
        if (m_panel == null)
        {
            return;
        }

        FactoryUI.SetModel(m_panel);
        // The callback that switches forms captures this local, so it stays tied to the panel its
        // slot was made for, even if the field later holds another.
        var card = m_panel;
        m_slot = new OverlaySlot((RectTransform)card.Transform, card.GetComponent<CanvasGroup>() ?? card.AddComponent<CanvasGroup>(),
            OverlayForms.CardFull, OverlayForms.CardCompact, compact => OverlayForms.FactoryCard(card, compact))
        {
            Outside = card.Find("waiting")?.Transform is RectTransform pill
                ? new OverlayOutside(pill, OverlayForms.WaitingFull, OverlayForms.WaitingCompact)
                : null,
        };
        m_panel.SetActive(false);
    }

    public void SetData(BaseFactoryView view)
    {
        m_view = view;
        if (m_panel == null || m_slot == null)
        {
            return;
        }

        FactoryUI.SetData(view.FactoryInfo);
        Place();
        OverlayLayout.Add(m_slot);
        m_messages.Listen();
    }

    public void RefreshUI()
    {
        if (m_panel == null || m_view == null)
        {
            return;
        }

        FactoryUI.RefreshUI();
        Place();
    }

    public void RefreshUnlock() => FactoryUI.RefreshUnlock();

    public void Clear()
    {
        // Listening ends before the view and slot are let go, so no gold change reaches a cleared
        // card.
        m_messages.Forget();

        m_view = null;
        if (m_slot != null)
        {
            m_slot.Wanted = false;
            OverlayLayout.Remove(m_slot);
        }

        if (m_panel != null && !m_panel.IsDestroyed)
        {
            FactoryUI.ClearData();
        }
    }

    /// <summary>At the next floor's place: where a conveyor floor will stand, or over a farm's next field.</summary>
    private void Place()
    {
        if (m_view == null || m_slot == null)
        {
            return;
        }

        int index = m_view.WaitingUnlockFloorIndex();
        m_view.GetFloorBox(index, out var min, out var max);
        m_slot.PlaceMin = min;
        m_slot.PlaceMax = max;
        if (m_view is FactoryView_1 conveyor)
        {
            // For a conveyor the box is narrowed to the floor's line, while the place above keeps
            // the whole floor box. Other views use the floor box for both.
            conveyor.GetFloorLineBox(index, out min, out max);
        }

        m_slot.BoxMin = min;
        m_slot.BoxMax = max;
        m_slot.Mode = OverlayPlaceMode.AtPlace;
        m_slot.Wanted = true;
    }
}
