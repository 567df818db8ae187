using Cogfield.Game.UI;

namespace Cogfield.Game.Templates;

/// <summary>The settings the game's popups share: modal, shaded behind, closing on an empty click, scaling in and out.</summary>
public static class WindowStyle
{
    public static void Popup(WindowInfo info, bool closeOnEmpty = true)
    {
        info.windowType = WindowType.Modal;
        info.mask = true;
        info.closeOnEmpty = closeOnEmpty;
        info.openAnimType = OpenAnimType.ScaleAndAlpha;
        info.closeAnimType = OpenAnimType.ScaleAndAlpha;
        info.animTime = 0.25f;
    }
}
