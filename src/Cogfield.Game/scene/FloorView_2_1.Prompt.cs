using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Camera;

namespace Cogfield.Game.Scene;

/// <summary>The upgrade prompt over the harvester: cyan while an upgrade is affordable, gold with a glow when a prestige waits.</summary>
public sealed partial class FloorView_2_1
{
    public Transform? CanavsTr { get; private set; }

    public MeshRenderer? Tip { get; private set; }

    public MeshRenderer? hightLight { get; private set; }

    /// <summary>Whether the prompt shows at present (read by tests and the tutorial).</summary>
    public bool PromptShown => CanavsTr != null && CanavsTr.SceneObject.ActiveSelf;

    public override void RefreshUI()
    {
        if (FloorInfo == null || CanavsTr == null)
        {
            return;
        }

        if (FloorInfo.IsMax() && !FloorInfo.IsPrestigeMax())
        {
            ShowPrompt(ColorDataMgr.Instance.TipPrestigeColor, glow: true);
        }
        else if (FloorInfo.CanUpgrade())
        {
            ShowPrompt(ColorDataMgr.Instance.TipUpColor, glow: false);
        }
        else
        {
            CanavsTr.SceneObject.Active = false;
        }
    }

    private void BindPrompt(Transform root)
    {
        CanavsTr = root.Find("PR_Truck/UI_Upgrade prompt/Canvas_Upgrade prompt");
        Tip = root.Find("PR_Truck/UI_Upgrade prompt/Canvas_Upgrade prompt/UP")?.SceneObject.GetComponent<MeshRenderer>();
        hightLight = root.Find("PR_Truck/UI_Upgrade prompt/Canvas_Upgrade prompt/UP/Glow")?.SceneObject.GetComponent<MeshRenderer>();
    }

    private void ShowPrompt(Vector4 colour, bool glow)
    {
        CanavsTr!.SceneObject.Active = true;
        if (Tip != null)
        {
            Tip.Color = colour;
        }

        if (hightLight != null)
        {
            hightLight.SceneObject.Active = glow;
        }
    }

    /// <summary>The prompt's forward axis follows the camera's, so it reads flat on screen whichever way the harvester turns.</summary>
    private void TurnPrompt()
    {
        var camera = Engine.Rendering.Camera.Main;
        if (CanavsTr != null && camera != null && CanavsTr.SceneObject.ActiveSelf)
        {
            CanavsTr.Rotation = camera.Transform.Rotation;
        }
    }
}
