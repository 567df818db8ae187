/*
 * Drives the split between still and moving shadow casters without drawing anything. Four casters
 * have their positions in a dictionary; each planned frame asks the stillness tracker about every
 * enabled one and hands the resulting draw items to the split, whose answer says whether the
 * cached picture must be redrawn. The tests move, disable or displace casters between runs of
 * frames and count those redraws. The frame number runs on through a whole test, because both the
 * tracker and the split work by it.
 */
using System.Numerics;
using Cogfield.Engine.Raylib.Scene3D;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Raylib.Tests.Scene3D;

/// <summary>Which casters the cached sun picture holds, frame by frame, as objects rest, move and go.</summary>
public sealed class ShadowCasterSplitTests
{
    private readonly CasterStillness _stillness = new();
    private readonly ShadowCasterSplit _split;
    private readonly List<MeshRenderer> _renderers = [];
    /// <summary>
    /// Where each caster stands; tests change this, not the scene object's transform, and Plan
    /// builds the world matrix from it.
    /// </summary>
    private readonly Dictionary<MeshRenderer, Vector3> _places = [];
    private long _frame;

    public ShadowCasterSplitTests()
    {
        _split = new ShadowCasterSplit(_stillness);
        for (int i = 0; i < 4; i++)
        {
            var renderer = new SceneObject("caster" + i).AddComponent<MeshRenderer>();
            _renderers.Add(renderer);
            _places[renderer] = new Vector3(i, 0f, 0f);
        }
    }

    [Fact]
    public void What_stands_still_goes_into_the_picture_once_and_is_not_drawn_again()
    {
        // Long enough for the casters to count as still and for a rest redraw to fall due after
        // that.
        int redraws = RunFrames(CasterStillness.StillFrames + ShadowCasterSplit.RestRedrawFrames + 5);

        Assert.Equal(0, _split.MovingCount);
        Assert.Equal(4, _split.StillCount);
        Assert.Equal(0, RunFrames(100));
        // One redraw may come at the start and one when the casters are taken in; more would mean
        // the cached picture is not being reused.
        Assert.InRange(redraws, 1, 2);
    }

    [Fact]
    public void A_caster_that_moves_or_goes_redraws_the_picture_at_once_and_is_drawn_each_frame_while_it_moves()
    {
        // Lets all four casters settle into the picture first, so that the redraw below can only
        // come from the move.
        RunFrames(100);

        _places[_renderers[1]] += Vector3.UnitY;
        Assert.Equal(1, RunFrames(1));
        Assert.Equal(1, _split.MovingCount);
        Assert.Same(_renderers[1], _split.Moving[0].Renderer);

        _renderers[2].Enabled = false;
        Assert.Equal(1, RunFrames(1));
        // Casters 0 and 3 are left: 1 has moved too recently to count as still and 2 is disabled.
        Assert.Equal(2, _split.StillCount);
    }

    [Fact]
    public void A_caster_coming_to_rest_is_drawn_as_moving_until_the_next_rest_redraw_takes_it_in()
    {
        RunFrames(100);
        _places[_renderers[3]] += Vector3.UnitX;
        RunFrames(1);

        // One frame short of the stillness limit the caster still counts as moving, and the
        // picture, already redrawn without it, stays valid.
        int redraws = RunFrames(CasterStillness.StillFrames - 1);
        Assert.Equal(0, redraws);
        Assert.Equal(1, _split.MovingCount);

        // Once the caster stands still, it waits for the next rest redraw, so a single redraw
        // takes it in.
        Assert.Equal(1, RunFrames(ShadowCasterSplit.RestRedrawFrames + 1));
        Assert.Equal(0, _split.MovingCount);
        Assert.Equal(4, _split.StillCount);
    }

    [Fact]
    public void A_caster_out_of_reach_is_left_out_and_a_change_of_area_redraws()
    {
        // The other casters stand at x 1 to 3, well within the reach of 50 around the origin; 500
        // is far outside.
        _places[_renderers[0]] = new Vector3(500f, 0f, 0f);
        RunFrames(100);
        Assert.Equal(3, _split.StillCount);

        Assert.True(Plan(areaChanged: true));
    }

    private int RunFrames(int frames)
    {
        int redraws = 0;
        for (int i = 0; i < frames; i++)
        {
            redraws += Plan(areaChanged: false) ? 1 : 0;
        }

        return redraws;
    }

    private bool Plan(bool areaChanged)
    {
        // Advanced before use, so the first planned frame is number 1 and no number comes twice.
        _frame++;
        var items = new List<DrawItem>();
        foreach (var renderer in _renderers)
        {
            // A disabled caster is missing from the items, which is how the split learns that it
            // has gone.
            if (!renderer.IsActiveAndEnabled)
            {
                continue;
            }

            var world = Matrix4x4.CreateTranslation(_places[renderer]);
            items.Add(new DrawItem
            {
                Renderer = renderer,
                Centre = _places[renderer],
                Radius = 0.5f,
                Still = _stillness.StandsStill(renderer, world, _frame),
            });
        }

        return _split.Plan([.. items], items.Count, Vector3.Zero, reach: 50f, areaChanged, _frame);
    }
}
