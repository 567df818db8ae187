namespace Cogfield.Engine.Services;

/// <summary>The desktop's clipboard, for text only.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; empty when there is none or it holds no text.</summary>
    string GetText();

    /// <summary>Puts the text on the clipboard; false when the platform has no clipboard.</summary>
    bool SetText(string text);
}
