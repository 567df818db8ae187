using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Layers;

/// <summary>The 32 named layers of the scene: ray casts and cameras filter objects by a mask of them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int Count = 32;

    private static readonly string?[] s_names = new string?[Count];

    static Layers() => Reset();

    /// <summary>Every layer as a mask.</summary>
    public const int Everything = -1;

    /// <summary>The layer index of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            if (s_names[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < Count ? s_names[layer] ?? string.Empty : string.Empty;

    /// <summary>Gives a name to the first free layer (or returns the layer that already has it).</summary>
    public static int Register(string name)
    {
        int existing = NameToLayer(name);
        if (existing >= 0)
        {
            return existing;
        }

        for (int i = 8; i < Count; i++)
        {
            if (s_names[i] == null)
            {
                s_names[i] = name;
                return i;
            }
        }

        Log.Error("No free layer for " + name);
        return -1;
    }

    /// <summary>Names a layer at a fixed index.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "A layer index is 0 to 31.");
        }

        s_names[layer] = name;
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    public static bool InMask(int layer, int mask) => layer is >= 0 and < Count && (mask & (1 << layer)) != 0;

    /// <summary>Back to the built-in names only (tests).</summary>
    public static void Reset()
    {
        Array.Clear(s_names);
        s_names[Default] = "Default";
        s_names[1] = "TransparentFX";
        s_names[IgnoreRaycast] = "Ignore Raycast";
        s_names[4] = "Water";
        s_names[UI] = "UI";
    }
}
