/*
 * Shows a product's way across a conveyor floor in three stages, each with its own collection.
 * RefreshProductView makes a view in productDic for each new record, and Update slides it along.
 * ProductComplete moves the view to InHarverst, where it shrinks away, and marks a belt product as
 * waiting. After delayCycle, Update launches that product as a body in productTransList, and a
 * body that completes its ride is reported to the factory view. SetModel must precede SetData, and
 * ClearData returns what is left in all three stages to the pools.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>
/// The conveyor floor of the third factory of every cycle, and the base of the first's and the fifth's
/// (<see cref="FloorView_1_1"/>, <see cref="FloorView_1_3"/>), which add their own machines. Raw products slide
/// along the floor as the model's progress grows, the machine stamps each finished one, and the product is flung
/// onto the belt as a physics body that rides to the truck.
/// </summary>
public class FloorView_1_2 : BaseFloorView
{
    protected override string CreateAnimatorPath => "Cylinder.013";

    public const string CreatTrigger = "Creat";

    public const float EarnRiseInFloor = 1.1f;

    /// <summary>Harvested products shrink away at this many scale units per second.</summary>
    private const float HarvestShrinkRate = 3f;

    /// <summary>
    /// A view of scale 1 gets here after about 0.27 seconds, (1 − 0.2) / 3, and is recycled without
    /// shrinking all the way to nothing.
    /// </summary>
    private const float HarvestGoneScale = 0.2f;

    /// <summary>
    /// Holds the views of records still under way; a finished record's entry is removed before its
    /// view joins InHarverst, so a view is in one of the two at a time.
    /// </summary>
    protected readonly Dictionary<ProductInfo_1, ProductView_1> productDic = [];
    protected readonly List<ProductView_1> InHarverst = [];
    protected readonly List<ProductViewInBelt> productTransList = [];

    public IFloorOverlay? floorUI { get; private set; }

    public Transform? startPoint { get; private set; }

    public Transform? targetPoint { get; private set; }

    public Transform? CreatPoint { get; private set; }

    public Transform? productsTR { get; private set; }

    public Transform? animal { get; private set; }

    public Animator? soilAni { get; private set; }

    /// <summary>Harvested, its belt body not made yet (only whether one waits matters: the record is the model's again).</summary>
    public bool HasDelayProduct { get; private set; }

    /// <summary>
    /// Seconds from harvest to launch; ProductComplete sets it again for each product, to half a
    /// second at most.
    /// </summary>
    public float delayCycle { get; private set; } = 0.5f;

    public float delayTimer { get; private set; }

    public FactoryView_1? _factoryView { get; private set; }

    public int ProductViewCount => productDic.Count;

    public int HarvestCount => InHarverst.Count;

    public IReadOnlyList<ProductViewInBelt> BeltBodies => productTransList;

    public virtual void SetModel(SceneObject model, FactoryView_1 owner)
    {
        SetBaseModel(model, owner);
        _factoryView = owner;
        var root = model.Transform;
        startPoint = root.Find("StartPoint");
        targetPoint = root.Find("TargetPoint");
        CreatPoint = root.Find("CreatPoint");
        // With the root as fallback, belt products have a parent even on a model without a
        // Products node.
        productsTR = root.Find("Products") ?? root;
        soilAni = SceneFind.DeepComponent<Animator>(root, "PR_Tian");
        // The overlay is made once and kept across models; each SetModel binds it to the new
        // canvas. With no maker registered it stays null and the floor runs without one.
        floorUI ??= SceneOverlays.FloorOverlayMaker?.Invoke();
        floorUI?.Bind(model.Find("productLineUI/Canvas"), this);
        animal = SceneFind.Deep(root, "PR_Truck");
        // Reset first, so a model without a truck does not keep the animator of the previous one.
        animAnimal = null;
        if (animal != null)
        {
            // ClearData switches the truck off, so a model used again needs it switched back on.
            animal.SceneObject.Active = true;
            animAnimal = animal.SceneObject.GetComponentInChildren<Animator>();
        }

        if (animAnimal == null)
        {
            Log.Error("Animal Anim is null! ");
        }
        else
        {
            animAnimal.Rebind();
        }
    }

    public override void SetData(BaseFloorInfo floorInfo)
    {
        base.SetData(floorInfo);
        floorUI?.SetData(floorInfo);
        if (animEarn != null)
        {
            animEarn.SceneObject.Active = false;
        }

        Refresh();
    }

    public override void ClearData()
    {
        if (animal != null && !animal.SceneObject.IsDestroyed)
        {
            animal.SceneObject.Active = false;
        }

        floorUI?.Clear();
        var distribute = ViewDistributeMgr.Instance;
        foreach (var view in productDic.Values)
        {
            view.ClearData();
            distribute.ProductView.Recycle(view);
        }

        productDic.Clear();
        // Bodies still riding are recycled without CollectOne, so products cut off here are not
        // reported as collected.
        foreach (var body in productTransList)
        {
            body.ClearData();
            distribute.ProductViewInBeltPool.Recycle(body);
        }

        productTransList.Clear();
        foreach (var view in InHarverst)
        {
            view.ClearData();
            distribute.ProductView.Recycle(view);
        }

        InHarverst.Clear();
        // Drops a waiting product, which would otherwise be launched for the next floor this view
        // shows.
        HasDelayProduct = false;
        delayTimer = 0f;
        DecorationLevel = -1;
        anim_Creat = null;
        base.ClearData();
    }

    public override void Update(float deltaTime)
    {
        MoveProducts(deltaTime);
        MoveBeltBodies(deltaTime);
        ShrinkHarvests(deltaTime);
        if (HasDelayProduct)
        {
            // Runs after MoveBeltBodies, so a body launched here takes its first step in the next
            // frame.
            delayTimer += deltaTime;
            if (delayTimer > delayCycle)
            {
                delayTimer = 0f;
                CreatBeltView();
                HasDelayProduct = false;
            }
        }
    }

    public override void RefreshAnimSpeed()
    {
        float b = BoostFactor();
        float c = ConveyorSpeed();
        if (animAnimal != null)
        {
            // The truck runs a fifth faster than the soil: with boost 2 and conveyor speed 1.5,
            // 3.6 against 3.
            animAnimal.Speed = b * 1.2f * c;
        }

        if (soilAni != null)
        {
            soilAni.Speed = b * c;
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        ShowStepModel();
    }

    public override void RefreshUI() => floorUI?.Refresh();

    public override void RefreshIncome() => floorUI?.RefreshIncome();

    /// <summary>Floors stand one above the other: the popup rises within its own floor, under the one above.</summary>
    public override float EarnRise => EarnRiseInFloor;

    public override bool GetLineBox(out Vector3 min, out Vector3 max)
    {
        var at = Trans?.Position ?? Vector3.Zero;
        min = at + Templates.FloorTemplate_1.LineMin;
        max = at + Templates.FloorTemplate_1.LineMax;
        // The corners are filled in even when the answer is false, round the world origin if there
        // is no model, so callers have to check the result first.
        return Trans != null && State == ItemState.InUse;
    }

    public override void RefreshProductView()
    {
        if (FloorInfo is not FloorInfo_1 floor || startPoint == null || targetPoint == null)
        {
            return;
        }

        // The model only appends records, so those without a view are the newest: walk back to the last one shown,
        // then make views forward from there (a fast floor has hundreds in flight, and this runs for every new one).
        var list = floor.productInfoList;
        int first = list.Count;
        // With five records of which the first three have views, the walk stops at 3 and the loop
        // below makes views for 3 and 4.
        while (first > 0 && !productDic.ContainsKey(list[first - 1]))
        {
            first--;
        }

        var distribute = ViewDistributeMgr.Instance;
        for (int i = first; i < list.Count; i++)
        {
            var record = list[i];
            var crop = distribute.GetCropModel(floor.RefFloor.CropName);
            if (crop == null)
            {
                // A record passed over here has no entry in productDic, so ProductComplete will
                // return early for it and launch nothing.
                continue;
            }

            var view = distribute.ProductView.Get();
            view.SetModel(crop);
            productDic[record] = view;
            view.SetData(record, startPoint.Position, targetPoint.Position);
        }
    }

    public override void ProductComplete(BaseProductInfo productInfo)
    {
        // Removing and fetching in one step means a record reported twice is handled once.
        if (productInfo is not ProductInfo_1 record || !productDic.Remove(record, out var view))
        {
            return;
        }

        view.ReleaseRecord();
        if (!InHarverst.Contains(view))
        {
            InHarverst.Add(view);
        }

        float productTime = FloorInfo?.productTime ?? 1f;
        float t = productTime / FactoryMgr.Instance.BoostMul;
        // Keeps the launch inside the production cycle. At 0.8 seconds and a multiplier of 2, t is
        // 0.4: the machine plays at speed 2 and the delay is 0.4. At 3 seconds, t is 1.5, so speed
        // 1 and the full half second apply.
        if (t < 0.5f)
        {
            SetCreatSpeed(productTime / t);
            delayCycle = t;
        }
        else
        {
            SetCreatSpeed(1f);
            delayCycle = 0.5f;
        }

        anim_Creat?.SetTrigger(CreatTrigger);
        // The flag can hold one waiting product. If the last one has not left yet, it is launched
        // now, or setting the flag again would swallow it; the timer then starts afresh for the
        // new one.
        if (HasDelayProduct)
        {
            CreatBeltView();
            delayTimer = 0f;
        }

        HasDelayProduct = true;
    }

    /// <summary>
    /// Nothing on this floor depends on its place in the factory; FloorView_1_1 overrides this to
    /// show its side wheels.
    /// </summary>
    public override void RefreshFloorView()
    {
    }

    public virtual Vector3 GetBeltViewBoostSpeed()
    {
        float c = ConveyorSpeed();
        // The X part differs a little from body to body, and conveyor speed scales both parts: at
        // 2, X lies between 18 and 20 and Y is −10. Boosted products are thrown downward, others
        // upward.
        return new Vector3(RandomIn(9f, 10f) * c, -5f * c, 0f);
    }

    public virtual Vector3 GetBeltViewSpeed()
    {
        float c = ConveyorSpeed();
        return new Vector3(RandomIn(4f, 5f) * c, 5f * c, 0f);
    }

    protected static float RandomIn(float min, float max) => min + (float)Platform.Random.NextDouble() * (max - min);

    protected static float BoostFactor()
    {
        var factories = FactoryMgr.Instance;
        return factories.BoostOpen ? factories.BoostMul : 1f;
    }

    /// <summary>
    /// Falls back to 1 without floor data, which leaves speeds unscaled.
    /// </summary>
    protected float ConveyorSpeed() => FloorInfo?.FactoryInfo?.ConveyorSpeed ?? 1f;

    /// <summary>True on the factory's highest built floor.</summary>
    protected bool IsLastUnlockedFloor() =>
        FloorInfo?.FactoryInfo != null && FloorInfo.FactoryInfo.GetLastFloor(true) == FloorInfo;

    private void SetCreatSpeed(float speed)
    {
        if (anim_Creat != null)
        {
            anim_Creat.Speed = speed;
        }
    }

    private void MoveProducts(float deltaTime)
    {
        // SetPos and Tick must not lead to a new entry in productDic, since that would break the
        // running enumeration.
        foreach (var view in productDic.Values)
        {
            if (view.State == ItemState.InUse && view.ProductInfo != null)
            {
                view.SetPos();
                view.Tick(deltaTime);
            }
        }
    }

    private void MoveBeltBodies(float deltaTime)
    {
        var distribute = ViewDistributeMgr.Instance;
        // The index moves on just when the body stays; after a removal the next body has slid into
        // the same place.
        for (int i = 0; i < productTransList.Count;)
        {
            var body = productTransList[i];
            bool complete = body.IsComplete(deltaTime);
            if (complete || body.IsLost)
            {
                // A completed body counts as collected, while a lost one is recycled without being
                // counted.
                if (complete && FloorInfo != null)
                {
                    _factoryView?.CollectOne(FloorInfo.GetProductID());
                }

                body.ClearData();
                distribute.ProductViewInBeltPool.Recycle(body);
                productTransList.RemoveAt(i);
                continue;
            }

            i++;
        }
    }

    private void ShrinkHarvests(float deltaTime)
    {
        var distribute = ViewDistributeMgr.Instance;
        for (int i = 0; i < InHarverst.Count;)
        {
            var view = InHarverst[i];
            var trans = view.Trans;
            // A view whose transform is gone counts as scale 0 and is recycled at once.
            float scale = trans == null ? 0f : trans.LocalScale.X - HarvestShrinkRate * deltaTime;
            if (trans != null)
            {
                // A scale tween still running would work against the shrinking.
                view.scaleTW.Kill();
                // A long frame can overshoot: 0.5 less 3 * 0.3 is −0.4. The transform is held at
                // 0, and the raw value still passes the test below.
                trans.LocalScale = new Vector3(Math.Max(0f, scale));
            }

            if (scale <= HarvestGoneScale)
            {
                view.ClearData();
                distribute.ProductView.Recycle(view);
                InHarverst.RemoveAt(i);
                continue;
            }

            i++;
        }
    }

    private void CreatBeltView()
    {
        if (FloorInfo == null || CreatPoint == null || productsTR == null)
        {
            return;
        }

        var product = ObjectPool.Instance.Get("Product", FloorInfo.RefFloor.ProductName, productsTR, false);
        // Checked before a body is taken from the pool, so a missing product model leaves none
        // checked out.
        if (product == null)
        {
            return;
        }

        var body = ViewDistributeMgr.Instance.ProductViewInBeltPool.Get();
        body.SetModel(product);
        // Boost is read at launch, not at harvest, so a product that waited through a change
        // leaves with the new velocity.
        bool boost = FactoryMgr.Instance.BoostOpen;
        body.SetData(FloorInfo, CreatPoint.Position, boost ? GetBeltViewBoostSpeed() : GetBeltViewSpeed(), boost ? 2f : 1f);
        productTransList.Add(body);
    }
}
