using Cogfield.Game.Camera;
using Cogfield.Game.UI;

namespace Cogfield.Desktop.Checks;

/// <summary>
/// Moves the conveyor camera through all of its line that the built floors open, as a player's swipes do, and at
/// each step asks that every built floor whose line stands whole inside the safe area, with nothing of the main
/// screen over it, shows its panel: a floor in full view without its panel cannot be upgraded.
/// </summary>
public static class CameraSweepAudit
{
    public const int Steps = 8;

    public static void Measure(string state, LayoutStage stage, HeadlessGame game, LayoutFindings findings)
    {
        if (stage.IsFarm || stage.Floors == 0 || stage.Stop != CameraStop.Bottom || !CameraLineCTR.HasInstance)
        {
            return;
        }

        var camera = CameraLineCTR.Instance;
        camera.CalHighest();
        for (int i = 0; i <= Steps; i++)
        {
            camera.SetTargetPosImmediately(camera.Bottom + (camera.highest - camera.Bottom) * (i / (float)Steps));
            game.Frames(2);
            if (FindHidden(out var line))
            {
                findings.OffScreen(state, "a floor in sight (its line " + (int)line.YMin + "–" + (int)line.YMax + " px down) has no panel with the camera "
                    + (100 * i / Steps) + "% up its reach");
                break;
            }
        }

        StageSetup.Place(stage);
        game.Frames(2);
    }

    /// <summary>Nothing of the main screen (an icon column, a hint, an arrow) stands over the line.</summary>
    private static bool InFullView(Engine.UI.Rect line)
    {
        foreach (var kept in OverlayLayout.KeptOut)
        {
            var meet = kept.Intersect(line);
            if (meet.Width > ScreenAudit.Slack && meet.Height > ScreenAudit.Slack)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A floor's panel that waits hidden while its line stands whole in the safe area, in full view.</summary>
    private static bool FindHidden(out Engine.UI.Rect line)
    {
        var safe = OverlayLayout.SafeArea;
        var slots = OverlayLayout.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var box = slot.BoxRect;
            bool inSight = slot.Wanted && slot.Mode == OverlayPlaceMode.Beside && !box.IsEmpty
                && box.YMin >= safe.YMin && box.YMax <= safe.YMax && box.XMin >= safe.XMin && box.XMax <= safe.XMax;
            if (inSight && !slot.Shown && InFullView(box))
            {
                line = box;
                return true;
            }
        }

        line = default;
        return false;
    }
}
