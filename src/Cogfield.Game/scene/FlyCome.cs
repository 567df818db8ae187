using System.Numerics;

namespace Cogfield.Game.Scene;

/// <summary>The approach: a curve from the screen's edge that swings in and settles over the hover point.</summary>
public sealed class FlyCome : HelicoptersViewBaseState
{
    /// <summary>How far the curve's handles reach out along the hover heading, world units.</summary>
    public const float Swing = 20f;

    public float needTime { get; private set; }

    public float lerp { get; private set; }

    public override void Enter(HelicoptersView helicopter)
    {
        needTime = Math.Max(0.05f, Vector3.Distance(helicopter.StartPos, helicopter.Center) / HelicoptersView.heliCopterSpeed);
        lerp = 0f;
        helicopter.Face(-helicopter.StayDir);
    }

    public override void Update(HelicoptersView helicopter, float deltaTime)
    {
        lerp += deltaTime / needTime;
        var here = Point(helicopter, lerp);
        var ahead = Point(helicopter, lerp + 2f * deltaTime);
        helicopter.MoveTo(here, ahead - here);
        if (lerp >= 1f)
        {
            helicopter.ChangeState(ViewDistributeMgr.Instance.UploadPool.Get());
            Recycle();
        }
    }

    public override void Recycle() => ViewDistributeMgr.Instance.FlyComePool.Recycle(this);

    private static Vector3 Point(HelicoptersView h, float t) =>
        Bezier.GetBezier3Point(Math.Clamp(t, 0f, 1f), h.StartPos, h.StartPos + Swing * h.StayDir, h.Center + Swing * h.StayDir, h.Center);
}
