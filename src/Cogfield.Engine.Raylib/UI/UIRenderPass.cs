/*
 * Brings the canvases up to date for the window's size, then walks their draw lists in order and
 * hands each visible image or text to its drawer under the clip rectangle it asks for. The image
 * drawer works from the atlas textures and a white texture held here, the text drawer from shaped
 * lines and the glyph atlas. The scissor fields mirror what raylib was last told, so the clip
 * changes only when an item needs a different one. Draw needs an open graphics context, as the
 * white texture is loaded on its first run.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Raylib.Diagnostics;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.Text;
using Cogfield.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using UIImage = Cogfield.Engine.UI.Image;
using UIRect = Cogfield.Engine.UI.Rect;
using UIText = Cogfield.Engine.UI.Text;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>
/// Draws every canvas after the 3D scene: images (stretched, nine-sliced, filled) from the baked atlases and
/// texts from the text picture cache, clipped by masks, in canvas order.
/// </summary>
public sealed class UIRenderPass : IRenderPass, IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly ShapedLineCache _lines;
    private readonly GlyphAtlas _glyphs = new();
    private readonly AtlasTextures _atlases = new();
    private readonly UIImageDrawer _images;
    private readonly UITextDrawer _textDrawer;
    private Texture2D _white;
    private bool _scissor;
    private UIRect _scissorRect;

    public UIRenderPass(FontLibrary fonts, TextShaper shaper)
    {
        _fonts = fonts;
        _lines = new ShapedLineCache(shaper);
        // The texture is passed as a function because _white is a struct still holding Id 0 here;
        // the drawer can then read the one loaded by the first Draw.
        _images = new UIImageDrawer(_atlases, () => _white);
        _textDrawer = new UITextDrawer(fonts, _lines, _glyphs);
    }

    public int Order => RenderPassOrder.UI;

    /// <summary>Lines of text shaped and kept for drawing.</summary>
    public int CachedTexts => _lines.Count;

    /// <summary>Glyph pictures in the atlas.</summary>
    public int CachedGlyphs => _glyphs.Count;

    public void Draw()
    {
        FrameTimings.Begin(FrameSection.UI);
        DrawCanvases();
        FrameTimings.End(FrameSection.UI);
    }

    private void DrawCanvases()
    {
        if (_white.Id == 0)
        {
            var image = RL.GenImageColor(1, 1, Raylib_cs.Color.White);
            _white = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
        }

        _fonts.SetLocale(TextMeasure.Locale);
        Canvas.UpdateAll(new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()));
        var canvases = Canvas.Live;
        // The canvases share one set of atlases, so the largest scale wins: factors 1 and 1.5 give
        // 1.5. With no canvas it stays 0 and the atlases keep their scale.
        float scale = 0f;
        for (int c = 0; c < canvases.Count; c++)
        {
            scale = MathF.Max(scale, canvases[c].ScaleFactor);
        }

        if (scale > 0f)
        {
            _atlases.SetUIScale(scale);
        }

        for (int c = 0; c < canvases.Count; c++)
        {
            var list = canvases[c].DrawList;
            for (int i = 0; i < list.Count; i++)
            {
                var item = list[i];
                // Skipped before SetClip, so an invisible item cannot cause a clip change and
                // split the batch.
                if (item.Alpha <= 0f)
                {
                    continue;
                }

                SetClip(item);
                switch (item.Graphic)
                {
                    case UIImage image:
                        _images.Draw(item, image);
                        break;
                    case UIText text:
                        _textDrawer.Draw(item, text, canvases[c].ScaleFactor);
                        break;
                }
            }
        }

        // Closed here so the last item's clip does not cut off later drawing.
        if (_scissor)
        {
            RL.EndScissorMode();
            _scissor = false;
        }

        // Send the batch now: a screenshot taken right after the passes must already hold the UI.
        Rlgl.DrawRenderBatchActive();
        _lines.EndFrame();
    }

    public void Dispose()
    {
        _glyphs.Dispose();
        _atlases.Dispose();
        // Id is still 0 if Draw never ran, and then there is no texture to unload.
        if (_white.Id != 0)
        {
            RL.UnloadTexture(_white);
        }
    }

    private void SetClip(in UIDrawItem item)
    {
        if (!item.Clipped)
        {
            if (_scissor)
            {
                RL.EndScissorMode();
                RenderStats.UIBatchBroken();
                _scissor = false;
            }

            return;
        }

        // Neighbouring items with the same rectangle stay in one batch; changing the scissor makes
        // raylib flush, which the statistics count.
        if (_scissor && _scissorRect == item.Clip)
        {
            return;
        }

        RenderStats.UIBatchBroken();
        if (_scissor)
        {
            RL.EndScissorMode();
        }

        var r = item.Clip;
        RL.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        _scissor = true;
        _scissorRect = r;
    }
}
