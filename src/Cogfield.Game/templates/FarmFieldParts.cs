using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.Scene;
using static Cogfield.Game.Templates.SceneParts;

namespace Cogfield.Game.Templates;

/// <summary>The pieces of a farm's ground: one field per floor around its track, and the meadow for a number of fields.</summary>
public static class FarmFieldParts
{
    /// <summary>Height of the meadow's top above the surrounding land.</summary>
    public const float MeadowTop = 0f;

    /// <summary>Where the barn stands, factory space: behind the box; and its back wall along z, with the roof's overhang.</summary>
    public static readonly Vector3 BarnPos = FactoryTemplate_2.BoxPos + new Vector3(-0.5f, 0f, -8f);

    public static float BarnBackZ => BarnPos.Z - 1.9f;

    /// <summary>The height of the barn's ridge above the meadow.</summary>
    public const float BarnHeight = 3.8f;

    /// <summary>The field's tap target, an unseen box over the plot on the tap layer.</summary>
    public const string TapName = "Tap";

    /// <summary>Field <paramref name="slot"/>: a plot, the soil inside the track, the track, furrows and a few crops growing inside.</summary>
    public static Transform Field(Transform parent, string name, int slot, string? crop)
    {
        var field = Node(name, parent, FactoryTemplate_2.FieldCentre(slot));
        Flat(Part(field, "Plot", SceneMeshes.SoftCube, FarmPalette.Plot, new Vector3(0f, 0.02f, 0f), new Vector3(FactoryTemplate_2.FieldWidth - 0.6f, 0.06f, FactoryTemplate_2.FieldDepth - 0.4f)));
        Flat(Part(field, "Bed", FarmMeshes.Bed(slot), FarmPalette.FieldSoil, new Vector3(0f, 0.02f, 0f), new Vector3(1f, 0.12f, 1f)));
        Flat(Part(field, "Track", FarmMeshes.Track(slot), FarmPalette.Track, new Vector3(0f, 0.075f, 0f), Vector3.One));
        for (int i = 0; i < 3; i++)
        {
            Flat(Part(field, "Furrow", SceneMeshes.Cube, FarmPalette.FieldFurrow, new Vector3(0f, 0.15f, -0.45f + i * 0.45f), new Vector3(7.4f, 0.04f, 0.14f)));
        }

        if (crop != null)
        {
            for (int i = 0; i < 5; i++)
            {
                var plant = Node("Grown", field, new Vector3(-3.2f + i * 1.6f, 0.14f, (i % 2 == 0 ? -0.3f : 0.3f)));
                plant.LocalScale = new Vector3(0.75f);
                Grow(plant, crop);
            }
        }

        foreach (float x in new[] { -1f, 1f })
        {
            foreach (float z in new[] { -1f, 1f })
            {
                Part(field, "Post", SceneMeshes.Cylinder, ScenePalette.Fence, new Vector3(x * (FactoryTemplate_2.FieldWidth * 0.5f - 0.5f), 0.35f, z * (FactoryTemplate_2.FieldDepth * 0.5f - 0.4f)), new Vector3(0.18f, 0.7f, 0.18f));
            }
        }

        // The whole plot, crops included, answers a tap for its floor, as the harvester driving round it does.
        var tap = Invisible(field, TapName, new Vector3(0f, 0.6f, 0f), new Vector3(FactoryTemplate_2.FieldWidth, 1.2f, FactoryTemplate_2.FieldDepth));
        tap.SceneObject.Layer = FloorTemplate_2.ClickLayer();
        return field;
    }

    /// <summary>
    /// The meadow for <paramref name="fields"/> built fields: room for them and the next plot, a barn by the box,
    /// trees round the edge, hay bales and the sign of the plot to buy. Its "haystack" is the meadow's body.
    /// </summary>
    public static Transform Meadow(Transform parent, int fields, Material barn)
    {
        var ground = Node("Env_" + fields, parent, Vector3.Zero);
        int plots = Math.Min(fields + 1, FactoryTemplate_2.FloorCount);
        float front = FactoryTemplate_2.FirstFieldZ + FactoryTemplate_2.FieldDepth * 0.5f + 5f;
        float back = FactoryTemplate_2.FieldCentre(plots - 1).Z - FactoryTemplate_2.FieldDepth * 0.5f - 2.5f;
        float left = FactoryTemplate_2.MeadowLeft;
        float right = FactoryTemplate_2.MeadowRight;
        var centre = new Vector3((left + right) * 0.5f, MeadowTop - 0.45f, (front + back) * 0.5f);
        var size = new Vector3(right - left, 0.9f, front - back);
        Part(ground, "haystack", SceneMeshes.SoftCube, FarmPalette.Meadow, centre, size);
        Part(ground, "Cliff", SceneMeshes.SoftCube, FarmPalette.Cliff, centre - new Vector3(0f, 0.25f, 0f), size + new Vector3(0.5f, -0.3f, 0.5f));
        for (float z = front - 2f; z > back + 1f; z -= 4.5f)
        {
            int i = (int)MathF.Abs(z);
            Tree(ground, new Vector3(right - 1.2f, MeadowTop, z), 0.8f + i % 3 * 0.15f, i % 2 == 0);
            Tree(ground, new Vector3(left + 1.2f, MeadowTop, z - 2f), 0.8f + (i + 1) % 3 * 0.15f, i % 2 == 1);
        }

        Barn(ground, BarnPos, barn);
        for (int i = 0; i < 3; i++)
        {
            Part(ground, "Bale", SceneMeshes.Cylinder, ScenePalette.Hay, FactoryTemplate_2.BoxPos + new Vector3(-5.6f + i * 1.1f, 0.45f, 10.5f), new Vector3(0.9f, 1f, 0.9f), new Vector3(90f, i * 25f, 0f));
        }

        if (fields < FactoryTemplate_2.FloorCount)
        {
            var plot = FactoryTemplate_2.FieldCentre(fields);
            Flat(Part(ground, "NextPlot", SceneMeshes.SoftCube, FarmPalette.MeadowEdge, plot + new Vector3(0f, 0.02f, 0f), new Vector3(FactoryTemplate_2.FieldWidth - 0.6f, 0.05f, FactoryTemplate_2.FieldDepth - 0.4f)));
            foreach (float x in new[] { -5.6f, -3.4f })
            {
                Part(ground, "SignPost", SceneMeshes.Cylinder, ScenePalette.Trunk, plot + new Vector3(x, 0.9f, 1.2f), new Vector3(0.2f, 1.8f, 0.2f));
            }

            Part(ground, "Sign", SceneMeshes.SoftCube, ScenePalette.Sign, plot + new Vector3(-4.5f, 1.7f, 1.25f), new Vector3(2.8f, 1.3f, 0.16f));
            Part(ground, "Stamp", SceneMeshes.Cylinder, ScenePalette.Accent, plot + new Vector3(-4.5f, 1.7f, 1.35f), new Vector3(0.7f, 0.05f, 0.7f), new Vector3(90f, 0f, 0f));
            for (int i = 0; i < 4; i++)
            {
                Part(ground, "Stake", SceneMeshes.Cone, ScenePalette.Machine, plot + new Vector3(-4f + i * 2.7f, 0.3f, -1.8f), new Vector3(0.45f, 0.6f, 0.45f));
            }
        }

        return ground;
    }

    private static void Grow(Transform plant, string crop)
    {
        switch (crop)
        {
            case "Wheat":
                CropTemplates.Wheat(plant);
                break;
            case "Apple":
                CropTemplates.Apple(plant);
                break;
            case "Pumpkin":
                CropTemplates.Pumpkin(plant);
                break;
        }
    }

    private static void Tree(Transform parent, Vector3 at, float scale, bool round)
    {
        var tree = Node("Tree", parent, at);
        tree.LocalScale = new Vector3(scale);
        Part(tree, "Trunk", SceneMeshes.Cylinder, ScenePalette.Trunk, new Vector3(0f, 0.6f, 0f), new Vector3(0.4f, 1.2f, 0.4f));
        if (round)
        {
            Part(tree, "Crown", SceneMeshes.LowSphere, ScenePalette.Leaves, new Vector3(0f, 1.9f, 0f), new Vector3(2f, 1.9f, 2f));
        }
        else
        {
            Part(tree, "Crown", SceneMeshes.Cone, ScenePalette.LeavesLight, new Vector3(0f, 2.1f, 0f), new Vector3(1.9f, 2.6f, 1.9f));
        }
    }

    private static void Barn(Transform parent, Vector3 at, Material walls)
    {
        var barn = Node("Barn", parent, at);
        Part(barn, "Walls", SceneMeshes.SoftCube, walls, new Vector3(0f, 1.3f, 0f), new Vector3(4.2f, 2.6f, 3.4f));
        Part(barn, "RoofA", SceneMeshes.SoftCube, FarmPalette.BarnRoof, new Vector3(-1.05f, 3.05f, 0f), new Vector3(2.5f, 0.25f, 3.8f), new Vector3(0f, 0f, 35f));
        Part(barn, "RoofB", SceneMeshes.SoftCube, FarmPalette.BarnRoof, new Vector3(1.05f, 3.05f, 0f), new Vector3(2.5f, 0.25f, 3.8f), new Vector3(0f, 0f, -35f));
        Part(barn, "Door", SceneMeshes.SoftCube, ScenePalette.Fence, new Vector3(0f, 0.9f, 1.72f), new Vector3(1.6f, 1.8f, 0.08f));
        Part(barn, "DoorX", SceneMeshes.Cube, walls, new Vector3(0f, 0.9f, 1.77f), new Vector3(0.12f, 2f, 0.04f), new Vector3(0f, 0f, 40f));
        Part(barn, "Loft", SceneMeshes.SoftCube, ScenePalette.Window, new Vector3(0f, 2.3f, 1.72f), new Vector3(0.8f, 0.5f, 0.06f));
    }

    private static Transform Flat(Transform part)
    {
        part.SceneObject.GetComponent<MeshRenderer>()!.CastShadows = false;
        return part;
    }
}
