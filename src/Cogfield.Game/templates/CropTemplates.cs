/*
 * Registers a builder for each crop that wraps a shape method in a common frame: a crop object,
 * its "Root", a "Model" child and an animator. The shape methods Wheat, Apple and Pumpkin only add
 * parts under the transform they are given, so they know nothing of the animation. Clips address
 * "Root" by name and scale it, which moves the whole model at once.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.Scene;
using static Cogfield.Game.Templates.SceneParts;

namespace Cogfield.Game.Templates;

/// <summary>
/// The farm crops "Crops/Wheat", "Crops/Apple" and "Crops/Pumpkin": each stands on its "Root" and sprouts with
/// the animator state "Crop_Animation_tex" when planted.
/// </summary>
public static class CropTemplates
{
    /// <summary>Seconds of the sprouting animation.</summary>
    public const float SproutTime = 0.45f;

    /// <summary>
    /// Kept in step by hand with the names in Register; a new crop has to be added in both places.
    /// </summary>
    public static readonly string[] CropNames = ["Wheat", "Apple", "Pumpkin"];

    public static void Register()
    {
        Crop("Wheat", Wheat);
        Crop("Apple", Apple);
        Crop("Pumpkin", Pumpkin);
    }

    public static void Wheat(Transform root)
    {
        for (int i = 0; i < 5; i++)
        {
            // Stalk 0 stands in the centre and the others at 72, 144, 216 and 288 degrees on a
            // ring of radius 0.16, leaving the place at 0 degrees empty.
            float angle = i * 72f * MathF.PI / 180f;
            var at = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(angle) * 0.16f, 0f, MathF.Sin(angle) * 0.16f);
            float lean = i == 0 ? 0f : 8f;
            var stalk = Node("Stalk", root, at);
            // Tilts each outer stalk away from the centre in proportion to its offset, at most
            // 0.16 * 8 * 6 = 7.7 degrees. Stalk 1, at about (0.05, 0.15), gets 7.3 about X and
            // -2.4 about Z.
            stalk.LocalEulerAngles = new Vector3(at.Z * lean * 6f, 0f, -at.X * lean * 6f);
            Part(stalk, "Straw", SceneMeshes.Cylinder, FarmPalette.WheatStalk, new Vector3(0f, 0.3f, 0f), new Vector3(0.06f, 0.6f, 0.06f)).SceneObject.GetComponent<MeshRenderer>()!.CastShadows = false;
            Part(stalk, "Ear", SceneMeshes.LowSphere, FarmPalette.WheatEar, new Vector3(0f, 0.7f, 0f), new Vector3(0.14f, 0.32f, 0.14f));
        }

        Part(root, "Leaf", SceneMeshes.Cone, FarmPalette.Sprout, new Vector3(0f, 0.12f, 0f), new Vector3(0.45f, 0.24f, 0.45f)).SceneObject.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    public static void Apple(Transform root)
    {
        Part(root, "Trunk", SceneMeshes.Cylinder, ScenePalette.Trunk, new Vector3(0f, 0.25f, 0f), new Vector3(0.14f, 0.5f, 0.14f));
        Part(root, "Crown", SceneMeshes.LowSphere, FarmPalette.AppleLeaf, new Vector3(0f, 0.72f, 0f), new Vector3(0.78f, 0.66f, 0.78f));
        var spots = new[] { new Vector3(0.3f, 0.7f, 0.18f), new Vector3(-0.26f, 0.62f, 0.24f), new Vector3(0.05f, 0.9f, -0.3f), new Vector3(-0.2f, 0.82f, -0.22f), new Vector3(0.22f, 0.95f, -0.05f) };
        foreach (var spot in spots)
        {
            Part(root, "Apple", SceneMeshes.Sphere, FarmPalette.AppleRed, spot, new Vector3(0.17f)).SceneObject.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    public static void Pumpkin(Transform root)
    {
        for (int i = 0; i < 4; i++)
        {
            // A flattened sphere looks the same after half a turn, so four ribs at 0, 45, 90 and
            // 135 degrees make eight lobes, in alternating colours.
            Part(root, "Rib", SceneMeshes.Sphere, i % 2 == 0 ? FarmPalette.PumpkinOrange : FarmPalette.PumpkinRib, new Vector3(0f, 0.25f, 0f), new Vector3(0.68f, 0.48f, 0.36f), new Vector3(0f, i * 45f, 0f));
        }

        Part(root, "Stem", SceneMeshes.Cylinder, FarmPalette.Stem, new Vector3(0f, 0.55f, 0f), new Vector3(0.08f, 0.18f, 0.08f), new Vector3(0f, 0f, 12f));
        Part(root, "Leaf", SceneMeshes.SoftCube, FarmPalette.Sprout, new Vector3(0.2f, 0.5f, 0.05f), new Vector3(0.3f, 0.04f, 0.2f), new Vector3(0f, 30f, -20f)).SceneObject.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    private static void Crop(string name, Action<Transform> build) =>
        Platform.Templates.Register("Prefab/Crops/" + name, parent =>
        {
            var crop = SceneObject.Create(name, parent);
            // The view sets every child of "Root" to full size, so the crop's parts hang under one child.
            var root = Node("Root", crop.Transform, Vector3.Zero);
            build(Node("Model", root, Vector3.Zero));
            // "Idle" holds "Root" at full size, giving the crop a resting state once the sprouting
            // ends.
            var animator = Loop(crop, new AnimationClip("Idle", loop: true).Scale("Root", (0f, Vector3.One), (1f, Vector3.One)));
            // Grows from flat to an overshoot at 0.27 s, then settles to full size at 0.45 s. The
            // state takes its name from ProductView_2, so that class and this template agree on
            // it.
            var sprout = new AnimationClip(ProductView_2.GrowState)
                .Scale("Root", (0f, new Vector3(0.1f, 0f, 0.1f)), (SproutTime * 0.6f, new Vector3(1.12f, 1.25f, 1.12f)), (SproutTime, Vector3.One));
            animator.AddState(sprout.Name, sprout);
            // ExitTime 1 lets the sprout play to its end first; both clips are at scale one there,
            // so the short blend does not show.
            animator.AddTransition(new AnimatorTransition { From = sprout.Name, To = "Idle", ExitTime = 1f, Duration = 0.05f });
            return crop;
        });
}
