using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>
/// The conveyor factory's loading tower grows with the building: as high as the built floors and the next one,
/// so a new factory shows a short tower beside its first floor instead of a wall of glass.
/// </summary>
public static class LoadingTower
{
    public const string NodeName = "LoadingTower";

    /// <summary>How far the tower's walls stand above the highest floor it serves.</summary>
    public const float Headroom = 1.5f;

    public const float CapLift = 0.25f;
    public const float BeaconLift = 0.8f;

    /// <summary>Raises the tower's walls, cap and beacon to serve <paramref name="floors"/> floors and shows one ring per floor.</summary>
    public static void Raise(Transform? tower, int floors, float floorHeight)
    {
        if (tower == null)
        {
            return;
        }

        float height = floors * floorHeight + Headroom;
        int ring = 0;
        for (int i = 0; i < tower.ChildCount; i++)
        {
            var part = tower.GetChild(i);
            switch (part.SceneObject.Name)
            {
                case "Shaft" or "Chute" or "Corner":
                    part.LocalScale = part.LocalScale with { Y = height };
                    part.LocalPosition = part.LocalPosition with { Y = height * 0.5f };
                    break;
                case "Cap":
                    part.LocalPosition = part.LocalPosition with { Y = height + CapLift };
                    break;
                case "Beacon":
                    part.LocalPosition = part.LocalPosition with { Y = height + BeaconLift };
                    break;
                case "Ring":
                    part.SceneObject.Active = ring++ <= floors;
                    break;
            }
        }
    }
}
