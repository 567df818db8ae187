using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;

namespace Cogfield.Game.UI.Windows;

/// <summary>A built floor's upgrade panel over its 3D floor, on the scene-label layer under the windows.</summary>
public sealed class FloorOverlay : IFloorOverlay
{
    /// <summary>The shared UI template of the panel.</summary>
    /// <summary>The panel stands to the right of its anchor, which lies on the floor's left edge.</summary>
    public static readonly Vector2 PanelOffset = new(230, 0);

    public const string Template = "MainFloorOverlay";

    public readonly FloorUI FloorUI = new();
    private readonly BroadcastCallBack m_onGold;
    private SceneObject? m_panel;
    private WorldFollower? m_follower;
    private bool m_listening;

    public FloorOverlay() => m_onGold = _ => FloorUI.Refresh();

    public SceneObject? Panel => m_panel;

    public void Bind(SceneObject? node, BaseFloorView view)
    {
        if (m_panel == null || m_panel.IsDestroyed)
        {
            m_panel = LocalAssetMgr.Instance.Load_UIPrefab(Template, OverlayCanvas.Canvas.Transform);
            if (m_panel == null)
            {
                return;
            }

            FloorUI.SetModel(m_panel);
            m_follower = m_panel.GetComponent<WorldFollower>() ?? m_panel.AddComponent<WorldFollower>();
        }

        m_follower?.Follow(node?.Transform, PanelOffset);
        m_panel.SetActive(false);
    }

    public void SetData(BaseFloorInfo floor)
    {
        if (m_panel == null)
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
        if (!m_listening)
        {
            Send.RegisterMsg(SendType.GoldChange, m_onGold);
            m_listening = true;
        }
    }

    public void Refresh()
    {
        var floor = FloorUI.FloorInfo;
        if (floor == null)
        {
            return;
        }

        FloorUI.Refresh();
    }

    public void RefreshIncome() => FloorUI.RefreshIncome();

    public void Clear()
    {
        if (m_listening)
        {
            Send.UnregisterMsg(SendType.GoldChange, m_onGold);
            m_listening = false;
        }

        if (m_panel != null && !m_panel.IsDestroyed)
        {
            FloorUI.ClearData();
        }
    }
}
