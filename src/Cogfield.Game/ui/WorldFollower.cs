using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Scene;

namespace Cogfield.Game.UI;

/// <summary>
/// Keeps a panel of the scene-label layer over a point of the 3D scene: a scene object's position, or a fixed
/// world point. The panel fades out (and lets taps through) while the point is behind the camera.
/// </summary>
public sealed class WorldFollower : Component
{
    public Transform? target;
    public Vector3 worldPoint;
    public Vector2 offset;
    private RectTransform? m_rect;
    private CanvasGroup? m_group;

    public void Follow(Transform? node, Vector2 screenOffset)
    {
        target = node;
        offset = screenOffset;
        Place();
    }

    public void FollowPoint(Vector3 point, Vector2 screenOffset)
    {
        target = null;
        worldPoint = point;
        offset = screenOffset;
        Place();
    }

    protected override void OnLateUpdate() => Place();

    /// <summary>A panel near the screen's edge slides in so that all of it shows.</summary>
    private Vector2 Clamp(Vector2 at)
    {
        var half = OverlayCanvas.Canvas.Size * 0.5f;
        var own = m_rect!.SizeDelta * m_rect.LocalScale.X * 0.5f;
        if (half.X > own.X)
        {
            at.X = Math.Clamp(at.X, -half.X + own.X, half.X - own.X);
        }

        if (half.Y > own.Y)
        {
            at.Y = Math.Clamp(at.Y, -half.Y + own.Y, half.Y - own.Y);
        }

        return at;
    }

    private void Place()
    {
        m_rect ??= Transform as RectTransform;
        m_group ??= SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        if (m_rect == null)
        {
            return;
        }

        var world = target != null && !target.SceneObject.IsDestroyed ? target.Position : worldPoint;
        bool seen = SceneLabelCanvas.TryCanvasPoint(world, out var point);
        if (seen)
        {
            var at = Clamp(point + offset);
            if (m_rect.AnchoredPosition != at)
            {
                m_rect.AnchoredPosition = at;
            }
        }

        float alpha = seen ? 1f : 0f;
        if (m_group.Alpha != alpha)
        {
            m_group.Alpha = alpha;
            m_group.BlocksRaycasts = seen;
        }
    }
}
