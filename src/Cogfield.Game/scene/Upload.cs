/*
 * Drives one helicopter state from a single running timer: crate k, counted from the top of the
 * pile, starts 0.3 s after the one before it. Enter works out the total time and resets the
 * counters, which matters because the object comes from a pool and still holds its last run's
 * values. Update then moves the crates, starts their spin and coins, hides them, and finally hands
 * over to the FlyOut state and recycles itself.
 */
using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>
/// The lift: hovering, the helicopter draws the crates up from the top of the pile one after another, each
/// shrinking to two thirds on its one-second rise and turning into a burst of coins.
/// </summary>
public sealed class Upload : HelicoptersViewBaseState
{
    public const float UploadTime = 0.75f;
    public const float UploadGap = 0.3f;

    public float UplaodNeedTime { get; private set; }

    public float UplaodTimer { get; private set; }

    public int LogNum { get; private set; }

    public int LogUpOverNum { get; private set; }

    public override void Enter(HelicoptersView helicopter)
    {
        int n = helicopter.factoryView2?.BoxedModles.Count ?? 0;
        // The last crate starts after n - 1 gaps and needs UploadTime more: 4 crates give 3 * 0.3
        // + 0.75 = 1.65 s.
        UplaodNeedTime = (n - 1) * UploadGap + UploadTime;
        UplaodTimer = 0f;
        LogNum = 0;
        LogUpOverNum = 0;
        helicopter.Face(-helicopter.StayDir);
    }

    public override void Update(HelicoptersView helicopter, float deltaTime)
    {
        var factory = helicopter.factoryView2;
        UplaodTimer += deltaTime;
        // There is no return after the handover: the last crate's hide test below uses this same
        // time, so it first passes in this very call.
        if (UplaodTimer > UplaodNeedTime)
        {
            helicopter.ChangeState(ViewDistributeMgr.Instance.FlyOutPool.Get());
            factory?.OutAnim();
            Recycle();
        }

        if (factory?.pileofBoxes == null)
        {
            return;
        }

        var crates = factory.BoxedModles;
        var target = helicopter.boxCollectOver?.Position ?? helicopter.Center;
        for (int k = 0; k < crates.Count; k++)
        {
            var crate = CrateFromTop(crates, k);
            // With k = 1 at 0.8 s, p is 0.5: half way up at scale 0.83. Crates are hidden from
            // 0.75 s into their rise, so p normally stops near there.
            float p = Math.Clamp(UplaodTimer - UploadGap * k, 0f, 1f);
            var slot = factory.pileofBoxes.GetPileWorldPos(crates.Count - 1 - k, 1f);
            crate.Transform.LocalScale = new Vector3(1f - p / 3f);
            crate.Transform.Position = slot + p * (target - slot);
        }

        // At most one crate starts per call; LogNum is both the count started and the next index
        // from the top.
        if (UplaodTimer > LogNum * UploadGap && LogNum < crates.Count)
        {
            var crate = CrateFromTop(crates, LogNum);
            var spin = crate.GetComponent<RotateProxy_2>() ?? crate.AddComponent<RotateProxy_2>();
            spin.Randomise(360, 480);
            spin.Enabled = true;
            LogNum++;
            factory.TransFruitToCoint(crate.Transform);
        }

        if (UplaodTimer > LogUpOverNum * UploadGap + UploadTime && LogUpOverNum < crates.Count)
        {
            CrateFromTop(crates, LogUpOverNum).Active = false;
            LogUpOverNum++;
            // ZoomMgr ignores a pulse while the last one on this transform still runs, so a burst
            // in that time adds no bump.
            if (helicopter.trans != null)
            {
                ZoomMgr.Instance.Zoom(helicopter.trans, 0.3f, 1f, 1.2f, 1f);
            }
        }
    }

    public override void Recycle() => ViewDistributeMgr.Instance.UploadPool.Recycle(this);

    private static SceneObject CrateFromTop(IReadOnlyList<SceneObject> crates, int k) => crates[crates.Count - 1 - k];
}
