using Cogfield.Engine.UI;
using Cogfield.Game.Art;

namespace Cogfield.Game.UI;

/// <summary>Shows a tip's icon from the "UI" atlas; an icon the atlas lacks keeps the template's picture (the atlas logs the name once).</summary>
public static class TipIcon
{
    public static void Show(Image? image, string spriteName)
    {
        if (image == null)
        {
            return;
        }

        var sprite = Sprites.Get(UIAtlas.Name, spriteName);
        if (sprite != null)
        {
            image.SetSprite(spriteName, UIAtlas.Name);
        }
    }
}
