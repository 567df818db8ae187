using System.Numerics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>One renderer that passed culling this frame, with its placement in the drawing library's matrix layout.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;
    public Material Material;
    public Matrix4x4 Model;
    public float Depth;
    public Vector3 Centre;
    public float Radius;

    /// <summary>The renderer has not moved for a while: its shadow can come from the cached sun picture.</summary>
    public bool Still;
}
