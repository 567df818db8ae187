/*
 * Checks SplineCurve, which measures and samples a path by its share of the length, and the Spline
 * component, which does so in world space through its object's transform. Curves are given points
 * whose length and positions are known exactly or follow from a circle, and the results are
 * compared within small tolerances.
 */
using System.Numerics;
using Cogfield.Engine.Paths;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tests.Rendering;

namespace Cogfield.Engine.Tests.Paths;

public sealed class SplineTests : IDisposable
{
    private readonly Fresh3DWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_straight_open_path_is_measured_sampled_and_travelled_exactly()
    {
        var curve = new SplineCurve();
        curve.SetPoints([new(0, 0, 0), new(4, 0, 0), new(10, 0, 0)]);

        Assert.Equal(10f, curve.Length, 3);
        Assert.Equal(5f, curve.CalculateLength(0.25f, 0.75f), 3);
        // The parameter is a share of the length, not of the points: 0.75 lies 7.5 units along
        // although the segments measure 4 and 6. Travel turns a distance into such a share and
        // stops at the ends of an open path.
        AssertNear(new Vector3(7.5f, 0, 0), curve.Evaluate(0.75f).Position);
        Assert.Equal(0.25f, curve.Travel(0f, 2.5f), 4);
        Assert.Equal(1f, curve.Travel(0.5f, 50f), 4);
        Assert.Equal(0f, curve.Travel(0.5f, -50f), 4);
    }

    [Fact]
    public void A_closed_loop_round_a_circle_has_the_circle_length_and_wraps_round()
    {
        const float radius = 5f;
        var curve = new SplineCurve { Closed = true };
        var points = new List<Vector3>();
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.PI * 2f / 24f;
            points.Add(new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius));
        }

        curve.SetPoints(points);

        // The circumference is about 31.4. Straight lines between the 24 points would add up to
        // about 31.3, so the curve has to bend between them.
        Assert.Equal(2f * MathF.PI * radius, curve.Length, 1);
        // Half the loop from 0.75 gives 1.25, which wraps to 0.25; an open path would stop at 1.
        Assert.Equal(0.25f, curve.Travel(0.75f, curve.Length * 0.5f), 3);
        AssertNear(curve.Evaluate(0f).Position, curve.Evaluate(1f).Position);
        AssertNear(curve.Evaluate(0.1f).Position, curve.Evaluate(1.1f).Position);
        Assert.Equal(radius, curve.Evaluate(0.37f).Position.Length(), 1);
    }

    [Fact]
    public void A_sample_faces_along_the_path_and_carries_the_size_between_points()
    {
        var curve = new SplineCurve();
        curve.SetPoints([new(0, 0, 0), new(0, 0, -10)], [1f, 3f]);

        var sample = curve.Evaluate(0.5f);

        AssertNear(-Vector3.UnitZ, sample.Forward);
        // The rotation must turn -Z, the forward axis, onto the path's direction.
        AssertNear(sample.Forward, Vector3.Transform(-Vector3.UnitZ, sample.Rotation));
        Assert.Equal(2f, sample.Size, 3);
    }

    [Fact]
    public void A_path_object_is_measured_in_the_world_and_follows_its_transform()
    {
        var line = new SceneObject("Line");
        var spline = line.AddComponent<Spline>();
        spline.SetPoints([new(0, 0, 0), new(0, 0, 4)]);
        line.Transform.LocalScale = new Vector3(2f);
        line.Transform.Position = new Vector3(5f, 0f, 0f);

        Assert.Equal(8f, spline.Length, 3);
        var truck = new SceneObject("Truck").Transform;
        // The second argument is a world distance: 2 units cover 1 local unit at scale 2, so the
        // truck stands at Z = 2 on a path 8 units long.
        spline.Place(truck, 2f);
        AssertNear(new Vector3(5f, 0f, 2f), truck.Position);
        AssertNear(Vector3.UnitZ, truck.Forward);

        line.Transform.Position = new Vector3(-5f, 0f, 0f);
        // The points are not set again, so the world placement has to follow the moved transform
        // by itself.
        spline.Place(truck, 2f);
        AssertNear(new Vector3(-5f, 0f, 2f), truck.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 2e-3f, $"expected {expected}, got {actual}");
}
