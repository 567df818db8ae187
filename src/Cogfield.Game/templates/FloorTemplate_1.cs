/*
 * Assembles a production floor from simple meshes under three registered names, each with its own
 * FloorStyle. Build creates the root and passes its transform to the helpers, which hang their
 * parts on it in floor space, while the style picks colours and extras. The shared constants keep
 * the pieces in line: LineZ places crops, machine and drop point, and the belt constants shape
 * both the belt and the public boxes. Steady turning comes from RotateProxy, other movement from
 * animation clips. Clips address children by node name, so a renamed node must be renamed in its
 * clip too.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Effects;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.Scene;
using static Cogfield.Game.Templates.SceneParts;

namespace Cogfield.Game.Templates;

/// <summary>
/// The conveyor floors "Floor/Floor_1_1", "Floor_1_2" and "Floor_1_3": a deck with the raw-product line along x,
/// the machine of each show step, and the belt along world z that carries finished products to the loading tower.
/// </summary>
public static class FloorTemplate_1
{
    public const float Height = 3f;

    /// <summary>Centre of the belt across x, floor space.</summary>
    public const float BeltX = 3.4f;

    /// <summary>
    /// Width of the moving surface alone: centred on BeltX it covers x 2.2 to 4.6, and the frame is
    /// 0.3 wider.
    /// </summary>
    public const float BeltWidth = 2.4f;

    /// <summary>Top of the belt surface above the deck.</summary>
    public const float BeltTop = 0.9f;

    /// <summary>
    /// Together with BeltEndZ this gives a belt 13 long, centred on z 4.9.
    /// </summary>
    public const float BeltStartZ = -1.6f;

    /// <summary>
    /// Height of the visible glass rail only; the unseen guard above the same edge is sized from
    /// Height instead.
    /// </summary>
    public const float RailHeight = 0.5f;

    /// <summary>The belt ends just past the hop point, at the tower's mouth.</summary>
    public const float BeltEndZ = 11.4f;

    /// <summary>
    /// The shared z of the crop bed, its start and target points, the machine, the chute and the
    /// drop point; moving one of them off this value breaks the line.
    /// </summary>
    public const float LineZ = 0.5f;

    /// <summary>The deck's open edge, toward the camera, and its back wall, floor space.</summary>
    public const float FrontZ = -2.6f;

    /// <summary>
    /// Centre of the back wall, not its face: the wall is 0.3 thick and fills z 2.9 to 3.2.
    /// </summary>
    public const float BackZ = 3.05f;

    /// <summary>The box a floor takes from its anchor: the deck with its walls, from the side wall to the belt's edge.</summary>
    public static readonly Vector3 BoxMin = new(-7.5f, -0.3f, FrontZ);

    /// <summary>
    /// Works out to (4.9, 3, 3.2): 3.4 + 1.2 + 0.3 across the belt, and half the wall's thickness
    /// added to BackZ to reach its outer face.
    /// </summary>
    public static readonly Vector3 BoxMax = new(BeltX + BeltWidth * 0.5f + 0.3f, Height, BackZ + 0.15f);

    /// <summary>The box of the production line from the anchor: the crops from their start, the machine, the belt to its end.</summary>
    public static readonly Vector3 LineMin = new(-6.1f, 0f, BeltStartZ);

    public static readonly Vector3 LineMax = new(BeltX + BeltWidth * 0.5f, 2.7f, BeltEndZ);

    /// <summary>
    /// The last digit of a name is not the enum's value: Floor_1_2 gets Rollers, which is 3, and
    /// Floor_1_3 gets Fans, which is 5.
    /// </summary>
    public static void Register()
    {
        Platform.Templates.Register("Prefab/Floor/Floor_1_1", parent => Build("Floor_1_1", FloorStyle.Gears, parent));
        Platform.Templates.Register("Prefab/Floor/Floor_1_2", parent => Build("Floor_1_2", FloorStyle.Rollers, parent));
        Platform.Templates.Register("Prefab/Floor/Floor_1_3", parent => Build("Floor_1_3", FloorStyle.Fans, parent));
    }

    public static SceneObject Build(string name, FloorStyle style, Transform? parent)
    {
        var root = SceneObject.Create(name, parent);
        var t = root.Transform;
        Shell(t, style);
        ProductLine(t, style);
        Machines(t, style);
        Belt(t, style);
        Vehicle(t);
        Node("Products", t, Vector3.Zero);
        Node("productLineUI", t, new Vector3(-3f, 2.3f, 2.6f));
        // Find returns the node made on the line before, so this has to come after it; the null
        // check is waived on that ground.
        Node("Canvas", t.Find("productLineUI")!, Vector3.Zero);
        // On the Rollers floor products appear at x 2.2, the belt's near edge, beyond the middle
        // of the chute; on the others they appear 0.3 short of the belt.
        float creatX = style == FloorStyle.Rollers ? 2.2f : 1.9f;
        Node("CreatPoint", t, new Vector3(creatX, 1.6f, LineZ));
        var coin = Node("coinCount", t, new Vector3(0.9f, 1.5f, LineZ + 0.6f));
        // Both keys hold the scale at one, so this idle clip gives the animator a resting state
        // without visible movement.
        Loop(coin.SceneObject, new AnimationClip("Idle", loop: true).Scale("", (0f, Vector3.One), (1f, Vector3.One)));
        Upgrade(t);
        // Rollers has no case because its extras, colours and chute, are made in the helpers
        // above; Fans gets the wheels as well as its own pieces.
        switch (style)
        {
            case FloorStyle.Gears:
                Wheels(t);
                break;
            case FloorStyle.Fans:
                Wheels(t);
                Fan(t);
                Slides(t);
                break;
        }

        return root;
    }

    /// <summary>The deck, open toward −z where the camera stands: the back wall with its windows on +z, the side wall at the far end.</summary>
    private static void Shell(Transform t, FloorStyle style)
    {
        var deckWall = style == FloorStyle.Rollers ? ScenePalette.Solid("#EADCF8", 0.1f) : ScenePalette.Wall;
        // The deck covers x -7.3 to 2.3 and so reaches 0.1 under the belt's near edge, leaving no
        // gap between the two.
        Solid(t, "Deck", SceneMeshes.SoftCube, ScenePalette.Deck, new Vector3(-2.5f, -0.15f, 0.3f), new Vector3(9.6f, 0.3f, 5.8f));
        Part(t, "DeckRim", SceneMeshes.Cube, ScenePalette.SlabEdge, new Vector3(-2.5f, -0.22f, FrontZ - 0.05f), new Vector3(9.6f, 0.2f, 0.12f));
        Part(t, "BackWall", SceneMeshes.Cube, deckWall, new Vector3(-2.5f, Height * 0.5f, BackZ), new Vector3(9.6f, Height, 0.3f));
        for (int i = 0; i < 3; i++)
        {
            // The panes are centred 0.18 in front of the wall's centre, so they poke 0.07 out of
            // its inner face at z 2.9 and are not buried in it.
            Part(t, "Window", SceneMeshes.Cube, ScenePalette.Window, new Vector3(-5.6f + i * 3.1f, 1.75f, BackZ - 0.18f), new Vector3(1.6f, 1f, 0.08f));
        }

        Part(t, "SideWall", SceneMeshes.Cube, ScenePalette.WallShade, new Vector3(-7.35f, Height * 0.5f, 0.3f), new Vector3(0.3f, Height, 5.8f));
        Part(t, "Beam", SceneMeshes.Cube, ScenePalette.BeltFrame, new Vector3(-2.5f, Height - 0.12f, FrontZ + 0.15f), new Vector3(9.6f, 0.24f, 0.24f));
        foreach (float x in new[] { -7.2f, 2.2f })
        {
            Part(t, "Pillar", SceneMeshes.Cube, ScenePalette.BeltFrame, new Vector3(x, Height * 0.5f, FrontZ + 0.15f), new Vector3(0.3f, Height, 0.3f));
        }
    }

    private static void ProductLine(Transform t, FloorStyle style)
    {
        Node("StartPoint", t, new Vector3(-5.6f, 0.45f, LineZ));
        // The crops' end point stays clear of every machine: the largest base is 2.22 wide around
        // x 0.9 and so begins at -0.21, just past -0.3.
        Node("TargetPoint", t, new Vector3(-0.3f, 0.45f, LineZ));
        var bed = Node("PR_Tian", t, new Vector3(-3f, 0f, LineZ));
        Part(bed, "Bed", SceneMeshes.SoftCube, style == FloorStyle.Gears ? ScenePalette.BeltFrame : ScenePalette.Soil, new Vector3(0f, 0.12f, 0f), new Vector3(6.4f, 0.24f, 1.2f));
        // The ridges have a node of their own so that the clip can slide them while the bed stays
        // still.
        var ridges = Node("Ridges", bed, Vector3.Zero);
        for (int i = 0; i < 8; i++)
        {
            Part(ridges, "Ridge", SceneMeshes.Cube, style == FloorStyle.Gears ? ScenePalette.Steel : ScenePalette.Solid("#8A5F3E", 0.02f), new Vector3(-2.8f + i * 0.8f, 0.26f, 0f), new Vector3(0.12f, 0.05f, 1.1f));
        }

        // The slide of 0.8 equals the spacing of the ridges, so at the end of a loop each ridge
        // but the last stands where the next one began, and the restart reads as steady flow.
        // Change the spacing and this key together.
        Loop(bed.SceneObject, new AnimationClip("Soil", loop: true).Position("Ridges", (0f, Vector3.Zero), (1f, new Vector3(0.8f, 0f, 0f))));
        if (style == FloorStyle.Gears)
        {
            var line = Node("PR_line", t, new Vector3(-3f, 0f, LineZ));
            var belt = Node("SM_ConveyorBelt", line, Vector3.Zero);
            RollerRow(belt, 6.2f, new Vector3(0f, 0.26f, -0.62f));
            RollerRow(belt, 6.2f, new Vector3(0f, 0.26f, 0.62f));
            Loop(belt.SceneObject, RollerSpin());
        }
    }

    private static void RollerRow(Transform parent, float length, Vector3 at)
    {
        var row = Node("Rollers", parent, at);
        for (int i = 0; i < 7; i++)
        {
            // Seven rollers leave six gaps, hence the division by 6: for a length of 6.2 they run
            // from -3.1 to 3.1, the first and last on the row's ends.
            Part(row, "Roller", SceneMeshes.Cylinder, ScenePalette.Steel, new Vector3(-length * 0.5f + i * length / 6f, 0f, 0f), new Vector3(0.2f, 0.1f, 0.2f), new Vector3(90f, 0f, 0f));
        }
    }

    /// <summary>
    /// Lifts the child named "Rollers" by 0.03 and lowers it again, a shake rather than a turn. The
    /// crop line and the belt's bolts both use it, so both need a child of that name.
    /// </summary>
    private static AnimationClip RollerSpin() => new AnimationClip("Run", loop: true)
        .Position("Rollers", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0.03f, 0f)), (1f, Vector3.Zero));

    /// <summary>
    /// Builds the five machines LV1 to LV5 on the same spot under Root_Joggle and leaves just the
    /// first active, so showing another step means switching the active node.
    /// </summary>
    private static void Machines(Transform t, FloorStyle style)
    {
        var joggle = Node("Root_Joggle", t, new Vector3(0.9f, 0f, LineZ));
        string[] bodies = ["#FF9F1C", "#3A86FF", "#8338EC", "#06D6A0", "#EF476F"];
        for (int k = 0; k < 5; k++)
        {
            var step = Node("LV" + (k + 1), joggle, Vector3.Zero);
            // Grows from 1 to 1.48 and stretches the base and the depth of the frame; heights stay
            // equal, so the press fits each step unchanged.
            float size = 1f + k * 0.12f;
            var body = ScenePalette.Solid(bodies[k], 0.4f);
            Part(step, "Base", SceneMeshes.SoftCube, ScenePalette.MachineDark, new Vector3(0f, 0.2f, 0f), new Vector3(1.5f * size, 0.4f, 1.6f * size));
            Part(step, "PostA", SceneMeshes.SoftCube, body, new Vector3(0f, 1.2f, -0.7f * size), new Vector3(0.3f, 1.8f, 0.3f));
            Part(step, "PostB", SceneMeshes.SoftCube, body, new Vector3(0f, 1.2f, 0.7f * size), new Vector3(0.3f, 1.8f, 0.3f));
            Part(step, "Top", SceneMeshes.SoftCube, body, new Vector3(0f, 2.15f, 0f), new Vector3(0.8f, 0.35f, 1.8f * size));
            if (k >= 2)
            {
                Part(step, "Lamp", SceneMeshes.Sphere, ScenePalette.Accent, new Vector3(0f, 2.5f, 0f), new Vector3(0.3f));
            }

            if (k >= 3)
            {
                var gear = Part(step, "Cog", SceneMeshes.Gear, ScenePalette.Coin, new Vector3(0f, 1.5f, 0.9f * size), new Vector3(0.7f), new Vector3(90f, 0f, 0f));
                gear.SceneObject.AddComponent<RotateProxy>().speed = new Vector3(0f, 120f, 0f);
            }

            // The press has its own animator, apart from the step's, so a stamp and a bounce can
            // play at the same time.
            var press = Node("Cylinder.013", step, new Vector3(0f, 1.6f, 0f));
            Part(press, "Head", SceneMeshes.Cylinder, ScenePalette.Steel, Vector3.Zero, new Vector3(0.7f, 0.35f, 0.7f));
            // The head drops 0.95 from y 1.6 to 0.65 in 0.2 seconds and is back by 0.5, ending
            // where the idle clip holds it.
            var stamp = new AnimationClip("Creat").Position("Head", (0f, Vector3.Zero), (0.2f, new Vector3(0f, -0.95f, 0f)), (0.5f, Vector3.Zero));
            var pressAnimator = Loop(press.SceneObject, new AnimationClip("Idle", loop: true).Position("Head", (0f, Vector3.Zero), (1f, Vector3.Zero)));
            OneShot(pressAnimator, FloorView_1_2.CreatTrigger, stamp);
            // The idle keys repeat the scale the base was built with; if the two differ, the base
            // changes size as soon as the animator runs.
            var stepAnimator = Loop(step.SceneObject, new AnimationClip("Idle", loop: true).Scale("Base", (0f, new Vector3(1.5f * size, 0.4f, 1.6f * size)), (1f, new Vector3(1.5f * size, 0.4f, 1.6f * size))));
            foreach (string trigger in new[] { "State1", "State2", "State3", "State4" })
            {
                // The four triggers share one bounce of the top bar, which starts and ends on the
                // bar's built scale so that it returns to rest without a jump.
                var bounce = new AnimationClip(trigger).Scale("Top", (0f, new Vector3(0.8f, 0.35f, 1.8f * size)), (0.15f, new Vector3(1f, 0.5f, 2f * size)), (0.4f, new Vector3(0.8f, 0.35f, 1.8f * size)));
                OneShot(stepAnimator, trigger, bounce);
            }

            step.SceneObject.Active = k == 0;
        }

        if (style == FloorStyle.Rollers)
        {
            Part(t, "Chute", SceneMeshes.SoftCube, ScenePalette.Steel, new Vector3(1.75f, 1.05f, LineZ), new Vector3(0.9f, 0.12f, 0.9f), new Vector3(0f, 0f, -20f));
        }
    }

    private static void Belt(Transform t, FloorStyle style)
    {
        float length = BeltEndZ - BeltStartZ;
        float midZ = (BeltEndZ + BeltStartZ) * 0.5f;
        // The node sits at the belt's middle, so the parts below use offsets from -length / 2 to
        // length / 2.
        var belt = Node("PR_ConveyorBelt", t, new Vector3(BeltX, 0f, midZ));
        var frame = style == FloorStyle.Rollers ? ScenePalette.Solid("#5E3A8C", 0.4f) : ScenePalette.BeltFrame;
        Part(belt, "Frame", SceneMeshes.SoftCube, frame, new Vector3(0f, BeltTop - 0.35f, 0f), new Vector3(BeltWidth + 0.3f, 0.6f, length));
        // The surface tops out at BeltTop, 0.05 above the frame, and is 0.1 longer, so the frame
        // does not show through it or at its ends.
        var surface = Part(belt, "Surface", SceneMeshes.Cube, style == FloorStyle.Rollers ? ScenePalette.BeltFast : ScenePalette.Belt, new Vector3(0f, BeltTop - 0.3f, 0f), new Vector3(BeltWidth, 0.6f, length + 0.1f));
        surface.SceneObject.AddComponent<Engine.Physics.BoxCollider>().Friction = 0.2f;
        surface.SceneObject.AddComponent<BeltProxy>();
        // Shifting the rail by 0.6 and shortening it by 1.2 leaves the first 1.2 of the belt open,
        // while the far end still stops level with the belt.
        Solid(belt, "RailNear", SceneMeshes.SoftCube, ScenePalette.Machine, new Vector3(-BeltWidth * 0.5f - 0.1f, BeltTop + 0.15f, 0.6f), new Vector3(0.16f, 0.3f, length - 1.2f));
        // A low glass rail on the camera's side keeps the belt in sight; an unseen guard as high as the floor
        // catches the products flung across.
        Part(belt, "Wall", SceneMeshes.Cube, ScenePalette.Glass, new Vector3(BeltWidth * 0.5f + 0.15f, BeltTop + RailHeight * 0.5f, 0f), new Vector3(0.12f, RailHeight, length));
        // Spans from the belt's top at 0.9 to 3.2, which is Height + 0.2: centre 2.05, height 2.3.
        Invisible(belt, "WallGuard", new Vector3(BeltWidth * 0.5f + 0.15f, (BeltTop + Height + 0.2f) * 0.5f, 0f), new Vector3(0.12f, Height + 0.2f - BeltTop, length));
        Part(belt, "WallTop", SceneMeshes.Cube, frame, new Vector3(BeltWidth * 0.5f + 0.15f, BeltTop + RailHeight, 0f), new Vector3(0.2f, 0.12f, length));
        for (int i = 0; i < 4; i++)
        {
            // Four legs, 0.8 in from each end: for a length of 13 they stand at -5.7, -1.9, 1.9
            // and 5.7.
            Part(belt, "Leg", SceneMeshes.Cube, ScenePalette.MachineDark, new Vector3(0f, 0.15f, -length * 0.5f + 0.8f + i * (length - 1.6f) / 3f), new Vector3(BeltWidth + 0.5f, 0.3f, 0.3f));
        }

        if (style == FloorStyle.Gears)
        {
            var deco = Node("SM_ConveyorBelt", belt, new Vector3(-BeltWidth * 0.5f - 0.22f, BeltTop - 0.2f, 0f));
            var rollers = Node("Rollers", deco, Vector3.Zero);
            for (int i = 0; i < 9; i++)
            {
                // Nine bolts share eight gaps of 1.45 from -5.8 to 5.8; the quarter turn about z
                // points them sideways out of the frame.
                Part(rollers, "Bolt", SceneMeshes.Cylinder, ScenePalette.Steel, new Vector3(0f, 0f, -length * 0.5f + 0.7f + i * (length - 1.4f) / 8f), new Vector3(0.22f, 0.06f, 0.22f), new Vector3(0f, 0f, 90f));
            }

            Loop(deco.SceneObject, RollerSpin());
        }
    }

    private static void Vehicle(Transform t)
    {
        var truck = Node("PR_Truck", t, new Vector3(-4f, 0f, 2.1f));
        // The clips move and scale Body, not the truck node, so the truck's place on the floor
        // stays fixed and the keys are offsets from it.
        var body = Node("Body", truck, Vector3.Zero);
        Part(body, "Chassis", SceneMeshes.SoftCube, ScenePalette.TruckBody, new Vector3(0f, 0.35f, 0f), new Vector3(1.1f, 0.4f, 0.7f));
        Part(body, "Cab", SceneMeshes.SoftCube, ScenePalette.TruckCabin, new Vector3(-0.25f, 0.75f, 0f), new Vector3(0.5f, 0.5f, 0.6f));
        Part(body, "Fork", SceneMeshes.Cube, ScenePalette.MachineDark, new Vector3(0.65f, 0.3f, 0f), new Vector3(0.5f, 0.06f, 0.5f));
        Part(body, "Crate", SceneMeshes.SoftCube, ScenePalette.Hay, new Vector3(0.65f, 0.55f, 0f), new Vector3(0.45f));
        foreach (float x in new[] { -0.35f, 0.35f })
        {
            foreach (float z in new[] { -0.36f, 0.36f })
            {
                Part(body, "Wheel", SceneMeshes.Cylinder, ScenePalette.Tyre, new Vector3(x, 0.15f, z), new Vector3(0.3f, 0.1f, 0.3f), new Vector3(90f, 0f, 0f));
            }
        }

        // Runs from -1.5 to 2.5, waits half a second, backs up without turning and waits again;
        // the last key equals the first, so the loop closes smoothly.
        var drive = new AnimationClip("Drive", loop: true)
            .Position("Body", (0f, new Vector3(-1.5f, 0f, 0f)), (2.5f, new Vector3(2.5f, 0f, 0f)), (3f, new Vector3(2.5f, 0f, 0f)), (5.5f, new Vector3(-1.5f, 0f, 0f)), (6f, new Vector3(-1.5f, 0f, 0f)));
        var animator = Loop(truck.SceneObject, drive);
        var pop = new AnimationClip(FloorView_1_2.TruckGenerateState)
            .Scale("Body", (0f, new Vector3(0.2f)), (0.35f, new Vector3(1.25f)), (0.6f, Vector3.One));
        // No transition leads into this state here, so it has to be played by its name.
        animator.AddState(pop.Name, pop);
        // Leads back to driving once the pop has played through; without it nothing here would
        // take the animator out of the pop state.
        animator.AddTransition(new AnimatorTransition { From = pop.Name, To = drive.Name, ExitTime = 1f, Duration = 0.1f });
    }

    /// <summary>
    /// Placed at the machine's x and z, so the burst rises around whichever step is showing.
    /// </summary>
    private static void Upgrade(Transform t) => UpgradeBurst(t, new Vector3(0.9f, 0.6f, LineZ), 40, 5.5f);

    private static void Wheels(Transform t)
    {
        // The rear wheel's name ends in a space, which is part of the name; a lookup without it
        // finds nothing.
        foreach (var (name, z) in new[] { ("PR_Wheel_front", 1.9f), ("PR_Wheel_rear ", -1.3f) })
        {
            var wheel = Node(name, t, new Vector3(-7.6f, 1.5f, z));
            var spin = Node("Spin", wheel, Vector3.Zero);
            // The quarter turn about z lays the wheel's y axis along x, so it stands flat against
            // the outside of the side wall while still spinning about its own y.
            spin.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            Part(spin, "Rim", SceneMeshes.Gear, ScenePalette.Machine, Vector3.Zero, new Vector3(2.2f));
            Part(spin, "Hub", SceneMeshes.Cylinder, ScenePalette.MachineDark, Vector3.Zero, new Vector3(0.5f, 0.4f, 0.5f));
            spin.SceneObject.AddComponent<RotateProxy>().speed = new Vector3(0f, 60f, 0f);
        }
    }

    private static void Fan(Transform t)
    {
        var fan = Node("PR_fan", t, new Vector3(-3f, Height, 0.3f));
        var blades = Node("SM_fan", fan, new Vector3(0f, 0.5f, 0f));
        Part(blades, "Hub", SceneMeshes.Cylinder, ScenePalette.MachineDark, Vector3.Zero, new Vector3(0.5f, 0.3f, 0.5f));
        for (int i = 0; i < 3; i++)
        {
            var blade = Part(blades, "Blade", SceneMeshes.Cube, ScenePalette.Tower, Vector3.Zero, new Vector3(2.2f, 0.08f, 0.45f), new Vector3(0f, i * 120f, 0f));
            // Pushes the blade out by half its length, 1.1, along its own direction, so its inner
            // end meets the hub. The second blade, at 120 degrees, lands at x -0.55 and 0.95 off
            // in z. Left at zero, the blades would cross at the centre and look like six.
            blade.LocalPosition = Vector3.Transform(new Vector3(1.1f, 0f, 0f), Euler.ToQuaternion(new Vector3(0f, i * 120f, 0f)));
        }

        blades.SceneObject.AddComponent<RotateProxy>().speed = new Vector3(0f, 240f, 0f);
        var wind = Node("wind (1)", fan, new Vector3(0f, 0.7f, 0f));
        var streaks = wind.SceneObject.AddComponent<ParticleSystem>();
        streaks.RateOverTime = 8f;
        streaks.StartLifetime = new FloatRange(0.8f, 1.3f);
        streaks.StartSpeed = new FloatRange(2f, 3f);
        streaks.StartSize = new FloatRange(0.15f, 0.3f);
        streaks.ShapeAngle = 15f;
        streaks.StartColor = new Vector4(1f, 1f, 1f, 0.6f);
        // Alpha falls from 0.6 to 0 over a particle's life, so the streaks fade out rather than
        // vanish at once.
        streaks.EndColor = new Vector4(0.85f, 0.95f, 1f, 0f);
        streaks.Material = ScenePalette.Sparkle;
    }

    private static void Slides(Transform t)
    {
        var kids = Node("PR_children", t, Vector3.Zero);
        var ramp = Node("children_A", kids, new Vector3(-6.4f, 0f, 1.6f));
        Part(ramp, "Ramp", SceneMeshes.Cube, ScenePalette.Accent, new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 0.12f, 2.2f), new Vector3(-15f, 0f, 0f));
        var stairs = Node("children_B", kids, new Vector3(-6.6f, 0f, 2.6f));
        for (int i = 0; i < 5; i++)
        {
            // Each step is 0.55 higher and 0.35 nearer the open front than the last; the fifth is
            // at height 2.5, still below the top of the walls.
            Part(stairs, "Step", SceneMeshes.Cube, ScenePalette.Sign, new Vector3(0f, 0.3f + i * 0.55f, -i * 0.35f), new Vector3(0.9f, 0.12f, 0.4f));
        }
    }
}
