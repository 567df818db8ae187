/*
 * Creates its materials when the palette is constructed and returns the same instances from then
 * on, so objects given one palette share them. Solid covers the plain colours, while entries that
 * need a texture, emission or transparency set those properties in their own initialisers.
 */
using System.Numerics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Desktop.Demos;

/// <summary>The toy colours of the scene demo, one shared material each.</summary>
internal sealed class SceneDemoPalette
{
    public Material Grass { get; } = Solid("#8CCB6A", gloss: 0.05f);
    public Material Slab { get; } = new(Material.Hex("#F4EBDA")) { Texture = TextureBuilder.Checker("Tiles", Material.Hex("#FFFFFF"), Material.Hex("#F3EEE4"), 8), TextureScale = new Vector2(6f, 4f), Gloss = 0.1f };
    public Material SlabEdge { get; } = Solid("#D8C6A6");
    public Material Road { get; } = Solid("#C9C2B6", gloss: 0.05f);
    public Material BeltFrame { get; } = Solid("#3E5C76", gloss: 0.4f);
    public Material Belt { get; } = new(Vector4.One) { Texture = TextureBuilder.Stripes("Belt", Material.Hex("#5B6270"), Material.Hex("#454B57"), 4), TextureScale = new Vector2(8f, 1f), Gloss = 0.2f };
    public Material Roller { get; } = Solid("#AEB8C4", gloss: 0.6f);
    public Material Machine { get; } = Solid("#FF9F1C", gloss: 0.35f);
    public Material MachineDark { get; } = Solid("#2B2D42", gloss: 0.3f);
    public Material Bin { get; } = Solid("#3A86FF", gloss: 0.35f);
    public Material Wall { get; } = Solid("#F7F3EA", gloss: 0.1f);
    public Material Roof { get; } = Solid("#E4572E", gloss: 0.2f);
    public Material RoofLight { get; } = Solid("#F07848", gloss: 0.2f);
    /// <summary>
    /// The emission is strongest in blue, close to the base colour's own tint, so the panes keep
    /// some colour without light on them.
    /// </summary>
    public Material Window { get; } = new(Material.Hex("#9ED8FF")) { Emission = new Vector3(0.12f, 0.16f, 0.2f), Gloss = 0.8f };
    public Material Chimney { get; } = Solid("#A7AFBA");
    public Material TruckBody { get; } = Solid("#FFB703", gloss: 0.45f);
    public Material TruckCabin { get; } = Solid("#219EBC", gloss: 0.45f);
    public Material Tyre { get; } = Solid("#2B2D42", gloss: 0.1f);
    public Material Trunk { get; } = Solid("#8D6346");
    public Material Leaves { get; } = Solid("#4FAE5A", gloss: 0.05f);
    public Material LeavesLight { get; } = Solid("#7BC86C", gloss: 0.05f);
    public Material Cabbage { get; } = Solid("#9BD770", gloss: 0.15f);
    public Material Carrot { get; } = Solid("#FF8C42", gloss: 0.15f);
    public Material Soil { get; } = Solid("#A47551", gloss: 0.02f);
    public Material Coin { get; } = new(Material.Hex("#FFC83D")) { Emission = new Vector3(0.22f, 0.15f, 0.0f), Gloss = 0.9f };
    public Material Ball { get; } = Solid("#EF476F", gloss: 0.6f);
    public Material Pedestal { get; } = Solid("#E9DFF7");
    /// <summary>
    /// The colour's alpha of 0.35 goes with the transparent blend mode, and the shadow is switched
    /// off so the pane doesn't darken what lies behind it.
    /// </summary>
    public Material Glass { get; } = new(new Vector4(0.75f, 0.9f, 1f, 0.35f)) { Blend = BlendMode.Transparent, Gloss = 0.9f, CastsShadow = false };

    /// <summary>
    /// The dispenser picks an entry by box index modulo the length, so with five entries box 5 gets
    /// the first colour again. Entries can be added or reordered freely, but the array must not be
    /// empty.
    /// </summary>
    public Material[] Products { get; } =
    [
        Solid("#FF6B6B", 0.4f), Solid("#FFD166", 0.4f), Solid("#4ECDC4", 0.4f), Solid("#A78BFA", 0.4f), Solid("#F472B6", 0.4f),
    ];

    /// <summary>
    /// The hex string serves both as the parsed colour and as the second constructor argument. Each
    /// call makes a separate material, so MachineDark and Tyre share a colour yet keep their own
    /// gloss of 0.3 and 0.1.
    /// </summary>
    private static Material Solid(string hex, float gloss = 0.25f) => new(Material.Hex(hex), hex) { Gloss = gloss };
}
