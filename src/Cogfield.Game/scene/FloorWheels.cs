using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>
/// The big side wheels of a conveyor floor: the rear wheel closes the top of the stack, and on the other floors
/// a front wheel turns on every second floor.
/// </summary>
public static class FloorWheels
{
    public static void Show(BaseFloorView floor, Transform? front, Transform? rear, bool lastUnlocked)
    {
        int index = floor.FloorInfo?.GetFloorIndex() ?? 0;
        if (lastUnlocked)
        {
            SetShown(rear, true);
            SetShown(front, false);
            return;
        }

        SetShown(rear, false);
        SetShown(front, index % 2 == 0);
    }

    private static void SetShown(Transform? part, bool shown)
    {
        if (part != null)
        {
            part.SceneObject.Active = shown;
        }
    }
}
