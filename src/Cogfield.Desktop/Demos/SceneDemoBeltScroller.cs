using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;

namespace Cogfield.Desktop.Demos;

/// <summary>Scrolls a belt material's texture so the belt looks like it runs.</summary>
internal sealed class SceneDemoBeltScroller : Component
{
    public Material? Material { get; set; }

    /// <summary>Texture units per second.</summary>
    public Vector2 Speed { get; set; } = new(-1.6f, 0f);

    protected override void OnUpdate()
    {
        if (Material == null)
        {
            return;
        }

        var offset = Material.GetTextureOffset(Material.MainTexture) + Speed * Time.DeltaTime;
        if (MathF.Abs(offset.X) > 999f)
        {
            offset = new Vector2(offset.X % 1f, offset.Y % 1f);
        }

        Material.SetTextureOffset(Material.MainTexture, offset);
    }
}
