using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>A crop thrown from a harvester, tumbling along an arc into the central box as its record's flight time runs.</summary>
public sealed class ProductViewInThrow
{
    /// <summary>Throws younger than this pop in with a scale pulse when their view is made.</summary>
    public const float PulseIfYoungerThan = 5f;

    public SceneObject? ItemGO { get; private set; }

    public Transform? Trans { get; private set; }

    public ProductThrowInfo? productThrowInfo { get; private set; }

    public Vector3 startPoint { get; private set; }

    public Vector3 ThrowOffset { get; private set; }

    public RotateProxy_2? RotateProxy { get; private set; }

    /// <summary>The throwing floor's number, 1 to 10: higher floors throw higher and wider.</summary>
    public int FloorINdex { get; private set; }

    public void SetModel(SceneObject model)
    {
        ItemGO = model;
        Trans = model.Transform;
        RotateProxy = model.GetComponent<RotateProxy_2>() ?? model.AddComponent<RotateProxy_2>();
        RotateProxy.Enabled = true;
    }

    public void SetData(ProductThrowInfo info, Vector3 start)
    {
        productThrowInfo = info;
        startPoint = start;
        RotateProxy?.Randomise(180, 480);
        FloorINdex = ToolMgr.GetRemainder(info.FloorID, 10);
        int spread = FloorINdex * info.posOffsetType + 3;
        ThrowOffset = new Vector3(0f, 0f, ToolMgr.Range(-spread, 0));
        if (Trans == null)
        {
            return;
        }

        Trans.LocalEulerAngles = ToolMgr.GetRandomRotationEulerAngles();
        Trans.Position = start;
        if (info.curTime < PulseIfYoungerThan)
        {
            ZoomMgr.Instance.Zoom(Trans, 1f, 0.5f, 0.8f, 1f);
        }
    }

    /// <summary>Moves along the arc toward <paramref name="centre"/>, the box's present position.</summary>
    public void Update(Vector3 centre)
    {
        if (Trans == null || productThrowInfo == null)
        {
            return;
        }

        Trans.Position = ArcPoint(startPoint, centre, ThrowOffset, FloorINdex, productThrowInfo.curTime / productThrowInfo.MaxTime);
    }

    /// <summary>The throw's point at <paramref name="t"/> (0 at the harvester, 1 in the box).</summary>
    public static Vector3 ArcPoint(Vector3 start, Vector3 centre, Vector3 offset, int floorNumber, float t)
    {
        float a = 2f * floorNumber + 1f;
        t = Math.Clamp(t, 0f, 1f);
        return Bezier.GetBezier3Point(t, start, start + new Vector3(-0.5f * a, a, 0f) + offset, centre + new Vector3(2f * a, 0f, 0f) + offset, centre);
    }

    public bool IsComplete() => productThrowInfo == null || productThrowInfo.curTime > productThrowInfo.MaxTime;

    public void ClearData()
    {
        if (RotateProxy != null)
        {
            RotateProxy.Enabled = false;
        }

        if (ItemGO != null && !ItemGO.IsDestroyed)
        {
            ItemGO.Transform.LocalScale = Vector3.One;
            ObjectPool.Instance.Recycle(ItemGO, true);
        }

        ItemGO = null;
        Trans = null;
        RotateProxy = null;
        productThrowInfo = null;
    }
}
