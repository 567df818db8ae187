using Cogfield.Engine.UI;

namespace Cogfield.Game.Art;

/// <summary>The "UI" atlas: every panel, button, bar, frame and icon the windows use, drawn by code at start.</summary>
public static class UIAtlas
{
    public const string Name = "UI";

    /// <summary>Builds the atlas and registers it (again, if it was registered before).</summary>
    public static SpriteAtlas Register()
    {
        var atlas = new SpriteAtlas(Name);
        PanelSprites.AddTo(atlas);
        ButtonSprites.AddTo(atlas);
        IconSprites.AddTo(atlas);
        MainScreenSprites.AddTo(atlas);
        GameIconSprites.AddTo(atlas);
        GuideIconSprites.AddTo(atlas);
        SettingIconSprites.AddTo(atlas);
        WorldSprites.AddTo(atlas);
        ProductSprites.AddTo(atlas);
        Sprites.Register(atlas);
        return atlas;
    }
}
