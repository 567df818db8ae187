namespace Cogfield.Engine.Rendering;

/// <summary>A picture made by code (RGBA, 8 bits a channel, rows from the top), drawn repeated and smoothed.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException("A texture needs width × height × 4 bytes of pixels.");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>The drawing backend's slot for the uploaded copy; -1 before the first draw.</summary>
    internal int GpuSlot { get; set; } = -1;
}
