using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Game.Scene;

/// <summary>One scrolling belt texture: its material, its scroll speed and the cycle positions it runs in.</summary>
public sealed class ConveyorBeltProxy
{
    public Material? material;

    /// <summary>Texture units per second.</summary>
    public Vector2 Offset;

    /// <summary>Bit k set: the belt runs in factories of cycle position k + 1.</summary>
    public byte mask;

    public bool RunsAt(int cyclePosition) => cyclePosition >= 1 && cyclePosition <= 8 && (mask & (1 << (cyclePosition - 1))) != 0;

    public void Scroll(float deltaTime, float multiplier)
    {
        if (material == null || !material.HasTexture(Material.MainTexture))
        {
            Log.Debug("Main texture property not found in material!");
            return;
        }

        var current = material.GetTextureOffset(Material.MainTexture) + Offset * deltaTime * multiplier;
        if (MathF.Abs(current.X) > 999f)
        {
            // % keeps the sign: -999.5 becomes -0.5.
            current = new Vector2(current.X % 1f, current.Y % 1f);
        }

        material.SetTextureOffset(Material.MainTexture, current);
    }

    public void Reset()
    {
        if (material == null || !material.HasTexture(Material.MainTexture))
        {
            Log.Debug("Main texture property not found in material!");
            return;
        }

        material.SetTextureOffset(Material.MainTexture, Vector2.Zero);
    }
}
