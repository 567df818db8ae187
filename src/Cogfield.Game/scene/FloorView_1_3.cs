/*
 * Binds the extra scenery of a conveyor floor and decides what of it shows. SetModel looks the
 * parts up by path, and the refresh methods skip any part that was not found. The wheels and fan
 * depend on whether this is the last unlocked floor, the slides on the floor's index, and the wind
 * and belt speeds scale with ConveyorSpeed.
 */
using System.Numerics;
using Cogfield.Engine.Effects;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>The conveyor floor of the fifth factory of every cycle: a roof fan with wind on the top floor and slides between floors.</summary>
public sealed class FloorView_1_3 : FloorView_1_2
{
    public Transform? wheelFront { get; private set; }

    public Transform? wheelRear { get; private set; }

    public ParticleSystem? Wind { get; private set; }

    public Transform? Fan { get; private set; }

    public Transform? slide_1 { get; private set; }

    public Transform? slide_2 { get; private set; }

    public override void SetModel(SceneObject model, FactoryView_1 owner)
    {
        var root = model.Transform;
        wheelFront = root.Find("PR_Wheel_front");
        wheelRear = root.Find("PR_Wheel_rear ");
        Wind = root.Find("PR_fan/wind (1)")?.SceneObject.GetComponent<ParticleSystem>();
        Fan = root.Find("PR_fan/SM_fan");
        slide_1 = root.Find("PR_children/children_A");
        slide_2 = root.Find("PR_children/children_B");
        // Runs after the lookups, so a refresh reached from the base call would already see this
        // model's parts.
        base.SetModel(model, owner);
    }

    public override void RefreshAnimSpeed()
    {
        base.RefreshAnimSpeed();
        if (Wind != null)
        {
            Wind.SimulationSpeed = BoostFactor() * ConveyorSpeed();
        }
    }

    public override void RefreshFloorView()
    {
        bool last = IsLastUnlockedFloor();
        FloorWheels.Show(this, wheelFront, wheelRear, last);
        if (Fan != null)
        {
            Fan.SceneObject.Active = last;
        }

        // A floor without data counts as index 0 and shows slide_1; index 3, say, shows slide_2
        // instead.
        int index = FloorInfo?.GetFloorIndex() ?? 0;
        if (slide_1 != null)
        {
            slide_1.SceneObject.Active = index == 0;
        }

        if (slide_2 != null)
        {
            slide_2.SceneObject.Active = index != 0;
        }
    }

    public override Vector3 GetBeltViewBoostSpeed()
    {
        float c = ConveyorSpeed();
        // At a conveyor speed of 2, x falls between 23 and 26 and y is -20.
        return new Vector3(RandomIn(11.5f, 13f) * c, -10f * c, 0f);
    }

    public override Vector3 GetBeltViewSpeed()
    {
        float c = ConveyorSpeed();
        return new Vector3(RandomIn(2f, 3.2f) * c, 4f * c, 0f);
    }
}
