using System.Numerics;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// The ten crop-field tracks the harvesters drive (the "lines" of the name; no conveyor line is here), entry i for
/// floor slot i: each a loop with two straights and two rounded ends around the field, one floor height above the last.
/// </summary>
public sealed class LineMgr : Singleton<LineMgr>
{
    public const int LineCount = 10;

    /// <summary>Length of each straight of a field's loop, world units.</summary>
    public const float StraightLength = 8f;

    /// <summary>Radius of the rounded ends of a field's loop, world units.</summary>
    public const float EndRadius = 1.6f;

    /// <summary>Height between two floors, world units.</summary>
    public const float FloorHeight = 3f;

    private const int PointsPerEnd = 16;

    private MoveHelp[]? moveLine;

    public void Init()
    {
        moveLine = new MoveHelp[LineCount];
        for (int i = 0; i < LineCount; i++)
        {
            moveLine[i] = new MoveHelp(BuildLoop(i * FloorHeight));
        }
    }

    public void Clear() => moveLine = null;

    /// <summary>The track of floor slot <paramref name="floorIndex"/> (0..9), built on first use.</summary>
    public MoveHelp GetLine(int floorIndex)
    {
        if (moveLine == null)
        {
            Init();
        }

        return moveLine![Math.Clamp(floorIndex, 0, LineCount - 1)];
    }

    private static List<Vector3> BuildLoop(float height)
    {
        var points = new List<Vector3>();
        float half = StraightLength / 2f;
        AddEnd(points, new Vector3(half, height, 0f), -MathF.PI / 2f);
        AddEnd(points, new Vector3(-half, height, 0f), MathF.PI / 2f);
        return points;
    }

    private static void AddEnd(List<Vector3> points, Vector3 centre, float startAngle)
    {
        for (int k = 0; k <= PointsPerEnd; k++)
        {
            float angle = startAngle + MathF.PI * k / PointsPerEnd;
            points.Add(centre + new Vector3(MathF.Cos(angle) * EndRadius, 0f, MathF.Sin(angle) * EndRadius));
        }
    }
}
