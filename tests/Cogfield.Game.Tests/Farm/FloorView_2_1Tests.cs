/*
 * Runs a small farm and checks that one crop floor's views stay in step with its model. The model
 * side holds the crops, the crops being harvested and the throws, and the view side holds a view
 * for each of them. A test steps the farm by seconds or frames until the model reaches the wanted
 * state, then compares counts and positions. The helpers work out expected places from FieldTrack
 * and the floor's anchor, and read the real ones from the scene objects under ObjectPool's
 * holders. Other tests compare object totals or allocated bytes before and after a long run, so
 * they need a warm-up first.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;

namespace Cogfield.Game.Tests.Farm;

/// <summary>A crop floor's views follow the model: harvester, crops, throws, and nothing built per crop once warmed up.</summary>
public sealed class FloorView_2_1Tests : IDisposable
{
    private const int FieldID = 11;

    private readonly FarmFixture _farm = new FarmFixture(5).Boot();

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// Model and View are looked up again on each read, so a test that rebuilds the views compares
    /// against whatever the farm holds at that moment.
    /// </summary>
    private FloorInfo_2 Model => _farm.Floor(FieldID);

    private FloorView_2_1 View => _farm.FloorView(FieldID);

    [Fact]
    public void Through_a_lap_and_its_throws_every_crop_and_throw_has_one_view_where_the_model_puts_it()
    {
        // The harvester starts one unit before the end of its lap, so the first lap ends at once and plants a set.
        Assert.True(_farm.RunUntil(() => Model.productInfoList.Count >= 4 && Model.PendingPlantings == 0, 10));
        AssertCropsFollowTheModel();
        AssertHarvesterOnTrack();

        // Waits for the first throw, then runs 0.3 seconds more so that the throw is part of the
        // way along its arc and not at its start.
        Assert.True(_farm.RunUntil(() => Model.ProductThrowInfos.Count > 0, 60));
        _farm.Run(0.3);
        Assert.Equal(Model.ProductThrowInfos.Count, View.ThrowViewCount);
        var centre = _farm.View.centerTR!.Position;
        foreach (var throwView in View.ThrowViews)
        {
            var record = throwView.productThrowInfo!;
            Assert.Contains(record, Model.ProductThrowInfos);
            // The expected place is worked out from the record's own progress, curTime / MaxTime,
            // from the view's start point to the farm's centre. The half-unit tolerance allows for
            // a small gap between the model's time and the view's last move.
            var expected = ProductViewInThrow.ArcPoint(throwView.startPoint, centre, throwView.ThrowOffset, 1, record.curTime / record.MaxTime);
            Assert.True(Vector3.Distance(expected, throwView.Trans!.Position) < 0.5f, "a throw is on its arc");
        }

        int landedBefore = _farm.Farm.CollectInCar.Count;
        Assert.True(_farm.RunUntil(() => Model.ProductThrowInfos.Count == 0, 10));
        // The model has already dropped its last throw here; the extra tenth of a second lets the
        // view side let go of its own before the count is read.
        _farm.Run(0.1);
        Assert.Equal(0, View.ThrowViewCount);
        Assert.True(_farm.Farm.CollectInCar.Count > landedBefore);
        AssertCropsFollowTheModel();
        Assert.Empty(_farm.Errors);
    }

    [Fact]
    public void Many_laps_build_no_new_crop_or_throw_objects_after_the_first_few()
    {
        _farm.Run(120);
        int crops = CropObjects();
        // Spare plus shown views is the total ever kept, so a view moving between pool and floor
        // leaves the sum unchanged and only a newly built one raises it.
        int cropViews = ViewDistributeMgr.Instance.ProductView_2s.SpareCount + View.ProductViewCount;
        int throws = ThrowObjects();
        int throwViews = ViewDistributeMgr.Instance.ProductViewInThrowPool.SpareCount + View.ThrowViewCount;

        _farm.Run(600);

        Assert.True(CropObjects() <= crops, "crop objects are reused");
        Assert.True(ViewDistributeMgr.Instance.ProductView_2s.SpareCount + View.ProductViewCount <= cropViews);
        Assert.True(ThrowObjects() <= throws, "thrown objects are reused");
        Assert.True(ViewDistributeMgr.Instance.ProductViewInThrowPool.SpareCount + View.ThrowViewCount <= throwViews);
        AssertCropsFollowTheModel();
    }

    [Fact]
    public void The_views_tick_without_allocating_in_the_steady_state()
    {
        // A full box: landed crops add no more crates, so every object the farm shows has been built.
        while (_farm.Farm.CollectInCar.Count < FactoryInfo.MAX_COLLECT_IN_CAR)
        {
            _farm.Farm.AddToCollectInCar(1);
        }

        // Warm-up: pools of crops, throws and income popups reach their working sizes.
        _farm.Run(240);
        long allocated = AllocationMeter.Measure(() => _farm.Host.RunFrames(1800));

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Throws_in_flight_when_the_farm_is_built_again_get_their_views_at_once()
    {
        Assert.True(_farm.RunUntil(() => Model.ProductThrowInfos.Count > 0, 60));
        _farm.Run(0.25);

        // No frame runs between the rebuild and the checks, so the views must be made inside
        // Rebuild and not by a later tick.
        FactoryViewMgr.Instance.Rebuild();

        Assert.Equal(Model.ProductThrowInfos.Count, View.ThrowViewCount);
        Assert.Equal(Model.productInfoList.Count, View.ProductViewCount);
    }

    /// <summary>
    /// Runs one frame first so the views catch up with the model. Crops being harvested count
    /// towards the total, but only those in productInfoList are checked for position, and that
    /// match is exact, with no tolerance.
    /// </summary>
    private void AssertCropsFollowTheModel()
    {
        _farm.Host.RunFrames(1);
        Assert.Equal(Model.productInfoList.Count + Model.InHarvesProductInfoList.Count, View.ProductViewCount);
        var anchor = _farm.View.GetFloorAnchor(Model.GetFloorIndex())!;
        foreach (var crop in Model.productInfoList)
        {
            var (local, _) = FieldTrack.Local(Model.moveHelp, crop.PosIndex);
            Assert.Contains(anchor.TransformPoint(local), CropPositions());
        }
    }

    /// <summary>
    /// Runs no frame itself, so call it when the views are already up to date, as after
    /// AssertCropsFollowTheModel.
    /// </summary>
    private void AssertHarvesterOnTrack()
    {
        var anchor = _farm.View.GetFloorAnchor(Model.GetFloorIndex())!;
        var (local, _) = FieldTrack.Local(Model.moveHelp, Model.CurDistance);
        Assert.True(Vector3.Distance(anchor.TransformPoint(local), View.Trans!.Position) < 1e-3f);
    }

    /// <summary>
    /// Skips inactive objects, since the holder can keep children that are not being shown. The
    /// name test is a prefix match, so any ending after the crop name is accepted.
    /// </summary>
    private List<Vector3> CropPositions()
    {
        var positions = new List<Vector3>();
        var holder = ObjectPool.Instance.FruitInUseTR;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            var child = holder.GetChild(i);
            if (child.SceneObject.ActiveSelf && child.SceneObject.Name.StartsWith(Model.RefFloor.CropName, StringComparison.Ordinal))
            {
                positions.Add(child.Position);
            }
        }

        return positions;
    }

    /// <summary>
    /// Adds the in-use and pooled objects, so returning one to the pool does not change the result.
    /// </summary>
    private int CropObjects() => CountUnder(ObjectPool.Instance.FruitInUseTR, Model.RefFloor.CropName) + CountUnder(ObjectPool.Instance.PoolTrans, Model.RefFloor.CropName);

    private int ThrowObjects() => CountUnder(ObjectPool.Instance.FruitInUseTR, Model.RefFloor.ProductName) + CountUnder(ObjectPool.Instance.PoolTrans, Model.RefFloor.ProductName);

    private static int CountUnder(Engine.Scene.Transform holder, string name)
    {
        int count = 0;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            if (holder.GetChild(i).SceneObject.Name.StartsWith(name, StringComparison.Ordinal))
            {
                count++;
            }
        }

        return count;
    }
}
