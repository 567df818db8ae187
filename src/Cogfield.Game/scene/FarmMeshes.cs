using System.Numerics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Game.Scene;

/// <summary>The meshes of a crop field, shaped by the track its harvester drives: the track itself and the soil inside it.</summary>
public static class FarmMeshes
{
    /// <summary>Width of the driven track, world units.</summary>
    public const float TrackWidth = 1.5f;

    private const int Samples = 72;

    private static readonly Dictionary<int, Mesh> s_tracks = [];
    private static readonly Dictionary<int, Mesh> s_beds = [];

    /// <summary>Forgets the built meshes (a fresh process state).</summary>
    internal static void ClearCache()
    {
        s_tracks.Clear();
        s_beds.Clear();
    }

    /// <summary>The track of floor slot <paramref name="slot"/> around its field's centre.</summary>
    public static Mesh Track(int slot) => Cached(s_tracks, slot, () => MeshBuilder.Ribbon(Outline(slot, 0f), TrackWidth, closed: true));

    /// <summary>The soil inside the track of floor slot <paramref name="slot"/>, half a track's width in from its centre line.</summary>
    public static Mesh Bed(int slot) => Cached(s_beds, slot, () =>
    {
        var points = Outline(slot, TrackWidth * 0.5f);
        var flat = new List<Vector2>(points.Count);
        foreach (var p in points)
        {
            flat.Add(new Vector2(p.X, p.Z));
        }

        return MeshBuilder.Extrude(flat, 1f);
    });

    /// <summary>Points round the track's centre line, pulled <paramref name="inset"/> units toward the field's middle.</summary>
    public static List<Vector3> Outline(int slot, float inset)
    {
        var track = FieldTrack.Line(slot);
        var points = new List<Vector3>(Samples);
        for (int i = 0; i < Samples; i++)
        {
            var (p, forward) = FieldTrack.Local(track, track.Lenght * i / Samples);
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
            var flat = new Vector3(p.X, 0f, p.Z);
            var inward = Vector3.Dot(side, -flat) > 0f ? side : -side;
            points.Add(flat + inward * inset);
        }

        return points;
    }

    private static Mesh Cached(Dictionary<int, Mesh> cache, int slot, Func<Mesh> build)
    {
        if (!cache.TryGetValue(slot, out var mesh))
        {
            mesh = build();
            cache[slot] = mesh;
        }

        return mesh;
    }

    /// <summary>Forgets the field meshes, for a track registry built again with other tracks (tests).</summary>
    public static void Clear()
    {
        s_tracks.Clear();
        s_beds.Clear();
    }
}
