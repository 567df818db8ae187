/*
 * Checks the geometry arrays once, in the constructor, and measures the box around the vertices
 * there. The arrays are kept by reference, not copied, so a later write to them bypasses the
 * checks and leaves the box as it was.
 */
using System.Numerics;

namespace Cogfield.Engine.Rendering;

/// <summary>Triangles with normals and texture coordinates, built by code and shared by any number of renderers.</summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        // The three arrays run in parallel: one index picks the position, normal and texture
        // coordinate of a vertex.
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
        {
            throw new ArgumentException("Every vertex needs one normal and one texture coordinate.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Indices come in threes, one triangle each.");
        }

        foreach (var index in indices)
        {
            // Indices are unsigned, so only the upper end needs a test; with no vertices, any
            // index at all is refused.
            if (index >= vertices.Length)
            {
                throw new ArgumentException("An index points past the last vertex of " + name + ".");
            }
        }

        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Bounds = Measure(vertices);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public ushort[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The local box around every vertex.</summary>
    public Bounds Bounds { get; }

    /// <summary>The drawing backend's slot for the uploaded copy; -1 before the first draw.</summary>
    internal int GpuSlot { get; set; } = -1;

    public override string ToString() => Name;

    private static Bounds Measure(Vector3[] vertices)
    {
        // An empty mesh gets a zero-sized box at the origin, since there is no first vertex to
        // start the minimum and maximum from.
        if (vertices.Length == 0)
        {
            return default;
        }

        // Starting from a real vertex rather than zero keeps the origin out of the box when the
        // mesh lies away from it.
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        return Bounds.FromMinMax(min, max);
    }
}
