using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;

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

    /// <summary>Finds the floor's place in the scene so the camera can fly there; null while no factory view shows floors.</summary>
    public static Func<BaseFloorInfo, bool>? FocusFloor { get; set; }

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

    public void SetFloorInfoAndCameraFocus(BaseFloorInfo info)
    {
        // Without a factory view the panel still moves to the floor; the camera has nothing to fly to.
        if (FocusFloor != null && !FocusFloor(info))
        {
            return;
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
