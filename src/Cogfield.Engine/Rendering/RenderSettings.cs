using System.Numerics;

namespace Cogfield.Engine.Rendering;

/// <summary>Scene-wide lighting: the sky and ground tints of the ambient light, and the distance haze.</summary>
public static class RenderSettings
{
    public static Vector3 AmbientSky { get; set; } = new(0.62f, 0.68f, 0.78f);

    public static Vector3 AmbientGround { get; set; } = new(0.42f, 0.38f, 0.34f);

    public static Vector3 FogColor { get; set; } = new(0.72f, 0.84f, 0.95f);

    /// <summary>Distance from the camera where the haze begins and where it is complete.</summary>
    public static Vector2 FogRange { get; set; } = new(80f, 220f);

    /// <summary>Back to the defaults (tests, a new scene).</summary>
    public static void Reset()
    {
        AmbientSky = new Vector3(0.62f, 0.68f, 0.78f);
        AmbientGround = new Vector3(0.42f, 0.38f, 0.34f);
        FogColor = new Vector3(0.72f, 0.84f, 0.95f);
        FogRange = new Vector2(80f, 220f);
    }
}
