using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Rendering;

/// <summary>The sun: a directional light shining along its object's forward axis, with soft shadows.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> s_live = [];

    /// <summary>The first enabled light, or none.</summary>
    public static Light? Sun => s_live.Count > 0 ? s_live[0] : null;

    /// <summary>Forgets every light (a fresh process state).</summary>
    internal static void ForgetAll() => s_live.Clear();

    public Vector3 Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    /// <summary>How dark shadows are, 0 (none) to 1 (no sunlight at all in them).</summary>
    public float ShadowStrength { get; set; } = 0.55f;

    /// <summary>The direction the light travels in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable()
    {
        if (!s_live.Contains(this))
        {
            s_live.Add(this);
        }
    }

    protected override void OnDisable() => s_live.Remove(this);

    protected override void OnDestroy() => s_live.Remove(this);
}
