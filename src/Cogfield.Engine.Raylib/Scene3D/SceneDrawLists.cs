using Cogfield.Engine.Rendering;
using EngineCamera = Cogfield.Engine.Rendering.Camera;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>
/// Sorts the live renderers of a frame into what the camera sees (solid objects by material and mesh so that
/// copies share one draw, see-through ones back to front) and what casts sun shadows, seen or not.
/// </summary>
internal sealed class SceneDrawLists(CasterStillness stillness)
{
    /// <summary>Renderers larger than this (radius of their bounds) are drawn after the rest of the solid scene.</summary>
    private const float LargeRadius = 12f;

    private DrawItem[] _opaque = new DrawItem[256];
    private long[] _opaqueKeys = new long[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private float[] _transparentKeys = new float[64];
    private DrawItem[] _casters = new DrawItem[256];

    public DrawItem[] Opaque => _opaque;

    public int OpaqueCount { get; private set; }

    public DrawItem[] Transparent => _transparent;

    public int TransparentCount { get; private set; }

    public DrawItem[] Casters => _casters;

    public int CasterCount { get; private set; }

    public void Collect(EngineCamera camera, long frame)
    {
        int opaque = 0, transparent = 0, casters = 0;
        var planes = FrustumPlanes.From(camera.ViewProjectionMatrix);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var live = MeshRenderer.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            var mesh = renderer.Mesh;
            var material = renderer.SharedMaterial;
            if (mesh == null || material == null || !Layers.Layers.InMask(renderer.SceneObject.Layer, camera.CullingMask))
            {
                continue;
            }

            var world = renderer.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            float radius = bounds.Extents.Length();
            var item = new DrawItem
            {
                Renderer = renderer,
                Material = material,
                Model = System.Numerics.Matrix4x4.Transpose(world),
                Depth = System.Numerics.Vector3.Dot(bounds.Center - eye, forward),
                Centre = bounds.Center,
                Radius = radius,
            };
            if (renderer.CastShadows && material.CastsShadow && !material.IsTransparent)
            {
                item.Still = stillness.StandsStill(renderer, world, frame);
                Push(ref _casters, ref casters, item);
            }

            if (!planes.Sees(bounds.Center, radius))
            {
                continue;
            }

            if (material.IsTransparent)
            {
                Grow(ref _transparentKeys, transparent + 1);
                _transparentKeys[transparent] = -item.Depth;
                Push(ref _transparent, ref transparent, item);
            }
            else
            {
                Grow(ref _opaqueKeys, opaque + 1);
                // Large pieces (ground, floors, roads) go last, so the objects standing on them hide their pixels early.
                long large = radius > LargeRadius ? 1L << 62 : 0L;
                _opaqueKeys[opaque] = large | BatchKey(item);
                Push(ref _opaque, ref opaque, item);
            }
        }

        OpaqueCount = opaque;
        TransparentCount = transparent;
        CasterCount = casters;
        Array.Sort(_opaqueKeys, _opaque, 0, opaque);
        Array.Sort(_transparentKeys, _transparent, 0, transparent);
    }

    /// <summary>Items of the same material and mesh get the same key, so that sorting by it puts copies side by side.</summary>
    public static long BatchKey(in DrawItem item) => ((long)item.Material.RenderId << 24) | (uint)(item.Renderer.Mesh!.GpuSlot & 0xFFFFFF);

    public static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
        {
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
        }
    }

    private static void Push(ref DrawItem[] array, ref int count, in DrawItem item)
    {
        Grow(ref array, count + 1);
        array[count++] = item;
    }
}
