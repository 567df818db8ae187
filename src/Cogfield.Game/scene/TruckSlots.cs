using System.Numerics;

namespace Cogfield.Game.Scene;

/// <summary>
/// Where loaded products sit in the truck: five layers of nine rows of five, odd rows shifted by half a slot,
/// half a unit apart, local to the truck's loading point.
/// </summary>
public static class TruckSlots
{
    public const int Capacity = 225;
    public const int PerLayer = 45;
    public const int PerRow = 5;
    public const float Spacing = 0.5f;

    public static Vector3 Slot(int i)
    {
        int layer = i / PerLayer;
        int k = i % PerLayer;
        int row = k / PerRow;
        int column = k % PerRow;
        float across = row % 2 == 1 ? column - 0.5f : column;
        return new Vector3(Spacing * row, Spacing * layer, Spacing * across);
    }

    public static void Fill(List<Vector3> slots)
    {
        slots.Clear();
        for (int i = 0; i < Capacity; i++)
        {
            slots.Add(Slot(i));
        }
    }

    /// <summary>The template name of a loaded product: "Tex/UI_0" and the stored id as two digits.</summary>
    public static string ProductTemplateName(int storedID) =>
        storedID >= 0 && storedID < s_names.Length ? s_names[storedID] : "Tex/UI_0" + storedID.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    // Ids 1-30: floors 1-10 of the three conveyor factories of a cycle.
    private static readonly string[] s_names = MakeNames(31);

    private static string[] MakeNames(int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++)
        {
            names[i] = "Tex/UI_0" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }

        return names;
    }
}
