using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>A cloud drifting across the farm from +x to −x, each crossing on a new row near its anchor.</summary>
public sealed class CloudView
{
    /// <summary>Units per second.</summary>
    public const float Speed = 1f;

    public const string TemplateFolder = "Other";

    public SceneObject? Cloud { get; private set; }

    public Transform? trans { get; private set; }

    public Transform? CenterPosTR { get; set; }

    /// <summary>Half the width of a crossing.</summary>
    public float MoveRange { get; set; } = 20f;

    public Vector3 LeftPos { get; private set; }

    public Vector3 RightPos { get; private set; }

    public float Lerp { get; private set; }

    /// <summary>Seconds per crossing.</summary>
    public float time { get; private set; } = 1f;

    public int UnlockFloorNum { get; set; }

    /// <summary>A new crossing: a fresh cloud model, a random row, a random start (anywhere the first time, near the edge after).</summary>
    public void SetFlyPos(bool first)
    {
        int r = UnlockFloorNum == 0 ? 0 : ToolMgr.Range(-UnlockFloorNum, UnlockFloorNum);
        GetRamdonCloudModle();
        var p = CenterPosTR?.Position ?? Vector3.Zero;
        LeftPos = new Vector3(MoveRange, p.Y, p.Z + r);
        RightPos = new Vector3(-MoveRange, p.Y, p.Z + r);
        Lerp = first ? Platform.Random.Range(0f, 1f) : Platform.Random.Range(-0.2f, 0.2f);
        time = Math.Max(0.001f, 2f * MoveRange / Speed);
        Place();
    }

    public void GetRamdonCloudModle()
    {
        ReturnCloud();
        string name = ToolMgr.RangeTrueOrFalse() ? "Cloud_1" : "Cloud_2";
        Cloud = ObjectPool.Instance.Get(TemplateFolder, name, ObjectPool.Instance.PoolTrans, true);
        trans = Cloud?.Transform;
    }

    public void Update(float deltaTime)
    {
        Lerp += deltaTime / time;
        Place();
        if (Lerp >= 1f)
        {
            SetFlyPos(false);
        }
    }

    public void ClearView()
    {
        ReturnCloud();
        CenterPosTR = null;
    }

    private void Place()
    {
        if (trans != null)
        {
            trans.Position = LeftPos + (RightPos - LeftPos) * Math.Clamp(Lerp, 0f, 1f);
        }
    }

    private void ReturnCloud()
    {
        if (Cloud != null && !Cloud.IsDestroyed)
        {
            ObjectPool.Instance.Recycle(Cloud, true);
        }

        Cloud = null;
        trans = null;
    }
}
