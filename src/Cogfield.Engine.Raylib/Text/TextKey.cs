namespace Cogfield.Engine.Raylib.Text;

/// <summary>What makes two rendered lines the same picture.</summary>
internal readonly record struct TextKey(string Text, int PixelSize, uint Color, uint Outline, int OutlinePixels, uint Shadow, int ShadowX, int ShadowY, int Generation);
