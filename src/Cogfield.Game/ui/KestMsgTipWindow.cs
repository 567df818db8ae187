namespace Cogfield.Game.UI;

/// <summary>The advertising side's toast; it only ever says that no advertisement is ready.</summary>
public sealed class KestMsgTipWindow : ToastWindow<KestMsgTipWindow>
{
    public const string NoAdText = "No Ad Ready!";

    public static void ShowNoAdTip() => ShowTip(NoAdText);
}
