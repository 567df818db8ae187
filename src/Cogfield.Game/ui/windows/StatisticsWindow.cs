namespace Cogfield.Game.UI.Windows;

/// <summary>How far the player has come: play time, cash, floors, levels, restarts and the rest, refreshed every second while open.</summary>
public sealed class StatisticsWindow : InfoListWindow<StatisticsWindow>
{
    public override void OnOpen() => List?.ScrollToTop();

    protected override void Fill(List<InfoLine> lines) => StatisticsLines.Fill(lines);
}
