/*
 * Keeps the truck's visible tokens in step with FactoryInfo.CollectInCar: CollectOne adds to the
 * list and places a token, and a collect empties both. A small load is hidden token by token in
 * OneByOne, whose callback FinishCoinFlight does the emptying. From TruckChangeCount on, two
 * trucks also change places by tweens, and FinishTruckChange empties the load once the full one is
 * gone. InChangeCar blocks loading and collecting, while inFlyCoint blocks a second collect.
 * ClearData stops whatever is still running.
 */
using System.Collections;
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>The truck: loading one token per delivered product, the coin flight on collect, and the truck change of a big load.</summary>
public sealed partial class FactoryView_1
{
    /// <summary>From this many loaded products on, a collect sends the full truck away and brings an empty one.</summary>
    public const int TruckChangeCount = 40;

    public const float LoadPopScale = 0.25f;
    public const float LoadPopTime = 0.25f;

    /// <summary>How far along local x the full truck drives off, world units.</summary>
    public const float DriveOffDistance = 25f;

    /// <summary>
    /// Local slot positions, filled once by SetData; OneByOne pairs them by index with the tokens
    /// in CollectViewInCar.
    /// </summary>
    public readonly List<Vector3> CollectPosInCar = new(TruckSlots.Capacity);
    public readonly List<SceneObject> CollectViewInCar = new(TruckSlots.Capacity);

    private readonly TweenHelper tweenHelper = new();
    private readonly CoroutineHelper coroutineHelper = new();
    private readonly List<LoadPop> _pops = new(16);
    private readonly List<Engine.Effects.TrailRenderer> _trails = [];
    /// <summary>
    /// Both callbacks are created on first use and kept, so later collects allocate no new
    /// delegates.
    /// </summary>
    private Action? _flightDone;
    private Action? _truckGone;

    public bool InChangeCar { get; private set; }

    public bool inFlyCoint { get; private set; }

    /// <summary>Loads one product of the floor with product id <paramref name="productID"/> (1-10) into the truck.</summary>
    public void CollectOne(int productID)
    {
        // A truck change ends by clearing the load, so products delivered during it are not taken
        // on; a full truck takes no more either.
        if (InChangeCar || FactoryInfo == null || FactoryInfo.CollectInCar.Count >= TruckSlots.Capacity)
        {
            return;
        }

        int stored = productID + StoredIdOffset(FactoryInfo.FactoryID);
        int before = FactoryInfo.CollectInCar.Count;
        FactoryInfo.AddToCollectInCar(stored);
        // The count shows whether the model accepted the product. A factory out of sight stops
        // here with the product counted, and SetData places its token when the factory is shown.
        if (FactoryInfo.CollectInCar.Count == before || FactoryViewMgr.Instance.CurrentFactoryView != this)
        {
            return;
        }

        PlaceInTruck(stored, FactoryInfo.CollectInCar.Count - 1, pop: true);
        if (ScaleModel != null)
        {
            ZoomMgr.Instance.Zoom(ScaleModel, 0.2f, 1f, 1.05f, 1f);
        }
    }

    public override void OnFactoryCoinCollect()
    {
        if (InChangeCar || inFlyCoint || FactoryInfo == null)
        {
            return;
        }

        if (FactoryInfo.CollectInCar.Count < TruckChangeCount)
        {
            inFlyCoint = true;
            coroutineHelper.StartCo(OneByOne(_flightDone ??= FinishCoinFlight), nameof(OneByOne));
            return;
        }

        // No end callback is passed, because FinishTruckChange empties the truck in this branch.
        coroutineHelper.StartCo(OneByOne(null), nameof(OneByOne));
        InChangeCar = true;
        // Without both trucks nothing can drive, so the change finishes at once.
        if (CollectCar == null || CollectCar2 == null)
        {
            FinishTruckChange();
            return;
        }

        // Leaving takes 2 + 3 = 5 seconds and arriving 2.25 + 2.5 = 4.75, so the second truck
        // already stands at CarPos when FinishTruckChange reads its position. Keep the arrival the
        // shorter of the two when changing these times.
        var leave = Tweens.LocalMove(CollectCar.Transform, CarPos - new Vector3(DriveOffDistance, 0f, 0f), 3f);
        leave.SetDelay(2f);
        leave.OnComplete(_truckGone ??= FinishTruckChange);
        tweenHelper.HostSequence(leave);
        CollectCar2.Transform.LocalPosition = IntoInitCarPos;
        CollectCar2.Active = true;
        var arrive = Tweens.LocalMove(CollectCar2.Transform, CarPos, 2.5f);
        arrive.SetDelay(2.25f);
        tweenHelper.HostSequence(arrive);
    }

    /// <summary>
    /// Moves product ids 1-10 into a block per kind of factory: product 4 is stored as 14 when
    /// GetRemainder gives 3, as 24 when it gives 5, and otherwise as 4.
    /// </summary>
    private static int StoredIdOffset(int factoryID) => ToolMgr.GetRemainder(factoryID, 5) switch
    {
        3 => 10,
        5 => 20,
        _ => 0,
    };

    private void PlaceInTruck(int storedID, int slot, bool pop)
    {
        if (CollectTR == null)
        {
            return;
        }

        var product = ObjectPool.Instance.Get("Product", TruckSlots.ProductTemplateName(storedID), CollectTR, false);
        // The product stays counted in CollectInCar even when no token can be made for it.
        if (product == null)
        {
            return;
        }

        product.Transform.LocalRotation = Quaternion.Identity;
        // A popping token starts at zero and is grown by StepPops; one restored by SetData has its
        // full size at once.
        product.Transform.LocalScale = new Vector3(pop ? 0f : LoadPopScale);
        product.Transform.LocalPosition = slot < CollectPosInCar.Count ? CollectPosInCar[slot] : TruckSlots.Slot(slot);
        CollectViewInCar.Add(product);
        if (pop)
        {
            _pops.Add(new LoadPop(product.Transform));
        }
    }

    private void StepPops(float deltaTime)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited. LoadPop is a
        // struct, so the aged copy must be written back or Age would stay at zero. At age 0.1 s, t
        // is 0.4 and the scale 0.1.
        for (int i = _pops.Count - 1; i >= 0; i--)
        {
            var pop = _pops[i];
            pop.Age += deltaTime;
            float t = Math.Min(1f, pop.Age / LoadPopTime);
            if (!pop.Target.SceneObject.IsDestroyed)
            {
                pop.Target.LocalScale = new Vector3(LoadPopScale * t);
            }

            if (t >= 1f)
            {
                _pops.RemoveAt(i);
            }
            else
            {
                _pops[i] = pop;
            }
        }
    }

    /// <summary>Hides the truck's products one after another, a coin flying to the cash counter from each one in view.</summary>
    private IEnumerator OneByOne(Action? onEnd)
    {
        int n = CollectViewInCar.Count;
        // Up to 40 tokens wait 0.05 s each, so 20 take about 1 s; beyond that the gap shrinks to
        // keep the sum of waits near 2 s, the delay before the full truck leaves.
        float gap = n == 0 ? 0f : Math.Min(0.05f, 2f / n);
        var camera = Engine.Rendering.Camera.Main;
        // The second bound ends the loop when the truck is emptied during a wait.
        for (int i = 0; i < n && i < CollectViewInCar.Count; i++)
        {
            var product = CollectViewInCar[i];
            Vector3 world = CollectTR?.TransformPoint(i < CollectPosInCar.Count ? CollectPosInCar[i] : Vector3.Zero) ?? Vector3.Zero;
            // The token is hidden but stays in the list, so the indexes hold; EmptyTruck hands it
            // back to the pool.
            product.Active = false;
            // Tokens out of view cost no wait, so a truck off screen is finished in a single step.
            if (camera != null && camera.IsInView(world))
            {
                StartCoinFlight(world);
                yield return new Engine.Tasks.WaitSeconds(gap);
            }
        }

        onEnd?.Invoke();
    }

    private void FinishCoinFlight()
    {
        inFlyCoint = false;
        FactoryInfo?.CollectInCar.Clear();
        EmptyTruck();
    }

    private void FinishTruckChange()
    {
        EmptyTruck();
        FactoryInfo?.CollectInCar.Clear();
        if (CollectCar != null && CollectCar2 != null)
        {
            // The two trucks trade places: CollectCar jumps to the stand where CollectCar2 has
            // arrived, and CollectCar2 goes back to the waiting spot and is hidden. CollectCar
            // thus remains the truck that gets loaded.
            CollectCar.Transform.LocalPosition = IntoInitCarPos;
            var first = CollectCar.Transform.Position;
            CollectCar.Transform.Position = CollectCar2.Transform.Position;
            CollectCar2.Transform.Position = first;
            CollectCar2.Active = false;
            if (FactoryInfo != null && ToolMgr.GetRemainder(FactoryInfo.FactoryID, 5) == 1)
            {
                _trails.Clear();
                CollectCar.GetComponentsInChildren(_trails, true);
                foreach (var trail in _trails)
                {
                    // Drops the trail points from before the jump, which would otherwise be joined
                    // to the new position by a streak.
                    trail.Clear();
                }
            }
        }

        ReadTruckParts();
        InChangeCar = false;
    }

    private void EmptyTruck()
    {
        var pool = ObjectPool.Instance;
        foreach (var product in CollectViewInCar)
        {
            if (!product.IsDestroyed)
            {
                // Scale and parent are reset before recycling, so that the pooled object keeps
                // nothing of its shrunken size or of the truck.
                product.Transform.LocalScale = Vector3.One;
                product.Transform.SetParent(pool.GruitBackTR, false);
                pool.Recycle(product, false);
            }
        }

        CollectViewInCar.Clear();
        // Pending pops must go with the tokens, or StepPops would go on scaling objects already
        // back in the pool.
        _pops.Clear();
    }

    private struct LoadPop(Transform target)
    {
        public readonly Transform Target = target;
        public float Age;
    }
}
