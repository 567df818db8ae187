using System.Numerics;

namespace Cogfield.Game.Camera;

/// <summary>A button's own colours, as they were before it was first greyed out.</summary>
public sealed record ButtonColorMes(Vector4 EnableColor, Vector4 EnableShadowColor);
