using System.Numerics;

namespace Cogfield.Engine.Paths;

/// <summary>A point of a path: where it is, which way it faces (forward is −Z along the path), its size, and its percent.</summary>
public readonly record struct SplineSample(Vector3 Position, Quaternion Rotation, Vector3 Forward, float Size, float Percent);
