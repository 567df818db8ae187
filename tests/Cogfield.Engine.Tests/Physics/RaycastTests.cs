/*
 * Checks ray casts against box and sphere colliders, and the layer table whose masks filter them.
 * The helpers place one collider per object, and rays start at the origin along the Z axis, so
 * expected distances follow from position and size. No physics step runs between placing and
 * casting, so a query has to see the present transforms. Physics is written with its namespaces
 * because the bare name would mean the tests' own namespace.
 */
using System.Numerics;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tests.Rendering;
using LayerTable = Cogfield.Engine.Layers.Layers;

namespace Cogfield.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly Fresh3DWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_collider_on_the_ray_is_hit_nearest_first()
    {
        // Created out of distance order, so the order of the hits cannot come from the order of
        // creation.
        var far = Box("far", new Vector3(0, 0, -20));
        var near = Box("near", new Vector3(0, 0, -5));
        var ball = Ball("ball", new Vector3(0, 0, -12), 1f);
        var hits = new List<RaycastHit>();

        int count = Engine.Physics.Physics.RaycastAll(new Ray(Vector3.Zero, -Vector3.UnitZ), hits);

        Assert.Equal(3, count);
        Assert.Same(near, hits[0].Collider);
        Assert.Same(ball, hits[1].Collider);
        Assert.Same(far, hits[2].Collider);
        // A box is one unit wide by default, so its front lies at 5 - 0.5 = 4.5; the ball's lies
        // at 12 - 1 = 11. Both normals point back towards the ray's start.
        Assert.Equal(4.5f, hits[0].Distance, 3);
        Assert.Equal(11f, hits[1].Distance, 3);
        AssertNear(Vector3.UnitZ, hits[0].Normal);
        AssertNear(Vector3.UnitZ, hits[1].Normal);
    }

    [Fact]
    public void A_layer_mask_keeps_only_the_named_layer()
    {
        int clickable = LayerTable.Register("ClickObj");
        Box("blocker", new Vector3(0, 0, -3));
        var floor = Box("floor", new Vector3(0, 0, -8));
        floor.SceneObject.Layer = clickable;

        // The mask has one bit per layer. The blocker is nearer but on another layer, so the ray
        // goes on to the floor's front face at 8 - 0.5 = 7.5.
        bool hit = Engine.Physics.Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out var found, 100f, 1 << LayerTable.NameToLayer("ClickObj"));

        Assert.True(hit);
        Assert.Same(floor.SceneObject, found.SceneObject);
        AssertNear(new Vector3(0, 0, -7.5f), found.Point);
    }

    [Fact]
    public void A_ray_that_passes_by_or_stops_short_hits_nothing()
    {
        Box("aside", new Vector3(3, 0, -5));
        Box("beyond", new Vector3(0, 0, -50));

        // The first box spans X from 2.5 to 3.5 and misses the ray; the second begins at 49.5,
        // past the limit of 20. The next ray points away from both.
        Assert.False(Engine.Physics.Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out _, 20f));
        Assert.False(Engine.Physics.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _));
    }

    [Fact]
    public void A_turned_and_scaled_box_is_hit_on_its_real_surface_and_a_disabled_one_not_at_all()
    {
        var box = Box("turned", new Vector3(0, 0, -10));
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        box.Transform.LocalScale = new Vector3(2f);

        Assert.True(Engine.Physics.Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out var hit));
        // Scaled by 2 the box reaches 1 unit from its centre, and turned by 45 degrees it points
        // an edge at the ray, √2 units from the centre. That gives about 8.586, where an unturned
        // box would give 9.
        Assert.Equal(10f - MathF.Sqrt(2f), hit.Distance, 3);

        // Counts at once for the next cast, without a frame in between.
        box.Enabled = false;
        Assert.False(Engine.Physics.Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out _));
    }

    [Fact]
    public void Layer_names_map_to_indices_and_masks()
    {
        Assert.Equal(-1, LayerTable.NameToLayer("Nowhere"));
        int layer = LayerTable.Register("ClickObj");
        Assert.True(layer >= 8);
        // Registering a known name returns its index, so tests can register the same name in any
        // order.
        Assert.Equal(layer, LayerTable.Register("ClickObj"));
        Assert.Equal("ClickObj", LayerTable.LayerToName(layer));
        // An unknown name adds no bit, where shifting by its -1 would set a wrong one. With layer
        // 8 the mask would be 256 + 1 = 257, Default being bit 0.
        Assert.Equal((1 << layer) | 1, LayerTable.GetMask("ClickObj", "Default", "Nowhere"));
    }

    private static BoxCollider Box(string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        return obj.AddComponent<BoxCollider>();
    }

    private static SphereCollider Ball(string name, Vector3 at, float radius)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        var ball = obj.AddComponent<SphereCollider>();
        ball.Radius = radius;
        return ball;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-3f, $"expected {expected}, got {actual}");
}
