namespace Cogfield.Engine.Raylib.Hosting;

/// <summary>Where the standard passes sit; a pass may use any number in between.</summary>
public static class RenderPassOrder
{
    public const int Scene = 0;
    public const int Effects = 50;
    public const int UI = 100;
    public const int Overlay = 200;
}
