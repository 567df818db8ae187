using System.Numerics;
using Cogfield.Engine.UI;
using Cogfield.Game.Templates;

namespace Cogfield.Game.Camera;

/// <summary>
/// How the farm's camera frames a young farm: the box, its barn, the built fields and the next field's place,
/// as large as the screen between its bars allows. The view grows with the fields instead of showing an empty
/// meadow where the later fields will go.
/// </summary>
public static class FarmFraming
{
    /// <summary>Ground kept round what is framed, world units.</summary>
    public const float Margin = 1.5f;

    /// <summary>The share of the screen's width the framed ground may take.</summary>
    public const float WidthShare = 0.94f;

    /// <summary>The screen's band between the bars, as shares of its height, when the main screen has not been laid out yet.</summary>
    public static readonly Vector2 DefaultBand = new(0.14f, 0.82f);

    /// <summary>The ground (x and z, factory space) that a farm of <paramref name="fields"/> built fields shows.</summary>
    public static (Vector2 Min, Vector2 Max) Ground(int fields)
    {
        int shown = Math.Clamp(fields + 1, 1, FactoryTemplate_2.FloorCount);
        float left = FactoryTemplate_2.BoxPos.X - 3f;
        float right = FactoryTemplate_2.FieldX + FactoryTemplate_2.FieldWidth * 0.5f;
        float near = FactoryTemplate_2.FirstFieldZ + FactoryTemplate_2.FieldDepth * 0.5f;
        float lastField = FactoryTemplate_2.FieldCentre(shown - 1).Z - FactoryTemplate_2.FieldDepth * 0.5f;
        // Seen from above at the camera's pitch, the barn's ridge stands over ground further back than its wall.
        float ridge = FarmFieldParts.BarnBackZ - FarmFieldParts.BarnHeight / MathF.Tan(-FarmCameraSettings.Pitch * MathF.PI / 180f);
        float far = MathF.Min(lastField, ridge);
        return (new Vector2(left - Margin, far - Margin), new Vector2(right + Margin, near + Margin));
    }

    /// <summary>
    /// The view size that shows <paramref name="ground"/> whole within the band (top and bottom, shares of the
    /// screen's height) of a screen of <paramref name="aspect"/>, looking down at <paramref name="pitchDegrees"/>.
    /// </summary>
    public static float Size((Vector2 Min, Vector2 Max) ground, float aspect, Vector2 band, float pitchDegrees)
    {
        float width = ground.Max.X - ground.Min.X;
        float depth = (ground.Max.Y - ground.Min.Y) * MathF.Sin(MathF.Abs(pitchDegrees) * MathF.PI / 180f);
        float across = width / (2f * MathF.Max(0.01f, aspect) * WidthShare);
        float down = depth / (2f * MathF.Max(0.05f, band.Y - band.X));
        return MathF.Max(across, down);
    }

    /// <summary>
    /// Where the camera stands so that the ground point <paramref name="centre"/> (x, z) is seen at mid-width and
    /// at <paramref name="downShare"/> of the screen's height, with a view of half-height <paramref name="size"/>.
    /// </summary>
    public static Vector3 CameraAt(Vector2 centre, float size, float downShare)
    {
        float sin = MathF.Sin(-FarmCameraSettings.Pitch * MathF.PI / 180f);

        // A point seen v units above the middle of the view lies v / sin(pitch) further along the ground.
        float above = (0.5f - downShare) * 2f * size;
        return new Vector3(centre.X, FarmCameraSettings.Height, centre.Y + above / sin + FarmCameraSettings.Setback);
    }

    /// <summary>The band between the main screen's bars, as shares of the screen's height.</summary>
    public static Vector2 Band(Rect safe, Vector2 screen) =>
        safe.Height > 0f && screen.Y > 0f ? new Vector2(safe.YMin / screen.Y, safe.YMax / screen.Y) : DefaultBand;
}
