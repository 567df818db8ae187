using Cogfield.Engine;

namespace Cogfield.Game.Templates;

/// <summary>Registers the templates of the progression's small windows under the names the window manager loads them by.</summary>
public static class ProgressionWindowTemplates
{
    public static void Register()
    {
        Platform.Templates.Register(RateWindowTemplate.Path, RateWindowTemplate.Build);
        Platform.Templates.Register(TipGiftWindowTemplate.Path, TipGiftWindowTemplate.Build);
        Platform.Templates.Register(TipGuideWindowTemplate.Path, TipGuideWindowTemplate.Build);
    }
}
