using System.Numerics;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>A crop standing on a field's track; it shrinks away with its record's timer once the harvester passes.</summary>
public sealed class ProductView_2
{
    public const string GrowState = "Crop_Animation_tex";

    // Seconds of the sprouting animation still to play; counted by the view's tick, so planting starts no task.
    private float _growLeft;

    public SceneObject? ItemGO { get; private set; }

    public Transform? Trans { get; private set; }

    public string SID { get; set; } = "SID";

    public BaseFloorInfo? FloorInfo { get; private set; }

    public ProductInfo_2? ProductInfo { get; private set; }

    public ItemState State { get; private set; }

    public Animator? growAnimator { get; private set; }

    public void SetModel(SceneObject model)
    {
        ItemGO = model;
        Trans = model.Transform;
        growAnimator = model.GetComponentInChildren<Animator>(true);
        if (growAnimator != null)
        {
            growAnimator.Enabled = false;
        }
    }

    /// <summary>Stands the crop on its track at the record's place, facing along the track, at full size.</summary>
    public void SetData(ProductInfo_2 productInfo, Transform anchor)
    {
        ProductInfo = productInfo;
        FloorInfo = productInfo.FloorInfo;
        State = ItemState.InUse;
        if (Trans == null)
        {
            return;
        }

        FieldTrack.SetByDistance(Trans, FieldTrack.Line(productInfo.FloorIndex), anchor, productInfo.PosIndex);
        var root = Trans.Find("Root");
        if (root != null)
        {
            for (int i = 0; i < root.ChildCount; i++)
            {
                root.GetChild(i).LocalScale = Vector3.One;
            }
        }

        Trans.LocalScale = Vector3.One;
    }

    /// <summary>Takes the scale of the record's shrink timer, and ends the sprouting animation once it has played.</summary>
    public void Update(float deltaTime)
    {
        if (Trans != null && ProductInfo != null)
        {
            Trans.LocalScale = new Vector3(Math.Clamp(ProductInfo.ScaleCallDownTimer, 0f, 1f));
        }

        if (_growLeft > 0f)
        {
            _growLeft -= deltaTime;
            if (_growLeft <= 0f && growAnimator != null)
            {
                growAnimator.Enabled = false;
            }
        }
    }

    /// <summary>The sprouting animation, switched off again once it has played.</summary>
    public void PlayGrowAnim()
    {
        if (growAnimator == null)
        {
            return;
        }

        growAnimator.Enabled = true;
        growAnimator.Play(GrowState, 0f);
        _growLeft = Math.Max(growAnimator.GetCurrentStateInfo().Length, 0.001f);
    }

    public void ClearData()
    {
        if (growAnimator != null)
        {
            // A crop cleared mid-sprout would come back from the pool part-grown.
            if (_growLeft > 0f)
            {
                growAnimator.Rebind();
            }

            growAnimator.Enabled = false;
        }

        _growLeft = 0f;

        if (ItemGO != null && !ItemGO.IsDestroyed)
        {
            ItemGO.Transform.LocalScale = Vector3.One;
            ObjectPool.Instance.Recycle(ItemGO, true);
        }

        ItemGO = null;
        Trans = null;
        growAnimator = null;
        ProductInfo = null;
        FloorInfo = null;
        State = ItemState.None;
    }
}
