using System.Numerics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Game.Art;

/// <summary>
/// The toy colours of the factory scene, one shared material each. The belt materials are shared by every
/// belt of their kind, so scrolling one texture offset runs them all.
/// </summary>
public static class ScenePalette
{
    private static readonly Dictionary<string, Material> s_solids = new(StringComparer.Ordinal);
    private static Material? s_belt;
    private static Material? s_beltFast;
    private static Material? s_deck;
    private static Material? s_window;
    private static Material? s_coin;
    private static Material? s_glass;
    private static Material? s_sparkle;

    /// <summary>Forgets the made materials (a fresh process state); a belt's scrolled texture goes with them.</summary>
    internal static void ClearCache()
    {
        s_solids.Clear();
        s_belt = s_beltFast = s_deck = s_window = s_coin = s_glass = s_sparkle = null;
    }

    public static Material Grass => Solid("#8CCB6A", 0.05f);
    public static Material Road => Solid("#C9C2B6", 0.05f);
    public static Material Slab => Solid("#E9DFCC", 0.1f);
    public static Material SlabEdge => Solid("#D8C6A6");
    public static Material Wall => Solid("#F7F3EA", 0.1f);
    public static Material WallShade => Solid("#E3DCCD", 0.1f);
    public static Material Roof => Solid("#E4572E", 0.2f);
    public static Material RoofLight => Solid("#F07848", 0.2f);
    public static Material Machine => Solid("#FF9F1C", 0.35f);
    public static Material MachineDark => Solid("#2B2D42", 0.3f);
    public static Material Steel => Solid("#AEB8C4", 0.6f);
    public static Material BeltFrame => Solid("#3E5C76", 0.4f);
    public static Material Tower => Solid("#3A86FF", 0.35f);
    public static Material TowerDark => Solid("#2458B8", 0.3f);
    public static Material TruckBody => Solid("#FFB703", 0.45f);
    public static Material TruckCabin => Solid("#219EBC", 0.45f);
    public static Material Tyre => Solid("#2B2D42", 0.1f);
    public static Material Trunk => Solid("#8D6346");
    public static Material Leaves => Solid("#4FAE5A", 0.05f);
    public static Material LeavesLight => Solid("#7BC86C", 0.05f);
    public static Material Soil => Solid("#A47551", 0.02f);
    public static Material Hay => Solid("#F2C94C", 0.05f);
    public static Material Fence => Solid("#FFFFFF", 0.2f);
    public static Material Sign => Solid("#FFD166", 0.3f);
    public static Material Accent => Solid("#EF476F", 0.5f);
    public static Material Cloud => Solid("#FFFFFF", 0.02f);

    public static Material Deck => s_deck ??= new Material(Material.Hex("#F4EBDA"), "Deck")
    {
        Texture = TextureBuilder.Checker("DeckTiles", Material.Hex("#FFFFFF"), Material.Hex("#F0E9DC"), 8),
        TextureScale = new Vector2(4f, 3f),
        Gloss = 0.1f,
    };

    /// <summary>The belt of ordinary floors; its texture scrolls.</summary>
    public static Material Belt => s_belt ??= new Material(Vector4.One, "Belt")
    {
        Texture = TextureBuilder.Stripes("BeltStripes", Material.Hex("#5B6270"), Material.Hex("#454B57"), 4),
        TextureScale = new Vector2(1f, 8f),
        Gloss = 0.2f,
    };

    /// <summary>The belt of the rollers line (third factory of every cycle); its texture scrolls too.</summary>
    public static Material BeltFast => s_beltFast ??= new Material(Vector4.One, "BeltFast")
    {
        Texture = TextureBuilder.Stripes("BeltFastStripes", Material.Hex("#6C5B7B"), Material.Hex("#524560"), 4),
        TextureScale = new Vector2(1f, 8f),
        Gloss = 0.2f,
    };

    public static Material Window => s_window ??= new Material(Material.Hex("#9ED8FF"), "Window") { Emission = new Vector3(0.12f, 0.16f, 0.2f), Gloss = 0.8f };

    public static Material Coin => s_coin ??= new Material(Material.Hex("#FFC83D"), "Coin") { Emission = new Vector3(0.25f, 0.17f, 0f), Gloss = 0.9f };

    public static Material Glass => s_glass ??= new Material(new Vector4(0.75f, 0.9f, 1f, 0.35f), "Glass") { Blend = BlendMode.Transparent, Gloss = 0.9f, CastsShadow = false };

    /// <summary>Soft additive dots for sparks, wind and upgrade bursts.</summary>
    public static Material Sparkle => s_sparkle ??= new Material(Vector4.One, "Sparkle") { Blend = BlendMode.Transparent, Texture = TextureBuilder.SoftDot("SparkleDot"), Unlit = true, CastsShadow = false };

    /// <summary>A plain material of one colour, shared by every caller asking for the same colour and gloss.</summary>
    public static Material Solid(string hex, float gloss = 0.25f)
    {
        string key = hex + "/" + gloss.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!s_solids.TryGetValue(key, out var material))
        {
            material = new Material(Material.Hex(hex), hex) { Gloss = gloss };
            s_solids[key] = material;
        }

        return material;
    }
}
