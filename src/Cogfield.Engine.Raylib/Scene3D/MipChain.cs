namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>
/// The smaller copies of an RGBA picture down to one texel, each the average of four texels of the one before,
/// laid one after another as the drawing library uploads them. Made here because the software rasteriser's own
/// mipmap generation costs a tenth of a second the first time it runs.
/// </summary>
internal static class MipChain
{
    /// <summary>Every level from the full picture down, and how many levels there are.</summary>
    public static byte[] Build(byte[] pixels, int width, int height, out int levels)
    {
        int total = 0;
        levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
            levels++;
            if (w == 1 && h == 1)
            {
                break;
            }
        }

        var chain = new byte[total];
        Array.Copy(pixels, chain, width * height * 4);
        int from = 0;
        int to = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2);
            int nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(y * 2, h - 1);
                int y1 = Math.Min(y * 2 + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(x * 2, w - 1);
                    int x1 = Math.Min(x * 2 + 1, w - 1);
                    for (int c = 0; c < 4; c++)
                    {
                        int sum = chain[from + (y0 * w + x0) * 4 + c] + chain[from + (y0 * w + x1) * 4 + c]
                            + chain[from + (y1 * w + x0) * 4 + c] + chain[from + (y1 * w + x1) * 4 + c];
                        chain[to + (y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
                    }
                }
            }

            from = to;
            to += nw * nh * 4;
            w = nw;
            h = nh;
        }

        return chain;
    }
}
