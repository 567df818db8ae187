using System.Numerics;

namespace Cogfield.Engine.Animation;

/// <summary>A value at a time (seconds) of a clip; three-part values leave W at 0.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value);
