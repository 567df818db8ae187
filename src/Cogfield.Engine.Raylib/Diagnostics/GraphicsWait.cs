using System.Runtime.InteropServices;

namespace Cogfield.Engine.Raylib.Diagnostics;

/// <summary>
/// Waits until the graphics device has done all the work queued so far. A software rasteriser draws a frame's
/// triangles only when it is flushed, so without this wait their cost lands in whatever part flushes next.
/// </summary>
internal static partial class GraphicsWait
{
    private static bool s_missing;

    public static void Finish()
    {
        if (s_missing)
        {
            return;
        }

        try
        {
            glFinish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_missing = true;
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();
}
