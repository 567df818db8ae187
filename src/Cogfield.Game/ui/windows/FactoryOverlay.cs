using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;

namespace Cogfield.Game.UI.Windows;

/// <summary>The next floor's build panel over the place in the 3D factory where that floor will stand.</summary>
public sealed class FactoryOverlay : IFactoryOverlay
{
    /// <summary>The shared UI template of the panel.</summary>
    /// <summary>The panel stands to the right of its anchor, which lies on the floor's left edge.</summary>
    public static readonly Vector2 PanelOffset = new(230, 0);

    public const string Template = "MainFactoryOverlay";

    public readonly FactoryUI FactoryUI = new();
    private readonly BroadcastCallBack m_onGold;
    private SceneObject? m_panel;
    private WorldFollower? m_follower;
    private BaseFactoryView? m_view;
    private bool m_listening;

    public FactoryOverlay() => m_onGold = _ => FactoryUI.RefreshLockAnim();

    public SceneObject? Panel => m_panel;

    public void Bind(SceneObject? node)
    {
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
        m_follower = m_panel.GetComponent<WorldFollower>() ?? m_panel.AddComponent<WorldFollower>();
        m_panel.SetActive(false);
    }

    public void SetData(BaseFactoryView view)
    {
        m_view = view;
        if (m_panel == null)
        {
            return;
        }

        FactoryUI.SetData(view.FactoryInfo);
        Place();
        if (!m_listening)
        {
            Send.RegisterMsg(SendType.GoldChange, m_onGold);
            m_listening = true;
        }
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
        if (m_listening)
        {
            Send.UnregisterMsg(SendType.GoldChange, m_onGold);
            m_listening = false;
        }

        m_view = null;
        if (m_panel != null && !m_panel.IsDestroyed)
        {
            FactoryUI.ClearData();
        }
    }

    private void Place()
    {
        if (m_view != null && m_follower != null)
        {
            m_follower.FollowPoint(m_view.GetWaitingUnlockFloorUIPos(), PanelOffset);
        }
    }
}
