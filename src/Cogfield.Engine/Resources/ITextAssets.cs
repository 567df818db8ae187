namespace Cogfield.Engine.Resources;

/// <summary>Text assets shipped beside the program, found by resource path ("refdata/floor").</summary>
public interface ITextAssets
{
    /// <summary>The asset's text, or null (with a warning in the log) when it is missing.</summary>
    string? LoadText(string path);
}
