/*
 * Checks the geometry and smoothing helpers behind the cameras with plain numbers, without
 * starting the game. The range tests treat the ground as a flat plane, with world z in the Y of a
 * Vector2, and pass four corners in a fixed order that also settles ties. The rest covers short
 * segments, a ray meeting a height, and a smoothing step whose velocity the caller keeps between
 * calls.
 */
using System.Numerics;
using Cogfield.Game.Camera;

namespace Cogfield.Game.Tests.Camera;

public sealed class CameraToolTests
{
    // The default range of the free camera: x from −8 to 13.7, z from −15 to 38, corners in the order the drag uses.
    private static readonly Vector2 RightBot = new(13.7f, -15f);
    private static readonly Vector2 LeftBot = new(-8f, -15f);
    private static readonly Vector2 LeftTop = new(-8f, 38f);
    private static readonly Vector2 RightTop = new(13.7f, 38f);

    /// <summary>
    /// Points on an edge or a corner count as inside, while 0.01 beyond an edge is already outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(13.7f, 10f, true)]
    [InlineData(-8f, -15f, true)]
    [InlineData(0f, 38f, true)]
    [InlineData(13.71f, 10f, false)]
    [InlineData(0f, -15.01f, false)]
    [InlineData(-20f, 50f, false)]
    public void A_point_is_inside_the_range_when_within_it_or_on_its_border(float x, float z, bool inside) =>
        Assert.Equal(inside, CameraTool.IsPointInsideQuad(new Vector2(x, z), RightBot, LeftBot, LeftTop, RightTop));

    /// <summary>
    /// A point past one edge keeps its other coordinate, and a point past two edges, such as (30,
    /// 60), lands on their shared corner.
    /// </summary>
    [Theory]
    [InlineData(20f, 10f, 13.7f, 10f)]
    [InlineData(0f, -40f, 0f, -15f)]
    [InlineData(30f, 60f, 13.7f, 38f)]
    [InlineData(-9f, 0f, -8f, 0f)]
    public void The_closest_border_point_of_the_range_is_found(float x, float z, float ex, float ez)
    {
        var p = CameraTool.FindClosestPoint(new Vector2(x, z), RightBot, LeftBot, LeftTop, RightTop);

        Assert.Equal(ex, p.X, 3);
        Assert.Equal(ez, p.Y, 3);
    }

    [Fact]
    public void A_point_as_near_two_edges_keeps_the_earlier_edge()
    {
        // Square corners (1,0) (0,0) (0,1) (1,1): the point (0.5, 0.5) is half a unit from every edge.
        var p = CameraTool.FindClosestPoint(new Vector2(0.5f, 0.5f), new Vector2(1, 0), Vector2.Zero, new Vector2(0, 1), Vector2.One);

        // The edge from (1,0) to (0,0) comes first, so a later edge at the same distance must not
        // replace its point.
        Assert.Equal(new Vector2(0.5f, 0f), p);
    }

    [Fact]
    public void A_segment_of_no_length_gives_its_start()
    {
        var start = new Vector2(2f, 3f);

        // The segment is only 0.000001 long but not zero. Plain projection of (9, 9) would run
        // past it and give its end, so the start shows that such a length counts as none.
        Assert.Equal(start, CameraTool.GetClosestPointOnLineSegment(new Vector2(9f, 9f), start, start + new Vector2(1e-6f, 0f)));
        Assert.Equal(Vector2.Zero, CameraTool.Unit(new Vector2(1e-6f, 0f)));
    }

    [Fact]
    public void A_ray_meets_the_ground_at_the_goal_height()
    {
        // The drop is 10 + 7.31 = 17.31. The direction has equal y and z parts, so z falls by the
        // same amount; it is not of unit length, and the result must not depend on that.
        var hit = CameraTool.TruncatedLines(new Vector3(1f, 10f, 2f), new Vector3(0f, -2f, -2f), -7.31f);

        Assert.Equal(1f, hit.X, 4);
        Assert.Equal(-7.31f, hit.Y, 4);
        Assert.Equal(2f - 17.31f, hit.Z, 4);
    }

    [Theory]
    [InlineData(0f, 10f, 0.1f)]
    [InlineData(5f, -3f, 0.2f)]
    [InlineData(-2f, 40f, 1f)]
    public void The_smoothing_settles_on_its_target_without_overshoot(float from, float to, float smoothTime)
    {
        float value = from;
        float velocity = 0f;
        // 600 steps of a sixtieth make 10 seconds, ample even for a smoothing time of 1. The range
        // check on each step catches an overshoot that the end value would hide.
        for (int frame = 0; frame < 600; frame++)
        {
            value = SmoothDamp.Step(value, to, ref velocity, smoothTime, 1f / 60f);
            Assert.InRange(value, MathF.Min(from, to), MathF.Max(from, to));
        }

        Assert.Equal(to, value, 3);
    }

    [Fact]
    public void The_smoothing_holds_still_when_no_time_passes()
    {
        // The velocity and the distance to the target are both non-zero, so only the zero time
        // step can hold the value at 1.
        float velocity = 3f;

        Assert.Equal(1f, SmoothDamp.Step(1f, 9f, ref velocity, 0.1f, 0f));
    }
}
