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

    /// <summary>Seconds of game time the sprouting animation still plays; it is switched off when they run out.</summary>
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

    /// <summary>Takes the scale of the record's shrink timer and ends the sprouting animation once it has played.</summary>
    public void Update(float deltaTime)
    {
        if (_growLeft > 0f)
        {
            _growLeft -= deltaTime;
            if (_growLeft <= 0f)
            {
                EndGrow();
            }
        }

        if (Trans != null && ProductInfo != null)
        {
            Trans.LocalScale = new Vector3(Math.Clamp(ProductInfo.ScaleCallDownTimer, 0f, 1f));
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

        // Counted down in the field's update rather than by a delayed task: crops sprout many times a second.
        _growLeft = growAnimator.GetCurrentStateInfo().Length;
    }

    public void ClearData()
    {
        _growLeft = 0f;
        if (growAnimator != null)
        {
            growAnimator.Enabled = false;
        }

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

    private void EndGrow()
    {
        _growLeft = 0f;
        if (growAnimator != null)
        {
            growAnimator.Enabled = false;
        }
    }
}
