using System.Numerics;
using Cogfield.Game.Templates;

namespace Cogfield.Game.Camera;

/// <summary>
/// How the free camera frames our farms, read from the farm's layout: a column of fields running away from the
/// viewer (toward −z) with the central box on their left. The camera stands 50 units up and looks 60° down.
/// </summary>
public static class FarmCameraSettings
{
    public const float Height = 50f;
    public const float Pitch = -60f;

    /// <summary>The view sizes: close enough to fill the screen with one field, wide enough for all ten.</summary>
    public const float MinViewSize = 12f;
    public const float MaxViewSize = 35f;

    /// <summary>How far beyond the range a drag may pull, world units.</summary>
    public const float EdgeRange = 5f;

    /// <summary>The fields stand on the ground at height 0.</summary>
    public const float GroundY = 0f;

    /// <summary>How far the camera stands behind the ground point at the centre of its view.</summary>
    public static float Setback => Height / MathF.Tan(-Pitch * MathF.PI / 180f);

    /// <summary>The ground the centre of the view may cover (x, z): from the box to the far side of the fields, from the near field to the tenth.</summary>
    public static float ViewLeft => FactoryTemplate_2.BoxPos.X + 1f;

    public static float ViewRight => FactoryTemplate_2.FieldX + FactoryTemplate_2.FieldWidth * 0.5f - 0.5f;

    public static float ViewNear => FactoryTemplate_2.FirstFieldZ - 2f;

    public static float ViewFar => FactoryTemplate_2.FirstFieldZ - FactoryTemplate_2.RowGap * (FactoryTemplate_2.FloorCount - 1) - 3f;

    /// <summary>On entry the view centres between the box and the first field.</summary>
    public static Vector3 InitPos => new((ViewLeft + ViewRight) * 0.5f, Height, FactoryTemplate_2.FirstFieldZ - 5f + Setback);

    /// <summary>
    /// The range grows from the middle of its near edge, where the first field and the box are: the fields run one
    /// way only, so a range growing about its centre would leave the first field out of reach with few fields.
    /// </summary>
    public static Vector2 GrowthAnchor => new((ViewLeft + ViewRight) * 0.5f, ViewNear + Setback);

    /// <summary>Puts the farm's range, bounds and ground on the free camera.</summary>
    public static void Apply(CameraDragMgr drag)
    {
        drag.EnableViewBlockRange = true;
        drag.EdgeRange = EdgeRange;
        drag.minGraphicSize = MinViewSize;
        drag.maxGraphicSize = MaxViewSize;
        drag.groundY = GroundY;
        float near = ViewNear + Setback;
        float far = ViewFar + Setback;
        drag.SetRange(new Vector2(ViewRight, near), new Vector2(ViewRight, far), new Vector2(ViewLeft, near), new Vector2(ViewLeft, far));
    }
}
