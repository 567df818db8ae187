using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>
/// A finished product on the belt: a physics body flung from the floor's machine, carried along world z by the
/// belt, hopping off its end into the loading tower.
/// </summary>
public sealed class ProductViewInBelt
{
    /// <summary>World z where the belt ends and the product hops into the tower.</summary>
    public const float HopZ = 11f;

    /// <summary>World z where the product has gone into the tower and is loaded.</summary>
    public const float EndZ = 18f;

    public const float HopForce = 600f;

    /// <summary>Heavy enough that the hop's push makes a small jump, not a flight.</summary>
    public const float BodyMass = 4f;

    public const float ShrinkTime = 2f;

    /// <summary>A body still on its way after this many seconds was knocked off the line; it is taken away unloaded.</summary>
    public const float MaxLife = 12f;

    private float _age;

    public ScaleTo scaleTW;
    public ScaleTo scaleTW2;

    public SceneObject? ItemGO { get; private set; }

    public Transform? Trans { get; private set; }

    public BaseFloorInfo? FloorInfo { get; private set; }

    public ItemState State { get; private set; }

    public Vector3 startPoint { get; private set; }

    public Rigidbody? rigidbody { get; private set; }

    public Collider? collider { get; private set; }

    public bool IsLost => _age > MaxLife;

    /// <summary>The final hop has started.</summary>
    public bool OneJump { get; private set; }

    public void SetModel(SceneObject model)
    {
        ItemGO = model;
        Trans = model.Transform;
        collider = model.GetComponent<Collider>() ?? model.AddComponent<BoxCollider>();
        rigidbody = model.GetComponent<Rigidbody>() ?? model.AddComponent<Rigidbody>();
        rigidbody.Mass = BodyMass;
    }

    /// <summary>
    /// Launches the body from <paramref name="start"/>. The product record itself is not kept: the model reuses
    /// it as soon as the product has paid.
    /// </summary>
    public void SetData(BaseFloorInfo? floorInfo, Vector3 start, Vector3 velocity, float refreshFactor)
    {
        FloorInfo = floorInfo;
        State = ItemState.InUse;
        startPoint = start;
        if (Trans == null || rigidbody == null || collider == null)
        {
            return;
        }

        scaleTW2.Kill();
        scaleTW.Start(Trans, 0.5f, 1f, 0.5f / refreshFactor);
        Trans.Position = start;
        collider.Enabled = true;
        rigidbody.IsKinematic = false;
        OneJump = false;
        _age = 0f;
        rigidbody.Velocity = velocity;
        rigidbody.AngularVelocity = new Vector3(Platform.Random.Next(-100, 100), Platform.Random.Next(-100, 100), 0f);
    }

    /// <summary>The per-frame check at the end of the belt; true once the product is in the tower.</summary>
    public bool IsComplete(float deltaTime)
    {
        if (Trans == null || rigidbody == null || collider == null)
        {
            return true;
        }

        _age += deltaTime;
        scaleTW.Step(Trans, deltaTime);
        scaleTW2.Step(Trans, deltaTime);
        float z = Trans.Position.Z;
        if (!OneJump && z > HopZ)
        {
            OneJump = true;
            collider.Enabled = false;
            rigidbody.AddForce(new Vector3(0f, HopForce, 0f));
            scaleTW.Kill();
            scaleTW2.Start(Trans, Trans.LocalScale.X, 0.5f, ShrinkTime);
        }

        return z > EndZ;
    }

    public void ClearData()
    {
        scaleTW.Kill();
        scaleTW2.Kill();
        if (rigidbody != null)
        {
            rigidbody.Stop();
        }

        if (ItemGO != null && !ItemGO.IsDestroyed)
        {
            ItemGO.Transform.LocalScale = Vector3.One;
            ObjectPool.Instance.Recycle(ItemGO, true);
        }

        ItemGO = null;
        Trans = null;
        rigidbody = null;
        collider = null;
        FloorInfo = null;
        State = ItemState.None;
    }
}
