/*
 * Keeps a field on screen in step with its FloorInfo_2. SetModel binds the transforms and has to
 * come before SetData, which attaches the floor's data, places the harvester and adds views for
 * throws already under way. Update then moves the harvester, crops and throws each frame, while
 * the model's events add or remove single views. Those views come from the pools of
 * ViewDistributeMgr and are held in productDic and ProductViewInThrowList until they are removed
 * or ClearData hands them back.
 */
using System.Numerics;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Effects;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>
/// A crop field on screen: the harvester follows the model round its track, crops stand where the model planted
/// them and shrink as they are picked, and the harvester's throws arc into the central box.
/// </summary>
public sealed partial class FloorView_2_1 : BaseFloorView
{
    protected override string CreateAnimatorPath => "Out";

    public const string OutState = "out";
    public const float AnimSpeed = 1.2f;

    /// <summary>Where a field's income popup starts, from the field's anchor: toward the end away from its label, over the crops.</summary>
    public static readonly Vector3 EarnStartOffset = new(Templates.FactoryTemplate_2.FieldWidth * 0.5f - 3f, 1.2f, 0f);

    /// <summary>
    /// Keyed by the model's own crop record, one view to a record. The model reuses records, so an
    /// entry has to go as soon as its crop completes.
    /// </summary>
    private readonly Dictionary<ProductInfo_2, ProductView_2> productDic = [];
    private readonly List<ProductViewInThrow> ProductViewInThrowList = [];
    /// <summary>
    /// Keeps one delegate for the delayed clear, so that showing another floor does not allocate a
    /// new one.
    /// </summary>
    private Action? _clearTrails;

    public Transform? Stuck { get; private set; }

    public Transform? animal => Stuck;

    public FactoryView_2? FactoryView_2 { get; private set; }

    public MoveHelp? moveHelp { get; private set; }

    public Transform? ThrowPos { get; private set; }

    public FloorInfo_2? floorInfo_2 { get; private set; }

    public TrailRenderer? trailRenderer1 { get; private set; }

    public TrailRenderer? trailRenderer2 { get; private set; }

    public int ProductViewCount => productDic.Count;

    public int ThrowViewCount => ProductViewInThrowList.Count;

    public IReadOnlyList<ProductViewInThrow> ThrowViews => ProductViewInThrowList;

    public void SetModel(SceneObject model, FactoryView_2 owner)
    {
        SetBaseModel(model, owner);
        FactoryView_2 = owner;
        var root = model.Transform;
        Stuck = SceneFind.Deep(root, "PR_Truck");
        // Reset first, so a model without a harvester cannot keep the animator of the model before
        // it.
        animAnimal = null;
        if (Stuck != null)
        {
            // ClearData switches the harvester off, so a model that is used again needs it
            // switched back on here.
            Stuck.SceneObject.Active = true;
            animAnimal = Stuck.SceneObject.GetComponentInChildren<Animator>();
        }

        if (animAnimal == null)
        {
            Log.Error("Animal Anim is null! ");
        }
        else
        {
            animAnimal.Rebind();
        }

        // Falls back to the model's root, so throws still have a starting point when the named
        // transform is missing.
        ThrowPos = SceneFind.Deep(root, "ThrowCenter") ?? root;
        trailRenderer1 = SceneFind.DeepComponent<TrailRenderer>(root, "FX_Trail");
        trailRenderer2 = SceneFind.DeepComponent<TrailRenderer>(root, "FX_Trail (1)");
        BindPrompt(root);
    }

    public override void SetData(BaseFloorInfo floorInfo)
    {
        // Set before the base call, so overrides reached from it read the new floor. Another kind
        // of floor info gives null, and the crop, throw and harvester steps are then skipped.
        floorInfo_2 = floorInfo as FloorInfo_2;
        base.SetData(floorInfo);
        if (animEarn != null)
        {
            animEarn.SceneObject.Active = false;
        }

        // The track has to exist before PlaceHarvester, which does nothing while moveHelp is null.
        moveHelp = FieldTrack.Line(floorInfo.GetFloorIndex());
        PlaceHarvester();
        // The harvester has just jumped to its place, and trail points from its old position would
        // draw a streak across the field. A second clear is queued through ToolMgr when a
        // CoDelegator exists.
        ClearTrails();
        if (CoDelegator.HasInstance)
        {
            ToolMgr.DelayCallBack(_clearTrails ??= ClearTrails);
        }

        if (floorInfo_2 != null)
        {
            // Throws that began before this view was attached get their views here, since no
            // further event announces them.
            foreach (var flight in floorInfo_2.ProductThrowInfos)
            {
                AddProductInThrow(flight);
            }
        }

        RefreshUI();
        Refresh();
    }

    public override void ClearData()
    {
        // Hidden while the reference is still held; Stuck itself is dropped only at the end, after
        // the base has cleared.
        if (Stuck != null && !Stuck.SceneObject.IsDestroyed)
        {
            Stuck.SceneObject.Active = false;
        }

        var distribute = ViewDistributeMgr.Instance;
        foreach (var view in productDic.Values)
        {
            // Each view lets go of its crop before it enters the pool, so the next user does not
            // get one still tied to an old record. The dictionary is emptied after the loop, not
            // while it is being enumerated.
            view.ClearData();
            distribute.ProductView_2s.Recycle(view);
        }

        productDic.Clear();
        foreach (var flight in ProductViewInThrowList)
        {
            flight.ClearData();
            distribute.ProductViewInThrowPool.Recycle(flight);
        }

        ProductViewInThrowList.Clear();
        DecorationLevel = -1;
        anim_Creat = null;
        floorInfo_2 = null;
        moveHelp = null;
        base.ClearData();
        Stuck = null;
        animAnimal = null;
    }

    public override void Update(float deltaTime)
    {
        // The position is worked out afresh from the model's CurDistance, so no error builds up
        // between frames. The prompt hangs under the harvester, so it is turned to the camera only
        // after the harvester has moved.
        PlaceHarvester();
        TurnPrompt();
        // Nothing called from this loop may add to productDic, because adding during enumeration
        // makes the enumerator throw.
        foreach (var view in productDic.Values)
        {
            if (view.State == ItemState.InUse)
            {
                view.Update(deltaTime);
            }
        }

        // Throws head for the world origin when the factory view or its centre is missing.
        var centre = FactoryView_2?.centerTR?.Position ?? Vector3.Zero;
        for (int i = 0; i < ProductViewInThrowList.Count; i++)
        {
            ProductViewInThrowList[i].Update(centre);
        }
    }

    public override void RefreshAnimSpeed()
    {
        if (animAnimal != null)
        {
            var factories = FactoryMgr.Instance;
            // With a boost of 2 the animator runs at 2.4, otherwise at 1.2.
            animAnimal.Speed = factories.BoostOpen ? AnimSpeed * factories.BoostMul : AnimSpeed;
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        ShowStepModel();
    }

    public override void RefreshIncome()
    {
    }

    /// <summary>
    /// A field's popup rises from the far end of its field from the label, not from the harvester: a harvester
    /// driving past the labels' side would cover its own label and rise into the next field's.
    /// </summary>
    protected override Vector3 EarnStart(Transform coinPoint)
    {
        // Without floor data or an anchor, the popup starts at the coin point it was given.
        var anchor = FloorInfo == null ? null : FactoryView_2?.GetFloorAnchor(FloorInfo.GetFloorIndex());
        return anchor == null ? coinPoint.Position : anchor.Position + EarnStartOffset;
    }

    /// <summary>A field's line is the whole field its harvester drives round.</summary>
    public override bool GetLineBox(out Vector3 min, out Vector3 max)
    {
        // Both corners are zero when the result is false, so callers should check the result
        // before using the box.
        min = max = Vector3.Zero;
        if (FloorInfo == null || factoryView == null)
        {
            return false;
        }

        factoryView.GetFloorBox(FloorInfo.GetFloorIndex(), out min, out max);
        return true;
    }

    public override void RefreshFloorView()
    {
    }

    public override void RefreshProductView()
    {
        if (floorInfo_2 == null)
        {
            return;
        }

        var crops = floorInfo_2.productInfoList;
        for (int i = 0; i < crops.Count; i++)
        {
            // Only crops without a view get one, so calling this again leaves the existing views
            // alone. A crop whose view could not be set up has no entry and is tried again on the
            // next call.
            if (!productDic.ContainsKey(crops[i]))
            {
                SetProductView2(ViewDistributeMgr.Instance.ProductView_2s.Get(), crops[i]);
            }
        }
    }

    /// <summary>A crop just planted by the model sprouts on the track.</summary>
    public void OnProductGrow(ProductInfo_2 crop)
    {
        // A second view for the same crop would replace the first in productDic, and the first
        // would never get back to its pool.
        if (productDic.ContainsKey(crop))
        {
            return;
        }

        SetProductView2(ViewDistributeMgr.Instance.ProductView_2s.Get(), crop)?.PlayGrowAnim();
    }

    /// <summary>
    /// The crop has shrunk away and paid. The model takes its record back for the next planting at once, so the
    /// view lets it go in the same moment instead of reading it again next frame.
    /// </summary>
    public override void ProductComplete(BaseProductInfo productInfo)
    {
        // The removal doubles as the test: an unknown crop, or one reported twice, stops here, so
        // a view is recycled only once.
        if (productInfo is not ProductInfo_2 crop || !productDic.Remove(crop, out var view))
        {
            return;
        }

        view.ClearData();
        ViewDistributeMgr.Instance.ProductView_2s.Recycle(view);
    }

    /// <summary>A throw leaves the harvester's hopper.</summary>
    public void AddProductInThrow(ProductThrowInfo flight)
    {
        if (FloorInfo == null || ThrowPos == null)
        {
            return;
        }

        // Plays before the product is fetched, so the harvester makes its throwing motion even if
        // the pool has no product to show.
        anim_Creat?.Play(OutState);
        var product = ObjectPool.Instance.Get("Product", FloorInfo.RefFloor.ProductName, ObjectPool.Instance.FruitInUseTR, false);
        if (product == null)
        {
            return;
        }

        product.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        // Reuses the components a pooled product already has and adds them only if absent. With
        // the collider off and the body kinematic, physics does not push the product off the arc
        // its view gives it.
        var collider = product.GetComponent<Collider>() ?? product.AddComponent<BoxCollider>();
        collider.Enabled = false;
        var body = product.GetComponent<Rigidbody>() ?? product.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var view = ViewDistributeMgr.Instance.ProductViewInThrowPool.Get();
        view.SetModel(product);
        view.SetData(flight, ThrowPos.Position);
        ProductViewInThrowList.Add(view);
    }

    /// <summary>A throw has landed; the model reuses its record from now on.</summary>
    public void RemoveProductInThrow(ProductThrowInfo flight)
    {
        for (int i = 0; i < ProductViewInThrowList.Count; i++)
        {
            var view = ProductViewInThrowList[i];
            if (view.productThrowInfo == flight)
            {
                view.ClearData();
                ViewDistributeMgr.Instance.ProductViewInThrowPool.Recycle(view);
                // Removing inside the loop does not upset the index, because the method returns
                // straight away.
                ProductViewInThrowList.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>
    /// Takes charge of a view fresh from the pool: it is either registered under its crop and
    /// returned, or recycled and null returned when the anchor or crop model is missing.
    /// </summary>
    private ProductView_2? SetProductView2(ProductView_2 view, ProductInfo_2 crop)
    {
        var anchor = FactoryView_2?.GetFloorAnchor(crop.FloorIndex);
        var model = FloorInfo == null ? null : ViewDistributeMgr.Instance.GetCropModel(FloorInfo.RefFloor.CropName);
        if (anchor == null || model == null)
        {
            ViewDistributeMgr.Instance.ProductView_2s.Recycle(view);
            return null;
        }

        productDic[crop] = view;
        view.SetModel(model);
        view.SetData(crop, anchor);
        return view;
    }

    /// <summary>
    /// Does nothing until floor data, track, anchor and transform are all present, so it may be
    /// called at any stage of setting up or clearing.
    /// </summary>
    private void PlaceHarvester()
    {
        var anchor = floorInfo_2 == null ? null : FactoryView_2?.GetFloorAnchor(floorInfo_2.GetFloorIndex());
        if (floorInfo_2 != null && moveHelp != null && anchor != null && Trans != null)
        {
            FieldTrack.SetByDistance(Trans, moveHelp, anchor, floorInfo_2.CurDistance);
        }
    }

    private void ClearTrails()
    {
        trailRenderer1?.Clear();
        trailRenderer2?.Clear();
    }

}
