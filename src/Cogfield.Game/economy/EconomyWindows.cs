namespace Cogfield.Game.Economy;

/// <summary>The windows the economy opens, installed by the user interface; headless until it is.</summary>
public static class EconomyWindows
{
    public static IEconomyWindows Current { get; set; } = new HeadlessEconomyWindows();

    public static void Reset() => Current = new HeadlessEconomyWindows();
}
