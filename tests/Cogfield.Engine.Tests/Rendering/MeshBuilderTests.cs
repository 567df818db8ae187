/*
 * Checks the meshes that MeshBuilder generates by their geometry, not by a stored list of
 * vertices. The tests walk the index list three at a time, take the cross product of two edges as
 * the face's direction, and compare it with the vertex normals or with up. Sizes are read from the
 * mesh bounds. The last test covers the index check in the Mesh constructor.
 */
using System.Numerics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// The sizes must agree with the arguments in Build. For the torus, radii 2 and 0.5 give a
    /// width of 2 * (2 + 0.5) = 5 and a height of 1.
    /// </summary>
    public static TheoryData<string, Vector3> ClosedShapes => new()
    {
        { "box", new Vector3(2f, 1f, 3f) },
        { "rounded box", new Vector3(2f, 1f, 3f) },
        { "cylinder", new Vector3(2f, 3f, 2f) },
        { "cone", new Vector3(2f, 3f, 2f) },
        { "sphere", new Vector3(2f, 2f, 2f) },
        { "torus", new Vector3(5f, 1f, 5f) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_have_their_size_unit_normals_and_faces_turned_outward(string shape, Vector3 size)
    {
        var mesh = Build(shape);

        AssertNear(size, mesh.Bounds.Size, 0.02f);
        foreach (var normal in mesh.Normals)
        {
            Assert.Equal(1f, normal.Length(), 3);
        }

        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no dependable direction, so it is left out of the
            // check.
            if (face.LengthSquared() < 1e-10f)
            {
                continue;
            }

            // The summed vertex normals stand for outward; a triangle wound the wrong way gives a
            // negative dot product.
            var vertexNormals = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            Assert.True(Vector3.Dot(face, vertexNormals) > 0f, shape + ": triangle " + (i / 3) + " faces inward");
        }
    }

    [Fact]
    public void A_concave_outline_is_extruded_with_caps_of_its_true_area()
    {
        // The L covers 3 * 1 + 1 * 2 = 5. Caps that filled the notch up to the convex hull would
        // come to 7.
        Vector2[] ell = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];

        var mesh = MeshBuilder.Extrude(ell, 2f);

        float topArea = 0f;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // Picks the top cap: a side triangle has at least one corner at the bottom.
            if (a.Y == 2f && b.Y == 2f && c.Y == 2f)
            {
                Assert.True(face.Y > 0f, "a top triangle faces down");
                // The cross product's length is twice the triangle's area.
                topArea += face.Length() * 0.5f;
            }
        }

        Assert.Equal(5f, topArea, 3);
        AssertNear(new Vector3(3f, 2f, 3f), mesh.Bounds.Size, 1e-4f);
    }

    [Fact]
    public void A_ribbon_is_as_wide_as_asked_and_faces_up()
    {
        var mesh = MeshBuilder.Ribbon([new(0, 0, 0), new(0, 0, 10)], 2f, closed: false);

        AssertNear(new Vector3(2f, 0f, 10f), mesh.Bounds.Size, 1e-4f);
        var a = mesh.Vertices[mesh.Indices[0]];
        var b = mesh.Vertices[mesh.Indices[1]];
        var c = mesh.Vertices[mesh.Indices[2]];
        Assert.True(Vector3.Cross(b - a, c - a).Y > 0f);
    }

    [Fact]
    public void A_mesh_rejects_an_index_past_its_last_vertex()
    {
        // With a single vertex 0 is the one valid index, so 1 is the first that must be refused.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 1]));
    }

    /// <summary>
    /// Any name without an arm of its own builds the torus, so a new shape needs an arm here as
    /// well as a row in ClosedShapes.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 1f, 3f)),
        "rounded box" => MeshBuilder.RoundedBox(new Vector3(2f, 1f, 3f), 0.3f, 3),
        "cylinder" => MeshBuilder.Cylinder(1f, 3f, 24),
        "cone" => MeshBuilder.Cone(1f, 3f, 24),
        "sphere" => MeshBuilder.Sphere(1f, 32, 16),
        _ => MeshBuilder.Torus(2f, 0.5f, 48, 16),
    };

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
