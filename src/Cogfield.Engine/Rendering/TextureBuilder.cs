/*
 * Paints small square RGBA pictures pixel by pixel into a byte array and hands it to a new
 * Texture, which throws unless the array holds width × height × 4 bytes. Put and ToByte turn
 * colours with channels from 0 to 1 into bytes, four per pixel, row by row from the top.
 */
using System.Numerics;

namespace Cogfield.Engine.Rendering;

/// <summary>Small procedural pictures for materials: stripes for belts, checks for floors, soft dots for particles.</summary>
public static class TextureBuilder
{
    /// <summary>Stripes across the width (they scroll along u), <paramref name="count"/> light and dark pairs.</summary>
    public static Texture Stripes(string name, Vector4 light, Vector4 dark, int count = 4, int size = 64)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // How far x is through its light and dark pair. With size 64 and count 4 a pair is
                // 16 pixels wide: x = 4 gives 0.25 and is light, x = 8 gives 0.5 and is dark.
                float phase = (float)x / size * count % 1f;
                var colour = phase < 0.5f ? light : dark;
                Put(pixels, (y * size + x) * 4, colour);
            }
        }

        return new Texture(name, size, size, pixels);
    }

    public static Texture Checker(string name, Vector4 a, Vector4 b, int cells = 8, int size = 64)
    {
        var pixels = new byte[size * size * 4];
        // At least one pixel, because more cells than pixels would give 0 and the divisions below
        // would throw.
        int cell = Math.Max(1, size / cells);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Put(pixels, (y * size + x) * 4, ((x / cell) + (y / cell)) % 2 == 0 ? a : b);
            }
        }

        return new Texture(name, size, size, pixels);
    }

    /// <summary>A white disc fading to transparent at its rim, for particles.</summary>
    public static Texture SoftDot(string name, int size = 32)
    {
        var pixels = new byte[size * size * 4];
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, so that the disc is symmetric.
                float dx = (x + 0.5f - half) / half;
                float dy = (y + 0.5f - half) / half;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float alpha = Math.Clamp(1f - d, 0f, 1f);
                // Smoothstep easing flattens both ends of the fade: 0.25 becomes about 0.16.
                alpha = alpha * alpha * (3f - 2f * alpha);
                Put(pixels, (y * size + x) * 4, new Vector4(1f, 1f, 1f, alpha));
            }
        }

        return new Texture(name, size, size, pixels);
    }

    public static Texture Solid(string name, Vector4 colour)
    {
        var pixels = new byte[4];
        Put(pixels, 0, colour);
        return new Texture(name, 1, 1, pixels);
    }

    private static void Put(byte[] pixels, int at, Vector4 colour)
    {
        pixels[at] = ToByte(colour.X);
        pixels[at + 1] = ToByte(colour.Y);
        pixels[at + 2] = ToByte(colour.Z);
        pixels[at + 3] = ToByte(colour.W);
    }

    /// <summary>
    /// Clamped before the cast, so 1.2 rounds to 306 and is stored as 255 instead of wrapping
    /// around.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
