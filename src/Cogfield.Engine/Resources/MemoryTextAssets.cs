/*
 * Serves texts from a dictionary filled through Add; paths must match exactly, case included, and
 * no extensions are tried.
 */
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Resources;

/// <summary>Text assets held in memory, for tests.</summary>
public sealed class MemoryTextAssets : ITextAssets
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    /// <summary>
    /// A repeated path replaces the earlier text; returning this allows chained calls.
    /// </summary>
    public MemoryTextAssets Add(string path, string text)
    {
        _texts[path] = text;
        return this;
    }

    public string? LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var text))
        {
            return text;
        }

        Log.Warning("Missing text asset: " + path);
        return null;
    }
}
