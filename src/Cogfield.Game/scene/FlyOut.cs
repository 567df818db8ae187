/*
 * Flies a helicopter along one of the two exit splines held by HelicopterLimeMgr. Enter picks the
 * spline and resets the distance flown; Update adds to that distance until the end, then clears
 * the helicopter's view and recycles this state. Without a spline the length counts as 0, so the
 * first Update ends the flight.
 */
using System.Numerics;
using Cogfield.Engine.Paths;

namespace Cogfield.Game.Scene;

/// <summary>The exit: off along the side path the helicopter faces, then back to the pool.</summary>
public sealed class FlyOut : HelicoptersViewBaseState
{
    public float needTime { get; private set; }

    public float moveDIs { get; private set; }

    public Spline? splineComputer { get; private set; }

    public override void Enter(HelicoptersView helicopter)
    {
        needTime = Vector3.Distance(helicopter.EndPos, helicopter.Center);
        moveDIs = 0f;
        helicopter.Face(helicopter.StayDir);
        var lines = HelicopterLimeMgr.Instance;
        // A heading with x above 0 takes the right path; zero or below takes the left.
        splineComputer = helicopter.StayDir.X > 0f ? lines.Right : lines.Left;
        if (splineComputer != null && helicopter.trans != null)
        {
            splineComputer.Place(helicopter.trans, 0f);
        }
    }

    public override void Update(HelicoptersView helicopter, float deltaTime)
    {
        moveDIs += deltaTime * HelicoptersView.heliCopterSpeed;
        float length = splineComputer?.Length ?? 0f;
        if (splineComputer != null && helicopter.trans != null)
        {
            // Capped at the end: 51 flown on a path of 50 places the helicopter at 50.
            splineComputer.Place(helicopter.trans, Math.Min(moveDIs, length));
        }

        if (moveDIs >= length)
        {
            helicopter.ClearView();
            Recycle();
        }
    }

    public override void Recycle()
    {
        // Dropped so that a pooled state does not hold on to a path.
        splineComputer = null;
        ViewDistributeMgr.Instance.FlyOutPool.Recycle(this);
    }
}
