/*
 * Builds each shape by filling a fresh MeshData with vertices, joining them by index into quads
 * and triangles, and turning the result into a Mesh. Vertices are added in a regular order, so the
 * joining loops compute their indices instead of looking them up. Where faces meet at a crease or
 * a texture wraps round, vertices are repeated, because one vertex carries a single normal and
 * texture coordinate. No state is kept between calls; MeshData throws once a shape needs more than
 * 65535 vertices.
 */
using System.Numerics;

namespace Cogfield.Engine.Rendering;

/// <summary>
/// Procedural meshes for templates built in code. Y is up; every shape is centred on the origin unless said
/// otherwise, and faces run counter-clockwise from outside.
/// </summary>
public static class MeshBuilder
{
    public static Mesh Box(Vector3 size) => RoundedBox(size, 0f, 1);

    /// <summary>A box whose edges are rounded with <paramref name="radius"/>, in <paramref name="segments"/> steps per edge.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 3)
    {
        var half = size * 0.5f;
        // The rounding can't exceed half the shortest side; at that limit a cube becomes a ball. A
        // negative size makes Clamp throw, as its upper bound falls below 0.
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        // Cells per face side: sharp boxes need one and ignore the segment count, while 3 segments
        // give 7 cells.
        int n = radius > 0f ? Math.Max(1, segments) * 2 + 1 : 1;
        var data = new MeshData();
        var inner = half - new Vector3(radius);
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            // Y crossed with a Y normal would be zero, so the top and bottom faces take their
            // first axis from X. In both cases u × v equals the normal, which lets one quad order
            // face outwards on all six sides.
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX * MathF.Sign(normal.Y) : Vector3.Cross(Vector3.UnitY, normal);
            var v = Vector3.Cross(normal, u);
            int start = data.VertexCount;
            for (int j = 0; j <= n; j++)
            {
                for (int i = 0; i <= n; i++)
                {
                    float s = (float)i / n * 2f - 1f;
                    float t = (float)j / n * 2f - 1f;
                    var onCube = (normal + u * s + v * t) * half;
                    // The nearest point of the box shrunk by the radius; pushing out from it by
                    // the radius yields flat faces, round edges and ball corners. For size 2 and
                    // radius 0.5, the corner (1, 1, 1) has its core at 0.5 on each axis and lands
                    // at about 0.79.
                    var core = Vector3.Clamp(onCube, -inner, inner);
                    var direction = radius > 0f ? SafeNormalize(onCube - core, normal) : normal;
                    var position = radius > 0f ? core + direction * radius : onCube;
                    data.AddVertex(position, direction, new Vector2((float)i / n, 1f - (float)j / n));
                }
            }

            for (int j = 0; j < n; j++)
            {
                for (int i = 0; i < n; i++)
                {
                    // Rows hold n + 1 vertices, so a + n + 1 is the vertex one row further along
                    // v.
                    int a = start + j * (n + 1) + i;
                    data.AddQuad(a, a + 1, a + n + 2, a + n + 1);
                }
            }
        }

        return data.ToMesh(radius > 0f ? "RoundedBox" : "Box");
    }

    /// <summary>An upright cylinder from −height/2 to +height/2 with caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24) =>
        Frustum("Cylinder", radius, radius, height, segments);

    /// <summary>A cone standing on its base, tip up, from −height/2 to +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24) =>
        Frustum("Cone", radius, 0f, height, segments);

    /// <summary>
    /// Lays a grid of rings from the top pole to the bottom one. The last column repeats the first
    /// in place but has u = 1 instead of 0, so the texture doesn't run backwards across the seam.
    /// The defaults give 25 × 17 = 425 vertices.
    /// </summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        var data = new MeshData();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var normal = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                data.AddVertex(normal * radius, normal, new Vector2((float)s / segments, (float)r / rings));
            }
        }

        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s;
                int b = a + segments + 1;
                // In the rows touching the poles, one triangle of each quad shrinks to practically
                // nothing, because a whole ring of vertices meets there.
                data.AddQuad(a, a + 1, b + 1, b);
            }
        }

        return data.ToMesh("Sphere");
    }

    /// <summary>A flat rectangle on the XZ plane facing up; the texture repeats the given number of times.</summary>
    public static Mesh Plane(float width, float depth, float uRepeat = 1f, float vRepeat = 1f)
    {
        var data = new MeshData();
        float hx = width * 0.5f;
        float hz = depth * 0.5f;
        // The corners run counter-clockwise seen from above, with v = 0 along the −Z edge.
        int a = data.AddVertex(new Vector3(-hx, 0, hz), Vector3.UnitY, new Vector2(0, vRepeat));
        int b = data.AddVertex(new Vector3(hx, 0, hz), Vector3.UnitY, new Vector2(uRepeat, vRepeat));
        int c = data.AddVertex(new Vector3(hx, 0, -hz), Vector3.UnitY, new Vector2(uRepeat, 0));
        int d = data.AddVertex(new Vector3(-hx, 0, -hz), Vector3.UnitY, new Vector2(0, 0));
        data.AddQuad(a, b, c, d);
        return data.ToMesh("Plane");
    }

    /// <summary>A ring lying on the XZ plane: <paramref name="majorRadius"/> to the tube's centre, <paramref name="minorRadius"/> across the tube.</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int segments = 32, int sides = 12)
    {
        var data = new MeshData();
        for (int i = 0; i <= segments; i++)
        {
            float u = 2f * MathF.PI * i / segments;
            var centre = new Vector3(MathF.Cos(u), 0, MathF.Sin(u)) * majorRadius;
            // The major radius must not be zero, or there is no direction to normalise here.
            var outward = Vector3.Normalize(centre);
            for (int j = 0; j <= sides; j++)
            {
                float v = 2f * MathF.PI * j / sides;
                var normal = outward * MathF.Cos(v) + Vector3.UnitY * MathF.Sin(v);
                // Both loops run one step past the full turn, repeating the first ring and the
                // first side so the texture can end at 1.
                data.AddVertex(centre + normal * minorRadius, normal, new Vector2((float)i / segments, (float)j / sides));
            }
        }

        for (int i = 0; i < segments; i++)
        {
            for (int j = 0; j < sides; j++)
            {
                int a = i * (sides + 1) + j;
                int b = a + sides + 1;
                data.AddQuad(a, a + 1, b + 1, b);
            }
        }

        return data.ToMesh("Torus");
    }

    /// <summary>
    /// A prism: the outline (x, z points, either winding, no self crossing) raised from y 0 to <paramref name="height"/>,
    /// with a top and a bottom cap.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float height)
    {
        if (outline.Count < 3)
        {
            throw new ArgumentException("An outline needs at least three points.");
        }

        // A copy, so that reversing the order leaves the caller's outline alone.
        var points = new List<Vector2>(outline);
        // The wall normals and cap windings below rely on a positive area, so a negative outline
        // is turned round first.
        if (SignedArea(points) < 0f)
        {
            points.Reverse();
        }

        var data = new MeshData();
        int count = points.Count;
        for (int i = 0; i < count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % count];
            var edge = q - p;
            // With positive area, the outside lies to the right of each edge. On the square (0,0),
            // (1,0), (1,1), (0,1) the first edge is (1, 0), giving the normal (0, 0, −1), away
            // from the square. Repeated points give a zero edge, which takes the fallback.
            var normal = SafeNormalize(new Vector3(edge.Y, 0f, -edge.X), Vector3.UnitX);
            float length = edge.Length();
            // Each wall has four vertices of its own, which keeps the corners sharp. Its u is
            // measured in world units and restarts at 0 on every edge.
            int a = data.AddVertex(new Vector3(p.X, 0, p.Y), normal, new Vector2(0, 1));
            int b = data.AddVertex(new Vector3(q.X, 0, q.Y), normal, new Vector2(length, 1));
            int c = data.AddVertex(new Vector3(q.X, height, q.Y), normal, new Vector2(length, 0));
            int d = data.AddVertex(new Vector3(p.X, height, p.Y), normal, new Vector2(0, 0));
            data.AddQuad(a, d, c, b);
        }

        var triangles = Triangulator.EarClip(points);
        int top = data.VertexCount;
        foreach (var p in points)
        {
            // The caps use the outline's own x and z as texture coordinates, so the texture
            // repeats once per world unit.
            data.AddVertex(new Vector3(p.X, height, p.Y), Vector3.UnitY, p);
        }

        int bottom = data.VertexCount;
        foreach (var p in points)
        {
            data.AddVertex(new Vector3(p.X, 0, p.Y), -Vector3.UnitY, p);
        }

        for (int i = 0; i < triangles.Count; i += 3)
        {
            // X × Z points down, so an order with positive area in (x, z) faces downwards. The
            // bottom uses it as it is, and the top swaps two corners to face up.
            data.AddTriangle(top + triangles[i], top + triangles[i + 2], top + triangles[i + 1]);
            data.AddTriangle(bottom + triangles[i], bottom + triangles[i + 1], bottom + triangles[i + 2]);
        }

        return data.ToMesh("Extrusion");
    }

    /// <summary>A flat strip facing up that follows a line of points (a road, a track); v runs along its length.</summary>
    public static Mesh Ribbon(IReadOnlyList<Vector3> centreLine, float width, bool closed)
    {
        if (centreLine.Count < 2)
        {
            throw new ArgumentException("A ribbon needs at least two points.");
        }

        var data = new MeshData();
        int count = centreLine.Count;
        // A closed ribbon visits its first point twice, since the end needs the full travelled
        // length as v while the start needs 0.
        int steps = closed ? count + 1 : count;
        float travelled = 0f;
        for (int i = 0; i < steps; i++)
        {
            var p = centreLine[i % count];
            var previous = centreLine[closed ? (i - 1 + count) % count : Math.Max(0, i - 1)];
            var next = centreLine[closed ? (i + 1) % count : Math.Min(count - 1, i + 1)];
            // The direction comes from both neighbours, so the strip turns halfway at a bend; open
            // ends use their single neighbour.
            var along = SafeNormalize(next - previous, Vector3.UnitZ);
            var side = SafeNormalize(Vector3.Cross(Vector3.UnitY, along), Vector3.UnitX) * (width * 0.5f);
            if (i > 0)
            {
                travelled += Vector3.Distance(p, centreLine[(i - 1) % count]);
            }

            // Dividing by the width makes v grow by 1 per width travelled, which keeps the
            // texture's proportions: 6 units along a ribbon 2 wide reach v = 3.
            data.AddVertex(p - side, Vector3.UnitY, new Vector2(0, travelled / width));
            data.AddVertex(p + side, Vector3.UnitY, new Vector2(1, travelled / width));
        }

        for (int i = 0; i < steps - 1; i++)
        {
            int a = i * 2;
            data.AddQuad(a, a + 2, a + 3, a + 1);
        }

        return data.ToMesh("Ribbon");
    }

    /// <summary>
    /// Shared by the cylinder and the cone: a side wall of bottom and top vertex pairs, then flat
    /// caps. Fewer than 3 segments are raised to 3, the least that encloses any volume.
    /// </summary>
    private static Mesh Frustum(string name, float bottomRadius, float topRadius, float height, int segments)
    {
        segments = Math.Max(3, segments);
        var data = new MeshData();
        float h = height * 0.5f;
        // How far the side normals tilt upwards: 0 for a cylinder, 0.5 for a cone of radius 1 and
        // height 2. The floor on the height avoids dividing by zero.
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        for (int i = 0; i <= segments; i++)
        {
            float a = 2f * MathF.PI * i / segments;
            // The minus on the sine makes the angle run counter-clockwise seen from above; the
            // quad order below and the caps depend on it.
            var radial = new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a));
            var normal = Vector3.Normalize(radial + Vector3.UnitY * slope);
            float u = (float)i / segments;
            data.AddVertex(radial * bottomRadius + new Vector3(0, -h, 0), normal, new Vector2(u, 1));
            data.AddVertex(radial * topRadius + new Vector3(0, h, 0), normal, new Vector2(u, 0));
        }

        for (int i = 0; i < segments; i++)
        {
            int a = i * 2;
            data.AddQuad(a, a + 2, a + 3, a + 1);
        }

        AddCap(data, bottomRadius, -h, -Vector3.UnitY, segments);
        // A cone's tip has no area to cover.
        if (topRadius > 0f)
        {
            AddCap(data, topRadius, h, Vector3.UnitY, segments);
        }

        return data.ToMesh(name);
    }

    /// <summary>
    /// Fans triangles round a centre vertex. The rim has its own vertices, as the wall's carry
    /// sideways normals; the same segment count and angles as the wall make the two edges coincide.
    /// </summary>
    private static void AddCap(MeshData data, float radius, float y, Vector3 normal, int segments)
    {
        int centre = data.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        int first = data.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float a = 2f * MathF.PI * i / segments;
            var radial = new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a));
            data.AddVertex(radial * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + radial.X * 0.5f, 0.5f + radial.Z * 0.5f));
        }

        for (int i = 0; i < segments; i++)
        {
            // The rim angle runs counter-clockwise from above, so a cap facing down needs the
            // reverse order.
            if (normal.Y > 0)
            {
                data.AddTriangle(centre, first + i, first + i + 1);
            }
            else
            {
                data.AddTriangle(centre, first + i + 1, first + i);
            }
        }
    }

    /// <summary>
    /// Sums cross products of neighbouring points, wrapping from last to first. The sign tells the
    /// winding: (0,0), (1,0), (1,1), (0,1) gives +1, and the reverse order −1.
    /// </summary>
    private static float SignedArea(List<Vector2> points)
    {
        float area = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            area += p.X * q.Y - q.X * p.Y;
        }

        return area * 0.5f;
    }

    /// <summary>
    /// Returns the fallback for vectors no longer than 1e-6, where dividing by the length could put
    /// NaN into the mesh.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : fallback;
    }
}
