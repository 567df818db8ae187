using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Scene;

/// <summary>
/// Hands out the plain view objects of the factory scene from pools, and the floor and crop scene objects from
/// the object pool, so that switching factories or making products builds nothing new once warmed up.
/// </summary>
public sealed class ViewDistributeMgr : Singleton<ViewDistributeMgr>
{
    public readonly Pool<FloorView_1_1> floorView1s = new();
    public readonly Pool<FloorView_1_2> FloorView2s = new();
    public readonly Pool<FloorView_1_3> floorView3s = new();
    public readonly Pool<ProductView_1> ProductView = new();
    public readonly Pool<ProductViewInBelt> ProductViewInBeltPool = new();
    public readonly Pool<FloorView_2_1> FloorViewSeconds = new();
    public readonly Pool<ProductView_2> ProductView_2s = new();
    public readonly Pool<ProductViewInThrow> ProductViewInThrowPool = new();
    public readonly Pool<CloudView> CloudViewPool = new();
    public readonly Pool<HelicoptersView> HelicoptersViews = new();
    public readonly Pool<FlyCome> FlyComePool = new();
    public readonly Pool<Upload> UploadPool = new();
    public readonly Pool<FlyOut> FlyOutPool = new();

    /// <summary>A new factory view of the factory's type (not pooled: the view manager keeps one per factory).</summary>
    public BaseFactoryView? GetFactoryView(int factoryID) => FactoryMgr.GetFactotyType(factoryID) switch
    {
        FactoryType.One => new FactoryView_1(),
        _ => new FactoryView_2(),
    };

    public FloorView_1_2 GetFloorView_WorldType1(int factoryID) => ToolMgr.GetRemainder(factoryID, FactoryMgr.RecycleGroup) switch
    {
        1 => floorView1s.Get(),
        3 => FloorView2s.Get(),
        5 => floorView3s.Get(),
        var other => throw new InvalidOperationException("Factory " + factoryID + " at cycle position " + other + " has no conveyor floor view"),
    };

    public SceneObject? GetFloorOvj(int factoryID)
    {
        var map = RefMap.GetMapFromID(factoryID);
        return map == null ? null : ObjectPool.Instance.Get("Floor", map.FloorModelName, ObjectPool.Instance.PoolTrans, true);
    }

    /// <summary>Puts a floor view back into the pool of its factory's cycle position.</summary>
    public void RecycleFloorView(BaseFloorView view, int factoryID)
    {
        switch (view)
        {
            case FloorView_1_1 first:
                floorView1s.Recycle(first);
                break;
            case FloorView_1_3 third:
                floorView3s.Recycle(third);
                break;
            case FloorView_1_2 second:
                FloorView2s.Recycle(second);
                break;
            case FloorView_2_1 field:
                FloorViewSeconds.Recycle(field);
                break;
            default:
                throw new InvalidOperationException("No pool for the floor view " + view.GetType().Name + " of factory " + factoryID);
        }
    }

    public SceneObject? GetCropModel(string cropName)
    {
        var crop = ObjectPool.Instance.Get("Crops", cropName, ObjectPool.Instance.FruitInUseTR, false);
        if (crop != null)
        {
            crop.Transform.LocalScale = System.Numerics.Vector3.One;
        }

        return crop;
    }
}
