using Cogfield.Engine.UI;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;

namespace Cogfield.Desktop.Checks;

/// <summary>
/// Watches the factory earn for a while: no income popup, as drawn, may meet a floor's panel (it would pass behind
/// it) nor, on a farm, a field's label (its level and income), its own or another's.
/// </summary>
public static class PopupAudit
{
    /// <summary>How long the farm is watched, and how often it is looked at, in seconds of play.</summary>
    public const double Watch = 3.0;

    public const double Every = 0.25;

    public static void Measure(string state, HeadlessGame game, LayoutFindings findings)
    {
        bool found = false;
        for (double t = 0; t < Watch && !found; t += Every)
        {
            game.Seconds(Every);
            found = LookOnce(state, findings);
        }
    }

    private static bool LookOnce(string state, LayoutFindings findings)
    {
        var view = FactoryViewMgr.Instance.CurrentFactoryView;
        if (view == null)
        {
            return false;
        }

        foreach (var floor in view.FloorViews)
        {
            foreach (var popup in floor.EarnPopups)
            {
                var text = popup.LabelText;
                if (!popup.IsShowing || text == null || text.Alpha <= 0.01f || text.Value.Length == 0)
                {
                    continue;
                }

                var drawn = TextExtent.OnScreen(text);
                foreach (var slot in OverlayLayout.Slots)
                {
                    if (slot.Shown && Meets(drawn, slot.ScreenRect))
                    {
                        findings.Overlap(state, "an income popup of floor " + floor.FloorInfo?.GetFloorID() + " passes behind the panel at " + Where(slot.ScreenRect));
                        return true;
                    }
                }

                if (view is FactoryView_2 farm && CoversFieldLabel(state, floor, drawn, farm, findings))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool CoversFieldLabel(string state, BaseFloorView floor, Rect drawn, FactoryView_2 farm, LayoutFindings findings)
    {
        foreach (var label in farm.FloorLabels)
        {
            if (label.IsShown && label.Trans != null && Meets(drawn, label.Trans.ScreenBounds()))
            {
                findings.Overlap(state, "an income popup of floor " + floor.FloorInfo?.GetFloorID() + " covers the label of field " + label.FloorInfo?.GetFloorID());
                return true;
            }
        }

        return false;
    }

    private static string Where(Rect rect) => $"{rect.X:0},{rect.Y:0} ({rect.Width:0}x{rect.Height:0})";

    private static bool Meets(Rect a, Rect b)
    {
        var meet = a.Intersect(b);
        return meet.Width > ScreenAudit.Slack && meet.Height > ScreenAudit.Slack;
    }
}
