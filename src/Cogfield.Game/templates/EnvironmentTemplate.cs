/*
 * Builds the scenery around a factory from simple meshes and registers that builder under the path
 * made from SceneEnvironment's folder and template names. Build lays the ground and road, then
 * calls Trees and Sun, and finally adds the belt manager to the root. The road follows
 * FactoryTemplate_1.TruckSpot, so moving the truck's spot moves the road too. Besides making
 * objects, a build overwrites the shared RenderSettings.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.Scene;
using static Cogfield.Game.Templates.SceneParts;

namespace Cogfield.Game.Templates;

/// <summary>"Other/Environment": the meadow, the road past the loading spot, trees, the sun and the belt scroller.</summary>
public static class EnvironmentTemplate
{
    public static void Register() =>
        Platform.Templates.Register("Prefab/" + SceneEnvironment.TemplateFolder + "/" + SceneEnvironment.TemplateName, Build);

    public static SceneObject Build(Transform? parent)
    {
        var root = SceneObject.Create(SceneEnvironment.TemplateName, parent);
        var t = root.Transform;
        Part(t, "Grass", SceneMeshes.Plane, ScenePalette.Grass, new Vector3(0f, -0.55f, 5f), new Vector3(160f, 1f, 160f)).SceneObject.GetComponent<MeshRenderer>()!.CastShadows = false;
        // The layers are stacked by height: the grass lies at -0.55, and the road, 0.1 thick
        // around -0.5, rests on it with its top at -0.45.
        Part(t, "Road", SceneMeshes.Cube, ScenePalette.Road, new Vector3(0f, -0.5f, FactoryTemplate_1.TruckSpot.Z), new Vector3(120f, 0.1f, 4.6f)).SceneObject.GetComponent<MeshRenderer>()!.CastShadows = false;
        for (int i = 0; i < 24; i++)
        {
            // Dashes run from x = -58 to 57 in steps of 5. At 0.02 thick around -0.44 they sit on
            // the road's top instead of sharing its surface, which would flicker.
            Part(t, "Dash", SceneMeshes.Cube, ScenePalette.Fence, new Vector3(-58f + i * 5f, -0.44f, FactoryTemplate_1.TruckSpot.Z + 2f), new Vector3(2f, 0.02f, 0.2f)).SceneObject.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        Trees(t);
        Sun(t);
        var belts = root.AddComponent<ConveyorBeltMgr>();
        // Both belt materials get the same offset; they differ in their masks, which have no bit
        // in common.
        belts.ConveyorBeltProxys.Add(new ConveyorBeltProxy { material = ScenePalette.Belt, Offset = new Vector2(0f, -1.2f), mask = 0b1_0001 });
        belts.ConveyorBeltProxys.Add(new ConveyorBeltProxy { material = ScenePalette.BeltFast, Offset = new Vector2(0f, -1.2f), mask = 0b0_0100 });
        return root;
    }

    private static void Trees(Transform t)
    {
        // Round the factory's sides and behind its road, never between the camera (toward −z) and the floors.
        var spots = new[]
        {
            new Vector2(-16f, -8f), new Vector2(-19f, 1f), new Vector2(-15f, 9f), new Vector2(-22f, 14f), new Vector2(-17f, 20f),
            new Vector2(19f, 4f), new Vector2(23f, 12f), new Vector2(18f, 14f), new Vector2(-12f, 29f), new Vector2(-3f, 31f),
            new Vector2(6f, 30f), new Vector2(15f, 29f), new Vector2(24f, 27f), new Vector2(-24f, -2f),
        };
        for (int i = 0; i < spots.Length; i++)
        {
            // A spot's Y is used as the scene's z.
            var tree = Node("Tree", t, new Vector3(spots[i].X, -0.5f, spots[i].Y));
            // Sizes cycle through 1.2, 1.5 and 1.8 while the leaf colour alternates, so a pairing
            // of the two repeats only after six trees.
            tree.LocalScale = new Vector3(1.2f + i % 3 * 0.3f);
            var leaves = i % 2 == 0 ? ScenePalette.Leaves : ScenePalette.LeavesLight;
            Part(tree, "Trunk", SceneMeshes.Cylinder, ScenePalette.Trunk, new Vector3(0f, 0.6f, 0f), new Vector3(0.45f, 1.2f, 0.45f));
            Part(tree, "Crown", SceneMeshes.Cone, leaves, new Vector3(0f, 2.1f, 0f), new Vector3(2.2f, 2.6f, 2.2f));
            Part(tree, "Top", SceneMeshes.Cone, leaves, new Vector3(0f, 3.2f, 0f), new Vector3(1.6f, 1.9f, 1.6f));
        }
    }

    private static void Sun(Transform t)
    {
        var sun = Node("Sun", t, new Vector3(0f, 40f, 0f));
        // Looking at a point one FarmSun step away turns the light along that direction, whatever
        // height the node has.
        sun.LookAt(sun.Position + SceneEnvironment.FarmSun);
        var light = sun.SceneObject.AddComponent<Light>();
        light.Intensity = 1.05f;
        light.ShadowStrength = 0.55f;
        // These settings are global: they outlive this object, and nothing here restores the
        // former values.
        RenderSettings.AmbientSky = new Vector3(0.66f, 0.72f, 0.82f);
        RenderSettings.AmbientGround = new Vector3(0.46f, 0.43f, 0.38f);
        RenderSettings.FogColor = new Vector3(0.84f, 0.92f, 0.98f);
        RenderSettings.FogRange = new Vector2(70f, 160f);
    }
}
