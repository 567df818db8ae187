using Cogfield.Engine.Resources;

namespace Cogfield.Game.Templates;

/// <summary>Registers the templates of the progression's small windows under the names the window manager loads them by.</summary>
public static class ProgressionWindowTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(RateWindowTemplate.Path, RateWindowTemplate.Build);
        templates.Register(TipGiftWindowTemplate.Path, TipGiftWindowTemplate.Build);
        templates.Register(TipGuideWindowTemplate.Path, TipGuideWindowTemplate.Build);
    }
}
