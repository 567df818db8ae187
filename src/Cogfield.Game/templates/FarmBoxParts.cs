/*
 * Builds the farm's box with its animations, the pipeline over it and the slots for crates beside
 * it. Box is the entry point: it makes the body and its animator, then calls Pipeline and Pile,
 * which hang their nodes under the box, so moving the box moves them all. Animation clips address
 * parts by node name ("Body", "Head") and take state names from FactoryView_2, so these names have
 * to stay in step. Pile fills a list of slots and lays pallets but makes no crates.
 */
using System.Numerics;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.Scene;
using static Cogfield.Game.Templates.SceneParts;

namespace Cogfield.Game.Templates;

/// <summary>The farm's central box "PR_Box": the bin the harvesters throw into, its turning pipeline and the crate pile beside it.</summary>
public static class FarmBoxParts
{
    /// <summary>
    /// Columns, rows and layers give 5 x 4 x 2 = 40 slots.
    /// </summary>
    public const int PileColumns = 5;
    public const int PileRows = 4;
    public const int PileLayers = 2;
    public const float CrateSpacing = 1.08f;

    public static Transform Box(Transform parent, Vector3 at, Vector3 pileOffset)
    {
        var box = Node("PR_Box", parent, at);
        var body = Node("Body", box, Vector3.Zero);
        Part(body, "Bin", SceneMeshes.SoftCube, FarmPalette.BoxWood, new Vector3(0f, 1.2f, 0f), new Vector3(4.2f, 2.4f, 4.2f));
        // Centred at 2.41, just above the bin's top at 2.4, so the dark opening shows instead of
        // being hidden in the wood.
        Part(body, "Mouth", SceneMeshes.SoftCube, FarmPalette.FieldSoil, new Vector3(0f, 2.41f, 0f), new Vector3(3.5f, 0.04f, 3.5f));
        Part(body, "Heap", SceneMeshes.LowSphere, FarmPalette.WheatEar, new Vector3(0f, 2.45f, 0f), new Vector3(3f, 0.6f, 3f));
        foreach (float y in new[] { 0.45f, 1.95f })
        {
            Part(body, "Band", SceneMeshes.SoftCube, FarmPalette.BoxWoodDark, new Vector3(0f, y, 0f), new Vector3(4.32f, 0.24f, 4.32f));
        }

        foreach (float x in new[] { -1f, 1f })
        {
            foreach (float z in new[] { -1f, 1f })
            {
                Part(body, "Corner", SceneMeshes.SoftCube, FarmPalette.BoxWoodDark, new Vector3(x * 2.05f, 1.25f, z * 2.05f), new Vector3(0.34f, 2.6f, 0.34f));
            }
        }

        // Hangs on the box and not on "Body", so the squash animation doesn't move it.
        Node("Center", box, new Vector3(0f, 2.6f, 0f));
        // The idle clip holds the body at full size, which gives the bump a state to return to.
        var animator = Loop(box.SceneObject, new AnimationClip("Idle", loop: true).Scale("Body", (0f, Vector3.One), (1f, Vector3.One)));
        // A short squash: wider and flatter at 0.08, back to full size at 0.22, so it joins the
        // idle pose without a jump.
        var bump = new AnimationClip(FactoryView_2.BoxState)
            .Scale("Body", (0f, Vector3.One), (0.08f, new Vector3(1.06f, 0.92f, 1.06f)), (0.22f, Vector3.One));
        animator.AddState(bump.Name, bump);
        // An exit time of 1 lets the bump play to its end before idle takes over; "To" has to
        // match the idle clip's name.
        animator.AddTransition(new AnimatorTransition { From = bump.Name, To = "Idle", ExitTime = 1f, Duration = 0.02f });
        Pipeline(box);
        Pile(box, pileOffset);
        return box;
    }

    /// <summary>The pipeline over the bin: it turns while any floor throws and winds down when the last throw has landed.</summary>
    private static void Pipeline(Transform box)
    {
        // The mast stands off the bin's centre. At rest the spout, 1.7 out on both axes, comes to
        // -1.4 + 1.7 = 0.3, almost over the middle of the bin.
        var pipeline = Node("SM_Pipeline", box, new Vector3(-1.4f, 0f, -1.4f));
        Part(pipeline, "Mast", SceneMeshes.Cylinder, FarmPalette.Pipe, new Vector3(0f, 2.4f, 0f), new Vector3(0.5f, 4.8f, 0.5f));
        var head = Node("Head", pipeline, new Vector3(0f, 4.8f, 0f));
        Part(head, "Hub", SceneMeshes.Sphere, ScenePalette.Machine, Vector3.Zero, new Vector3(0.8f));
        Part(head, "Arm", SceneMeshes.Cylinder, FarmPalette.Pipe, new Vector3(0.9f, -0.35f, 0.9f), new Vector3(0.38f, 2.6f, 0.38f), new Vector3(40f, 45f, 0f));
        Part(head, "Spout", SceneMeshes.Cone, ScenePalette.Machine, new Vector3(1.7f, -1.1f, 1.7f), new Vector3(0.6f, 0.6f, 0.6f), new Vector3(180f, 0f, 0f));
        var rest = new AnimationClip("Idle", loop: true).Rotation("Head", (0f, Vector3.Zero), (1f, Vector3.Zero));
        // A full 360 degrees ends in the pose it started from, so the loop has no seam. The next
        // clip has the same motion under another state name.
        var turn = new AnimationClip(FactoryView_2.PipelineRotate, loop: true).Rotation("Head", (0f, Vector3.Zero), (1.2f, new Vector3(0f, 360f, 0f)));
        var turning = new AnimationClip(FactoryView_2.PipelineRotateBeing, loop: true).Rotation("Head", (0f, Vector3.Zero), (1.2f, new Vector3(0f, 360f, 0f)));
        // Plays once and slows down: 120 degrees in the first 0.8, then only 15 more in the last
        // 0.3, stopping at 135.
        var windDown = new AnimationClip(FactoryView_2.PipelineRotateOver).Rotation("Head", (0f, Vector3.Zero), (0.8f, new Vector3(0f, 120f, 0f)), (1.1f, new Vector3(0f, 135f, 0f)));
        var animator = Loop(pipeline.SceneObject, rest);
        // No transitions are added between these states here, so whoever drives the animator has
        // to choose each one.
        animator.AddState(turn.Name, turn);
        animator.AddState(turning.Name, turning);
        animator.AddState(windDown.Name, windDown);
    }

    /// <summary>"BoxesPos": the crate slots, row by row, a second layer on the first.</summary>
    private static void Pile(Transform box, Vector3 offset)
    {
        var holder = Node("BoxesPos", box, offset);
        var pile = holder.SceneObject.AddComponent<PileOfStones>();
        // The loop order fixes the slot index as layer * 20 + row * 5 + column, so the lower layer
        // comes first. Positions and rotations are added in pairs and have to stay the same
        // length.
        for (int layer = 0; layer < PileLayers; layer++)
        {
            for (int row = 0; row < PileRows; row++)
            {
                for (int column = 0; column < PileColumns; column++)
                {
                    // Centres the columns on the holder: 0 to 4 become -2.16 to 2.16. Rows are
                    // centred the same way.
                    float x = (column - (PileColumns - 1) * 0.5f) * CrateSpacing;
                    float z = (row - (PileRows - 1) * 0.5f) * CrateSpacing;
                    // The upper layer is shifted a little sideways and raised by 1.02, from 0.5 to
                    // 1.52.
                    pile.LocalPos.Add(new Vector3(x + layer * 0.25f, 0.5f + layer * 1.02f, z + layer * 0.2f));
                    // Gives each crate a slight turn that is the same in every build. The
                    // remainder is 0 to 8, so the angle stays within 10 degrees either way; column
                    // 1 of the first row gives (7 - 4) * 2.5 = 7.5.
                    pile.LocalRotate.Add(Engine.Scene.Euler.ToQuaternion(new Vector3(0f, ((column * 7 + row * 13 + layer * 5) % 9 - 4) * 2.5f, 0f)));
                }
            }
        }

        for (int row = 0; row < PileRows; row++)
        {
            // Has to match the slots' row formula above, so that each pallet lies under its row of
            // crates.
            float z = (row - (PileRows - 1) * 0.5f) * CrateSpacing;
            Part(holder, "Pallet", SceneMeshes.SoftCube, FarmPalette.BoxWood, new Vector3(0f, 0.03f, z), new Vector3(PileColumns * CrateSpacing + 0.3f, 0.06f, 0.8f)).SceneObject.GetComponent<Engine.Rendering.MeshRenderer>()!.CastShadows = false;
        }
    }
}
