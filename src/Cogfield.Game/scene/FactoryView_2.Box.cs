using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>The central box: one crate on the pile per ten landed crops, and the helicopter that lifts them on a big collect.</summary>
public sealed partial class FactoryView_2
{
    /// <summary>A collect calls a helicopter only when more products than this wait in the box.</summary>
    public const int ShowHeliNeedNum = 40;

    public const int ProductsPerCrate = 10;
    public const string CrateFolder = "Other";
    public const string CrateName = "PR_bbox";
    public const string BoxState = "Box";

    /// <summary>The most crates the box's products can make.</summary>
    public const int MaxCrates = Economy.FactoryInfo.MAX_COLLECT_IN_CAR / ProductsPerCrate;

    private readonly List<SceneObject> _boxedModles = new(MaxCrates);
    private readonly TweenHelper tweenHelper = new();
    private readonly CoroutineHelper coroutineHelper = new();
    private Action? _takeTen;

    public PileOfStones? pileofBoxes { get; private set; }

    /// <summary>The crates on the pile, bottom first.</summary>
    public IReadOnlyList<SceneObject> BoxedModles => _boxedModles;

    /// <summary>A helicopter visit is under way.</summary>
    public bool inFlyCoint { get; private set; }

    /// <summary>One crate per ten products waiting in the box.</summary>
    public int HaxBoxBoxesNum => (FactoryInfo?.CollectInCar.Count ?? 0) / ProductsPerCrate;

    public override void OnFactoryCoinCollect()
    {
        Log.Debug("OnFactoryCoinCollect  ");
        if (inFlyCoint || FactoryInfo == null)
        {
            return;
        }

        int waiting = FactoryInfo.CollectInCar.Count;
        if (waiting > ShowHeliNeedNum)
        {
            inFlyCoint = true;
            helicoptersViewCtr.ShowOneHelicopter(waiting / ProductsPerCrate, this);
        }
    }

    /// <summary>Puts the crates now due on the pile (as many as it holds) and returns how many were added.</summary>
    public int AddRefreshBox(bool pop = false)
    {
        if (pileofBoxes == null || pileofBoxes.MaxNum == 0)
        {
            return 0;
        }

        int n = Math.Min(HaxBoxBoxesNum, pileofBoxes.MaxNum);
        int added = 0;
        for (int i = _boxedModles.Count; i < n; i++)
        {
            var crate = ObjectPool.Instance.Get(CrateFolder, CrateName, pileofBoxes.Transform, false);
            if (crate == null)
            {
                break;
            }

            crate.Transform.LocalScale = Vector3.One;
            pileofBoxes.SetPosAndRotate(crate.Transform, i);
            _boxedModles.Add(crate);
            added++;
            if (pop)
            {
                ZoomMgr.Instance.Zoom(crate.Transform, 0.5f, 0f, 0.7f, 1f);
            }
        }

        return added;
    }

    /// <summary>
    /// A throw has landed. The model counts the landed crop into the box just after this message, so a crate it
    /// completes pops in on the next view tick (<see cref="PopDueCrates"/>).
    /// </summary>
    public void OnCollectOneIntoBox()
    {
        CenterBox?.Play(BoxState);
        PopDueCrates();
    }

    /// <summary>Pops in the crates due, unless a helicopter is busy over the pile.</summary>
    private void PopDueCrates()
    {
        if (!inFlyCoint && pileofBoxes != null && _boxedModles.Count < Math.Min(HaxBoxBoxesNum, pileofBoxes.MaxNum))
        {
            AddRefreshBox(pop: true);
        }
    }

    public void ClearBox()
    {
        var pool = ObjectPool.Instance;
        foreach (var crate in _boxedModles)
        {
            var spin = crate.GetComponent<RotateProxy_2>();
            if (spin != null)
            {
                spin.Enabled = false;
            }

            if (!crate.IsDestroyed)
            {
                crate.Transform.LocalScale = Vector3.One;
                pool.Recycle(crate, true);
            }
        }

        _boxedModles.Clear();
    }

    /// <summary>The helicopter leaves: whatever is still in the box goes with it.</summary>
    public void OutAnim()
    {
        inFlyCoint = false;
        FactoryInfo?.CollectInCar.Clear();
        ClearBox();
    }

    /// <summary>A lifted crate bursts into ten coins flying to the cash counter, and takes its ten products out of the box.</summary>
    public void TransFruitToCoint(Transform crate) => OneByOne(_takeTen ??= TakeTen, ProductsPerCrate, crate);

    public void OneByOne(Action? onEnd, int count, Transform from)
    {
        var world = from.Position;
        var camera = Engine.Rendering.Camera.Main;
        if (camera != null && camera.IsInView(world))
        {
            for (int i = 0; i < count; i++)
            {
                StartCoinFlight(world);
            }
        }

        onEnd?.Invoke();
    }

    private void TakeTen()
    {
        var box = FactoryInfo?.CollectInCar;
        if (box == null)
        {
            return;
        }

        if (box.Count < ProductsPerCrate)
        {
            box.Clear();
        }
        else
        {
            box.RemoveRange(box.Count - ProductsPerCrate, ProductsPerCrate);
        }
    }
}
