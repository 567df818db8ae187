/*
 * Assembles the scene graph of a toy factory from meshes and materials handed in by the caller.
 * The public methods each add one piece under Root and return the builder for chaining, except
 * Camera, which returns the camera and so ends a chain. Road must run before Truck, because Truck
 * drives along the spline that Road hands out. Belt also builds its rails, press, dispenser and
 * bin through private helpers, and nearly all visible boxes and cylinders go through AddPart,
 * which places them relative to their parent.
 */
using System.Numerics;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Effects;
using Cogfield.Engine.Paths;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;

namespace Cogfield.Desktop.Demos;

/// <summary>Builds the toy factory of the scene demo under one root, piece by piece.</summary>
internal sealed class SceneDemoBuilder(SceneDemoMeshes meshes, SceneDemoPalette palette)
{
    /// <summary>
    /// Base height for everything on the belt. The surface is centred at 1.12 and 0.08 thick, so
    /// its top is at 1.16; rails, rollers and spout are offset from this constant and move with it.
    /// </summary>
    private const float BeltHeight = 1.1f;
    /// <summary>
    /// Used by Belt and again by Bin, since the bin hangs under Root and not under the belt; moving
    /// the belt through this value keeps the two together.
    /// </summary>
    private static readonly Vector3 s_beltCentre = new(-1.5f, 0f, 2.5f);
    private const float BeltLength = 11f;

    /// <summary>
    /// Parent of all pieces, so one SetActive call switches the whole scene; SceneDemo turns it off
    /// before the first piece is built.
    /// </summary>
    public SceneObject Root { get; } = new("SceneDemo");

    /// <summary>
    /// Null until Field has run.
    /// </summary>
    public SceneDemoCropField? Crops { get; private set; }

    /// <summary>
    /// Null until Buildings has run, which makes the ring around the silo.
    /// </summary>
    public SceneDemoCoinRing? Coins { get; private set; }

    public SceneDemoBuilder Ground()
    {
        Part("Grass", meshes.Plane, palette.Grass, new Vector3(0f, 0f, -4f), new Vector3(90f, 1f, 90f)).CastShadows = false;
        // Floors lie flat on the ground: their shadow would be a sliver, not worth the sun's depth picture.
        Part("Slab", meshes.SoftCube, palette.Slab, new Vector3(0f, 0.15f, 1f), new Vector3(22f, 0.3f, 14f)).CastShadows = false;
        // Larger than the slab by 0.3 on each side and lower, with its top at 0.16 against the
        // slab's 0.3, so it shows as a step around the edge.
        Part("SlabRim", meshes.SoftCube, palette.SlabEdge, new Vector3(0f, 0.08f, 1f), new Vector3(22.6f, 0.16f, 14.6f)).CastShadows = false;
        // The collider is an unscaled object whose Size repeats the slab's scale, so both must
        // change together. Its top is 0.15 + 0.3 / 2 = 0.3, the height at which workshop, silo and
        // bin are placed. The grass gets no collider.
        var floor = SceneObject.Create("FloorCollider", Root.Transform);
        floor.Transform.LocalPosition = new Vector3(0f, 0.15f, 1f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(22f, 0.3f, 14f);
        return this;
    }

    /// <summary>
    /// Positions here are local to the belt object, which stays at scale one; the trigger handed
    /// out is the one Bin creates.
    /// </summary>
    public SceneDemoBuilder Belt(out SceneDemoBinTrigger bin)
    {
        var belt = SceneObject.Create("Belt", Root.Transform);
        belt.Transform.LocalPosition = s_beltCentre;
        AddPart(belt, "Frame", meshes.SoftCube, palette.BeltFrame, new Vector3(0f, BeltHeight * 0.5f, 0f), new Vector3(BeltLength, BeltHeight - 0.1f, 1.9f));
        for (int i = 0; i < 6; i++)
        {
            // The factors centre the row: 0.45 is half of five gaps of 0.18, so the legs run from
            // x -4.95 to 4.95 in steps of 1.98.
            AddPart(belt, "Leg", meshes.Cube, palette.MachineDark, new Vector3(-BeltLength * 0.45f + i * BeltLength * 0.18f, 0.4f, 0f), new Vector3(0.25f, 0.8f, 2.1f));
        }

        var surface = AddPart(belt, "Surface", meshes.Cube, palette.Belt, new Vector3(0f, BeltHeight + 0.02f, 0f), new Vector3(BeltLength + 0.2f, 0.08f, 1.5f));
        surface.SceneObject.AddComponent<BoxCollider>().Friction = 0.2f;
        // Must sit on the object with the collider, whose contacts it handles. It sets a touching
        // body's X and Z velocity directly, so the low friction above is not what moves the load.
        surface.SceneObject.AddComponent<SceneDemoBeltPusher>();
        // Works on the belt's material and not on an object, so it can live on Root; it shifts the
        // texture only and moves no body.
        Root.AddComponent<SceneDemoBeltScroller>().Material = palette.Belt;
        for (int i = 0; i < 30; i++)
        {
            foreach (float side in new[] { -0.92f, 0.92f })
            {
                // Dividing by 29, one less than the roller count, puts the first roller at x -5.3
                // and the last at 5.3, about 0.37 apart. Change 30 and 29 together or the row no
                // longer ends where the belt does.
                var roller = AddPart(belt, "Roller", meshes.Cylinder, palette.Roller, new Vector3(-BeltLength * 0.5f + 0.2f + i * (BeltLength - 0.4f) / 29f, BeltHeight - 0.05f, side), new Vector3(0.22f, 0.12f, 0.22f));
                // The cylinder stands along Y; this turn lays it across the belt, so the 0.12 in
                // its scale becomes its length along Z.
                roller.LocalEulerAngles = new Vector3(90f, 0f, 0f);
                roller.SceneObject.AddComponent<SceneDemoSpinner>().Speed = 360f;
            }
        }

        Guard(belt, 0.85f);
        Guard(belt, -0.85f);
        Press(belt);
        Dispenser(belt);
        bin = Bin();
        return this;
    }

    public SceneDemoBuilder Buildings()
    {
        var house = SceneObject.Create("Workshop", Root.Transform);
        house.Transform.LocalPosition = new Vector3(3.5f, 0.3f, -3.2f);
        AddPart(house, "Walls", meshes.SoftCube, palette.Wall, new Vector3(0f, 1.6f, 0f), new Vector3(7f, 3.2f, 4f));
        AddPart(house, "Roof", meshes.SoftCube, palette.Roof, new Vector3(0f, 3.3f, 0f), new Vector3(7.4f, 0.3f, 4.4f));
        // The outline is a right triangle 2.3 wide and 1.2 high. Three teeth placed 2.3 apart from
        // x -3.45 end at 3.45, just inside the 7 wide walls; their base at 3.44 sinks 0.01 into
        // the roof, whose top is 3.45, so no gap shows.
        var tooth = MeshBuilder.Extrude([new Vector2(0f, 0f), new Vector2(2.3f, 0f), new Vector2(2.3f, 1.2f)], 4.2f);
        for (int i = 0; i < 3; i++)
        {
            var saw = AddPart(house, "RoofTooth", tooth, i % 2 == 0 ? palette.Roof : palette.RoofLight, new Vector3(-3.45f + i * 2.3f, 3.44f, 2.1f), Vector3.One);
            saw.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        }

        for (int i = 0; i < 3; i++)
        {
            // The wall's face is at z 2.0 and the pane reaches from 1.97 to 2.07, so it stands out
            // a little and does not share a plane with the wall. The door does the same at x -3.5.
            AddPart(house, "Window", meshes.SoftCube, palette.Window, new Vector3(-2.3f + i * 2.3f, 1.9f, 2.02f), new Vector3(1.3f, 1.1f, 0.1f));
        }

        AddPart(house, "Door", meshes.SoftCube, palette.TruckCabin, new Vector3(-3.52f, 1.1f, 0.5f), new Vector3(0.1f, 2.2f, 1.4f));
        var chimney = AddPart(house, "Chimney", meshes.Cylinder, palette.Chimney, new Vector3(2.6f, 4.6f, -1f), new Vector3(0.8f, 2.6f, 0.8f));
        var smoke = SceneObject.Create("Smoke", chimney);
        // The parent chimney is scaled 2.6 in Y, which stretches this offset: 0.55 * 2.6 = 1.43
        // above the chimney's middle, or 0.13 above its top at 1.3.
        smoke.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        var puff = smoke.AddComponent<ParticleSystem>();
        // Six puffs a second living about 3 seconds keep some 18 in the air; raising either value
        // raises the number to draw.
        puff.RateOverTime = 6f;
        puff.StartLifetime = new FloatRange(2.5f, 3.5f);
        puff.StartSpeed = new FloatRange(0.8f, 1.2f);
        puff.StartSize = new FloatRange(0.7f, 1.0f);
        puff.EndSizeMultiplier = 2.6f;
        puff.StartColor = new Vector4(1f, 1f, 1f, 0.85f);
        puff.EndColor = new Vector4(0.9f, 0.93f, 1f, 0f);
        puff.ShapeAngle = 12f;
        puff.StartSpin = 40f;
        // Slightly negative, so the puffs are pushed up and not pulled down.
        puff.GravityModifier = -0.02f;

        var gear = SceneObject.Create("Gear", house.Transform);
        gear.Transform.LocalPosition = new Vector3(0f, 2.55f, 2.15f);
        gear.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        gear.Transform.LocalScale = new Vector3(0.7f);
        gear.AddComponent<MeshRenderer>().Set(meshes.Gear, palette.Machine);
        gear.AddComponent<SceneDemoSpinner>().Axis = Vector3.UnitY;

        var silo = SceneObject.Create("Silo", Root.Transform);
        silo.Transform.LocalPosition = new Vector3(-7.5f, 0.3f, -3.5f);
        AddPart(silo, "Tank", meshes.Cylinder, palette.Wall, new Vector3(0f, 2f, 0f), new Vector3(2.4f, 4f, 2.4f));
        AddPart(silo, "Cap", meshes.Cone, palette.Roof, new Vector3(0f, 4.55f, 0f), new Vector3(2.7f, 1.1f, 2.7f));
        AddPart(silo, "Band", meshes.Cylinder, palette.TruckCabin, new Vector3(0f, 1.2f, 0f), new Vector3(2.5f, 0.3f, 2.5f));
        var ring = SceneObject.Create("CoinRing", silo.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        Coins = ring.AddComponent<SceneDemoCoinRing>();
        Coins.Mint(150, meshes, palette.Coin);
        return this;
    }

    public SceneDemoBuilder BouncingBall()
    {
        var pedestal = Part("Pedestal", meshes.Cylinder, palette.Pedestal, new Vector3(-6.5f, 0.55f, 6f), new Vector3(1.6f, 0.5f, 1.6f));
        // The ball becomes the pedestal's sibling under Root, because as its child it would be
        // flattened by the pedestal's scale of 1.6, 0.5, 1.6.
        var ball = SceneObject.Create("Ball", pedestal.Transform.Parent);
        // The pedestal's top is 0.55 + 0.25 = 0.8 and the ball's radius 0.55, so 1.35 rests it
        // exactly on top.
        ball.Transform.LocalPosition = new Vector3(-6.5f, 1.35f, 6f);
        ball.Transform.LocalScale = new Vector3(1.1f);
        ball.AddComponent<MeshRenderer>().Set(meshes.Sphere, palette.Ball);
        // The rise slows towards the top and Yoyo plays it backwards, so the fall speeds up; one
        // bounce takes 1.1 seconds and -1 repeats it without end. At the top the ball reaches
        // 4.15, below the dome's 4.8.
        Tweens.LocalMove(ball.Transform, new Vector3(-6.5f, 3.6f, 6f), 0.55f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        var dome = Part("Dome", meshes.Sphere, palette.Glass, new Vector3(-6.5f, 2.5f, 6f), new Vector3(3.4f, 4.6f, 3.4f));
        // A shadow from the glass would darken the ball and pedestal inside it.
        dome.CastShadows = false;
        return this;
    }

    public SceneDemoBuilder Road(out Spline path)
    {
        var track = SceneObject.Create("Track", Root.Transform);
        path = track.AddComponent<Spline>();
        path.Closed = true;
        path.SetPoints([
            new(-12f, 0f, -8.5f), new(0f, 0f, -9.5f), new(12f, 0f, -8.5f), new(13.5f, 0f, 1f),
            new(12f, 0f, 10f), new(0f, 0f, 11f), new(-12f, 0f, 10f), new(-13.5f, 0f, 1f),
        ]);
        var line = new List<Vector3>();
        // Samples i / 96 stop at 95 / 96 and leave out 1, which on a closed path is the first
        // point again; the ribbon's closed flag joins the ends. The 0.03 lift keeps the road from
        // flickering against the grass at height 0.
        for (int i = 0; i < 96; i++)
        {
            line.Add(path.Evaluate(i / 96f).Position + new Vector3(0f, 0.03f, 0f));
        }

        var road = SceneObject.Create("Road", Root.Transform);
        road.AddComponent<MeshRenderer>().Set(MeshBuilder.Ribbon(line, 2.4f, closed: true), palette.Road).CastShadows = false;
        return this;
    }

    /// <summary>
    /// The truck faces -Z: cabin and windscreen are at negative z, the trail behind the bed at 1.6.
    /// startDistance is measured along the path, so SceneDemo passes 0 and half its Length to set
    /// two trucks on opposite sides.
    /// </summary>
    public SceneDemoBuilder Truck(Spline path, float startDistance)
    {
        var truck = SceneObject.Create("Truck", Root.Transform);
        var drive = truck.AddComponent<SceneDemoVehicle>();
        drive.Path = path;
        drive.StartDistance = startDistance;
        AddPart(truck, "Bed", meshes.SoftCube, palette.TruckBody, new Vector3(0f, 0.75f, 0.45f), new Vector3(1.5f, 0.8f, 2.1f));
        AddPart(truck, "Cabin", meshes.SoftCube, palette.TruckCabin, new Vector3(0f, 0.95f, -1.05f), new Vector3(1.5f, 1.2f, 1.0f));
        AddPart(truck, "Windscreen", meshes.SoftCube, palette.Window, new Vector3(0f, 1.2f, -1.56f), new Vector3(1.2f, 0.5f, 0.05f));
        for (int i = 0; i < 4; i++)
        {
            // The index picks the corner: odd or even gives the side, below 2 the front axle. So 0
            // is front at x -0.78 and 3 is rear at 0.78. Height 0.35 is half the 0.7 diameter,
            // which puts the tyres on the ground.
            var wheel = AddPart(truck, "Wheel", meshes.Cylinder, palette.Tyre, new Vector3(i % 2 == 0 ? -0.78f : 0.78f, 0.35f, i < 2 ? -0.9f : 0.8f), new Vector3(0.7f, 0.3f, 0.7f));
            wheel.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }

        var tail = SceneObject.Create("Trail", truck.Transform);
        tail.Transform.LocalPosition = new Vector3(0f, 0.15f, 1.6f);
        var trail = tail.AddComponent<TrailRenderer>();
        trail.Time = 1.4f;
        trail.StartWidth = 1.1f;
        trail.EndWidth = 0.1f;
        trail.StartColor = new Vector4(1f, 1f, 1f, 0.75f);
        trail.EndColor = new Vector4(1f, 0.95f, 0.8f, 0f);
        return this;
    }

    public SceneDemoBuilder Trees()
    {
        var spots = new[]
        {
            new Vector2(-15f, -12f), new Vector2(-9f, 14f), new Vector2(15f, 13f), new Vector2(16f, -4f), new Vector2(-16f, 5f),
            new Vector2(6f, 14.5f), new Vector2(-3f, 15f), new Vector2(17f, 6f), new Vector2(-17f, -3f), new Vector2(10f, -13f),
        };
        for (int i = 0; i < spots.Length; i++)
        {
            var tree = SceneObject.Create("Tree", Root.Transform);
            // The spots are ground positions, so their Y becomes the world's Z.
            tree.Transform.LocalPosition = new Vector3(spots[i].X, 0f, spots[i].Y);
            // The remainder is taken first, so sizes cycle through 1, 1.25 and 1.5; tree 5 gets 1
            // + 2 * 0.25 = 1.5. The scale on the tree object enlarges trunk and crown together.
            float size = 1f + i % 3 * 0.25f;
            tree.Transform.LocalScale = new Vector3(size);
            AddPart(tree, "Trunk", meshes.Cylinder, palette.Trunk, new Vector3(0f, 0.6f, 0f), new Vector3(0.45f, 1.2f, 0.45f));
            AddPart(tree, "Crown", meshes.Cone, i % 2 == 0 ? palette.Leaves : palette.LeavesLight, new Vector3(0f, 2.1f, 0f), new Vector3(2.2f, 2.6f, 2.2f));
            AddPart(tree, "Top", meshes.Cone, i % 2 == 0 ? palette.Leaves : palette.LeavesLight, new Vector3(0f, 3.2f, 0f), new Vector3(1.6f, 1.9f, 1.6f));
        }

        return this;
    }

    public SceneDemoBuilder Field()
    {
        var field = SceneObject.Create("Field", Root.Transform);
        field.Transform.LocalPosition = new Vector3(0f, 0f, -19f);
        Crops = field.AddComponent<SceneDemoCropField>();
        Crops.Plant(26, 30, 0.62f, meshes, palette);
        return this;
    }

    public SceneDemoBuilder Sun()
    {
        var sun = SceneObject.Create("Sun", Root.Transform);
        sun.Transform.Position = new Vector3(0f, 30f, 0f);
        // Aiming at its own position plus an offset makes that offset the light's direction, so
        // the position has to be set first.
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(-0.35f, -1f, -0.6f));
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.05f;
        light.ShadowStrength = 0.6f;
        // These settings are static and not tied to Root, so they stay in force when the scene is
        // switched off.
        RenderSettings.AmbientSky = new Vector3(0.66f, 0.72f, 0.82f);
        RenderSettings.AmbientGround = new Vector3(0.46f, 0.43f, 0.38f);
        RenderSettings.FogColor = new Vector3(0.84f, 0.92f, 0.98f);
        RenderSettings.FogRange = new Vector2(45f, 120f);
        return this;
    }

    public Camera Camera()
    {
        var eye = SceneObject.Create("Main Camera", Root.Transform);
        // The longer name is needed because a plain Camera in an expression here means this method
        // and not the type.
        eye.Tag = Engine.Rendering.Camera.MainCameraTag;
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 250f;
        camera.BackgroundColor = new Vector4(0.55f, 0.78f, 0.95f, 1f);
        camera.BackgroundBottom = new Vector4(0.86f, 0.93f, 0.98f, 1f);
        var orbit = eye.AddComponent<SceneDemoOrbitCamera>();
        // Radius 33 and height 27 put the eye about 43 units from the centre, just short of the 45
        // at which Sun starts the fog; widening the orbit would haze the factory.
        orbit.Target = new Vector3(0f, 0.5f, -1f);
        orbit.Radius = 33f;
        orbit.Height = 27f;
        return camera;
    }

    /// <summary>
    /// Called once for each side with z as the offset. At 0.85 the rail's inner face is at 0.79,
    /// just outside the surface's edge at 0.75.
    /// </summary>
    private void Guard(SceneObject belt, float z)
    {
        var rail = SceneObject.Create("Rail", belt.Transform);
        rail.Transform.LocalPosition = new Vector3(0f, BeltHeight + 0.28f, z);
        rail.AddComponent<MeshRenderer>().Set(meshes.SoftCube, palette.Machine);
        rail.Transform.LocalScale = new Vector3(BeltLength, 0.36f, 0.12f);
        rail.AddComponent<BoxCollider>();
    }

    private void Press(SceneObject belt)
    {
        var press = SceneObject.Create("Press", belt.Transform);
        press.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        AddPart(press, "PostA", meshes.SoftCube, palette.Machine, new Vector3(0f, 1.9f, -1.15f), new Vector3(0.4f, 3.8f, 0.4f));
        AddPart(press, "PostB", meshes.SoftCube, palette.Machine, new Vector3(0f, 1.9f, 1.15f), new Vector3(0.4f, 3.8f, 0.4f));
        AddPart(press, "Beam", meshes.SoftCube, palette.Machine, new Vector3(0f, 3.9f, 0f), new Vector3(0.9f, 0.5f, 2.8f));
        var ram = SceneObject.Create("Ram", press.Transform);
        ram.Transform.LocalPosition = new Vector3(0f, 3.1f, 0f);
        AddPart(ram, "Head", meshes.SoftCube, palette.MachineDark, Vector3.Zero, new Vector3(0.9f, 0.5f, 1.5f));
        // The clip finds its target by name, so "Ram" must match the child created above.
        // Positions are local to the press: the ram waits until 0.5, is down at 0.75 and back up
        // at 1.2, where the loop restarts at the same height without a jump. Its lowest point, 2.1
        // - 0.25 = 1.85, leaves 0.69 above the belt.
        var clip = new AnimationClip("Stamp", loop: true)
            .Position("Ram", (0f, new Vector3(0f, 3.1f, 0f)), (0.5f, new Vector3(0f, 3.1f, 0f)), (0.75f, new Vector3(0f, 2.1f, 0f)), (1.2f, new Vector3(0f, 3.1f, 0f)));
        var animator = press.AddComponent<Animator>();
        animator.AddState("Idle");
        animator.AddState("Stamp", clip);
        // The Bool name must equal the one in SetBool below, which is what lets the animator leave
        // the empty Idle state for the stamping clip.
        animator.AddTransition(new AnimatorTransition { From = "Idle", To = "Stamp", Bool = "Running", Duration = 0.2f });
        animator.SetBool("Running", true);
    }

    private void Dispenser(SceneObject belt)
    {
        var hopper = SceneObject.Create("Hopper", belt.Transform);
        hopper.Transform.LocalPosition = new Vector3(-BeltLength * 0.5f - 0.4f, 0f, 0f);
        AddPart(hopper, "Body", meshes.SoftCube, palette.TruckCabin, new Vector3(0f, 1.6f, 0f), new Vector3(1.8f, 3.2f, 2.4f));
        AddPart(hopper, "Mouth", meshes.SoftCube, palette.MachineDark, new Vector3(0.92f, 2.0f, 0f), new Vector3(0.1f, 1.1f, 1.3f));
        AddPart(hopper, "Lamp", meshes.Sphere, palette.Ball, new Vector3(0f, 3.45f, 0f), new Vector3(0.45f)).SceneObject.GetComponent<MeshRenderer>()!.Material.Emission = new Vector3(0.4f, 0.05f, 0.1f);
        var spout = SceneObject.Create("Spout", belt.Transform);
        // In belt space this is x -4.5, half a unit clear of the hopper's front face at -5, and
        // 0.94 above the belt's top, so the spout is not inside the hopper's body.
        spout.Transform.LocalPosition = new Vector3(-BeltLength * 0.5f + 1f, BeltHeight + 1.0f, 0f);
        var dispenser = spout.AddComponent<SceneDemoDispenser>();
        dispenser.Meshes = meshes;
        dispenser.Palette = palette;
    }

    private SceneDemoBinTrigger Bin()
    {
        var bin = SceneObject.Create("Bin", Root.Transform);
        // Works out to x -1.5 + 5.5 + 1.9 = 5.9, with the bin's base on the slab's top at 0.3.
        bin.Transform.LocalPosition = s_beltCentre + new Vector3(BeltLength * 0.5f + 1.9f, 0.3f, 0f);
        const float size = 3.2f;
        const float wall = 0.2f;
        const float height = 1.2f;
        Solid(bin, "Bottom", new Vector3(0f, 0.1f, 0f), new Vector3(size, 0.2f, size));
        Solid(bin, "WallN", new Vector3(0f, height * 0.5f, -size * 0.5f), new Vector3(size, height, wall));
        Solid(bin, "WallS", new Vector3(0f, height * 0.5f, size * 0.5f), new Vector3(size, height, wall));
        Solid(bin, "WallE", new Vector3(size * 0.5f, height * 0.5f, 0f), new Vector3(wall, height, size));
        Solid(bin, "WallW", new Vector3(-size * 0.5f, height * 0.5f, 0f), new Vector3(wall, height, size));
        var mouth = SceneObject.Create("Mouth", bin.Transform);
        mouth.Transform.LocalPosition = new Vector3(0f, height * 0.7f, 0f);
        var sensor = mouth.AddComponent<BoxCollider>();
        // Reaches 1.4 from the middle while the walls' inner faces are at 1.5, and spans heights
        // 0.64 to 1.04 below the rim at 1.2, so it stays within the walls.
        sensor.Size = new Vector3(size - 0.4f, 0.4f, size - 0.4f);
        sensor.IsTrigger = true;
        var confetti = mouth.AddComponent<ParticleSystem>();
        // Keeps the confetti still until the trigger calls Emit.
        confetti.PlayOnEnable = false;
        confetti.StartLifetime = new FloatRange(0.8f, 1.4f);
        confetti.StartSpeed = new FloatRange(3f, 6f);
        confetti.StartSize = new FloatRange(0.15f, 0.3f);
        confetti.ShapeAngle = 35f;
        confetti.GravityModifier = 0.8f;
        confetti.StartSpin = 360f;
        confetti.StartColor = new Vector4(1f, 0.85f, 0.3f, 1f);
        confetti.EndColor = new Vector4(1f, 0.4f, 0.6f, 0f);
        confetti.Material = new Material(Vector4.One) { Blend = BlendMode.Transparent };
        // Shares the object with the sensor, whose trigger events it handles.
        var catcher = mouth.AddComponent<SceneDemoBinTrigger>();
        catcher.Confetti = confetti;
        return catcher;
    }

    private void Solid(SceneObject parent, string name, Vector3 position, Vector3 size)
    {
        var part = AddPart(parent, name, meshes.SoftCube, palette.Bin, position, size);
        part.SceneObject.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Returns the renderer so that callers can turn off shadows; the lookup cannot be null because
    /// AddPart has just added one.
    /// </summary>
    private MeshRenderer Part(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale) =>
        AddPart(Root, name, mesh, material, position, scale).SceneObject.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// Position and scale are relative to the parent, so a scaled parent also stretches its parts.
    /// Rotation is left alone; callers turn the returned transform themselves.
    /// </summary>
    private static Transform AddPart(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = SceneObject.Create(name, parent.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshRenderer>().Set(mesh, material);
        return part.Transform;
    }
}
