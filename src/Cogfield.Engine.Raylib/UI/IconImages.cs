using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;
using Raylib_cs;
using SkiaSharp;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>A code-drawn icon rendered at the sizes a desktop wants: as the window's icons, or as PNG files.</summary>
public static class IconImages
{
    /// <summary>The sizes of the freedesktop icon theme the game installs (and gives the window).</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Gives the open window its icon in every size, so the desktop picks a sharp one.</summary>
    public static unsafe void SetWindowIcons(Action<IPainter> draw, float designSize)
    {
        var bitmaps = Sizes.Select(size => Render(draw, designSize, size)).ToList();
        try
        {
            var images = stackalloc Raylib_cs.Image[bitmaps.Count];
            for (int i = 0; i < bitmaps.Count; i++)
            {
                images[i] = new Raylib_cs.Image
                {
                    Data = (void*)bitmaps[i].GetPixels(),
                    Width = bitmaps[i].Width,
                    Height = bitmaps[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            RL.SetWindowIcons(images, bitmaps.Count);
        }
        finally
        {
            bitmaps.ForEach(b => b.Dispose());
        }
    }

    /// <summary>Writes the icon as "hicolor/SIZExSIZE/apps/NAME.png" under <paramref name="folder"/> for every size.</summary>
    public static void WriteThemePngs(Action<IPainter> draw, float designSize, string folder, string name)
    {
        foreach (int size in Sizes)
        {
            string dir = Path.Combine(folder, "hicolor", size + "x" + size, "apps");
            Directory.CreateDirectory(dir);
            using var bitmap = Render(draw, designSize, size);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(Path.Combine(dir, name + ".png"));
            data.SaveTo(file);
        }

        Log.Debug("Wrote the icon in " + Sizes.Length + " sizes under " + folder);
    }

    /// <summary>The icon on a transparent square of <paramref name="size"/> pixels (RGBA, not premultiplied).</summary>
    public static SKBitmap Render(Action<IPainter> draw, float designSize, int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / designSize);
        draw(new SkiaPainter(canvas));
        return bitmap;
    }
}
