using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Effects;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.Scene;
using static Cogfield.Game.Templates.SceneParts;

namespace Cogfield.Game.Templates;

/// <summary>
/// The conveyor factories "Factory/Factory_1_1", "Factory_1_2" and "Factory_1_3": the foundation, ten floor anchors
/// one above the other, the loading tower the belts feed, and the truck at the tower's foot.
/// </summary>
public static class FactoryTemplate_1
{
    public const string TruckTemplate = "Other/SM_Truck";

    public const int FloorCount = 10;

    /// <summary>
    /// The truck's loading spot, factory space: on the road behind the loading tower and beside it, so the
    /// camera in front of the floors sees the whole line from the products to the truck.
    /// </summary>
    public static readonly Vector3 TruckSpot = new(8f, 0f, 20.2f);

    /// <summary>The box the truck takes, truck space: from the cabin's front to the tail, wheels to the sides' top.</summary>
    public static readonly Vector3 TruckBoxMin = new(-3.7f, 0f, -1.5f);

    public static readonly Vector3 TruckBoxMax = new(3.7f, 2.4f, 1.5f);

    /// <summary>Where the camera stands for the first floor, factory space: in front of the open decks (toward −z) and to the belts' side.</summary>
    public static readonly Vector3 CameraBottom = new(-5.63f, 20.36f, -36.25f);

    /// <summary>Where the camera stands for the tenth floor, factory space: higher and further back than for the first.</summary>
    public static readonly Vector3 CameraTop = new(-6.8f, 37.2f, -47.3f);

    /// <summary>The point the camera looks at from <see cref="CameraBottom"/>: between the first floor and the tower.</summary>
    public static readonly Vector3 CameraAim = new(-1.5f, 6f, 3f);

    public static void Register()
    {
        Platform.Templates.Register("Prefab/Factory/Factory_1_1", parent => Build("Factory_1_1", FloorStyle.Gears, parent));
        Platform.Templates.Register("Prefab/Factory/Factory_1_2", parent => Build("Factory_1_2", FloorStyle.Rollers, parent));
        Platform.Templates.Register("Prefab/Factory/Factory_1_3", parent => Build("Factory_1_3", FloorStyle.Fans, parent));
        Platform.Templates.Register("Prefab/" + TruckTemplate, parent => Truck("SM_Truck", parent, withTrail: false));
    }

    public static SceneObject Build(string name, FloorStyle style, Transform? parent)
    {
        var root = SceneObject.Create(name, parent);
        var t = root.Transform;
        Node("Floors", t, Vector3.Zero);
        Node("FactoryUI", t, Vector3.Zero);
        var anchors = Node("FloorPos", t, Vector3.Zero);
        for (int i = 0; i < FloorCount; i++)
        {
            var anchor = Node("FloorPos_" + (i + 1), anchors, new Vector3(0f, i * FloorTemplate_1.Height, 0f));
            Node("floorUIPos", anchor, new Vector3(-2.5f, 1.5f, FloorTemplate_1.FrontZ));
            Node("RingFloorUIPos", anchor, new Vector3(-2.5f, 2.6f, FloorTemplate_1.FrontZ));
        }

        // The ends of the line the camera slides along: at the bottom the first floor stands low in the view with
        // the ground and the truck; at the top the tenth floor stands high in it. Each built floor lets the camera
        // rise a ninth of the way, so the view always reaches the built floors and the next one, and no further.
        var cameras = Node("CameraPos", t, Vector3.Zero);
        Node("Top", cameras, CameraTop);
        Node("Bot", cameras, CameraBottom);
        Foundation(t, style);
        Tower(t, style);
        var truck = Truck("SM_Truck", t, withTrail: style == FloorStyle.Gears);
        truck.Transform.LocalPosition = TruckSpot;
        var spare = Truck("SM_Truck(Clone)", t, withTrail: style == FloorStyle.Gears);
        spare.Transform.LocalPosition = TruckSpot + new Vector3(20f, 0f, 0f);
        spare.Active = false;
        Haystack(t);
        Licence(t);
        return root;
    }

    /// <summary>The collection truck: cabin toward −x (it drives off that way), an open bed whose "CollectPoint" is the first slot.</summary>
    public static SceneObject Truck(string name, Transform? parent, bool withTrail)
    {
        var truck = SceneObject.Create(name, parent);
        var t = truck.Transform;
        var body = Node("ScaleModel", t, Vector3.Zero);
        Part(body, "Chassis", SceneMeshes.SoftCube, ScenePalette.MachineDark, new Vector3(0f, 0.55f, 0f), new Vector3(7.4f, 0.3f, 2.7f));
        Part(body, "Floor", SceneMeshes.SoftCube, ScenePalette.TruckBody, new Vector3(0.7f, 0.78f, 0f), new Vector3(5.2f, 0.2f, 3f));
        Part(body, "SideA", SceneMeshes.Cube, ScenePalette.TruckBody, new Vector3(0.7f, 1.25f, -1.45f), new Vector3(5.2f, 0.8f, 0.12f));
        Part(body, "SideB", SceneMeshes.Cube, ScenePalette.TruckBody, new Vector3(0.7f, 1.25f, 1.45f), new Vector3(5.2f, 0.8f, 0.12f));
        Part(body, "Tail", SceneMeshes.Cube, ScenePalette.TruckBody, new Vector3(3.25f, 1.25f, 0f), new Vector3(0.12f, 0.8f, 3f));
        Part(body, "Cabin", SceneMeshes.SoftCube, ScenePalette.TruckCabin, new Vector3(-2.75f, 1.45f, 0f), new Vector3(1.7f, 1.8f, 2.8f));
        Part(body, "Windscreen", SceneMeshes.Cube, ScenePalette.Window, new Vector3(-3.62f, 1.8f, 0f), new Vector3(0.06f, 0.7f, 2.3f));
        Part(body, "Lamp", SceneMeshes.Sphere, ScenePalette.Sign, new Vector3(-3.62f, 0.95f, 1.1f), new Vector3(0.25f));
        Part(body, "Lamp", SceneMeshes.Sphere, ScenePalette.Sign, new Vector3(-3.62f, 0.95f, -1.1f), new Vector3(0.25f));
        Node("CollectPoint", body, new Vector3(-1.45f, 1.05f, -1.0f));
        foreach (float x in new[] { -2.6f, 1.2f, 2.5f })
        {
            foreach (float z in new[] { -1.35f, 1.35f })
            {
                Part(t, "Wheel", SceneMeshes.Cylinder, ScenePalette.Tyre, new Vector3(x, 0.42f, z), new Vector3(0.84f, 0.35f, 0.84f), new Vector3(90f, 0f, 0f));
            }
        }

        if (withTrail)
        {
            var tail = Node("Trail", t, new Vector3(3.4f, 0.2f, 0f));
            var trail = tail.SceneObject.AddComponent<TrailRenderer>();
            trail.Time = 1.2f;
            trail.StartWidth = 1.6f;
            trail.EndWidth = 0.2f;
            trail.StartColor = new Vector4(0.95f, 0.9f, 0.8f, 0.7f);
            trail.EndColor = new Vector4(1f, 0.97f, 0.9f, 0f);
        }

        return truck;
    }

    private static void Foundation(Transform t, FloorStyle style)
    {
        Part(t, "Slab", SceneMeshes.SoftCube, ScenePalette.Slab, new Vector3(-1f, -0.35f, 7f), new Vector3(17f, 0.4f, 25f));
        Part(t, "SlabRim", SceneMeshes.SoftCube, ScenePalette.SlabEdge, new Vector3(-1f, -0.42f, 7f), new Vector3(17.6f, 0.3f, 25.6f));
        var roof = style switch
        {
            FloorStyle.Rollers => ScenePalette.Solid("#8338EC", 0.3f),
            FloorStyle.Fans => ScenePalette.Solid("#06A77D", 0.3f),
            _ => ScenePalette.Roof,
        };
        Part(t, "Entrance", SceneMeshes.SoftCube, roof, new Vector3(-2.5f, -0.1f, -4.2f), new Vector3(6f, 0.12f, 2.2f));
        for (int i = 0; i < 6; i++)
        {
            Part(t, "Bollard", SceneMeshes.Cylinder, ScenePalette.Sign, new Vector3(-9.2f, 0.35f, -3.5f + i * 1.2f), new Vector3(0.3f, 0.7f, 0.3f));
        }
    }

    /// <summary>
    /// The glass shaft the belts' products hop into and tumble down, at the belts' end behind the floors; slim,
    /// so that it never fills much of the view.
    /// </summary>
    private static void Tower(Transform t, FloorStyle style)
    {
        var colour = style switch
        {
            FloorStyle.Rollers => ScenePalette.Solid("#8338EC", 0.35f),
            FloorStyle.Fans => ScenePalette.Solid("#06A77D", 0.35f),
            _ => ScenePalette.Tower,
        };
        float height = FloorCount * FloorTemplate_1.Height + LoadingTower.Headroom;
        var tower = Node(LoadingTower.NodeName, t, new Vector3(FloorTemplate_1.BeltX, 0f, 15.2f));
        const float halfWidth = 1.4f;
        const float near = -3.1f;
        const float far = 2.3f;
        Part(tower, "Shaft", SceneMeshes.Cube, ScenePalette.Glass, new Vector3(0f, height * 0.5f, (near + far) * 0.5f), new Vector3(halfWidth * 2f, height, far - near));
        Part(tower, "Chute", SceneMeshes.SoftCube, colour, new Vector3(0f, height * 0.5f, far + 0.5f), new Vector3(halfWidth * 2f + 0.2f, height, 1f));
        foreach (float x in new[] { -halfWidth, halfWidth })
        {
            Part(tower, "Corner", SceneMeshes.SoftCube, colour, new Vector3(x, height * 0.5f, near), new Vector3(0.26f, height, 0.26f));
        }

        Part(tower, "Cap", SceneMeshes.SoftCube, ScenePalette.Roof, new Vector3(0f, height + LoadingTower.CapLift, (near + far + 1f) * 0.5f), new Vector3(halfWidth * 2f + 0.5f, 0.5f, far - near + 1.5f));
        for (int i = 0; i <= FloorCount; i++)
        {
            float y = i * FloorTemplate_1.Height;
            Part(tower, "Ring", SceneMeshes.Cube, ScenePalette.Sign, new Vector3(0f, y + 0.05f, near), new Vector3(halfWidth * 2f + 0.2f, 0.16f, 0.16f));
        }

        Part(tower, "Spout", SceneMeshes.SoftCube, ScenePalette.Steel, new Vector3(halfWidth + 1.3f, 1.9f, far + 0.6f), new Vector3(2.6f, 0.4f, 1.4f), new Vector3(0f, 0f, -25f));
        var lamp = Part(tower, "Beacon", SceneMeshes.Sphere, ScenePalette.Accent, new Vector3(0f, height + LoadingTower.BeaconLift, 0f), new Vector3(0.7f));
        lamp.SceneObject.GetComponent<MeshRenderer>()!.Material.Emission = new Vector3(0.4f, 0.05f, 0.1f);
    }

    private static void Haystack(Transform t)
    {
        var holder = Node("PR_haystack", t, new Vector3(8.2f, 0f, 13f));
        var pile = Node("Hay", holder, Vector3.Zero);
        Part(pile, "Bale", SceneMeshes.Cylinder, ScenePalette.Hay, new Vector3(0f, 0.6f, 0f), new Vector3(1.4f, 1.2f, 1.4f), new Vector3(90f, 0f, 0f));
        Part(pile, "Bale", SceneMeshes.Cylinder, ScenePalette.Hay, new Vector3(1.5f, 0.6f, 0.2f), new Vector3(1.4f, 1.2f, 1.4f), new Vector3(90f, 20f, 0f));
        Part(pile, "Top", SceneMeshes.Cylinder, ScenePalette.Hay, new Vector3(0.75f, 1.6f, 0.1f), new Vector3(1.3f, 1.1f, 1.3f), new Vector3(90f, 10f, 0f));
        Loop(pile.SceneObject, new AnimationClip("Sway", loop: true)
            .Rotation("Top", (0f, new Vector3(90f, 10f, -4f)), (1f, new Vector3(90f, 10f, 4f)), (2f, new Vector3(90f, 10f, -4f))));
    }

    private static void Licence(Transform t)
    {
        var sign = Node("unlock_licence", t, new Vector3(-11.2f, 0f, 0.5f));
        sign.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        Part(sign, "Post", SceneMeshes.Cylinder, ScenePalette.Trunk, new Vector3(-0.9f, 0.9f, 0f), new Vector3(0.18f, 1.8f, 0.18f));
        Part(sign, "Post", SceneMeshes.Cylinder, ScenePalette.Trunk, new Vector3(0.9f, 0.9f, 0f), new Vector3(0.18f, 1.8f, 0.18f));
        Part(sign, "Board", SceneMeshes.Cube, ScenePalette.Sign, new Vector3(0f, 1.6f, 0f), new Vector3(2.4f, 1.2f, 0.15f));
        Part(sign, "Stamp", SceneMeshes.Cylinder, ScenePalette.Accent, new Vector3(0f, 1.6f, 0.09f), new Vector3(0.6f, 0.04f, 0.6f), new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 3; i++)
        {
            Part(sign, "Cone", SceneMeshes.Cone, ScenePalette.Machine, new Vector3(-1.2f + i * 1.2f, 0.3f, 1.2f), new Vector3(0.5f, 0.6f, 0.5f));
        }
    }
}
