/*
 * Runs the tutorial's guides on a real main screen and checks where their hand stands and when a
 * lesson counts as finished. Hand searches the children of a given parent for the visible marker,
 * and Done reads the flag stored under the guide's key. The upgrade and truck tests use both in
 * turn: the hand is there and the lesson is open, the player acts, then the hand is gone and the
 * flag is set. Frames must run after a change before the hand is looked for.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>The tutorial's hands on the real screen: the upgrade button of a floor's overlay and the farm's truck.</summary>
public sealed class TutorialOnScreenTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A key that was not stored reads as 0, so a lesson counts as done only once 1 has been
    /// written.
    /// </summary>
    private static bool Done(string key) => Cogfield.Engine.Platform.Prefs.GetInt(key, 0) == 1;

    /// <summary>The tutorial's hand shown as a child of <paramref name="parent"/>, or null.</summary>
    private static SceneObject? Hand(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).SceneObject;
            // The name is matched by its start, so an instance with a suffix is found too, and a
            // marker hidden by an ancestor does not count.
            if (child.Name.StartsWith(GuideMarker.TemplateName, StringComparison.Ordinal) && child.ActiveInHierarchy)
            {
                return child;
            }
        }

        return null;
    }

    [Fact]
    public void The_upgrade_hand_points_at_the_first_floor_upgrade_button_until_the_player_taps_it()
    {
        var floor = _game.BuildNextFloor();
        Assert.False(Done(GuideUpgrade.KEY));

        // Cash equal to the upgrade cost is enough to bring the hand out within two frames.
        CurrencyMgr.Instance.Gold = floor.GetUpgradeCost();
        _game.Frames(2);

        var button = MainScreenFixture.FloorPanel(floor.RefFloor.FloorID).btnUpgrade!;
        Assert.NotNull(Hand(button.Transform));

        // The hand reaches up to the button's lower edge and leaves its price in sight.
        var hand = (RectTransform)Hand(button.Transform)!.Transform.Find("hand")!;
        var price = TextExtent.OnScreen(button.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!);
        var buttonRect = ((RectTransform)button.Transform).ScreenBounds();
        Assert.True(hand.ScreenBounds().YMin >= price.YMax, $"the hand's top at y {hand.ScreenBounds().YMin} covers the price ending at {price.YMax}");
        // The origin of the hand's parent is the point it indicates: it may lie from 1 above the
        // button's lower edge to 4 below it.
        Assert.InRange(((RectTransform)hand.Parent!).LocalToScreenPoint(Vector2.Zero).Y, buttonRect.YMax - 1f, buttonRect.YMax + 4f);
        Assert.False(Done(GuideUpgrade.KEY));
        // Waiting alone must not end the lesson; the hand is still there after five seconds
        // without a tap.
        _game.Seconds(5);
        Assert.NotNull(Hand(button.Transform));

        _game.Tap(button.SceneObject);

        Assert.Equal(2, floor.Level);
        // The level rises with the tap itself, while the guide gets two frames to take its hand
        // away.
        _game.Frames(2);
        Assert.Null(Hand(button.Transform));
        Assert.True(Done(GuideUpgrade.KEY));
        Assert.Empty(_game.Context.Errors);
    }

    [Fact]
    public void On_the_first_farm_the_hand_follows_the_field_truck_and_then_points_at_the_panel_upgrade()
    {
        _game.BuildNextFloor();
        _game.EnterNextWorld();
        // The lesson belongs to this one factory, so a wrong starting place fails here and not at
        // the missing hand.
        Assert.Equal(GuideClickFloorTruck.GuideFactoryID, FactoryMgr.Instance.CurFactoryID);
        var field = _game.BuildNextFloor();
        var truck = ((FloorView_2_1)FactoryViewMgr.Instance.CurrentFactoryView!.GetFloorViewWithID(field.RefFloor.FloorID)!).Stuck!;

        CurrencyMgr.Instance.Gold = field.GetUpgradeCost() * 2;
        _game.Seconds(1);

        // The truck is a world object without a widget to hang the hand on, so this hand is a
        // child of the canvas. The two positions are compared after the camera has projected the
        // truck to the screen.
        var canvas = (RectTransform)UIRootTwoD.Instance.normalCanvas!.Transform;
        var hand = Hand(canvas);
        Assert.NotNull(hand);
        var camera = Engine.Rendering.Camera.Main!;
        var truckOnScreen = camera.WorldToScreenPoint(truck.Position);
        var handOnScreen = ((RectTransform)hand!.Transform).LocalToScreenPoint(Vector2.Zero);
        Assert.InRange(Vector2.Distance(new Vector2(truckOnScreen.X, truckOnScreen.Y), handOnScreen), 0f, 12f);
        Assert.False(Done(GuideClickFloorTruck.KEY));

        // The player taps the field: its panel opens and the hand moves to the panel's upgrade button.
        ClickObjMsg.Send(FactoryViewMgr.Instance.CurrentFactoryView!.GetFloorViewWithID(field.RefFloor.FloorID)!.ItemGO!);
        _game.Frames(2);
        Assert.Null(Hand(canvas));
        var panelUpgrade = _game.Main.FloorUpgradeProxy!.FloorUI.btnUpgrade!;
        Assert.NotNull(Hand(panelUpgrade.Transform));

        _game.Tap(panelUpgrade.SceneObject);
        _game.Frames(2);

        Assert.Equal(2, field.Level);
        Assert.True(Done(GuideClickFloorTruck.KEY));
        Assert.Empty(_game.Context.Errors);
    }

    [Fact]
    public void The_collect_hand_points_at_the_button_from_the_left_and_keeps_off_the_amount_as_it_grows()
    {
        _game.BuildNextFloor();
        var button = _game.Main.bottomPanelProxy!.btnCollect!;
        // The wait stops as soon as the hand appears, and the test fails if its limit passes
        // first.
        Assert.True(_game.Context.Host.RunUntil(() => Hand(button.Transform) != null, 60 * 30));
        var amount = button.Transform.Find(GuideCollectNode.AmountPath)!.SceneObject.GetComponent<Text>()!;

        // The pools run from one digit to 9.87e15, so the drawn amount changes its width and the
        // hand has to give way to it.
        foreach (double pool in (double[])[5, 8320, 123_450_000, 9.87e15])
        {
            _game.Factory.Coin = pool;
            FactoryCoinChangeMsg.Send(_game.Factory.FactoryID);
            // The label and the hand get three frames to settle after the message, before their
            // bounds are measured.
            _game.Frames(3);
            var hand = (RectTransform)Hand(button.Transform)!.Transform.Find("hand")!;
            var handRect = hand.ScreenBounds();
            var drawn = TextExtent.OnScreen(amount);
            var fingertip = ((RectTransform)hand.Parent!).LocalToScreenPoint(Vector2.Zero);
            var buttonRect = ((RectTransform)button.Transform).ScreenBounds();

            // The whole hand stays left of the amount, while its fingertip must still lie inside
            // the button.
            Assert.True(handRect.XMax <= drawn.XMin, $"at {amount.Value} the hand ends at x {handRect.XMax}, the amount begins at {drawn.XMin}");
            Assert.InRange(fingertip.X, buttonRect.XMin, buttonRect.XMax);
            Assert.InRange(fingertip.Y, buttonRect.YMin, buttonRect.YMax);
        }

        Assert.Empty(_game.Context.Errors);
    }
}
