/*
 * Builds the crate, the two helicopters and their exit paths from simple parts, and registers a
 * factory for each under its prefab path. Both helicopters come from one builder and differ in
 * name and paint. Node names such as "Root", "BoxCollectpos", "Left" and "Right" are the handles
 * by which the pieces can be found, so renaming one changes what a lookup must ask for.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Paths;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.Scene;
using static Cogfield.Game.Templates.SceneParts;

namespace Cogfield.Game.Templates;

/// <summary>
/// The farm's movable props: the crate "Other/PR_bbox", the helicopters "Helicopter/Helicopters_1" and "_2" with
/// their hook "Root/BoxCollectpos", and their exit paths "Helicopter/HelicopterLine".
/// </summary>
public static class FarmPropTemplates
{
    public static void Register()
    {
        Platform.Templates.Register("Prefab/" + FactoryView_2.CrateFolder + "/" + FactoryView_2.CrateName, Crate);
        Platform.Templates.Register("Prefab/Helicopter/Helicopters_1", parent => Helicopter("Helicopters_1", FarmPalette.HeliYellow, parent));
        Platform.Templates.Register("Prefab/Helicopter/Helicopters_2", parent => Helicopter("Helicopters_2", FarmPalette.HeliBlue, parent));
        Platform.Templates.Register("Prefab/" + HelicopterLimeMgr.TemplateFolder + "/" + HelicopterLimeMgr.TemplateName, Lines);
    }

    public static SceneObject Crate(Transform? parent)
    {
        var crate = SceneObject.Create(FactoryView_2.CrateName, parent);
        var t = crate.Transform;
        Part(t, "Box", SceneMeshes.SoftCube, FarmPalette.CrateWood, Vector3.Zero, new Vector3(0.98f));
        // The slats are scaled to 1.01 against the box's 0.98, so they stand slightly proud of its
        // sides instead of sharing a surface with them.
        foreach (float y in new[] { -0.3f, 0.3f })
        {
            Part(t, "Slat", SceneMeshes.Cube, FarmPalette.BoxWoodDark, new Vector3(0f, y, 0f), new Vector3(1.01f, 0.12f, 1.01f));
        }

        Part(t, "Fruit", SceneMeshes.LowSphere, FarmPalette.AppleRed, new Vector3(-0.18f, 0.5f, 0.1f), new Vector3(0.3f));
        Part(t, "Fruit", SceneMeshes.LowSphere, FarmPalette.PumpkinOrange, new Vector3(0.2f, 0.48f, -0.12f), new Vector3(0.32f));
        return crate;
    }

    /// <summary>A toy helicopter facing −z, its rotor spinning, its hook hanging under the cabin.</summary>
    public static SceneObject Helicopter(string name, Material paint, Transform? parent)
    {
        var heli = SceneObject.Create(name, parent);
        var root = Node("Root", heli.Transform, Vector3.Zero);
        // The scale applies to everything below Root, the hook included: BoxCollectpos at y -2.6
        // ends up 2.08 below the helicopter's own origin.
        root.LocalScale = new Vector3(0.8f);
        Part(root, "Cabin", SceneMeshes.Sphere, paint, Vector3.Zero, new Vector3(2.2f, 1.9f, 2.8f));
        Part(root, "Glass", SceneMeshes.Sphere, ScenePalette.Window, new Vector3(0f, 0.25f, -0.85f), new Vector3(1.6f, 1.2f, 1.3f));
        Part(root, "Boom", SceneMeshes.Cylinder, paint, new Vector3(0f, 0.3f, 2.4f), new Vector3(0.45f, 2.8f, 0.45f), new Vector3(90f, 0f, 0f));
        Part(root, "Fin", SceneMeshes.SoftCube, paint, new Vector3(0f, 0.85f, 3.7f), new Vector3(0.14f, 1.1f, 0.7f));
        foreach (float x in new[] { -0.75f, 0.75f })
        {
            Part(root, "Skid", SceneMeshes.Cylinder, ScenePalette.MachineDark, new Vector3(x, -1.25f, 0f), new Vector3(0.16f, 2.8f, 0.16f), new Vector3(90f, 0f, 0f));
            // The factor 0.8 sets the struts inward of the skids, at x 0.6 against 0.75.
            Part(root, "Strut", SceneMeshes.Cube, ScenePalette.MachineDark, new Vector3(x * 0.8f, -0.95f, 0f), new Vector3(0.1f, 0.6f, 0.1f));
        }

        var rotor = Node("Rotor", root, new Vector3(0f, 1.15f, 0f));
        Part(rotor, "Mast", SceneMeshes.Cylinder, FarmPalette.Rotor, Vector3.Zero, new Vector3(0.3f, 0.4f, 0.3f));
        // Two bars crossed at 0 and 90 degrees through the mast look like four blades.
        for (int i = 0; i < 2; i++)
        {
            Part(rotor, "Blade", SceneMeshes.SoftCube, FarmPalette.Rotor, new Vector3(0f, 0.2f, 0f), new Vector3(5.6f, 0.06f, 0.36f), new Vector3(0f, i * 90f, 0f)).SceneObject.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        // The spin sits on the Rotor node rather than on a blade, so mast and blades turn
        // together; the tail rotor does the same about x.
        rotor.SceneObject.AddComponent<RotateProxy>().speed = new Vector3(0f, 900f, 0f);
        var tail = Node("TailRotor", root, new Vector3(0.3f, 0.9f, 3.8f));
        Part(tail, "Blade", SceneMeshes.SoftCube, FarmPalette.Rotor, Vector3.Zero, new Vector3(0.05f, 1.2f, 0.18f));
        tail.SceneObject.AddComponent<RotateProxy>().speed = new Vector3(1200f, 0f, 0f);
        Part(root, "Rope", SceneMeshes.Cylinder, ScenePalette.Trunk, new Vector3(0f, -1.8f, 0f), new Vector3(0.06f, 1.4f, 0.06f));
        // An empty node just under the rope marks the hook point; it has no mesh of its own.
        Node("BoxCollectpos", root, new Vector3(0f, -2.6f, 0f));
        return heli;
    }

    /// <summary>The two exit paths, world space, from the hover point up and away to either side.</summary>
    public static SceneObject Lines(Transform? parent)
    {
        var line = SceneObject.Create(HelicopterLimeMgr.TemplateName, parent);
        var lines = Node("Lines", line.Transform, Vector3.Zero);
        // Both paths start exactly at the hover point and mirror each other in x, with equal
        // heights and depths, so a helicopter can leave by either without a jump.
        var hover = FactoryTemplate_2.HoverPoint;
        Path(lines, "Left", [hover, hover + new Vector3(-12f, 3f, -2f), hover + new Vector3(-35f, 9f, -8f), hover + new Vector3(-75f, 16f, -14f)]);
        Path(lines, "Right", [hover, hover + new Vector3(12f, 3f, -2f), hover + new Vector3(35f, 9f, -8f), hover + new Vector3(75f, 16f, -14f)]);
        return line;
    }

    /// <summary>
    /// The points already include the hover position, so the node stays at zero and adds no offset
    /// of its own.
    /// </summary>
    private static void Path(Transform parent, string name, Vector3[] points)
    {
        var node = Node(name, parent, Vector3.Zero);
        node.SceneObject.AddComponent<Spline>().SetPoints(points);
    }
}
