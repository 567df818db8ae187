using System.Runtime.InteropServices;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>
/// The two OpenGL calls the shadows need that the drawing library's C# binding does not offer: depth comparison
/// on a depth texture (a lookup then compares four neighbouring texels in one fetch and blends the answers), and
/// copying one framebuffer's depth into another.
/// </summary>
internal static partial class GLExtras
{
    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C;
    private const int CompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    /// <summary>False when the OpenGL library could not be reached; the texture then stays as it was.</summary>
    public static bool TryEnableDepthCompare(uint textureId)
    {
        try
        {
            glBindTexture(Texture2D, textureId);
            glTexParameteri(Texture2D, CompareMode, CompareRefToTexture);
            glTexParameteri(Texture2D, CompareFunc, LessOrEqual);
            glBindTexture(Texture2D, 0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Copies a rectangle of the bound read framebuffer into the bound draw framebuffer (the buffers in <paramref name="mask"/>).</summary>
    public static void Blit(int width, int height, int mask) => rlBlitFramebuffer(0, 0, width, height, 0, 0, width, height, mask);

    [LibraryImport("libGL.so.1")]
    private static partial void glBindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1")]
    private static partial void glTexParameteri(int target, int name, int value);

    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int mask);
}
