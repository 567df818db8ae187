/*
 * Keeps one floor selected and lets the player step through the unlocked floors from its panel.
 * The owner calls open with a floor, which shows the panel, hands the floor to FloorUI and calls
 * Refresh to set the arrows. An arrow click goes through Step, which checks the range and looks up
 * the neighbour, and then SetFloorInfoAndCameraFocus moves the camera and the panel. The selected
 * floor is held only in FloorUI.FloorInfo, so code here reads it from there and does nothing when
 * it is null.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.Scene;

namespace Cogfield.Game.UI.Windows;

/// <summary>The selected floor's panel of the main window: the floor's upgrade panel with arrows to the floors below and above.</summary>
public sealed class FloorUpgradeProxy
{
    public const string ShouldNotHappen = "不应该出现的情况";

    public readonly FloorUI FloorUI = new();
    public readonly SceneObject gameObject;
    public readonly Button? Pre;
    public readonly Button? next;

    public FloorUpgradeProxy(SceneObject panel)
    {
        gameObject = panel;
        FloorUI.SetModel(panel);
        Pre = panel.Find("btnPre")?.GetComponent<Button>();
        next = panel.Find("btnNext")?.GetComponent<Button>();
        next?.OnClick.AddListener(NextClick);
        Pre?.OnClick.AddListener(PreClick);
    }

    public bool IsOpen => gameObject.ActiveSelf;

    public void open(BaseFloorInfo info)
    {
        gameObject.SetActive(true);
        FloorUI.SetData(info);
        Refresh();
    }

    public void CLose()
    {
        gameObject.SetActive(false);
        FloorUI.ClearData();
    }

    /// <summary>
    /// Shows an arrow only where a step is possible: with 3 unlocked floors, floor 1 hides Pre,
    /// floor 3 hides next and floor 2 shows both.
    /// </summary>
    public void Refresh()
    {
        var floor = FloorUI.FloorInfo;
        if (floor == null)
        {
            return;
        }

        FloorUI.Refresh();
        int n = floor.GetFloorID();
        Pre?.SceneObject.SetActive(n > 1);
        next?.SceneObject.SetActive(n < FactoryMgr.Instance.GetUnlcokFloorCount());
    }

    public void PreClick() => Step(-1);

    public void NextClick() => Step(1);

    /// <summary>Moves the panel to a floor of the factory on screen; a field's camera flies to that field's truck.</summary>
    public void SetFloorInfoAndCameraFocus(BaseFloorInfo info)
    {
        // A floor without a view in the current factory leaves camera and panel as they were. A
        // view of another type than the two below still changes the panel, only without moving the
        // camera.
        var view = FactoryViewMgr.Instance.CurrentFactoryView?.GetFloorViewWithInfo(info);
        if (view == null)
        {
            return;
        }

        var vehicle = view switch
        {
            FloorView_2_1 field => field.Stuck,
            FloorView_1_2 floor => floor.animal,
            _ => null,
        };
        if (vehicle != null)
        {
            FloorViewFocusMsg.Send(vehicle);
        }

        FloorUI.SetData(info);
        Refresh();
    }

    private void Step(int direction)
    {
        var floor = FloorUI.FloorInfo;
        var factory = FactoryMgr.Instance.GetCurrentFactory();
        if (floor == null || factory == null)
        {
            return;
        }

        int n = floor.GetFloorID();
        // Repeats the limits that Refresh applies to the arrows, since Step can also be reached
        // through the public PreClick and NextClick.
        if ((direction < 0 && n <= 1) || (direction > 0 && n >= FactoryMgr.Instance.GetUnlcokFloorCount()))
        {
            Log.Error(ShouldNotHappen);
            return;
        }

        var target = factory.GetFloorInfoFromID(floor.RefFloor.FloorID + direction);
        if (target != null)
        {
            SetFloorInfoAndCameraFocus(target);
        }
    }
}
