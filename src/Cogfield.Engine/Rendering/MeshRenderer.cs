using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component, IColorTarget
{
    private Material? _sharedMaterial;
    private bool _ownsMaterial;

    /// <summary>Every enabled renderer on an active object.</summary>
    public static RenderRegistry<MeshRenderer> Live { get; } = new();

    public Mesh? Mesh { get; set; }

    /// <summary>The material as shared with other renderers; changing it changes them all.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the shared one is copied the first time it is asked for.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _sharedMaterial = _sharedMaterial?.Clone() ?? new Material(Vector4.One);
                _ownsMaterial = true;
            }

            return _sharedMaterial!;
        }
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = true;
        }
    }

    /// <summary>The colour of this renderer's own material.</summary>
    public Vector4 Color
    {
        get => _sharedMaterial?.Color ?? Vector4.One;
        set => Material.Color = value;
    }

    public bool CastShadows { get; set; } = true;

    /// <summary>The drawing backend's own index for this renderer (-1 until it draws it).</summary>
    internal int RenderSlot { get; set; } = -1;

    /// <summary>The world box around the mesh as placed now.</summary>
    public Bounds Bounds => Mesh == null ? new Bounds(Transform.Position, Vector3.Zero) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    /// <summary>Sets mesh and shared material in one call (templates).</summary>
    public MeshRenderer Set(Mesh mesh, Material material)
    {
        Mesh = mesh;
        SharedMaterial = material;
        return this;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    protected override void OnDestroy() => Live.Remove(this);
}
