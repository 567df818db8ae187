using Cogfield.Engine.UI;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Desktop.Checks;

/// <summary>
/// Looks at the panels over the 3D floors as laid out: none over another, over the bars and icon columns, out of
/// the screen or over its own floor's line; and at each stop of the camera the floor in focus shows its panel.
/// </summary>
public static class OverlayAudit
{
    public static void Measure(string state, LayoutStage stage, LayoutFindings findings)
    {
        var slots = OverlayLayout.Slots;
        var screen = Engine.Rendering.Camera.ScreenSize;
        var safe = OverlayLayout.SafeArea;
        for (int a = 0; a < slots.Count; a++)
        {
            var slot = slots[a];
            if (!slot.Shown)
            {
                continue;
            }

            var rect = slot.Panel.ScreenBounds();
            string name = ScreenAudit.Name(slot.Panel.SceneObject);
            if (rect.XMin < safe.XMin - ScreenAudit.Slack || rect.YMin < safe.YMin - ScreenAudit.Slack
                || rect.XMax > safe.XMax + ScreenAudit.Slack || rect.YMax > safe.YMax + ScreenAudit.Slack || rect.XMax > screen.X)
            {
                findings.OffScreen(state, name + " leaves the safe area");
            }

            foreach (var kept in OverlayLayout.KeptOut)
            {
                if (Meets(rect, kept))
                {
                    findings.Overlap(state, name + " is over the main screen's bars or icons");
                }
            }

            if (slot.Mode == OverlayPlaceMode.Beside && Meets(rect, OverlayLayout.LineCore(slot.BoxRect, screen.X)))
            {
                findings.Overlap(state, name + " is over its floor's line");
            }

            for (int b = a + 1; b < slots.Count; b++)
            {
                if (slots[b].Shown && Meets(rect, slots[b].Panel.ScreenBounds()))
                {
                    findings.Overlap(state, name + " overlaps another floor's panel");
                }
            }
        }

        CheckFocus(state, stage, findings);
    }

    /// <summary>The floor the camera's stop is about: the first at the bottom, the next to build (or the top one) at the top, the one in the middle between.</summary>
    private static void CheckFocus(string state, LayoutStage stage, LayoutFindings findings)
    {
        var view = FactoryViewMgr.Instance.CurrentFactoryView;
        if (stage.IsFarm || view == null)
        {
            return;
        }

        OverlaySlot? focus = null;
        if (stage.Stop == CameraStop.Top && stage.Floors < Game.Economy.FactoryInfo.MAX_FLOOR_COUNT || stage.Floors == 0)
        {
            focus = (view.FactoryUI as FactoryOverlay)?.Slot;
        }
        else
        {
            int index = stage.Stop switch
            {
                CameraStop.Bottom => 0,
                CameraStop.Top => stage.Floors - 1,
                _ => Nearest(view),
            };
            focus = index >= 0 && index < view.FloorViews.Count ? ((view.FloorViews[index] as FloorView_1_2)?.floorUI as FloorOverlay)?.Slot : null;
        }

        if (focus == null || !focus.Shown)
        {
            findings.OffScreen(state, "the panel of the floor in focus is not shown at the camera's " + stage.Stop.ToString().ToLowerInvariant());
        }
    }

    /// <summary>The built floor whose line stands nearest the middle of the screen.</summary>
    private static int Nearest(BaseFactoryView view)
    {
        var camera = Engine.Rendering.Camera.Main;
        float middle = Engine.Rendering.Camera.ScreenSize.Y * 0.5f;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; camera != null && i < view.FloorViews.Count; i++)
        {
            if (view.FloorViews[i].Trans is { } floor)
            {
                float distance = MathF.Abs(camera.WorldToScreenPoint(floor.Position).Y - middle);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = i;
                }
            }
        }

        return best;
    }

    private static bool Meets(Rect a, Rect b)
    {
        var meet = a.Intersect(b);
        return meet.Width > ScreenAudit.Slack && meet.Height > ScreenAudit.Slack;
    }
}
