/*
 * Builds the small label panel and registers it under the path that FloorUI_Small names. Register
 * only stores a factory; Build then makes the backdrop, two outlined texts and a medal under one
 * full-size canvas node, with starting texts in place.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Scene;

namespace Cogfield.Game.Templates;

/// <summary>"Other/productLineUI_2": the small label over a field, drawn on the labels' layer under the windows and over the income popups.</summary>
public static class FarmLabelTemplate
{
    public static readonly Vector2 Size = new(230f, 92f);

    /// <summary>
    /// The factory drops the parent it is handed, because Build hangs the root on
    /// SceneLabelCanvas.Labels itself.
    /// </summary>
    public static void Register() =>
        Platform.Templates.Register("Prefab/" + FloorUI_Small.TemplateFolder + "/" + FloorUI_Small.TemplateName, _ => Build());

    public static SceneObject Build()
    {
        var root = UIBuild.Rect(FloorUI_Small.TemplateName, SceneLabelCanvas.Labels.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        var canvas = UIBuild.Fill("Canvas", root);
        var back = UIBuild.Image(UIBuild.Fill("Back", canvas), PanelSprites.Toast, new Vector4(0.14f, 0.19f, 0.29f, 0.72f));
        // Raycasts are switched off here and on the other three graphics, so the label does not
        // catch taps.
        back.RaycastTarget = false;
        var level = UIBuild.Outlined(UIBuild.Plain(UIBuild.Rect("level", canvas, new Vector2(0.5f, 1f), new Vector2(14f, -24f), new Vector2(170f, 44f)), "Lv1", 34, Colors.White), 3f);
        level.RaycastTarget = false;
        var income = UIBuild.Outlined(UIBuild.Plain(UIBuild.Rect("TextEfficiency", canvas, new Vector2(0.5f, 0f), new Vector2(14f, 24f), new Vector2(190f, 40f)), "0/s", 30, Colors.Hex("#8CF06A")), 3f);
        income.RaycastTarget = false;
        var medal = UIBuild.Image(UIBuild.Rect("Ranking", canvas, new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(56f, 56f)), MainScreenSprites.Medal + 1);
        medal.RaycastTarget = false;
        // The medal starts hidden, so a new label shows no rank until its object is activated.
        medal.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
