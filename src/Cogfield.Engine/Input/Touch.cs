using System.Numerics;

namespace Cogfield.Engine.Input;

/// <summary>One touch (on the desktop, the left mouse button) in screen pixels, y down.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
