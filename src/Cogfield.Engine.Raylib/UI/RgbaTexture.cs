using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>Uploads a picture of 8-bit RGBA pixels, one level without mipmaps, filtered bilinearly: how the UI's pictures are drawn about one texel a pixel.</summary>
internal static class RgbaTexture
{
    public static unsafe Texture2D Upload(void* pixels, int width, int height)
    {
        var image = new Raylib_cs.Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = RL.LoadTextureFromImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
