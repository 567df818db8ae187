/*
 * Checks the collecting truck of a factory: where products sit, how many fit, and what a collect
 * does to the load. The tests fill the truck through View.CollectOne, send FactoryCoinCollect, and
 * compare the stored ids in CollectInCar with the objects in CollectViewInCar, which must stay in
 * step. A collect either starts a coin flight or a truck change, and leaving the factory treats
 * the two differently.
 */
using System.Numerics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;

namespace Cogfield.Game.Tests.Scene;

public sealed class TruckTests : IDisposable
{
    private readonly SceneFixture _game = new();

    public void Dispose() => _game.Dispose();

    private FactoryView_1 View => _game.View;

    /// <summary>
    /// Index 44 is row 8, place 4 of the first layer: x = 8 * 0.5 = 4 and z = 4 * 0.5 = 2. Index 5
    /// opens row 1, whose odd number shifts z by -0.25, and 45 opens the next layer at y = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 0f)]
    [InlineData(4, 0f, 0f, 2f)]
    [InlineData(5, 0.5f, 0f, -0.25f)]
    [InlineData(44, 4f, 0f, 2f)]
    [InlineData(45, 0f, 0.5f, 0f)]
    [InlineData(224, 4f, 2f, 2f)]
    public void Truck_slots_are_five_layers_of_nine_rows_of_five_with_odd_rows_shifted(int index, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), TruckSlots.Slot(index));

    [Theory]
    [InlineData(7, "Tex/UI_007")]
    [InlineData(17, "Tex/UI_017")]
    [InlineData(30, "Tex/UI_030")]
    public void A_loaded_products_template_is_named_after_its_stored_id(int id, string name) =>
        Assert.Equal(name, TruckSlots.ProductTemplateName(id));

    [Fact]
    public void The_truck_holds_at_most_its_slot_count()
    {
        // The ten calls past the capacity must add neither an id nor an object.
        for (int i = 0; i < TruckSlots.Capacity + 10; i++)
        {
            View.CollectOne(3);
        }

        Assert.Equal(TruckSlots.Capacity, _game.Factory.CollectInCar.Count);
        Assert.Equal(TruckSlots.Capacity, View.CollectViewInCar.Count);
    }

    [Theory]
    [InlineData(39, false)]
    [InlineData(40, true)]
    public void A_collect_with_forty_products_or_more_sends_the_truck_away(int loaded, bool truckChange)
    {
        Load(loaded);

        Send.SendMsg(SendType.FactoryCoinCollect, MsgArgs.Empty);

        Assert.Equal(truckChange, View.InChangeCar);
        Assert.Equal(!truckChange, View.inFlyCoint);
        // A product arriving during a truck change is refused, so 40 stays 40; during a coin
        // flight it is taken, so 39 becomes 40.
        View.CollectOne(1);
        Assert.Equal(truckChange ? loaded : loaded + 1, _game.Factory.CollectInCar.Count);

        // Six seconds cover both outcomes, and the product added in mid-flight is cleared with the
        // rest.
        _game.Run(6);
        Assert.Empty(_game.Factory.CollectInCar);
        Assert.Empty(View.CollectViewInCar);
        Assert.False(View.InChangeCar);
        Assert.False(View.inFlyCoint);
        Assert.True(Vector3.Distance(View.CarPos, View.CollectCar!.Transform.LocalPosition) < 1e-3f);
        Assert.True(View.CollectCar.Active);
        Assert.False(View.CollectCar2!.Active);
    }

    [Fact]
    public void Leaving_during_a_truck_change_empties_the_load_and_parks_both_trucks()
    {
        Load(45);
        Send.SendMsg(SendType.FactoryCoinCollect, MsgArgs.Empty);
        _game.Run(3);

        // No frame runs between the two switches and the checks, so the clean-up has to happen
        // within the switch itself.
        FactoryMgr.Instance.CurFactoryID = 3;
        FactoryMgr.Instance.CurFactoryID = 1;

        Assert.Empty(_game.Factory.CollectInCar);
        Assert.Empty(View.CollectViewInCar);
        Assert.False(View.InChangeCar);
        Assert.Equal(View.CarPos, View.CollectCar!.Transform.LocalPosition);
    }

    [Fact]
    public void Leaving_during_a_coin_flight_keeps_the_load_and_coming_back_shows_it_again()
    {
        Load(10);
        Send.SendMsg(SendType.FactoryCoinCollect, MsgArgs.Empty);

        FactoryMgr.Instance.CurFactoryID = 3;
        FactoryMgr.Instance.CurFactoryID = 1;

        // Unlike a truck change, an interrupted flight loses nothing: only its flag is cleared,
        // and the ten products are shown again.
        Assert.Equal(10, _game.Factory.CollectInCar.Count);
        Assert.Equal(10, View.CollectViewInCar.Count);
        Assert.All(View.CollectViewInCar, product => Assert.True(product.ActiveSelf));
        Assert.False(View.inFlyCoint);
    }

    [Fact]
    public void The_third_factory_of_a_cycle_stores_its_products_ten_ids_up()
    {
        FactoryMgr.Instance.CurFactoryID = 3;

        _game.View.CollectOne(4);

        // Product 4 is stored as 4 + 10 = 14, and the template name follows the stored id.
        Assert.Equal([14], _game.Factory.CollectInCar);
        Assert.Equal("Tex/UI_014(Clone)", _game.View.CollectViewInCar[0].Name);
    }

    private void Load(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Cycles through products 1 to 10, so a load of 45 mixes them all.
            View.CollectOne(1 + i % 10);
        }
    }
}
