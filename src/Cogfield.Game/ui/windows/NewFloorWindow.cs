/*
 * Announces a floor by showing the one model named after its product, and may show an interstitial
 * when the player confirms. InitCtrl collects the models, so it has to run before SetData can
 * switch them; OnOKClick then uses the floor that SetData stored.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;

namespace Cogfield.Game.UI.Windows;

/// <summary>The announcement of a newly built floor, with the product it makes.</summary>
public sealed class NewFloorWindow : BaseWindowWrapper<NewFloorWindow>
{
    public Transform? animalModelParent;
    public Button? btnOK;
    public BaseFloorInfo? floorInfo;
    public int FloorID;
    public readonly List<SceneObject> ShowModles = [];

    /// <summary>
    /// A null floor is logged and leaves the previous floor and models as they were.
    /// </summary>
    public void SetData(BaseFloorInfo? floor)
    {
        if (floor == null)
        {
            Log.Error("FloorInfo is null!");
            return;
        }

        floorInfo = floor;
        FloorID = floor.GetFloorID();
        string product = floor.RefFloor.ProductName;
        foreach (var model in ShowModles)
        {
            // Models are matched by scene object name, so a product whose name has no matching
            // child under Rotation shows no model.
            model.SetActive(model.Name == product);
        }
    }

    public override void InitCtrl()
    {
        animalModelParent = SceneObject.Find("Root/Model")?.Transform;
        btnOK = Bind<Button>("Root/btnOK");
        var rotation = SceneObject.Find("Root/Fruit/Rotation");
        if (rotation != null)
        {
            for (int i = 0; i < rotation.Transform.ChildCount; i++)
            {
                ShowModles.Add(rotation.Transform.GetChild(i).SceneObject);
            }
        }
    }

    public override void InitMsg() => btnOK?.OnClick.AddListener(OnOKClick);

    public override void ClearMsg() => btnOK?.OnClick.RemoveListener(OnOKClick);

    public void OnOKClick()
    {
        // The first floor of a factory and floors opened by an advertisement are not followed by an interstitial.
        if (FloorID > 1 && floorInfo is { IsAdUnlock: false })
        {
            KestAdMgr.Instance.ShowInterstitialAD("None", false);
        }

        // With the floor cleared, the pattern test above fails on null, so another click cannot
        // show a second advertisement for the same floor.
        floorInfo = null;
        CloseWindow();
    }
}
