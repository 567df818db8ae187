/*
 * Reports whether Raylib's window is ready, by asking Raylib at each call.
 */
namespace Cogfield.Engine.Raylib;

internal static class RaylibProbe
{
    public static bool HasWindow() => Raylib_cs.Raylib.IsWindowReady();
}
