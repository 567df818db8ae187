using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;
using Raylib_cs;
using SkiaSharp;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>
/// Bakes each registered sprite atlas with Skia into one texture, at the pixel size the UI is drawn at, so
/// that sprites go to the screen about one texel a pixel: sharp without mipmaps, and cheap to sample. An atlas is
/// baked again when sprites are added or the UI's scale settles at another step.
/// </summary>
public sealed class AtlasTextures : IDisposable
{
    /// <summary>Scales are baked in eighths, from half size (the smallest the atlas padding allows) to double.</summary>
    public const float MinScale = 0.5f;
    public const float MaxScale = 2f;
    private const float Steps = 8f;

    /// <summary>Frames a new UI scale must hold before the atlases are baked again (a window being dragged larger).</summary>
    private const int SettleFrames = 15;

    private readonly Dictionary<string, (Texture2D Texture, int Version, float Scale)> _baked = new(StringComparer.Ordinal);
    private float _scale = 1f;
    private float _candidate = 1f;
    private int _steadyFrames;
    private bool _scaleKnown;

    /// <summary>Where baked pictures are kept between runs; none by default.</summary>
    public static AtlasCache? Cache { get; set; }

    /// <summary>The scale atlases are baked at now.</summary>
    public float Scale => _scale;

    /// <summary>Once a frame, before drawing: the UI's pixels per reference unit.</summary>
    public void SetUIScale(float pixelsPerUnit)
    {
        float step = Step(pixelsPerUnit);
        if (!_scaleKnown)
        {
            _scaleKnown = true;
            _scale = _candidate = step;
            return;
        }

        if (step != _candidate)
        {
            _candidate = step;
            _steadyFrames = 0;
        }
        else if (_candidate != _scale && ++_steadyFrames >= SettleFrames)
        {
            _scale = _candidate;
        }
    }

    /// <summary>The scale step a UI scale is baked at.</summary>
    public static float Step(float pixelsPerUnit) =>
        Math.Clamp(MathF.Ceiling(pixelsPerUnit * Steps - 0.01f) / Steps, MinScale, MaxScale);

    /// <summary>The texture of an atlas and the scale it is baked at, baking it first when it is new or changed; false when there is no such atlas.</summary>
    public bool TryGet(string atlasName, out Texture2D texture, out float scale)
    {
        var source = Sprites.GetAtlas(atlasName);
        if (_baked.TryGetValue(atlasName, out var baked) && (source == null || (source.Version == baked.Version && baked.Scale == _scale)))
        {
            texture = baked.Texture;
            scale = baked.Scale;
            return true;
        }

        if (source == null)
        {
            texture = default;
            scale = 1f;
            return false;
        }

        if (_baked.TryGetValue(atlasName, out var old))
        {
            RL.UnloadTexture(old.Texture);
        }

        scale = _scale;
        texture = Bake(source, scale);
        _baked[atlasName] = (texture, source.Version, scale);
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

    private static unsafe Texture2D Bake(SpriteAtlas atlas, float scale)
    {
        int width = Math.Max(1, (int)MathF.Ceiling(atlas.ImageWidth * scale));
        int height = Math.Max(1, (int)MathF.Ceiling(atlas.ImageHeight * scale));
        var cache = Cache;
        var path = cache?.PathFor(atlas, scale, width, height);
        var cached = path != null ? cache!.TryLoad(path, width, height) : null;
        if (cached != null)
        {
            fixed (byte* pixels = cached)
            {
                return Upload(atlas, pixels, width, height, scale, "Loaded the baked ");
            }
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var painter = new SkiaPainter(canvas);
            foreach (var definition in atlas.Definitions)
            {
                var sprite = atlas.Get(definition.Name)!;
                canvas.Save();
                canvas.Scale(scale);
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

        if (path != null && bitmap.RowBytes == width * 4)
        {
            cache!.Save(path, width, height, new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), width * height * 4), atlas.Name);
        }

        return Upload(atlas, (byte*)bitmap.GetPixels(), width, height, scale, "Baked the ");
    }

    private static unsafe Texture2D Upload(SpriteAtlas atlas, byte* pixels, int width, int height, float scale, string verb)
    {
        var texture = RgbaTexture.Upload(pixels, width, height);
        Log.Debug(verb + atlas.Name + " atlas: " + atlas.Definitions.Count + " sprites, " + width + "x" + height + " at scale " + scale.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
        return texture;
    }
}
