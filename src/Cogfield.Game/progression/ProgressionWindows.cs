namespace Cogfield.Game.Progression;

/// <summary>The windows the progression model opens, installed by the user interface; headless until it is.</summary>
public static class ProgressionWindows
{
    public static IProgressionWindows Current { get; set; } = new HeadlessProgressionWindows();

    public static void Reset() => Current = new HeadlessProgressionWindows();
}
