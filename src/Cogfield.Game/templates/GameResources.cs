using Cogfield.Game.Art;

namespace Cogfield.Game.Templates;

/// <summary>The game's code-made resources: the "UI" atlas and every template, registered under the names the game loads them by.</summary>
public static class GameResources
{
    public static void RegisterAll()
    {
        UIAtlas.Register();
        UITemplates.RegisterAll();
    }
}
