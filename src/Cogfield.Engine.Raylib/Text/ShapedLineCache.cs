using System.Runtime.InteropServices;

namespace Cogfield.Engine.Raylib.Text;

/// <summary>
/// Lines shaped at the pixel size they are drawn at, kept while they are drawn; a line unused for a few seconds
/// goes back to a pool of empty lines, so that ever-changing numbers are shaped without making garbage.
/// </summary>
internal sealed class ShapedLineCache(TextShaper shaper)
{
    private const int EvictAfterFrames = 300;

    private readonly Dictionary<(string Text, int PixelSize, int Generation), (GlyphLine Line, long LastUsed)> _lines = [];
    private readonly Stack<GlyphLine> _free = new();
    private readonly List<(string, int, int)> _evict = [];
    private long _frame;

    public int Count => _lines.Count;

    public GlyphLine Get(string text, int pixelSize, int generation)
    {
        var key = (text, pixelSize, generation);
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_lines, key);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref entry))
        {
            entry.LastUsed = _frame;
            return entry.Line;
        }

        var line = _free.Count > 0 ? _free.Pop() : new GlyphLine();
        shaper.Shape(text, pixelSize, line);
        _lines[key] = (line, _frame);
        return line;
    }

    /// <summary>Once per frame: returns the lines nobody drew for a while to the pool.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }

        _evict.Clear();
        foreach (var pair in _lines)
        {
            if (_frame - pair.Value.LastUsed > EvictAfterFrames)
            {
                _evict.Add(pair.Key);
            }
        }

        foreach (var key in _evict)
        {
            _free.Push(_lines[key].Line);
            _lines.Remove(key);
        }
    }
}
