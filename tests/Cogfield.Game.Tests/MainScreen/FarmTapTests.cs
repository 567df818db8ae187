/*
 * Plays pointer taps and drags on a farm with two built fields and checks which field's panel
 * opens, if one does. The constructor goes through the starting world to reach the farm, then lets
 * three seconds run before a test begins. Each test turns a world position into a screen point
 * with the current camera and feeds it to the fixture's pointer. The outcome is read back from the
 * main screen's floor panel and from the camera state.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.Scene;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>Taps on the first farm as the player makes them: on a field, on any part of its harvester, and a drag that is not a tap.</summary>
public sealed class FarmTapTests : IDisposable
{
    private readonly MainScreenFixture _game = new();
    private readonly BaseFloorInfo _first;
    private readonly BaseFloorInfo _second;

    public FarmTapTests()
    {
        _game.BuildNextFloor();
        _game.EnterNextWorld();
        _first = _game.BuildNextFloor();
        _second = _game.BuildNextFloor();
        _game.Seconds(3);
    }

    public void Dispose() => _game.Dispose();

    private static FactoryType2Camera Stage => (FactoryType2Camera)CameraMgr.Instance.curState!;

    private static Engine.Rendering.Camera Camera => CameraMgr.Instance.CurCamera!;

    private static Transform Harvester(BaseFloorInfo floor) =>
        ((FloorView_2_1)FactoryViewMgr.Instance.CurrentFactoryView!.GetFloorViewWithID(floor.RefFloor.FloorID)!).Stuck!;

    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A point of the field's plot away from its harvester: the end of the field it is not driving at.</summary>
    private static Vector3 PlotPointOf(BaseFloorInfo floor)
    {
        var farm = (FactoryView_2)FactoryViewMgr.Instance.CurrentFactoryView!;
        var centre = farm.GetFloorPos(floor.GetFloorIndex());
        // The sign points away from the harvester: with it right of the centre, side is -1 and the
        // point lies 0.3 of the field's width to the left, still inside the half width of 0.5.
        float side = Harvester(floor).Position.X > centre.X ? -1f : 1f;
        return centre + new Vector3(side * Templates.FactoryTemplate_2.FieldWidth * 0.3f, 0.2f, 0f);
    }

    /// <summary>
    /// A closed panel reads as null, so a floor it still holds from an earlier opening does not
    /// count.
    /// </summary>
    private BaseFloorInfo? PanelFloor => _game.Main.FloorUpgradeProxy!.IsOpen ? _game.Main.FloorUpgradeProxy.FloorUI.FloorInfo : null;

    private void TapScreen(Vector2 at)
    {
        _game.Pointer.PointerPosition = at;
        // Press and release each get a frame of their own; set within one frame, the press would
        // go unseen.
        _game.Pointer.PrimaryHeld = true;
        _game.Frames(1);
        _game.Pointer.PrimaryHeld = false;
        _game.Frames(1);
    }

    [Fact]
    public void A_tap_on_a_fields_plot_away_from_its_harvester_opens_that_field()
    {
        TapScreen(ScreenOf(PlotPointOf(_second)));
        _game.Seconds(1);

        Assert.Same(_second, PanelFloor);
        Assert.True(Stage.NeedFocus);
    }

    [Theory]
    [InlineData(0f, 1.9f, -0.25f)]
    [InlineData(0f, 0.4f, -1.9f)]
    public void A_tap_on_any_part_of_the_grandest_harvester_opens_its_field(float x, float y, float z)
    {
        // The roof with its beacon, and the reel in front, of the largest machine (the floor at its top level).
        while (!_first.IsMax())
        {
            // Cash is reset to the exact price every round, and the assertion ends the loop if an
            // upgrade is refused.
            CurrencyMgr.Instance.Gold = _first.GetUpgradeCost();
            Assert.True(_first.TryUpgrade());
        }

        _game.Seconds(2);
        var part = Harvester(_first).TransformPoint(new Vector3(x, y, z));

        TapScreen(ScreenOf(part));
        _game.Seconds(1);

        Assert.Same(_first, PanelFloor);
    }

    [Fact]
    public void A_drag_that_starts_on_a_harvester_moves_the_farm_and_opens_nothing()
    {
        var from = ScreenOf(Harvester(_first).Position);
        var before = Camera.Transform.Position;
        _game.Pointer.PointerPosition = from;
        _game.Pointer.PrimaryHeld = true;
        _game.Frames(1);
        for (int i = 1; i <= 10; i++)
        {
            _game.Pointer.PointerPosition = from + new Vector2(0f, 8f * i);
            _game.Frames(1);
        }

        _game.Pointer.PrimaryHeld = false;
        _game.Frames(1);
        _game.Seconds(1);

        Assert.Null(PanelFloor);
        Assert.False(Stage.NeedFocus);
        // Rules out input that was ignored altogether, which would pass the two checks above as
        // well.
        Assert.NotEqual(before, Camera.Transform.Position);
    }
}
