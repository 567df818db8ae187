namespace Cogfield.Game.Templates;

/// <summary>The templates of the game's own windows: research, CEOs, achievements, missions, floors, worlds, shop and wheel.</summary>
public static class GameWindowTemplates
{
    public static void Register()
    {
        ResearchWindowTemplates.Register();
        CEOWindowTemplates.Register();
        ProgressWindowTemplates.Register();
        FloorWindowTemplates.Register();
        ShopWindowTemplates.Register();
    }
}
