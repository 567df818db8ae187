/*
 * Names the farm's materials, each one a hex colour and a second number handed to Solid, which
 * comes from ScenePalette through the static using. The members are expression-bodied properties,
 * so every read calls Solid again and this class keeps no material of its own.
 */
using Cogfield.Engine.Rendering;
using static Cogfield.Game.Art.ScenePalette;

namespace Cogfield.Game.Art;

/// <summary>The farm's colours: meadow, soil and track, crops, harvesters, crates and helicopters.</summary>
public static class FarmPalette
{
    public static Material Meadow => Solid("#9BD46F", 0.05f);
    /// <summary>
    /// Darker than Meadow with the same second number; soil and furrow, track and edge, and the two
    /// box woods are paired the same way, so recolour both halves together.
    /// </summary>
    public static Material MeadowEdge => Solid("#7DB957", 0.05f);
    public static Material Cliff => Solid("#C9A16E", 0.05f);
    public static Material FieldSoil => Solid("#9C6B45", 0.02f);
    public static Material FieldFurrow => Solid("#83573A", 0.02f);
    public static Material Track => Solid("#E2C98F", 0.05f);
    public static Material TrackEdge => Solid("#CDB077", 0.05f);
    public static Material Plot => Solid("#B8E08F", 0.05f);

    public static Material WheatStalk => Solid("#E9C25A", 0.1f);
    public static Material WheatEar => Solid("#F6D879", 0.2f);
    public static Material AppleRed => Solid("#E63946", 0.55f);
    public static Material AppleLeaf => Solid("#4FAE5A", 0.1f);
    public static Material PumpkinOrange => Solid("#FF8C2B", 0.35f);
    public static Material PumpkinRib => Solid("#F07A1A", 0.3f);
    public static Material Stem => Solid("#5E8C31", 0.1f);
    public static Material Sprout => Solid("#6CC24A", 0.1f);

    public static Material HarvesterBody => Solid("#E4572E", 0.45f);
    public static Material HarvesterTrim => Solid("#FFD166", 0.4f);
    public static Material HarvesterReel => Solid("#F2F2F2", 0.3f);
    public static Material Hopper => Solid("#3A86FF", 0.4f);

    public static Material BoxWood => Solid("#C68B59", 0.15f);
    public static Material BoxWoodDark => Solid("#9E6B40", 0.15f);
    public static Material CrateWood => Solid("#D9A066", 0.15f);
    public static Material Pipe => Solid("#8ECAE6", 0.5f);
    public static Material Barn => Solid("#C0392B", 0.2f);
    public static Material BarnRoof => Solid("#F4EBDA", 0.2f);

    public static Material HeliYellow => Solid("#FFC300", 0.55f);
    /// <summary>
    /// The same hex as Hopper but with 0.55 in place of 0.4, and written out separately, so a
    /// change to one blue leaves the other as it is.
    /// </summary>
    public static Material HeliBlue => Solid("#3A86FF", 0.55f);
    public static Material Rotor => Solid("#2B2D42", 0.3f);

    public static Material Glow => Solid("#FFF3B0", 0.1f);
}
