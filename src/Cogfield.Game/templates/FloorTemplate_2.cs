/*
 * Builds the harvester as a scene tree in code and registers it under two template paths that
 * differ in name and body material. Register only stores builders; Build then makes the root, the
 * truck, five Step models, the trails, the popup anchor and the Prompt. The five models exist
 * together under Root_Joggle with one active, so a stage can change by toggling objects. Clips
 * find their targets by node name, and two state names come from FloorView_2_1, so a renamed node
 * or state must be changed on both sides.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Effects;
using Cogfield.Engine.Layers;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.Scene;
using static Cogfield.Game.Templates.SceneParts;

namespace Cogfield.Game.Templates;

/// <summary>
/// The farm floors "Floor/Floor_2_1" and "Floor_2_2": the harvester that drives its field's track. Its five show
/// steps are ever grander machines, each with a hopper ("Out") that tips on every throw.
/// </summary>
public static class FloorTemplate_2
{
    public const string ClickLayerName = "ClickObj";

    /// <summary>The income popups over a harvester are smaller than a conveyor floor's: many crops pay each lap.</summary>
    public const float EarnPopupScale = 0.5f;

    public static void Register()
    {
        // The material argument is evaluated inside the lambda, at each build rather than at
        // registration.
        Platform.Templates.Register("Prefab/Floor/Floor_2_1", parent => Build("Floor_2_1", FarmPalette.HarvesterBody, parent));
        Platform.Templates.Register("Prefab/Floor/Floor_2_2", parent => Build("Floor_2_2", ScenePalette.Solid("#06A77D", 0.45f), parent));
    }

    /// <summary>
    /// Looks the layer up first and registers it only when the lookup gives a negative index; index
    /// 0 counts as found.
    /// </summary>
    public static int ClickLayer()
    {
        int layer = Layers.NameToLayer(ClickLayerName);
        return layer >= 0 ? layer : Layers.Register(ClickLayerName);
    }

    public static SceneObject Build(string name, Material body, Transform? parent)
    {
        var root = SceneObject.Create(name, parent);
        root.Layer = ClickLayer();
        // The collider sits on the root with a fixed size, so the click area stays the same
        // whichever step is showing and while the body pops.
        root.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 2f, 3.2f);
        var t = root.Transform;
        var truck = Node("PR_Truck", t, Vector3.Zero);
        var chassis = Node("Body", truck, Vector3.Zero);
        var joggle = Node("Root_Joggle", chassis, Vector3.Zero);
        for (int k = 0; k < 5; k++)
        {
            Step(joggle, k, body);
        }

        // Lifts Body by 0.05 at 0.18 s and sets it back at 0.36 s, so the loop joins without a
        // jump. It moves Body rather than the truck, which leaves the prompt, another child of the
        // truck, still.
        var drive = new AnimationClip("Drive", loop: true)
            .Position("Body", (0f, Vector3.Zero), (0.18f, new Vector3(0f, 0.05f, 0f)), (0.36f, Vector3.Zero));
        var animator = Loop(truck.SceneObject, drive);
        // Grows Body from 0.2 past full size to 1.3 and settles at one by 0.6 s. It has to end at
        // one because Drive keys only the position and would not restore the scale.
        var pop = new AnimationClip(FloorView_2_1.TruckGenerateState)
            .Scale("Body", (0f, new Vector3(0.2f)), (0.35f, new Vector3(1.3f)), (0.6f, Vector3.One));
        animator.AddState(pop.Name, pop);
        animator.AddTransition(new AnimatorTransition { From = pop.Name, To = drive.Name, ExitTime = 1f, Duration = 0.1f });

        Node("ThrowCenter", t, new Vector3(0f, 1.9f, 0.9f));
        // The trails use the big wheels' unscaled x of 0.62 and lie behind them at z 1.1, since
        // the machine faces negative z, with its reel at -1.3.
        Trail(t, "FX_Trail", new Vector3(-0.62f, 0.08f, 1.1f));
        Trail(t, "FX_Trail (1)", new Vector3(0.62f, 0.08f, 1.1f));
        var coin = Node("coinCount", t, new Vector3(0f, 2.6f, 0f));
        coin.LocalScale = new Vector3(EarnPopupScale);
        Loop(coin.SceneObject, new AnimationClip("Idle", loop: true).Scale("", (0f, Vector3.One), (1f, Vector3.One)));
        Upgrade(t);
        Prompt(truck);
        return root;
    }

    /// <summary>Show step k + 1: a tractor, then a combine with a reel, a bigger hopper, a beacon and finally gold trim.</summary>
    private static void Step(Transform joggle, int k, Material body)
    {
        var step = Node("LV" + (k + 1), joggle, Vector3.Zero);
        // Runs from 1 for k = 0 to 1.28 for k = 4. The clips below reuse it, so the size is set in
        // this one place.
        float size = 1f + k * 0.07f;
        step.LocalScale = new Vector3(size);
        var trim = k == 4 ? ScenePalette.Coin : FarmPalette.HarvesterTrim;
        Part(step, "Chassis", SceneMeshes.SoftCube, body, new Vector3(0f, 0.55f, 0.1f), new Vector3(1.1f, 0.5f, 2f));
        Part(step, "Cab", SceneMeshes.SoftCube, trim, new Vector3(0f, 1.1f, -0.25f), new Vector3(0.8f, 0.65f, 0.75f));
        Part(step, "Glass", SceneMeshes.SoftCube, ScenePalette.Window, new Vector3(0f, 1.15f, -0.64f), new Vector3(0.66f, 0.4f, 0.04f));
        Part(step, "Roof", SceneMeshes.SoftCube, body, new Vector3(0f, 1.47f, -0.25f), new Vector3(0.95f, 0.1f, 0.9f));
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            // The 90 degree turn about z lays the cylinder on its side, making its y scale the
            // tyre's width. The centre height is half the diameter (0.42 for 0.84, 0.28 for the
            // small wheel's 0.56), so change both together.
            Part(step, "BigWheel", SceneMeshes.Cylinder, ScenePalette.Tyre, new Vector3(x, 0.42f, 0.65f), new Vector3(0.84f, 0.22f, 0.84f), new Vector3(0f, 0f, 90f));
            Part(step, "Hub", SceneMeshes.Cylinder, trim, new Vector3(x * 1.1f, 0.42f, 0.65f), new Vector3(0.36f, 0.06f, 0.36f), new Vector3(0f, 0f, 90f));
            Part(step, "SmallWheel", SceneMeshes.Cylinder, ScenePalette.Tyre, new Vector3(x * 0.92f, 0.28f, -0.6f), new Vector3(0.56f, 0.18f, 0.56f), new Vector3(0f, 0f, 90f));
        }

        if (k >= 1)
        {
            var reel = Node("Reel", step, new Vector3(0f, 0.45f, -1.3f));
            Part(reel, "Bar", SceneMeshes.Cylinder, FarmPalette.HarvesterReel, Vector3.Zero, new Vector3(0.28f, 1.7f, 0.28f), new Vector3(0f, 0f, 90f));
            // Each tine is a plate through the axle, so turns of 0, 45, 90 and 135 degrees give
            // eight evenly spaced edges.
            for (int i = 0; i < 4; i++)
            {
                var blade = Part(reel, "Tine", SceneMeshes.Cube, trim, Vector3.Zero, new Vector3(1.6f, 0.06f, 0.55f), new Vector3(i * 45f, 0f, 0f));
                blade.SceneObject.GetComponent<MeshRenderer>()!.CastShadows = false;
            }

            // The spin is on the Reel node, so bar and tines turn together while the header, a
            // child of the step, stays still.
            reel.SceneObject.AddComponent<RotateProxy>().speed = new Vector3(-300f, 0f, 0f);
            Part(step, "Header", SceneMeshes.SoftCube, body, new Vector3(0f, 0.25f, -1.25f), new Vector3(1.9f, 0.18f, 0.55f));
        }

        if (k >= 3)
        {
            var beacon = Part(step, "Beacon", SceneMeshes.Sphere, ScenePalette.Accent, new Vector3(0.3f, 1.62f, -0.25f), new Vector3(0.2f));
            beacon.SceneObject.GetComponent<MeshRenderer>()!.Material.Emission = new Vector3(0.5f, 0.1f, 0.1f);
        }

        // Out is the hinge: bin and load are offset from it, so turning this node tips them about
        // its origin and not about the bin's centre.
        var hopper = Node("Out", step, new Vector3(0f, 0.85f, 0.55f));
        float bin = 0.9f + k * 0.08f;
        Part(hopper, "Bin", SceneMeshes.SoftCube, FarmPalette.Hopper, new Vector3(0f, 0.3f, 0.25f), new Vector3(0.95f, 0.55f * bin, 0.85f * bin));
        // Keeps the load on the bin's top at each size: the top is at 0.3 + 0.275 * bin, so for k
        // = 0 (bin 0.9) it is 0.5475 and the load's centre 0.552.
        Part(hopper, "Load", SceneMeshes.SoftCube, FarmPalette.WheatEar, new Vector3(0f, 0.3f + 0.28f * bin, 0.25f), new Vector3(0.8f, 0.06f, 0.7f * bin));
        var tip = Loop(hopper.SceneObject, new AnimationClip("Idle", loop: true).Rotation("", (0f, Vector3.Zero), (1f, Vector3.Zero)));
        // Each step has its own animator on its own Out, so a throw has to be played on the step
        // that is showing.
        var throwing = new AnimationClip(FloorView_2_1.OutState)
            .Rotation("", (0f, Vector3.Zero), (0.12f, new Vector3(-35f, 0f, 0f)), (0.45f, Vector3.Zero));
        tip.AddState(throwing.Name, throwing);
        tip.AddTransition(new AnimatorTransition { From = throwing.Name, To = "Idle", ExitTime = 1f, Duration = 0.05f });

        // The keys hold size, not one, because the clip drives the scale of the step itself and
        // would otherwise undo its size.
        var bounce = Loop(step.SceneObject, new AnimationClip("Idle", loop: true).Scale("", (0f, new Vector3(size)), (1f, new Vector3(size))));
        foreach (string trigger in new[] { "State1", "State2", "State3", "State4" })
        {
            OneShot(bounce, trigger, new AnimationClip(trigger).Scale("", (0f, new Vector3(size)), (0.15f, new Vector3(size * 1.15f)), (0.4f, new Vector3(size))));
        }

        // The steps share one origin, so showing another one means hiding this one too.
        step.SceneObject.Active = k == 0;
    }

    private static void Trail(Transform t, string name, Vector3 at)
    {
        var node = Node(name, t, at);
        var trail = node.SceneObject.AddComponent<TrailRenderer>();
        trail.Time = 0.9f;
        trail.StartWidth = 0.35f;
        trail.EndWidth = 0.05f;
        trail.StartColor = new Vector4(0.93f, 0.85f, 0.66f, 0.55f);
        trail.EndColor = new Vector4(0.98f, 0.94f, 0.85f, 0f);
    }

    private static void Upgrade(Transform t) => UpgradeBurst(t, new Vector3(0f, 0.6f, 0f), 36, 5f);

    /// <summary>The arrow over the harvester: "UP" takes the prompt's colour, "Glow" shows while a prestige waits.</summary>
    private static void Prompt(Transform truck)
    {
        var holder = Node("UI_Upgrade prompt", truck, new Vector3(0f, 2.5f, 0f));
        var canvas = Node("Canvas_Upgrade prompt", holder, Vector3.Zero);
        var up = Part(canvas, "UP", SceneMeshes.Cone, ScenePalette.Solid("#FFFFFF", 0.3f), new Vector3(0f, 0.35f, 0f), new Vector3(0.7f, 0.5f, 0.7f));
        up.SceneObject.GetComponent<MeshRenderer>()!.Material.Emission = new Vector3(0.25f, 0.25f, 0.25f);
        // A child of the cone, so the cone's scale applies on top: the shaft is 0.45 * 0.7 = 0.315
        // across and hangs 0.9 * 0.5 = 0.45 down.
        Part(up, "Shaft", SceneMeshes.Cylinder, ScenePalette.Solid("#FFFFFF", 0.3f), new Vector3(0f, -0.9f, 0f), new Vector3(0.45f, 0.9f, 0.45f));
        var glow = Part(up, "Glow", SceneMeshes.Sphere, FarmPalette.Glow, new Vector3(0f, -0.3f, 0f), new Vector3(2.4f));
        var material = glow.SceneObject.GetComponent<MeshRenderer>()!.Material;
        material.Blend = BlendMode.Transparent;
        material.Color = new Vector4(1f, 0.93f, 0.5f, 0.35f);
        material.CastsShadow = false;
        material.Unlit = true;
        // The animator sits on the holder, which stays active, and moves the canvas by name; the
        // canvas is the part to switch on and off.
        Loop(holder.SceneObject, new AnimationClip("Bob", loop: true)
            .Position("Canvas_Upgrade prompt", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0.25f, 0f)), (1f, Vector3.Zero)));
        canvas.SceneObject.Active = false;
    }
}
