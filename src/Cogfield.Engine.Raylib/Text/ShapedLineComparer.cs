namespace Cogfield.Engine.Raylib.Text;

/// <summary>Compares shaped lines by what they were shaped from, and finds one by a <see cref="ShapedLineKey"/>.</summary>
internal sealed class ShapedLineComparer : IEqualityComparer<GlyphLine>, IAlternateEqualityComparer<ShapedLineKey, GlyphLine>
{
    public static readonly ShapedLineComparer Instance = new();

    public bool Equals(GlyphLine? x, GlyphLine? y) =>
        ReferenceEquals(x, y) || (x != null && y != null && Equals(new ShapedLineKey(y.Text, y.PixelSize, y.Generation), x));

    public int GetHashCode(GlyphLine line) => GetHashCode(new ShapedLineKey(line.Text, line.PixelSize, line.Generation));

    public bool Equals(ShapedLineKey key, GlyphLine line) =>
        key.PixelSize == line.PixelSize && key.Generation == line.Generation && key.Text.SequenceEqual(line.Text);

    public int GetHashCode(ShapedLineKey key) => HashCode.Combine(string.GetHashCode(key.Text), key.PixelSize, key.Generation);

    /// <summary>Never called: the cache adds lines it shaped itself, never a bare key.</summary>
    public GlyphLine Create(ShapedLineKey key) => throw new NotSupportedException("Shaped lines are added as lines.");
}
