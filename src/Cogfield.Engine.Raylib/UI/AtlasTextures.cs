using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;
using Raylib_cs;
using SkiaSharp;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>Bakes each registered sprite atlas with Skia into one texture, again whenever sprites are added.</summary>
public sealed class AtlasTextures : IDisposable
{
    private readonly Dictionary<string, (Texture2D Texture, int Version)> _baked = new(StringComparer.Ordinal);

    /// <summary>The texture of an atlas, baking it first when it is new or changed; false when there is no such atlas.</summary>
    public bool TryGet(string atlasName, out Texture2D texture)
    {
        if (_baked.TryGetValue(atlasName, out var baked))
        {
            var atlas = Sprites.GetAtlas(atlasName);
            if (atlas == null || atlas.Version == baked.Version)
            {
                texture = baked.Texture;
                return true;
            }
        }

        var source = Sprites.GetAtlas(atlasName);
        if (source == null)
        {
            texture = default;
            return false;
        }

        if (_baked.TryGetValue(atlasName, out var old))
        {
            RL.UnloadTexture(old.Texture);
        }

        texture = Bake(source);
        _baked[atlasName] = (texture, source.Version);
        return true;
    }

    public void Dispose()
    {
        foreach (var baked in _baked.Values)
        {
            RL.UnloadTexture(baked.Texture);
        }

        _baked.Clear();
    }

    private static unsafe Texture2D Bake(SpriteAtlas atlas)
    {
        var info = new SKImageInfo(atlas.ImageWidth, atlas.ImageHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var painter = new SkiaPainter(canvas);
            foreach (var definition in atlas.Definitions)
            {
                var sprite = atlas.Get(definition.Name)!;
                canvas.Save();
                canvas.Translate(sprite.AtlasRect.X, sprite.AtlasRect.Y);
                canvas.ClipRect(new SKRect(0, 0, definition.Width, definition.Height));
                try
                {
                    definition.Paint(painter);
                }
                catch (Exception e)
                {
                    Log.Error("Sprite " + definition.Name + " of atlas " + atlas.Name + " failed to draw: " + e.Message);
                }

                canvas.Restore();
            }
        }

        var image = new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = atlas.ImageWidth,
            Height = atlas.ImageHeight,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = RL.LoadTextureFromImage(image);
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        Log.Debug("Baked the " + atlas.Name + " atlas: " + atlas.Definitions.Count + " sprites, " + atlas.ImageWidth + "x" + atlas.ImageHeight);
        return texture;
    }
}
