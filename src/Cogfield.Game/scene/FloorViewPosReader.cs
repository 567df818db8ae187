using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>The per-floor anchors of a factory template: the children of its "FloorPos" node, entry i for floor index i.</summary>
public sealed class FloorViewPosReader
{
    public const int AnchorCount = 10;

    private readonly Transform?[] floorpos;

    public FloorViewPosReader(Transform? parent)
    {
        int count = parent?.ChildCount ?? 0;
        floorpos = new Transform?[count];
        for (int i = 0; i < count; i++)
        {
            floorpos[i] = parent!.GetChild(i);
        }
    }

    public int Count => floorpos.Length;

    public Transform? GetPos(int index)
    {
        index = Wrap(index);
        return index >= 0 && index < floorpos.Length ? floorpos[index] : null;
    }

    /// <summary>Where the build and upgrade overlay of a floor stands, world space.</summary>
    public Vector3 GetUnlockPos(int index) => DescendantPosition(index, "floorUIPos");

    public Vector3 GetRingFloorUIPos(int index) => DescendantPosition(index, "RingFloorUIPos");

    private Vector3 DescendantPosition(int index, string name)
    {
        var anchor = GetPos(index);
        if (anchor == null)
        {
            Log.Error("FloorTr == null");
            return Vector3.Zero;
        }

        var marker = SceneFind.Deep(anchor, name);
        return (marker ?? anchor).Position;
    }

    private static int Wrap(int index)
    {
        if (index > AnchorCount - 1)
        {
            Log.Warning("索引越界了");
            return index % AnchorCount;
        }

        return index;
    }
}
