/*
 * Steps the physics engine by hand in slices of 1/50 s and checks what bodies, colliders and
 * contact handlers have done afterwards. A test begins in the clean engine state made by
 * Fresh3DWorld, places objects through Floor and Body, advances time with Simulate, then reads
 * positions, velocities or the recorder's list of events. Time moves just when a step is asked
 * for, so anything set between two calls takes effect in the next step. The frame-time test at the
 * end goes another way: it installs the physics system on a headless host and counts the steps a
 * frame runs.
 */
using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tests.Rendering;
using PhysicsApi = Cogfield.Engine.Physics.Physics;

namespace Cogfield.Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private const float Step = 1f / 50f;
    private readonly Fresh3DWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_box_dropped_flat_touches_the_floor_once_and_leaves_it_when_lifted()
    {
        Floor();
        var box = Body("crate", new Vector3(0f, 3f, 0f), new BoxCollider());
        var recorder = box.SceneObject.AddComponent<ContactRecorder>();

        Simulate(2f);
        Assert.Equal(["enter Floor"], recorder.Events);
        // Two seconds are 100 steps. With gravity near 9.8 the 2.5 unit fall takes about 36 of
        // them, which leaves some 60 steps in contact.
        Assert.True(recorder.Stays > 50);

        // The box is moved by hand, so the next step finds no contact and has to report the exit.
        box.Position = new Vector3(0f, 5f, 0f);
        Simulate(Step);
        Assert.Equal(["enter Floor", "exit Floor"], recorder.Events);
    }

    [Fact]
    public void A_spinning_box_comes_to_rest_lying_on_a_face()
    {
        Floor();
        var box = Body("crate", new Vector3(0f, 3f, 0f), new BoxCollider());
        box.AngularVelocity = new Vector3(3f, 0f, 2f);
        var recorder = box.SceneObject.AddComponent<ContactRecorder>();

        Simulate(3f);

        Assert.Equal(0.5f, box.Position.Y, 1);
        Assert.True(box.Velocity.Length() < 0.05f, "still moving at " + box.Velocity);
        Assert.True(box.AngularVelocity.Length() < 0.05f, "still spinning at " + box.AngularVelocity);
        // Sums how far the three local axes point along world Y. With one axis upright the sum is
        // 1; tilted by 45 degrees about one axis it is about 1.41.
        float up = MathF.Abs(Vector3.Dot(box.Transform.Up, Vector3.UnitY)) + MathF.Abs(Vector3.Dot(box.Transform.Right, Vector3.UnitY)) + MathF.Abs(Vector3.Dot(box.Transform.Forward, Vector3.UnitY));
        Assert.True(MathF.Abs(up - 1f) < 0.02f, "the box does not lie on a face");
        // A tumbling box may leave the floor and land again, so just the last event is fixed: it
        // must end in contact.
        Assert.Equal("enter Floor", recorder.Events[^1]);
    }

    [Fact]
    public void A_surface_that_sets_the_velocity_of_what_touches_it_carries_a_box_along()
    {
        var belt = Floor();
        belt.SceneObject.AddComponent<Conveyor>();
        var box = Body("product", new Vector3(-3f, 0.5f, 0f), new BoxCollider());

        Simulate(1f);

        // At 2 units a second for one second the box goes from -3 to about -1; the margin allows
        // for a few steps of error.
        Assert.InRange(box.Position.X, -1.1f, -0.9f);
        Assert.Equal(0.5f, box.Position.Y, 1);
    }

    [Fact]
    public void Bodies_pile_up_instead_of_sinking_into_each_other()
    {
        Floor();
        var lower = Body("lower", new Vector3(0f, 0.5f, 0f), new BoxCollider());
        var upper = Body("upper", new Vector3(0.1f, 2f, 0f), new BoxCollider());

        Simulate(3f);

        Assert.Equal(0.5f, lower.Position.Y, 1);
        Assert.Equal(1.5f, upper.Position.Y, 1);
    }

    [Fact]
    public void A_trigger_reports_a_body_passing_through_without_stopping_it()
    {
        var gate = new SceneObject("Gate");
        var sensor = gate.AddComponent<BoxCollider>();
        sensor.IsTrigger = true;
        // The sensor spans Y from -0.5 to 0.5, so the ball, falling from 3 with radius 0.25,
        // overlaps it between 0.75 and -0.75 and must come out below.
        sensor.Size = new Vector3(4f, 1f, 4f);
        var recorder = gate.AddComponent<ContactRecorder>();
        var ball = Body("ball", new Vector3(0f, 3f, 0f), new SphereCollider { Radius = 0.25f });

        Simulate(1.5f);

        Assert.True(ball.Position.Y < -3f);
        Assert.Equal(["trigger enter ball", "trigger exit ball"], recorder.Events);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_a_force_changes_velocity_over_one_step()
    {
        var still = Body("still", new Vector3(0f, 5f, 0f), new SphereCollider());
        still.IsKinematic = true;
        var pushed = Body("pushed", new Vector3(10f, 5f, 0f), new SphereCollider());
        pushed.UseGravity = false;
        pushed.AddForce(new Vector3(0f, 600f, 0f));

        PhysicsApi.Simulate(Step);

        Assert.Equal(new Vector3(0f, 5f, 0f), still.Position);
        // A force of 600 over 0.02 s gives 12, which takes a mass of 1. The second step must add
        // nothing, as a force lasts for one step.
        Assert.Equal(12f, pushed.Velocity.Y, 3);
        PhysicsApi.Simulate(Step);
        Assert.Equal(12f, pushed.Velocity.Y, 3);
    }

    [Fact]
    public void The_same_steps_give_the_same_result_to_the_last_bit()
    {
        Vector3 Run()
        {
            // Both runs share one world, so the scene and the physics state are cleared first;
            // leftovers of the first run would change the second.
            Engine.Scene.Scene.Current.DestroyAll();
            PhysicsApi.Reset();
            Floor();
            Body("a", new Vector3(0f, 2f, 0f), new BoxCollider()).AngularVelocity = new Vector3(1f, 2f, 3f);
            var b = Body("b", new Vector3(0.3f, 3.5f, 0.2f), new BoxCollider());
            Body("c", new Vector3(-0.2f, 5f, 0.1f), new SphereCollider());
            Simulate(2f);
            return b.Position;
        }

        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// A frame of 0.05 s holds 2.5 steps: 2 run and 0.01 s is carried over, so the next frame has
    /// 0.06 s and runs 3. A frame of 1 s would need 50 steps and is cut to 8.
    /// </summary>
    [Theory]
    [InlineData(0.05f, new[] { 2, 3, 2, 3 })]
    [InlineData(0.02f, new[] { 1, 1, 1, 1 })]
    [InlineData(1f, new[] { 8, 8, 8, 8 })]
    public void Fixed_steps_catch_up_with_the_frame_time_up_to_a_limit(float frameTime, int[] expectedSteps)
    {
        var host = new HeadlessHost(frameTime);
        Time.FixedDeltaTime = 0.02f;
        var physics = PhysicsSystem.Install(host);
        var steps = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            host.RunFrame();
            steps.Add(physics.LastStepCount);
        }

        Assert.Equal(expectedSteps, steps);
    }

    /// <summary>
    /// A box 1 high centred at -0.5 has its top at Y = 0, so a unit box rests on it with its centre
    /// at 0.5. It has no Rigidbody and stays where it is.
    /// </summary>
    private static BoxCollider Floor()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var shape = floor.AddComponent<BoxCollider>();
        shape.Size = new Vector3(20f, 1f, 20f);
        return shape;
    }

    private static Rigidbody Body(string name, Vector3 at, Collider shape)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.AddComponent(shape);
        return obj.AddComponent<Rigidbody>();
    }

    private static void Simulate(float seconds)
    {
        // Rounded, since a float quotient just under a whole number would lose a step if it were
        // cut off.
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++)
        {
            PhysicsApi.Simulate(Step);
        }
    }

    private sealed class Conveyor : Component, ICollisionHandler
    {
        public void OnCollisionEnter(Collision collision)
        {
        }

        public void OnCollisionStay(Collision collision)
        {
            if (collision.Rigidbody is { } body)
            {
                // The vertical velocity is kept so that falling and resting on the surface still
                // work; just X and Z are replaced.
                body.Velocity = new Vector3(2f, body.Velocity.Y, 0f);
            }
        }

        public void OnCollisionExit(Collision collision)
        {
        }
    }
}
