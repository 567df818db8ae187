using System.Numerics;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>The lighting of one frame as the shader takes it.</summary>
internal struct FrameLighting
{
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;
    public Vector3 ViewPosition;
    public Vector3 FogColor;
    public Vector2 FogRange;
    public float ShadowStrength;
}
