/*
 * Tests the crop floor, where a harvester picks planted crops, is paid for them and throws
 * products into the factory's box at the end of a lap. The constructor unlocks floor 11, makes its
 * factory 2 the current one, boots, and records the start and end messages of the throwing. Tests
 * advance time until a stage is reached, then compare crops, store, throws and box.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Economy;

public sealed class CropFloorTests : IDisposable
{
    private readonly EconomyFixture _game = new();
    private readonly List<string> _messages = [];

    public CropFloorTests()
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_11_2", 1);
        _game.Prefs.SetInt("CURRENT_FACTORY_ID_KEY", 2);
        _game.Boot();
        Send.RegisterMsg(SendType.ProductThrowStart, _ => _messages.Add("start"));
        Send.RegisterMsg(SendType.ProductThrowOver, _ => _messages.Add("over"));
    }

    public void Dispose() => _game.Dispose();

    private FloorInfo_2 Field => (FloorInfo_2)_game.Floor(11);

    [Fact]
    public void A_new_set_sprouts_one_crop_every_gap_between_the_margins()
    {
        var locked = (FloorInfo_2)_game.Floor(12);
        Assert.Equal(FloorState.Lock, locked.State);

        locked.AllGrow(2.8f, 17.2f, 0.1f);
        _game.Run(2);

        var positions = locked.productInfoList.Select(c => c.PosIndex).Order().ToArray();
        // From 2.8 in steps of 2, the last crop that fits below 17.2 is at 16.8, which makes 8.
        // Sorting takes list order out of the check.
        Assert.Equal([2.8f, 4.8f, 6.8f, 8.8f, 10.8f, 12.8f, 14.8f, 16.8f], positions, new ToleranceComparer(1e-4f));
    }

    [Fact]
    public void The_first_lap_ends_at_once_and_plants_the_first_crops()
    {
        _game.Run(1.5);

        // A track of about 26 units with a first crop 2.8 from each end and a gap of 2; the harvester has
        // already picked and paid the first ones.
        double paid = _game.Factory(2).Coin / Field.Gain;
        // Crops from 2.8 to about 23.2 at a gap of 2 make 11. Each is still growing, in the
        // harvester or already paid, so the three counts must add up to 11.
        Assert.Equal(11, Field.productInfoList.Count + Field.InHarvesProductInfoList.Count + paid);
        Assert.Empty(_messages);
    }

    [Fact]
    public void A_full_lap_picks_every_crop_pays_each_and_throws_them_into_the_box()
    {
        double gain = Field.Gain;
        _game.Run(1.5);

        Assert.True(_game.Host.RunUntil(() => _messages.Contains("start")));
        Assert.Equal(11, Field.Store);
        Assert.True(_game.Host.RunUntil(() => !Field.InUploadState));
        Assert.Equal(11 * gain, _game.Factory(2).Coin);
        Assert.True(_game.Host.RunUntil(() => _messages.Contains("over")));

        int landed = _game.Factory(2).CollectInCar.Count;
        // Throws go in batches of two or three, so the last batch can overshoot the 11 stored by
        // up to two. The pay above stays at 11 crops.
        Assert.InRange(landed, 11, 13);
        Assert.All(_game.Factory(2).CollectInCar, id => Assert.Equal(1, id));
        Assert.Equal(0, _game.Factory(2).InUploadFloorNum);
    }

    [Fact]
    public void A_harvester_with_one_crop_throws_one_batch_of_two_or_three_and_drives_on()
    {
        _game.Frames(1);
        Field.OneGrow_2(2f);
        _game.Frames(1);
        Assert.Equal(1, Field.Store);

        _game.Run(0.7);

        Assert.True(Field.Store is -1 or -2, "store " + Field.Store);
        Assert.Equal(["start"], _messages);
        // A batch is subtracted whole from the one stored crop: two throws leave -1, three leave
        // -2. So 1 - Store gives the number thrown, with offsets numbered from 0.
        Assert.Equal(1 - Field.Store, Field.ProductThrowInfos.Count);
        Assert.Equal(Enumerable.Range(0, 1 - Field.Store), Field.ProductThrowInfos.Select(t => t.posOffsetType).Order());
        _game.Run(0.3);
        Assert.False(Field.InUploadState);
    }

    [Theory]
    [InlineData(11, 1f)]
    [InlineData(20, 4f)]
    public void Throws_fly_longer_from_higher_floors(int floorID, float flight)
    {
        var floor = (FloorInfo_2)_game.Floor(floorID);

        floor.CreatThrowInfo(0);

        Assert.Equal(flight, floor.ProductThrowInfos[^1].MaxTime, 1e-5f);
    }

    [Fact]
    public void Crop_records_come_back_from_the_pools_in_the_steady_state()
    {
        _game.Run(30);
        // Crops waiting to be planted are in neither list nor pool, so they must be counted for
        // the sum to stay constant.
        int crops = InfoDistributerMgr.Instance.IdleProducts2 + Field.productInfoList.Count + Field.InHarvesProductInfoList.Count + Field.PendingPlantings;
        int throws = InfoDistributerMgr.Instance.IdleThrows + Field.ProductThrowInfos.Count;

        _game.Run(60);

        Assert.Equal(crops, InfoDistributerMgr.Instance.IdleProducts2 + Field.productInfoList.Count + Field.InHarvesProductInfoList.Count + Field.PendingPlantings);
        Assert.InRange(InfoDistributerMgr.Instance.IdleThrows + Field.ProductThrowInfos.Count, throws - 3, throws + 3);
    }

    [Fact]
    public void The_box_of_a_factory_out_of_sight_stops_filling_at_its_cap()
    {
        _game.Factories.CurFactoryID = 1;

        _game.Run(600);

        // Equality shows both that the 600 s were enough to fill the box and that it stopped
        // there.
        Assert.Equal(FactoryInfo.MAX_COLLECT_IN_CAR, _game.Factory(2).CollectInCar.Count);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance must share a hash code, and closeness is not transitive, so
        /// only a constant keeps that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
