/*
 * Puts one product on the truck of a conveyor factory, then compares the product face's up axis
 * with the reverse of the camera's view direction, before and after frames have run.
 */
using System.Numerics;
using Cogfield.Game.Scene;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>The products a conveyor factory's truck carries, on the real screen.</summary>
public sealed class LoadedProductsTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_loaded_product_turns_its_face_to_the_camera_one_frame_after_it_lands()
    {
        var floor = _game.BuildNextFloor();
        var truck = (FactoryView_1)FactoryViewMgr.Instance.CurrentFactoryView!;

        truck.CollectOne(floor.GetProductID());
        var face = truck.CollectViewInCar[^1].Find("Token")!.Transform;
        var camera = Engine.Rendering.Camera.Main!;
        // Proves the face starts out turned away; otherwise the check after the frames could pass
        // with nothing having turned it.
        Assert.True(Vector3.Distance(face.Up, -camera.Transform.Forward) > 0.1f);
        _game.Frames(2);

        Assert.True(Vector3.Distance(face.Up, -camera.Transform.Forward) < 1e-3f);
        Assert.NotNull(face.SceneObject.GetComponent<InitLookAtCamera>());
    }
}
