using System.Globalization;
using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.UI;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;

namespace Cogfield.Desktop.Checks;

/// <summary>
/// A new factory's first look: with one floor built and the camera at the bottom, the first floor's whole line
/// (from its crops to the truck being loaded) stands inside the safe area, a little in from the screen's edges,
/// clear of the main screen's buttons and hints, and is the largest thing in the view.
/// </summary>
public static class FirstFloorAudit
{
    /// <summary>Room kept between the line and the screen's sides, as a share of the screen's width.</summary>
    public const float EdgeRoom = 0.02f;

    /// <summary>The least share of the view the first floor's line takes (its box as the renderer bounds it): a tenth.</summary>
    public const double LeastShare = 0.1;

    public static void Measure(string state, LayoutStage stage, LayoutFindings findings)
    {
        var camera = Engine.Rendering.Camera.Main;
        if (stage.Floors != 1 || stage.Stop != CameraStop.Bottom || camera == null
            || FactoryViewMgr.Instance.CurrentFactoryView is not FactoryView_1 view)
        {
            return;
        }

        var screen = Engine.Rendering.Camera.ScreenSize;
        view.GetFloorLineBox(0, out var min, out var max);
        if (!ScreenBounds.TryProject(camera, min, max, out var line))
        {
            findings.OffScreen(state, "the first floor's line is not in view");
            return;
        }

        var whole = line;
        if (view.TryTruckScreenRect(camera, out var truck))
        {
            whole = Rect.FromMinMax(Vector2.Min(whole.Min, truck.Min), Vector2.Max(whole.Max, truck.Max));
        }

        var safe = OverlayLayout.SafeArea;
        float room = EdgeRoom * screen.X;
        if (whole.XMin < room || whole.XMax > screen.X - room || whole.YMin < safe.YMin || whole.YMax > safe.YMax)
        {
            findings.OffScreen(state, "the first floor's line with its truck is cut by the screen's edge or the bars");
        }

        foreach (var kept in OverlayLayout.KeptOut)
        {
            var meet = kept.Intersect(line);
            if (meet.Width > ScreenAudit.Slack && meet.Height > ScreenAudit.Slack)
            {
                findings.Overlap(state, "the main screen's buttons or hints stand over the first floor's line");
                break;
            }
        }

        var seen = line.Intersect(new Rect(0f, 0f, screen.X, screen.Y));
        double share = seen.Width * seen.Height / (screen.X * screen.Y);
        if (share <= SceneAudit.LargestCover)
        {
            findings.Overlap(state, SceneAudit.LargestPart + " is larger in the view than the first floor's line");
        }

        if (share < LeastShare)
        {
            findings.Shrink(state, "the first floor's line takes only " + share.ToString("0.###", CultureInfo.InvariantCulture) + " of the view");
        }
    }
}
