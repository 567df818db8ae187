namespace Cogfield.Engine.Services;

/// <summary>A clipboard held in memory: for headless runs and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = string.Empty;

    public string GetText() => Text;

    public bool SetText(string text)
    {
        Text = text;
        return true;
    }
}
