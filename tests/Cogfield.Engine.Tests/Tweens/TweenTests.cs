/*
 * Drives tweens by hand through the shared TweenRunner.Current and checks what they do to
 * transforms, materials and setters. A test starts tweens through the factory class, moves time on
 * with Advance in steps of 0.1 s, then compares values with the point the tween should have
 * reached. Most set a linear ease so that the expected numbers follow from simple proportion. The
 * alias Tw is needed because plain Tweens would mean the enclosing namespace here.
 */
using Cogfield.Engine.Diagnostics;
using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tests.Rendering;
using Cogfield.Engine.Tweens;
using Tw = Cogfield.Engine.Tweens.Tweens;

namespace Cogfield.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private const float Frame = 0.1f;
    private readonly Fresh3DWorld _world = new();
    /// <summary>
    /// Field initialisers run in text order, so the box is created after the fresh world.
    /// </summary>
    private readonly Transform _box = new SceneObject("box").Transform;

    public void Dispose() => _world.Dispose();

    private static TweenRunner Runner => TweenRunner.Current;

    [Fact]
    public void A_move_waits_its_delay_follows_its_ease_and_completes_once()
    {
        int completed = 0;
        Tw.Move(_box, new Vector3(10f, 0f, 0f), 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);

        // The first 0.5 s is used up by the delay. At 1.0 s the move is halfway, x = 5, and at 1.5
        // s it ends at 10.
        Advance(0.5f);
        Assert.Equal(0f, _box.Position.X, 3);
        Advance(0.5f);
        Assert.Equal(5f, _box.Position.X, 3);
        Advance(0.5f);
        Assert.Equal(10f, _box.Position.X, 3);
        Assert.Equal(1, completed);
        // Running on for a second shows that the callback does not fire again and that the runner
        // has let go of the tween.
        Advance(1f);
        Assert.Equal(1, completed);
        Assert.Equal(0, Runner.ActiveCount);
    }

    /// <summary>
    /// At 0.4 s the box is at x = 4. A plain kill leaves it there and skips the callback; a kill
    /// with completion sets x = 10 and fires it once.
    /// </summary>
    [Theory]
    [InlineData(false, 4f, 0)]
    [InlineData(true, 10f, 1)]
    public void Killing_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedX, int expectedCompletions)
    {
        int completed = 0;
        var tween = Tw.LocalMove(_box, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        Advance(0.4f);

        tween.Kill(complete);
        Advance(1f);

        Assert.Equal(expectedX, _box.LocalPosition.X, 3);
        Assert.Equal(expectedCompletions, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_yoyo_loop_runs_back_and_the_rounds_are_counted()
    {
        var tween = Tw.Scale(_box, 3f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo);

        // The scale goes 1 to 3, back to 1, then to 3. At 1.5 s it is halfway back, at 2, with one
        // round done.
        Advance(1.5f);
        Assert.Equal(2f, _box.LocalScale.X, 3);
        Assert.Equal(1, tween.CompletedLoops);
        // This reaches 3.1 s, one frame beyond the three rounds, so rounding in the summed 0.1
        // steps cannot leave the tween just short of its end.
        Advance(1.6f);
        Assert.Equal(3f, _box.LocalScale.X, 3);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void An_endless_incremental_loop_keeps_adding_its_change()
    {
        Tw.Rotate(_box, new Vector3(0f, 90f, 0f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        // Each round adds another 90 degrees, so 2.5 rounds make 225.
        Advance(2.5f);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 225f * MathF.PI / 180f);
        // A quaternion and its negative stand for the same rotation, hence the absolute value: a
        // dot product near 1 or -1 is a match.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, _box.Rotation)) > 0.9999f);
    }

    [Fact]
    public void A_sequence_runs_appended_parts_in_turn_joined_parts_together_and_calls_in_order()
    {
        var other = new SceneObject("other").Transform;
        var calls = new List<string>();
        var sequence = Tw.Sequence();
        // The timeline is: move and scale together from 0 to 1 s, the callback at 1 s, a pause
        // until 1.5 s, the second move until 2.5 s. The joined scale adds nothing to the total
        // length.
        sequence.Append(Tw.Move(_box, new Vector3(1f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .Join(Tw.Scale(other, 2f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add("moved"))
            .AppendInterval(0.5f)
            .Append(Tw.Move(_box, new Vector3(1f, 4f, 0f), 1f).SetEase(Ease.Linear));
        sequence.OnComplete(() => calls.Add("done"));

        Advance(0.5f);
        Assert.Equal(0.5f, _box.Position.X, 3);
        Assert.Equal(1.5f, other.LocalScale.X, 3);
        // Now at 1.2 s, inside the pause: the callback has run but y has not started to change.
        Advance(0.7f);
        Assert.Equal(["moved"], calls);
        Assert.Equal(0f, _box.Position.Y, 3);
        // At 2.2 s the second move is 0.7 s in, so y = 4 * 0.7 = 2.8.
        Advance(1f);
        Assert.Equal(2.8f, _box.Position.Y, 2);
        Advance(0.5f);
        Assert.Equal(4f, _box.Position.Y, 3);
        Assert.Equal(["moved", "done"], calls);
        Assert.Equal(2.5f, sequence.Duration, 3);
    }

    [Fact]
    public void An_unscaled_tween_runs_on_real_time_while_the_game_is_paused()
    {
        var paused = Tw.Move(_box, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetUnscaled();
        var other = new SceneObject("other").Transform;
        Tw.Move(other, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);

        for (int i = 0; i < 5; i++)
        {
            // The first argument is game time and the second real time. With game time at 0, five
            // ticks bring the unscaled tween 0.5 s on, to x = 5, while the ordinary one stays at
            // 0.
            Runner.Tick(0f, Frame);
        }

        Assert.Equal(5f, _box.Position.X, 3);
        Assert.Equal(0f, other.Position.X, 3);
        Assert.True(paused.IsPlaying);
    }

    [Fact]
    public void Colour_and_fade_change_a_material_and_value_tweens_feed_a_setter()
    {
        var material = new Material(new Vector4(1f, 0f, 0f, 1f));
        float seen = 0f;
        Tw.Color(material, new Vector4(0f, 0f, 1f, 1f), 1f).SetEase(Ease.Linear);
        Tw.Value(10f, 20f, 1f, v => seen = v).SetEase(Ease.Linear);

        Advance(0.5f);

        Assert.Equal(0.5f, material.Color.X, 3);
        Assert.Equal(0.5f, material.Color.Z, 3);
        Assert.Equal(15f, seen, 3);
        // The colour tween still has 0.5 s to run and its own end alpha is 1. The fade lasts 0.5 s
        // longer, so alpha finishes at 0.
        Tw.Fade(material, 0f, 1f).SetEase(Ease.Linear);
        Advance(1f);
        Assert.Equal(0f, material.Color.W, 3);
    }

    [Fact]
    public void Killing_by_target_stops_every_tween_of_that_object_and_a_destroyed_target_ends_its_tween()
    {
        var other = new SceneObject("other");
        Tw.Move(_box, Vector3.One, 1f);
        Tw.Scale(_box, 2f, 1f);
        var orphan = Tw.Move(other.Transform, Vector3.One, 1f);

        // The count is 2 because the third tween targets another object; that one has to end
        // through its target's destruction.
        Assert.Equal(2, Tw.Kill(_box));
        other.Destroy();
        Advance(0.2f);

        Assert.Equal(0, Runner.ActiveCount);
        Assert.False(orphan.IsActive);
    }

    [Fact]
    public void A_kept_tween_restarts_from_its_start_and_runs_without_allocating()
    {
        var tween = Tw.LocalMove(_box, new Vector3(0f, 5f, 0f), 0.5f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo);
        Advance(2f);
        Assert.False(tween.IsActive);

        // A warm-up restart and tick before measuring keep first-use costs out of the allocation
        // count.
        tween.Restart();
        Runner.Tick(Frame, Frame);
        long allocated = AllocationMeter.Measure(() =>
        {
            for (int round = 0; round < 20; round++)
            {
                tween.Restart();
                // Two rounds of 0.5 s take 10 ticks, so 12 carry the tween past its end each time.
                // The second yoyo round runs back, which is why y is 0 afterwards.
                for (int i = 0; i < 12; i++)
                {
                    Runner.Tick(Frame, Frame);
                }
            }
        });
        Assert.Equal(0, allocated);
        Assert.Equal(0f, _box.LocalPosition.Y, 3);
    }

    private static void Advance(float seconds)
    {
        // The division can land just below a whole number, so it is rounded rather than cut off:
        // 1.6 s must give 16 ticks, not 15.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            Runner.Tick(Frame, Frame);
        }
    }
}
