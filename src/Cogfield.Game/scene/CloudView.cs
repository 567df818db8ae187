using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>
/// One cloud drifting across the factory from +x to −x at one unit per second, each crossing on a new random row
/// and after a short random pause or head start.
/// </summary>
public sealed class CloudView
{
    public const float Speed = 1f;

    public SceneObject? Cloud { get; private set; }

    public Transform? trans { get; private set; }

    public Transform? CenterPosTR { get; set; }

    /// <summary>Half the crossing width, world units.</summary>
    public float MoveRange { get; set; } = 20f;

    public int UnlockFloorNum { get; set; }

    public Vector3 LeftPos { get; private set; }

    public Vector3 RightPos { get; private set; }

    public float Lerp { get; private set; }

    /// <summary>Seconds per crossing.</summary>
    public float time { get; private set; }

    public void SetFlyPos(bool first)
    {
        int row = UnlockFloorNum == 0 ? 0 : Platform.Random.Next(-UnlockFloorNum, UnlockFloorNum);
        GetRamdonCloudModle();
        var p = CenterPosTR?.Position ?? Vector3.Zero;
        LeftPos = new Vector3(MoveRange, p.Y, p.Z + row);
        RightPos = new Vector3(-MoveRange, p.Y, p.Z + row);
        Lerp = first ? (float)Platform.Random.NextDouble() : (float)(Platform.Random.NextDouble() * 0.4 - 0.2);
        time = 2f * MoveRange / Speed;
        Place();
    }

    /// <summary>Puts the previous cloud back and takes one of the two cloud shapes, equal chance.</summary>
    public void GetRamdonCloudModle()
    {
        ClearView();
        string name = Platform.Random.Next(1, 3) == 1 ? "Cloud_1" : "Cloud_2";
        Cloud = ObjectPool.Instance.Get("Other", name, ObjectPool.Instance.PoolTrans, true);
        trans = Cloud?.Transform;
    }

    public void Update(float deltaTime)
    {
        if (time <= 0f)
        {
            return;
        }

        Lerp += deltaTime / time;
        Place();
        if (Lerp >= 1f)
        {
            SetFlyPos(false);
        }
    }

    public void ClearView()
    {
        if (Cloud != null && !Cloud.IsDestroyed)
        {
            ObjectPool.Instance.Recycle(Cloud, true);
        }

        Cloud = null;
        trans = null;
    }

    private void Place()
    {
        if (trans != null)
        {
            trans.Position = LeftPos + (RightPos - LeftPos) * Math.Clamp(Lerp, 0f, 1f);
        }
    }
}
