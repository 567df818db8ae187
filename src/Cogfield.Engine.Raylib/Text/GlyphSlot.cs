namespace Cogfield.Engine.Raylib.Text;

/// <summary>Where a glyph picture lies in the atlas, and where its top-left corner sits from the pen on the baseline (pixels).</summary>
internal readonly record struct GlyphSlot(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY)
{
    public bool IsEmpty => Width == 0 || Height == 0;
}
