namespace Cogfield.Engine.Raylib.Text;

/// <summary>
/// Lines shaped at the pixel size they are drawn at, kept while they are drawn and found by their characters, so
/// a text read from a reused buffer needs no string; a line unused for a few seconds goes back to a pool of empty
/// lines, so that ever-changing numbers are shaped without making garbage.
/// </summary>
internal sealed class ShapedLineCache
{
    // A changing number leaves a line behind at every change: handing those back soon keeps the pool small, so it
    // stops growing within seconds of play.
    internal const int EvictAfterFrames = 120;
    internal const int EvictEveryFrames = 30;

    private readonly TextShaper _shaper;
    private readonly HashSet<GlyphLine> _lines = new(ShapedLineComparer.Instance);
    private readonly HashSet<GlyphLine>.AlternateLookup<ShapedLineKey> _byKey;
    private readonly Stack<GlyphLine> _free = new();
    private readonly List<GlyphLine> _evict = [];
    private long _frame;

    public ShapedLineCache(TextShaper shaper)
    {
        _shaper = shaper;
        _byKey = _lines.GetAlternateLookup<ShapedLineKey>();
    }

    public int Count => _lines.Count;

    public GlyphLine Get(ReadOnlySpan<char> text, int pixelSize, int generation)
    {
        if (!_byKey.TryGetValue(new ShapedLineKey(text, pixelSize, generation), out var line))
        {
            line = _free.Count > 0 ? _free.Pop() : new GlyphLine();
            _shaper.Shape(text, pixelSize, line);
            line.Name(text, pixelSize, generation);
            _lines.Add(line);
        }

        line.LastUsed = _frame;
        return line;
    }

    /// <summary>Once per frame: returns the lines nobody drew for a while to the pool.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % EvictEveryFrames != 0)
        {
            return;
        }

        _evict.Clear();
        foreach (var line in _lines)
        {
            if (_frame - line.LastUsed > EvictAfterFrames)
            {
                _evict.Add(line);
            }
        }

        foreach (var line in _evict)
        {
            _lines.Remove(line);
            _free.Push(line);
        }
    }
}
