using System.Numerics;

namespace Cogfield.Engine.UI;

/// <summary>A sprite to bake into an atlas: its size, its nine-slice borders and the drawing that makes it.</summary>
public sealed record SpriteDefinition(string Name, int Width, int Height, Vector4 Border, Action<IPainter> Paint);
