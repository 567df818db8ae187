using System.Numerics;

namespace Cogfield.Engine.UI;

/// <summary>A named set of sprites drawn by code, packed into one image when the backend bakes it.</summary>
public sealed class SpriteAtlas
{
    /// <summary>Empty pixels kept round every sprite so that filtering never bleeds a neighbour in.</summary>
    public const int Padding = 2;

    private readonly List<SpriteDefinition> _definitions = [];
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name) => Name = name;

    public string Name { get; }

    public int ImageWidth { get; private set; }

    public int ImageHeight { get; private set; }

    public IReadOnlyList<SpriteDefinition> Definitions => _definitions;

    /// <summary>Changes whenever a sprite is added; the backend re-bakes when it differs from what it baked.</summary>
    public int Version { get; private set; }

    public Sprite Add(string name, int width, int height, Action<IPainter> paint, Vector4 border = default)
    {
        var definition = new SpriteDefinition(name, width, height, border, paint);
        int existing = _definitions.FindIndex(d => d.Name == name);
        if (existing >= 0)
        {
            _definitions[existing] = definition;
        }
        else
        {
            _definitions.Add(definition);
        }

        var sprite = new Sprite(name, Name, width, height, border);
        _sprites[name] = sprite;
        Pack();
        Version++;
        return sprite;
    }

    public Sprite? Get(string name) => _sprites.TryGetValue(name, out var sprite) ? sprite : null;

    public bool Has(string name) => _sprites.ContainsKey(name);

    public IEnumerable<string> SpriteNames => _sprites.Keys;

    /// <summary>Shelf packing, tallest first, into an image 1024 pixels wide or wider.</summary>
    private void Pack()
    {
        int width = 1024;
        foreach (var d in _definitions)
        {
            width = Math.Max(width, d.Width + Padding * 2);
        }

        var order = new List<SpriteDefinition>(_definitions);
        order.Sort((a, b) => b.Height != a.Height ? b.Height.CompareTo(a.Height) : string.CompareOrdinal(a.Name, b.Name));
        int x = 0;
        int y = 0;
        int shelf = 0;
        foreach (var d in order)
        {
            int w = d.Width + Padding * 2;
            int h = d.Height + Padding * 2;
            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            _sprites[d.Name].AtlasRect = new Rect(x + Padding, y + Padding, d.Width, d.Height);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        ImageWidth = width;
        ImageHeight = Math.Max(1, y + shelf);
    }
}
