/*
 * Registers builders for three families of small props: raw crops, finished products and the
 * coloured tokens of the truck. Register has to run before these names are requested; a stored
 * delegate makes a new object under the given parent each time it is called. Crop and Product wrap
 * a delegate that adds only the visible parts, and Product also adds a box collider and a
 * rigidbody. Tokens come from a loop that derives colour and shape from the id.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.Scene;
using static Cogfield.Game.Templates.SceneParts;

namespace Cogfield.Game.Templates;

/// <summary>
/// The raw products that slide along a floor ("Crops/…"), the finished products that ride the belt ("Product/…")
/// and the tokens stacked in the truck ("Product/Tex/UI_0" and the stored id).
/// </summary>
public static class ProductTemplates
{
    /// <summary>Stored ids of the truck: floors 1-10 of the three conveyor factories of a cycle.</summary>
    public const int TruckTokenCount = 30;

    /// <summary>
    /// Indexed by (id - 1) % Length. Ten entries match the ten ids that share a shape, so the
    /// thirty tokens all look different; with fewer, two tokens of one shape would be the same.
    /// </summary>
    private static readonly string[] s_tokenColours =
    [
        "#FF6B6B", "#FFD166", "#4ECDC4", "#A78BFA", "#F472B6", "#06D6A0", "#FF9F1C", "#3A86FF", "#EF476F", "#8AC926",
    ];

    public static void Register()
    {
        // Crop parts are lifted to rest about on the object's origin: the rock is scaled to 0.5
        // high and centred at 0.25. Product parts are centred on the origin instead.
        Crop("Ore", t =>
        {
            Part(t, "Rock", SceneMeshes.LowSphere, ScenePalette.Solid("#8D99AE", 0.3f), new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.5f, 0.6f));
            Part(t, "Vein", SceneMeshes.LowSphere, ScenePalette.Coin, new Vector3(0.15f, 0.4f, 0.1f), new Vector3(0.25f));
        });
        Crop("Log", t => Part(t, "Log", SceneMeshes.Cylinder, ScenePalette.Trunk, new Vector3(0f, 0.25f, 0f), new Vector3(0.45f, 0.9f, 0.45f), new Vector3(90f, 0f, 0f)));
        Crop("Cotton", t =>
        {
            Part(t, "Ball", SceneMeshes.Sphere, ScenePalette.Cloud, new Vector3(0f, 0.3f, 0f), new Vector3(0.55f));
            Part(t, "Puff", SceneMeshes.Sphere, ScenePalette.Cloud, new Vector3(0.2f, 0.45f, 0.1f), new Vector3(0.35f));
        });

        // The last vector is the collider size in the product's own axes. The gear's mesh part is
        // turned 90 degrees about X but the box is not, so its thin side is given as Z.
        Product("Gear", t => Part(t, "Gear", SceneMeshes.Gear, ScenePalette.Solid("#FFB703", 0.6f), Vector3.Zero, new Vector3(0.75f), new Vector3(90f, 0f, 0f)), new Vector3(0.6f, 0.6f, 0.25f));
        Product("Plank", t => Part(t, "Plank", SceneMeshes.SoftCube, ScenePalette.Solid("#C68B59", 0.2f), Vector3.Zero, new Vector3(0.8f, 0.18f, 0.4f)), new Vector3(0.8f, 0.18f, 0.4f));
        Product("Yarn", t => Part(t, "Spool", SceneMeshes.Cylinder, ScenePalette.Solid("#F472B6", 0.3f), Vector3.Zero, new Vector3(0.45f, 0.5f, 0.45f)), new Vector3(0.45f, 0.5f, 0.45f));
        Product("Basket", t => Part(t, "Basket", SceneMeshes.Cylinder, ScenePalette.Solid("#D4A373", 0.2f), Vector3.Zero, new Vector3(0.6f, 0.4f, 0.6f)), new Vector3(0.6f, 0.4f, 0.6f));
        Product("Crate", t => Part(t, "Crate", SceneMeshes.SoftCube, ScenePalette.Solid("#B5835A", 0.2f), Vector3.Zero, new Vector3(0.55f)), new Vector3(0.55f));
        Product("Sack", t => Part(t, "Sack", SceneMeshes.Sphere, ScenePalette.Solid("#E9C46A", 0.1f), Vector3.Zero, new Vector3(0.55f, 0.6f, 0.5f)), new Vector3(0.5f, 0.55f, 0.45f));

        for (int id = 1; id <= TruckTokenCount; id++)
        {
            // Colour repeats every ten ids and shape changes every ten: id 1 is the first colour
            // on a cube, id 10 the last colour on a cube, id 11 the first colour on a cylinder and
            // id 30 the last on a sphere. Ids above 30 would stay spheres and repeat earlier
            // looks.
            var material = TokenMaterial(s_tokenColours[(id - 1) % s_tokenColours.Length]);
            var mesh = ((id - 1) / 10) switch
            {
                0 => SceneMeshes.Cube,
                1 => SceneMeshes.Cylinder,
                _ => SceneMeshes.Sphere,
            };
            // Worked out before the delegate, which runs later. A for loop has a single id
            // variable, so a delegate that read id itself would see its final value, 31.
            string name = TruckSlots.ProductTemplateName(id);
            Platform.Templates.Register("Prefab/Product/" + name, parent =>
            {
                var token = SceneObject.Create(name, parent);
                // Packed tight in the truck, the tokens would only shadow each other.
                var face = Part(token.Transform, "Token", mesh, material, new Vector3(0f, 0.9f, 0f), new Vector3(1.8f)).SceneObject;
                face.GetComponent<MeshRenderer>()!.CastShadows = false;

                // A loaded product turns its face to the camera, as a picture of it would.
                face.AddComponent<InitLookAtCamera>();
                return token;
            });
        }
    }

    /// <summary>A bright toy colour that stays readable on the shaded side of the packed truck.</summary>
    private static Material TokenMaterial(string hex)
    {
        var colour = Material.Hex(hex);
        // The glow is 30% of the base colour, so a channel at full strength, such as the red of
        // "#FF6B6B", emits 0.3.
        return new Material(colour, "Token" + hex) { Gloss = 0.4f, Emission = new Vector3(colour.X, colour.Y, colour.Z) * 0.3f };
    }

    private static void Crop(string name, Action<Transform> build) =>
        Platform.Templates.Register("Prefab/Crops/" + name, parent =>
        {
            var crop = SceneObject.Create(name, parent);
            build(crop.Transform);
            return crop;
        });

    /// <summary>
    /// The delegate should centre its parts on the origin, since only the size of the box is set
    /// here and not its position.
    /// </summary>
    private static void Product(string name, Action<Transform> build, Vector3 colliderSize) =>
        Platform.Templates.Register("Prefab/Product/" + name, parent =>
        {
            var product = SceneObject.Create(name, parent);
            build(product.Transform);
            product.AddComponent<BoxCollider>().Size = colliderSize;
            var body = product.AddComponent<Rigidbody>();
            body.Mass = ProductViewInBelt.BodyMass;
            return product;
        });
}
