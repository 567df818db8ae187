using Cogfield.Engine.UI;
using Cogfield.Game.Scene;

namespace Cogfield.Desktop.Checks;

/// <summary>
/// Watches a farm earn for a while: no field's income popup, as drawn, may meet a field's label (its level and
/// income), its own or another's.
/// </summary>
public static class PopupAudit
{
    /// <summary>How long the farm is watched, and how often it is looked at, in seconds of play.</summary>
    public const double Watch = 3.0;

    public const double Every = 0.25;

    public static void Measure(string state, HeadlessGame game, LayoutFindings findings)
    {
        if (FactoryViewMgr.Instance.CurrentFactoryView is not FactoryView_2)
        {
            return;
        }

        bool found = false;
        for (double t = 0; t < Watch && !found; t += Every)
        {
            game.Seconds(Every);
            found = LookOnce(state, findings);
        }
    }

    private static bool LookOnce(string state, LayoutFindings findings)
    {
        if (FactoryViewMgr.Instance.CurrentFactoryView is not FactoryView_2 farm)
        {
            return false;
        }

        foreach (var floor in farm.FloorViews)
        {
            foreach (var popup in floor.EarnPopups)
            {
                var text = popup.LabelText;
                if (!popup.IsShowing || text == null || text.Alpha <= 0.01f || text.Value.Length == 0)
                {
                    continue;
                }

                var drawn = TextExtent.OnScreen(text);
                foreach (var label in farm.FloorLabels)
                {
                    if (label.IsShown && label.Trans != null && Meets(drawn, label.Trans.ScreenBounds()))
                    {
                        findings.Overlap(state, "an income popup of floor " + floor.FloorInfo?.GetFloorID() + " covers the label of field " + label.FloorInfo?.GetFloorID());
                        return true;
                    }
                }
            }
        }

        return false;
    }

    private static bool Meets(Rect a, Rect b)
    {
        var meet = a.Intersect(b);
        return meet.Width > ScreenAudit.Slack && meet.Height > ScreenAudit.Slack;
    }
}
