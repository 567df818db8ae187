using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.Scene;
using static Cogfield.Game.Templates.SceneParts;

namespace Cogfield.Game.Templates;

/// <summary>The income popup "Particle/coinCount": a gold coin that carries the popup component; its text is drawn on the scene's label layer.</summary>
public static class PopupTemplate
{
    public static void Register() =>
        Platform.Templates.Register("Prefab/" + BaseFloorView.EarnPopupFolder + "/" + BaseFloorView.EarnPopupName, parent =>
        {
            var popup = SceneObject.Create(BaseFloorView.EarnPopupName, parent);
            Part(popup.Transform, "Coin", SceneMeshes.Coin, ScenePalette.Coin, Vector3.Zero, new Vector3(0.55f), new Vector3(90f, 0f, 0f)).SceneObject.GetComponent<Engine.Rendering.MeshRenderer>()!.CastShadows = false;
            popup.AddComponent<FxEarnProxy>();
            return popup;
        });
}
