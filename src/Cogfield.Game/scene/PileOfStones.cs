using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>The slots of a pile of crates beside the central box, in stacking order.</summary>
public sealed class PileOfStones : Component
{
    public readonly List<Vector3> LocalPos = [];
    public readonly List<Quaternion> LocalRotate = [];

    public int MaxNum => LocalPos.Count;

    /// <summary>The slot's position in world space, times <paramref name="factor"/>; a slot past the last reads as the last.</summary>
    public Vector3 GetPileWorldPos(int slot, float factor) => Transform.TransformPoint(LocalPos[Clamp(slot)]) * factor;

    /// <summary>Parents <paramref name="target"/> under the pile at the slot's local place and turn.</summary>
    public void SetPosAndRotate(Transform target, int slot)
    {
        int i = Clamp(slot);
        target.SetParent(Transform, false);
        target.LocalPosition = LocalPos[i];
        target.LocalRotation = i < LocalRotate.Count ? LocalRotate[i] : Quaternion.Identity;
    }

    private int Clamp(int slot) => slot >= MaxNum ? MaxNum - 1 : Math.Max(0, slot);
}
