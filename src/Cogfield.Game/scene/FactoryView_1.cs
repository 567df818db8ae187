/*
 * Binds a conveyor factory's pooled scene model to its FactoryInfo. FactoryViewMgr.CreateView
 * calls SetModel first, which looks up the trucks, floor positions and other nodes, and then
 * SetData, which restores the tokens already loaded and needs those nodes. CreateFloorView adds a
 * view for each unlocked floor that lacks one, and RefreshFloor adjusts the parts that depend on
 * how many floors stand. ClearData stops the truck's motion and parks both trucks before the base
 * class lets go, so the model can be bound again later.
 */
using System.Numerics;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>
/// A conveyor factory on screen: ten stacked floors whose belts feed one loading tower, and the truck at its foot
/// that fills with a token of every product delivered and drives away when a big load is collected.
/// </summary>
public sealed partial class FactoryView_1 : BaseFactoryView
{
    /// <summary>Fewer built floors than this and the next plot's licence sign shows.</summary>
    public const int WaitFieldFloorCount = 6;

    public SceneObject? CollectCar { get; private set; }

    public SceneObject? CollectCar2 { get; private set; }

    /// <summary>
    /// Parent of the loaded tokens, set by ReadTruckParts; their slot positions are local to it.
    /// </summary>
    public Transform? CollectTR { get; private set; }

    public Transform? ScaleModel { get; private set; }

    /// <summary>
    /// The truck's stand in local coordinates, read from the model in SetModel; tweens and
    /// ParkTrucks return to it.
    /// </summary>
    public Vector3 CarPos { get; private set; }

    /// <summary>
    /// The waiting spot of the second truck, 20 units along positive x from the stand. The full
    /// truck leaves towards negative x, so both drive the same way.
    /// </summary>
    public Vector3 IntoInitCarPos { get; private set; }

    public Animator? SoliAnimator { get; private set; }

    public FloorViewPosReader? FloorViewPosReader { get; private set; }

    public Transform? CameraTopPos { get; private set; }

    public Transform? CameraBomPos { get; private set; }

    public SceneObject? WaitField { get; private set; }

    /// <summary>The glass shaft the belts feed; it grows with the building.</summary>
    public Transform? Tower { get; private set; }

    public override void SetModel(SceneObject model)
    {
        base.SetModel(model);
        SceneEnvironment.AimSun(SceneEnvironment.ConveyorSun);
        var root = model.Transform;
        CollectCar = model.Find("SM_Truck");
        CollectCar2 = model.Find("SM_Truck(Clone)");
        // The second truck is loaded just when the model has none yet. Giving it the name looked
        // up above lets the next SetModel on the same pooled model find it instead of adding a
        // third.
        if (CollectCar2 == null && CollectCar != null)
        {
            CollectCar2 = LocalAssetMgr.Instance.Load_Prefab(Templates.FactoryTemplate_1.TruckTemplate, root);
            if (CollectCar2 != null)
            {
                CollectCar2.Name = "SM_Truck(Clone)";
            }
        }

        ReadTruckParts();
        var haystack = root.Find("PR_haystack");
        // Reset first, so that a model without a haystack does not leave the animator of an
        // earlier model in place.
        SoliAnimator = null;
        if (haystack != null)
        {
            for (int i = 0; i < haystack.ChildCount; i++)
            {
                var child = haystack.GetChild(i).SceneObject;
                // The first active child supplies the animator, and gets one added if it has none;
                // inactive children are passed over.
                if (child.ActiveSelf)
                {
                    SoliAnimator = child.GetComponent<Animator>() ?? child.AddComponent<Animator>();
                    break;
                }
            }
        }

        FloorViewPosReader = new FloorViewPosReader(root.Find("FloorPos"));
        CameraTopPos = root.Find("CameraPos/Top");
        CameraBomPos = root.Find("CameraPos/Bot");
        WaitField = model.Find("unlock_licence");
        Tower = root.Find(LoadingTower.NodeName);
        if (CollectCar != null)
        {
            // The stand is taken from where the truck is now, so a reused model must come back
            // with its truck parked. ParkTrucks in ClearData sees to that.
            CarPos = CollectCar.Transform.LocalPosition;
            IntoInitCarPos = CarPos + new Vector3(20f, 0f, 0f);
            CollectCar.Active = true;
        }

        if (CollectCar2 != null)
        {
            CollectCar2.Transform.LocalPosition = IntoInitCarPos;
            CollectCar2.Active = false;
        }
    }

    public override void SetData(FactoryInfo factoryInfo)
    {
        base.SetData(factoryInfo);
        // The view is kept and used again by FactoryViewMgr, so the slots are filled once and not
        // appended a second time.
        if (CollectPosInCar.Count == 0)
        {
            TruckSlots.Fill(CollectPosInCar);
        }

        // Starts after the tokens already placed, so a repeated call adds just the missing ones:
        // with 12 products stored and 5 shown, slots 5 to 11 are filled. Nothing is placed beyond
        // the truck's capacity.
        for (int i = CollectViewInCar.Count; i < factoryInfo.CollectInCar.Count && i < TruckSlots.Capacity; i++)
        {
            PlaceInTruck(factoryInfo.CollectInCar[i], i, pop: false);
        }
    }

    public override void ClearData()
    {
        EmptyTruck();
        tweenHelper.StopAll();
        coroutineHelper.StopAll();
        _pops.Clear();
        // A truck change under way means the load has been collected, but the tween that would
        // have led to FinishTruckChange is stopped above, so the list is cleared here instead.
        if (InChangeCar)
        {
            FactoryInfo?.CollectInCar.Clear();
        }

        InChangeCar = false;
        inFlyCoint = false;
        // Has to follow the stopping of the tweens, or a running one could move a truck away
        // again.
        ParkTrucks();
        base.ClearData();
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        StepPops(deltaTime);
    }

    public override void CreateFloorView()
    {
        if (FactoryInfo == null)
        {
            return;
        }

        var distribute = ViewDistributeMgr.Instance;
        int factoryID = FactoryInfo.FactoryID;
        foreach (var floor in FactoryInfo.Floors)
        {
            int floorID = floor.RefFloor.FloorID;
            // Skipping floors that have a view makes repeated calls harmless, so each unlock can
            // call this for the whole factory.
            if (floor.State != FloorState.Unlock || HasFloorView(floorID))
            {
                continue;
            }

            var model = distribute.GetFloorOvj(factoryID);
            // A floor without a model gets no view now; as none is registered for it, the next
            // call tries again.
            if (model == null)
            {
                continue;
            }

            var view = distribute.GetFloorView_WorldType1(factoryID);
            view.SetModel(model, this);
            AddFloorView(floorID, view);
            view.SetData(floor);
        }
    }

    public override void RefreshSpeed()
    {
        base.RefreshSpeed();
        if (SoliAnimator != null)
        {
            var factories = FactoryMgr.Instance;
            // Set from the present boost state each time, so closing the boost brings the speed
            // back to 1.
            SoliAnimator.Speed = factories.BoostOpen ? factories.BoostMul : 1f;
        }
    }

    public override void RefreshFloor()
    {
        base.RefreshFloor();
        if (WaitField != null && FactoryInfo != null)
        {
            // The sign shows with 5 built floors and is gone with 6.
            WaitField.Active = FactoryInfo.GetHasUnlockFloorCount() < WaitFieldFloorCount;
        }

        if (FactoryInfo != null)
        {
            // The tower reaches one floor above the built ones, so 3 built floors give 4; the cap
            // keeps it from rising past the last floor.
            int served = Math.Min(FactoryInfo.GetHasUnlockFloorCount() + 1, Templates.FactoryTemplate_1.FloorCount);
            LoadingTower.Raise(Tower, served, Templates.FloorTemplate_1.Height);
        }
    }

    /// <summary>
    /// Besides resetting the animation speeds, shows every floor again: the top floor's wheel, fan and the
    /// licence sign depend on how many floors stand.
    /// </summary>
    public override void OnFloorUnlock()
    {
        base.OnFloorUnlock();
        RefreshFloor();
    }

    /// <summary>
    /// Gives the world origin when there is no reader or no position for the index, and the floor
    /// boxes built on it then lie around the origin.
    /// </summary>
    public override Vector3 GetFloorPos(int index) => FloorViewPosReader?.GetPos(index)?.Position ?? Vector3.Zero;

    public override Vector3 GetFloorUIPos(int index) => FloorViewPosReader?.GetUnlockPos(index) ?? Vector3.Zero;

    public override void GetFloorBox(int index, out Vector3 min, out Vector3 max)
    {
        // The box is a fixed offset from the floor's position node and needs no floor view, so it
        // also serves plots not built yet.
        var at = GetFloorPos(index);
        min = at + Templates.FloorTemplate_1.BoxMin;
        max = at + Templates.FloorTemplate_1.BoxMax;
    }

    /// <summary>Where the truck stands on the screen now, as the main screen's columns must leave it in sight.</summary>
    public bool TryTruckScreenRect(Engine.Rendering.Camera camera, out Engine.UI.Rect rect)
    {
        rect = default;
        // A missing or hidden truck gives false and an empty rectangle.
        if (CollectCar == null || !CollectCar.ActiveInHierarchy)
        {
            return false;
        }

        var truck = CollectCar.Transform;
        var a = truck.TransformPoint(Templates.FactoryTemplate_1.TruckBoxMin);
        var b = truck.TransformPoint(Templates.FactoryTemplate_1.TruckBoxMax);
        // A turned truck can swap which corner is the smaller on an axis, so the two are sorted
        // again per axis before projecting.
        return Engine.Rendering.ScreenBounds.TryProject(camera, Vector3.Min(a, b), Vector3.Max(a, b), out rect);
    }

    /// <summary>The box of the production line of the floor of index <paramref name="index"/>, built or not.</summary>
    public void GetFloorLineBox(int index, out Vector3 min, out Vector3 max)
    {
        var at = GetFloorPos(index);
        min = at + Templates.FloorTemplate_1.LineMin;
        max = at + Templates.FloorTemplate_1.LineMax;
    }

    /// <summary>
    /// Run by SetModel and again after a truck change. A truck without the named nodes stands in
    /// for them itself, so tokens still have a parent and the load pulse a target.
    /// </summary>
    private void ReadTruckParts()
    {
        if (CollectCar == null)
        {
            CollectTR = null;
            ScaleModel = null;
            return;
        }

        var truck = CollectCar.Transform;
        CollectTR = Scene.SceneFind.Deep(truck, "CollectPoint") ?? truck;
        ScaleModel = Scene.SceneFind.Deep(truck, "ScaleModel") ?? truck;
    }

    /// <summary>
    /// Puts both trucks back as SetModel left them, whatever point of a change they had reached.
    /// Destroyed trucks are skipped, since their transforms must not be touched.
    /// </summary>
    private void ParkTrucks()
    {
        if (CollectCar != null && !CollectCar.IsDestroyed)
        {
            CollectCar.Transform.LocalPosition = CarPos;
            CollectCar.Active = true;
        }

        if (CollectCar2 != null && !CollectCar2.IsDestroyed)
        {
            CollectCar2.Transform.LocalPosition = IntoInitCarPos;
            CollectCar2.Active = false;
        }
    }
}
