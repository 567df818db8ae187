using Cogfield.Game.Economy;

namespace Cogfield.Game.UI.Windows;

/// <summary>Where the income comes from: every earning factory and the floors in sight, each split into its factors.</summary>
public sealed class IncomeWindow : InfoListWindow<IncomeWindow>
{
    public const string HintKey = "Each income is its factors multiplied together.";

    private BaseFloorInfo? m_focus;

    /// <summary>Opens the window on the whole income, or scrolled to one floor's section.</summary>
    public static void Show(BaseFloorInfo? floor = null)
    {
        var window = Instance;
        if (window == null)
        {
            return;
        }

        window.m_focus = floor;
        WindowMgr.Instance.OpenWindow<IncomeWindow>();
    }

    public override void OnOpen()
    {
        if (m_focus != null)
        {
            List?.ScrollTo(IncomeLines.FloorHeader, IncomeLines.FloorArg(m_focus));
        }
        else
        {
            List?.ScrollToTop();
        }
    }

    public override void OnClose()
    {
        // The next opening (the I key, the income under the cash) shows the whole income again.
        m_focus = null;
        base.OnClose();
    }

    protected override void Fill(List<InfoLine> lines) => IncomeLines.Fill(lines);
}
