/*
 * Adds two belts and a pair of side wheels to the conveyor floor it derives from. SetModel finds
 * their nodes and then lets the base set up the rest; a belt missing from the model is skipped
 * when speeds are set. Belt speed is the boost factor times the conveyor speed, and the two
 * velocity overrides replace the base's launch values for products.
 */
using System.Numerics;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>The conveyor floor of the first factory of every cycle: two running belt animators and the big side wheels.</summary>
public sealed class FloorView_1_1 : FloorView_1_2
{
    public Transform? wheelFront { get; private set; }

    public Transform? wheelRear { get; private set; }

    public Animator? BeltAni_1 { get; private set; }

    public Animator? BeltAni_2 { get; private set; }

    public override void SetModel(SceneObject model, FactoryView_1 owner)
    {
        var root = model.Transform;
        wheelFront = root.Find("PR_Wheel_front");
        // The trailing space belongs to the node's name; without it the lookup misses the wheel.
        wheelRear = root.Find("PR_Wheel_rear ");
        BeltAni_1 = root.Find("PR_line/SM_ConveyorBelt")?.SceneObject.GetComponent<Animator>();
        BeltAni_2 = root.Find("PR_ConveyorBelt/SM_ConveyorBelt")?.SceneObject.GetComponent<Animator>();
        base.SetModel(model, owner);
    }

    public override void RefreshAnimSpeed()
    {
        base.RefreshAnimSpeed();
        float speed = BoostFactor() * ConveyorSpeed();
        Restart(BeltAni_1, speed);
        Restart(BeltAni_2, speed);
    }

    public override void RefreshFloorView() => FloorWheels.Show(this, wheelFront, wheelRear, IsLastUnlockedFloor());

    public override Vector3 GetBeltViewBoostSpeed()
    {
        float c = ConveyorSpeed();
        return new Vector3(RandomIn(11.5f, 13f) * c, -10f * c, 0f);
    }

    public override Vector3 GetBeltViewSpeed()
    {
        float c = ConveyorSpeed();
        return new Vector3(RandomIn(2f, 3.2f) * c, 4f * c, 0f);
    }

    private static void Restart(Animator? animator, float speed)
    {
        if (animator == null)
        {
            return;
        }

        // The speed is set after the rebind, so it holds whatever the rebind resets.
        animator.Rebind();
        animator.Speed = speed;
    }
}
