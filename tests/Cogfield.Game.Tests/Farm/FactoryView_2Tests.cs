/*
 * Drives the farm view by putting products in the central box or building fields, then sending the
 * game's messages and reading the view's state. FarmFixture supplies the booted farm, and
 * EmptyFarmHolding and Fill prepare one without built fields that holds a chosen number of
 * products. A collect message may bring a helicopter, which goes from FlyCome through Upload to
 * FlyOut as frames run. Other tests check roads, meadows, floor labels and the pipeline. Some read
 * the view straight after a message and others run a frame first, because the view catches up with
 * certain changes only then.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Scene;

namespace Cogfield.Game.Tests.Farm;

/// <summary>The farm's central box, crate pile, helicopter visits, fields shown and pipeline.</summary>
public sealed class FactoryView_2Tests : IDisposable
{
    private FarmFixture? _farm;

    public void Dispose() => _farm?.Dispose();

    /// <summary>
    /// The numbers fit one crate for each full ten products: 41 gives 4 and 85 gives 8. Exactly 40
    /// still calls nobody, although it would fill four crates.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(41, 4)]
    [InlineData(85, 8)]
    public void A_collect_calls_a_helicopter_only_for_more_than_forty_products(int products, int crates)
    {
        var view = EmptyFarmHolding(products);

        Send.SendMsg(SendType.FactoryCoinCollect, MsgArgs.Empty);

        Assert.Equal(crates > 0, view.inFlyCoint);
        Assert.Equal(crates > 0 ? 1 : 0, view.HelicoptersCtr.HelicoptersViews.Count);
        if (crates > 0)
        {
            Assert.Equal(crates, view.HelicoptersCtr.HelicoptersViews[0].BoxNum);
        }
    }

    [Fact]
    public void A_visit_flies_in_lifts_every_crate_empties_the_box_and_leaves()
    {
        var view = EmptyFarmHolding(85);
        Assert.Equal(8, view.BoxedModles.Count);

        Send.SendMsg(SendType.FactoryCoinCollect, MsgArgs.Empty);
        // Kept in a local because the helicopter leaves the list at the end of its visit.
        var helicopter = view.HelicoptersCtr.HelicoptersViews[0];
        Assert.IsType<FlyCome>(helicopter.viewState);
        Assert.True(_farm!.RunUntil(() => helicopter.viewState is Upload, 10));
        // The box starts to empty during the lift, before the helicopter turns to leave.
        Assert.True(_farm.RunUntil(() => _farm.Farm.CollectInCar.Count < 85, 2));
        Assert.True(_farm.RunUntil(() => helicopter.viewState is FlyOut, 10));
        // All 85 products go, including the five that did not fill a crate.
        Assert.Empty(_farm.Farm.CollectInCar);
        Assert.Empty(view.BoxedModles);
        Assert.True(_farm.RunUntil(() => view.HelicoptersCtr.HelicoptersViews.Count == 0, 20));

        Assert.False(view.inFlyCoint);
        // The departed helicopter is back in the pool, ready for the next visit.
        Assert.Equal(1, ViewDistributeMgr.Instance.HelicoptersViews.SpareCount);
        Assert.Empty(_farm.Errors);
    }

    [Fact]
    public void With_the_hover_point_out_of_sight_the_helicopter_unloads_from_the_first_frame()
    {
        var view = EmptyFarmHolding(60, withCamera: false);

        Send.SendMsg(SendType.FactoryCoinCollect, MsgArgs.Empty);

        var helicopter = view.HelicoptersCtr.HelicoptersViews[0];
        // No frame has run since the message, so the state and position were set while it was
        // being handled; with a camera the visit begins in FlyCome.
        Assert.IsType<Upload>(helicopter.viewState);
        Assert.Equal(helicopter.Center, helicopter.trans!.Position);
    }

    [Fact]
    public void A_pile_smaller_than_the_load_shows_what_it_holds_and_times_the_lift_by_it()
    {
        _farm = new FarmFixture().Boot();
        var pile = _farm.View.pileofBoxes!;
        // Leaves three crate places, where 85 products would need eight. The pile must have at
        // least three to begin with, or the negative count makes RemoveRange throw.
        pile.LocalPos.RemoveRange(3, pile.LocalPos.Count - 3);
        Fill(85);
        _farm.Host.RunFrames(1);
        Assert.Equal(3, _farm.View.BoxedModles.Count);

        Send.SendMsg(SendType.FactoryCoinCollect, MsgArgs.Empty);
        Assert.True(_farm.RunUntil(() => _farm.View.HelicoptersCtr.HelicoptersViews[0].viewState is Upload, 10));

        var lift = (Upload)_farm.View.HelicoptersCtr.HelicoptersViews[0].viewState!;
        // Crates start one gap apart and the last needs its full time, so three take two gaps plus
        // one UploadTime. Timing by the load of eight would give seven gaps.
        Assert.Equal(2 * Upload.UploadGap + Upload.UploadTime, lift.UplaodNeedTime, 4);
    }

    [Theory]
    [InlineData(new int[0], 0, 1)]
    [InlineData(new[] { 3 }, 1, 1)]
    [InlineData(new[] { 3, 1, 8 }, 3, 3)]
    public void Built_fields_show_their_roads_and_the_meadow_that_fits_them(int[] levels, int roads, int meadow)
    {
        _farm = new FarmFixture(levels).Boot();
        var view = _farm.View;

        for (int k = 0; k < view.Roads.Count; k++)
        {
            Assert.Equal(k < roads, view.Roads[k].SceneObject.ActiveSelf);
        }

        for (int k = 0; k < view.Grounds.Count; k++)
        {
            // Meadows are numbered from 1 and the list from 0; exactly one is shown at a time,
            // whereas roads add up.
            Assert.Equal(k + 1 == meadow, view.Grounds[k].SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void Each_built_field_has_its_label_with_level_and_income_and_a_new_field_gets_one()
    {
        _farm = new FarmFixture(4, 9).Boot();
        var labels = _farm.View.FloorLabels;

        Assert.Equal(new[] { true, true, false }, new[] { labels[0].IsShown, labels[1].IsShown, labels[2].IsShown });
        Assert.Equal("Lv9", labels[1].txtLevel!.Value);
        Assert.EndsWith("/s", labels[1].txtIncome!.Value, StringComparison.Ordinal);

        Engine.Rendering.Camera.Main!.Transform.Position += new System.Numerics.Vector3(3f, 0f, 0f);
        // Taken before the frame that moves the label; a camera shift of 3 along X has to carry it
        // left by more than 1.
        var before = labels[0].Trans!.AnchoredPosition;
        _farm.Host.RunFrames(1);
        Assert.True(labels[0].Trans!.AnchoredPosition.X < before.X - 1f, "the label follows its field across the screen");

        var third = _farm.Farm.FloorDic[13];
        // Adds the exact price, so the unlock does not depend on any starting balance.
        CurrencyMgr.Instance.AddCoin(third.GetUnlockCost());
        Assert.True(third.TryUnlock(true, false));
        Assert.Equal(FloorState.Unlock, third.State);
        // Checked without running another frame, so the label must appear as part of the unlock
        // itself.
        Assert.True(labels[2].IsShown);
        Assert.NotNull(_farm.View.GetFloorViewWithID(13));
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, "Ур. 9", "Ур. 4")]
    [InlineData(SystemLanguage.Vietnamese, "Cấp 9", "Cấp 4")]
    public void A_fields_level_label_speaks_the_players_language_and_keeps_its_own_level_through_a_switch(SystemLanguage language, string second, string first)
    {
        _farm = new FarmFixture(4, 9).Boot();
        var labels = _farm.View.FloorLabels;

        // Switched after the labels were written at levels 4 and 9, so both must be rewritten,
        // each with its own number.
        LanguageMgr.Instance.SwitchLanguage(language);
        _farm.Host.RunFrames(2);

        Assert.Equal(second, labels[1].txtLevel!.Value);
        Assert.Equal(first, labels[0].txtLevel!.Value);
    }

    [Theory]
    [InlineData(1, FactoryView_2.PipelineRotate)]
    [InlineData(2, "Idle")]
    public void The_pipeline_starts_turning_only_for_the_first_floor_to_throw(int throwing, string state)
    {
        _farm = new FarmFixture().Boot();
        // Set by hand in place of real throwing: 1 stands for the first floor to throw, 2 for a
        // floor that joins another, for which the message must not start the turn.
        _farm.Farm.InUploadFloorNum = throwing;

        Send.SendMsg(SendType.ProductThrowStart, MsgArgs.Empty);

        Assert.Equal(state, _farm.View.SM_Pipeline!.GetCurrentStateInfo().Name);
    }

    private FactoryView_2 EmptyFarmHolding(int products, bool withCamera = true)
    {
        // No floor is built, so production cannot alter the number of products under test.
        _farm = new FarmFixture().Boot(withCamera);
        Fill(products);
        // One frame lets the view stack crates for the new contents before a test sends its
        // message.
        _farm.Host.RunFrames(1);
        return _farm.View;
    }

    private void Fill(int products)
    {
        for (int i = 0; i < products; i++)
        {
            // Each call adds one entry to CollectInCar, so its Count equals the products asked
            // for.
            _farm!.Farm.AddToCollectInCar(1);
        }
    }
}
