using Cogfield.Engine.Services;

namespace Cogfield.Engine.Raylib.Input;

/// <summary>The window system's clipboard through the open window; usable once the window is open.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib_cs.Raylib.GetClipboardText_() ?? string.Empty;

    public bool SetText(string text)
    {
        Raylib_cs.Raylib.SetClipboardText(text);
        return true;
    }
}
