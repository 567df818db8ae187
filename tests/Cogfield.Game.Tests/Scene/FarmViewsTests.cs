/*
 * Checks that a farm crop's grow animation switches itself off when its clip ends, by updating the
 * crop view by hand instead of running frames.
 */
using Cogfield.Game.Scene;

namespace Cogfield.Game.Tests.Scene;

public sealed class FarmViewsTests : IDisposable
{
    private const int FarmID = 2;

    private readonly SceneFixture _game = new(FarmID);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_sprouting_crop_stops_its_animation_once_the_clip_has_played()
    {
        var crop = new ProductView_2();
        var model = ViewDistributeMgr.Instance.GetCropModel(_game.Factory.Floors[0].RefFloor.CropName);
        Assert.NotNull(model);
        crop.SetModel(model);

        crop.PlayGrowAnim();
        float length = crop.growAnimator!.GetCurrentStateInfo().Length;
        // The two updates add up to 0.9 and then 1.1 clip lengths, one on each side of the end.
        crop.Update(length * 0.9f);
        bool playingBeforeTheEnd = crop.growAnimator.Enabled;
        crop.Update(length * 0.2f);

        Assert.True(length > 0);
        Assert.True(playingBeforeTheEnd);
        Assert.False(crop.growAnimator.Enabled);
    }
}
