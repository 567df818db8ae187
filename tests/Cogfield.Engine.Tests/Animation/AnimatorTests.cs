/*
 * Drives an animator by hand with Advance and reads the result from the transform of the rig's Arm
 * child. The constructor adds three states: Idle without a clip, Lift, which raises the arm by 10
 * in one second, and Spin, which loops a scale from 1 to 3 over two seconds. Each test then adds
 * the transitions it needs or calls Play and CrossFade directly. Curves are not smoothed, so the
 * expected values follow from plain linear interpolation.
 */
using System.Numerics;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tests.Rendering;

namespace Cogfield.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly Fresh3DWorld _world = new();
    private readonly SceneObject _rig = new("Rig");
    private readonly Transform _arm;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        // The clips find their target by the child's name, so it has to match the Arm used in the
        // tracks below.
        _arm = SceneObject.Create("Arm", _rig.Transform).Transform;
        _animator = _rig.AddComponent<Animator>();
        // Added first, which makes it the state the animator starts in and returns to on Rebind.
        _animator.AddState("Idle");
        var lift = new AnimationClip("Lift").Add("Arm", AnimatedProperty.LocalPosition, [(0f, Vector3.Zero), (1f, new Vector3(0f, 10f, 0f))], smooth: false);
        _animator.AddState("Lift", lift);
        var spin = new AnimationClip("Spin", loop: true).Add("Arm", AnimatedProperty.LocalScale, [(0f, Vector3.One), (2f, new Vector3(3f))], smooth: false);
        _animator.AddState("Spin", spin);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_trigger_starts_a_state_once_and_an_exit_time_brings_it_back()
    {
        _animator.AddTransition(new AnimatorTransition { From = "Idle", To = "Lift", Trigger = "Go" });
        // Without a trigger or boolean this transition waits only for the clip to reach its
        // normalised end.
        _animator.AddTransition(new AnimatorTransition { From = "Lift", To = "Idle", ExitTime = 1f });

        _animator.Advance(0.1f);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Idle"));
        _animator.SetTrigger("Go");
        // The step that takes the transition does not count towards the new state: Lift is at 0
        // after it, so the next 0.5 s gives exactly half of the lift.
        _animator.Advance(0.1f);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Lift"));
        _animator.Advance(0.5f);
        Assert.Equal(5f, _arm.LocalPosition.Y, 3);
        Assert.Equal(0.5f, _animator.GetCurrentStateInfo().NormalizedTime, 3);

        // 0.5 + 0.6 passes the exit time of 1, so Lift hands back to Idle.
        _animator.Advance(0.6f);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Idle"));
        _animator.Advance(0.5f);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Idle"), "the trigger was used up and must not fire again");
    }

    [Fact]
    public void A_boolean_holds_a_state_and_speed_scales_time()
    {
        _animator.AddTransition(new AnimatorTransition { From = "Idle", To = "Spin", Bool = "Run" });
        _animator.AddTransition(new AnimatorTransition { From = "Spin", To = "Idle", Bool = "Run", BoolValue = false });

        _animator.SetBool("Run", true);
        // A step of zero still evaluates transitions, so Spin is entered with its time at 0.
        _animator.Advance(0f);
        _animator.Speed = 2f;
        // Half a second at double speed is 1 s of the 2 s clip, halfway from 1 to 3.
        _animator.Advance(0.5f);
        Assert.Equal(2f, _arm.LocalScale.X, 3);
        // Another 2 s of clip time is one whole loop, so the scale comes back to the same 2.
        _animator.Advance(1f);
        Assert.Equal(2f, _arm.LocalScale.X, 3);

        _animator.Speed = 0f;
        _animator.Advance(5f);
        Assert.Equal(2f, _arm.LocalScale.X, 3);
        // Speed is still 0 here: it stops the clip's time but not the change of state.
        _animator.SetBool("Run", false);
        _animator.Advance(0f);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void A_cross_fade_blends_the_two_states()
    {
        _animator.Play("Lift");
        // Plays Lift to its end; as it does not loop, it stays at 10 while the fade below runs.
        _animator.Advance(1f);
        Assert.Equal(10f, _arm.LocalPosition.Y, 3);
        var hold = new AnimationClip("Low").Add("Arm", AnimatedProperty.LocalPosition, [(0f, Vector3.Zero), (1f, Vector3.Zero)], smooth: false);
        _animator.AddState("Low", hold);

        _animator.CrossFade("Low", 1f);
        // Half of the one-second fade weighs 10 and 0 equally, which gives 5.
        _animator.Advance(0.5f);

        Assert.True(_animator.IsInTransition);
        Assert.Equal(5f, _arm.LocalPosition.Y, 3);
        // 1.1 s in all is past the fade, so only Low counts.
        _animator.Advance(0.6f);
        Assert.False(_animator.IsInTransition);
        Assert.Equal(0f, _arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void Playing_the_current_state_carries_on_unless_a_time_is_given_and_rebind_restores_the_rest_pose()
    {
        _animator.Play("Lift");
        _animator.Advance(0.4f);
        // Without a start time the running state is left alone, so the time stays at 0.4; passing
        // 0 below restarts it.
        _animator.Play("Lift");
        Assert.Equal(0.4f, _animator.GetCurrentStateInfo().NormalizedTime, 3);
        _animator.Play("Lift", 0f);
        Assert.Equal(0f, _animator.GetCurrentStateInfo().NormalizedTime, 3);
        _animator.Advance(0.7f);

        // The arm stands at 7 here, and Rebind must put it back where it was before any clip moved
        // it.
        _animator.Rebind();

        Assert.True(_animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.Equal(0f, _arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void Playing_a_state_that_does_not_exist_is_logged_and_changes_nothing()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            _animator.Play("Dance");
            Assert.True(_animator.GetCurrentStateInfo().IsName("Idle"));
            Assert.Contains(log.Lines, line => line.Message.Contains("no state Dance", StringComparison.Ordinal));
        }
        finally
        {
            // The log is shared by the whole process, so the sink is removed even when an
            // assertion throws.
            Log.RemoveSink(log);
        }
    }
}
