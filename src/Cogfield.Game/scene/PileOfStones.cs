using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>The slots of a crate pile, in stacking order: where the n-th crate sits and how it is turned.</summary>
public sealed class PileOfStones : Component
{
    public List<Vector3> LocalPos { get; } = [];

    /// <summary>Euler angles in degrees, one per slot.</summary>
    public List<Vector3> LocalRotate { get; } = [];

    public int MaxNum => LocalPos.Count;

    /// <summary>The slot's position in world space, multiplied by <paramref name="factor"/>.</summary>
    public Vector3 GetPileWorldPos(int slot, float factor) => Transform.TransformPoint(LocalPos[Clamp(slot)]) * factor;

    /// <summary>Parents <paramref name="target"/> under the pile at the slot; a slot past the pile's capacity is its last slot.</summary>
    public void SetPosAndRotate(Transform target, int slot)
    {
        int index = Clamp(slot);
        target.SetParent(Transform, false);
        target.LocalPosition = LocalPos[index];
        target.LocalEulerAngles = index < LocalRotate.Count ? LocalRotate[index] : Vector3.Zero;
    }

    private int Clamp(int slot) => MaxNum == 0 ? throw new InvalidOperationException("The pile " + Name + " has no slots") : Math.Clamp(slot, 0, MaxNum - 1);
}
