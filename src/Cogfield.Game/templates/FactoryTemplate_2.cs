using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.RefData;
using static Cogfield.Game.Templates.SceneParts;

namespace Cogfield.Game.Templates;

/// <summary>
/// The farms "Factory/Factory_2_1" and "Factory_2_2": a column of ten fields, each with the track its harvester
/// drives, on a meadow that grows with the farm; the central box with its pipeline and crate pile beside them;
/// the helicopters' hover point and the cloud anchors.
/// </summary>
public static class FactoryTemplate_2
{
    public const int FloorCount = 10;

    /// <summary>Centre of the fields across x, and of the first field along z, factory space.</summary>
    public const float FieldX = 4.2f;

    public const float FirstFieldZ = 10f;

    /// <summary>Distance between two fields along −z.</summary>
    public const float RowGap = 7f;

    public const float FieldWidth = 14f;
    public const float FieldDepth = 6.2f;

    /// <summary>The meadow's sides across x, factory space.</summary>
    public const float MeadowLeft = -16.3f;
    public const float MeadowRight = 13.2f;

    public static readonly Vector3 BoxPos = new(-8.3f, 0f, 3.5f);

    /// <summary>Where the crate pile stands, relative to the box.</summary>
    public static readonly Vector3 PileOffset = new(0f, 0f, 5.2f);

    public static readonly Vector3 HoverOffset = new(0f, 8.5f, 0f);

    /// <summary>The helicopters' hover point over the crate pile, factory space (the exit paths start there).</summary>
    public static Vector3 HoverPoint => BoxPos + PileOffset + HoverOffset;

    public static Vector3 FieldCentre(int slot) => new(FieldX, 0f, FirstFieldZ - RowGap * slot);

    public static void Register()
    {
        Platform.Templates.Register("Prefab/Factory/Factory_2_1", parent => Build("Factory_2_1", 11, FarmPalette.Barn, parent));
        Platform.Templates.Register("Prefab/Factory/Factory_2_2", parent => Build("Factory_2_2", 31, ScenePalette.Solid("#3A86FF", 0.2f), parent));
    }

    /// <summary>Builds a farm factory's scene under <paramref name="parent"/>.</summary>
    /// <param name="name">The name of the factory's root object.</param>
    /// <param name="firstFloorID">The floor-table row of the first field, which names each field's crop.</param>
    /// <param name="barn">The material of the barn's walls.</param>
    /// <param name="parent">Where the factory's root is put.</param>
    public static SceneObject Build(string name, int firstFloorID, Material barn, Transform? parent)
    {
        var root = SceneObject.Create(name, parent);
        var t = root.Transform;
        Node("Floors", t, Vector3.Zero);
        Node("FactoryUI", t, Vector3.Zero);
        var anchors = Node("FloorPos", t, Vector3.Zero);
        var roads = Node("Group_Road", t, Vector3.Zero);
        var grounds = Node("Group_Env", t, Vector3.Zero);
        for (int i = 0; i < FloorCount; i++)
        {
            var anchor = Node("FloorPos_" + (i + 1), anchors, FieldCentre(i));
            Node("floorUIPos", anchor, new Vector3(-FieldWidth * 0.5f + 1.5f, 1.5f, FieldDepth * 0.5f));
            Node("RingFloorUIPos", anchor, new Vector3(-FieldWidth * 0.5f + 2.6f, 0.3f, FieldDepth * 0.5f - 0.5f));
            FarmFieldParts.Field(roads, "Road_" + (i + 1), i, CropOf(firstFloorID + i)).SceneObject.Active = false;
        }

        for (int k = 1; k <= FloorCount; k++)
        {
            FarmFieldParts.Meadow(grounds, k, barn).SceneObject.Active = k == 1;
        }

        FarmBoxParts.Box(t, BoxPos, PileOffset);
        Node("CollectorTr", t, BoxPos + new Vector3(0f, 3f, 0f));
        var heli = Node("Helicopter", t, Vector3.Zero);
        Node("FlyStayCenter", heli, HoverPoint);
        Node("FlyOut", heli, new Vector3(-70f, 22f, HoverPoint.Z));
        Node("Cloud_1", t, new Vector3(0f, 13f, -40f));
        Node("Cloud_3", t, new Vector3(0f, 13f, 22f));
        return root;
    }

    private static string? CropOf(int floorID) =>
        RefFloor.cacheMap.TryGetValue(floorID, out var row) && row.CropName.Length > 0 ? row.CropName : null;
}
