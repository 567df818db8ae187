using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>A raw product on its floor, sliding from the floor's start point to its target point as the model's progress grows.</summary>
public sealed class ProductView_1
{
    /// <summary>Seconds a fresh product takes to grow to full size.</summary>
    public const float GrowTime = 0.5f;

    private static readonly Quaternion s_facing = Engine.Scene.Euler.ToQuaternion(new Vector3(0f, 90f, 0f));

    public ScaleTo scaleTW;

    public SceneObject? ItemGO { get; private set; }

    public Transform? Trans { get; private set; }

    public string SID { get; set; } = "SID";

    public BaseFloorInfo? FloorInfo { get; private set; }

    public ProductInfo_1? ProductInfo { get; private set; }

    public ItemState State { get; private set; }

    public Vector3 startPoint { get; private set; }

    public Vector3 targetPoint { get; private set; }

    public void SetModel(SceneObject model)
    {
        ItemGO = model;
        Trans = model.Transform;
    }

    public void SetData(ProductInfo_1 productInfo, Vector3 start, Vector3 target)
    {
        ProductInfo = productInfo;
        FloorInfo = productInfo.FloorInfo;
        startPoint = start;
        targetPoint = target;
        State = ItemState.InUse;
        SetPos();
        Refresh();
    }

    /// <summary>Follows the model: the position is start + (target − start) × progress.</summary>
    public void SetPos()
    {
        if (Trans == null || ProductInfo == null)
        {
            return;
        }

        float p = Math.Clamp(ProductInfo.Progress, 0f, 1f);
        Trans.Position = startPoint + (targetPoint - startPoint) * p;
    }

    public void Refresh()
    {
        if (Trans == null)
        {
            return;
        }

        Trans.LocalRotation = s_facing;
        scaleTW.Start(Trans, 0f, 1f, GrowTime);
    }

    /// <summary>The per-frame step: the growth animation.</summary>
    public void Tick(float deltaTime)
    {
        if (Trans != null)
        {
            scaleTW.Step(Trans, deltaTime);
        }
    }

    /// <summary>Forgets the record: once harvested the model reuses it for a later product.</summary>
    public void ReleaseRecord() => ProductInfo = null;

    public void ClearData()
    {
        scaleTW.Kill();
        if (ItemGO != null && !ItemGO.IsDestroyed)
        {
            ItemGO.Transform.LocalScale = Vector3.One;
            ObjectPool.Instance.Recycle(ItemGO, true);
        }

        ItemGO = null;
        Trans = null;
        ProductInfo = null;
        FloorInfo = null;
        State = ItemState.None;
    }
}
