using System.Numerics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>
/// Remembers where every renderer stood in the last frames, so that the shadows of those that stood still for a
/// while can be drawn once into the cached sun picture and only the moving ones are drawn every frame.
/// </summary>
internal sealed class CasterStillness
{
    /// <summary>Frames a renderer must keep its placement before it counts as standing still.</summary>
    public const int StillFrames = 30;

    private MeshRenderer?[] _owners = new MeshRenderer?[256];
    private Matrix4x4[] _placements = new Matrix4x4[256];
    private Mesh?[] _meshes = new Mesh?[256];
    private long[] _movedAt = new long[256];
    private int[] _inPicture = new int[256];
    private int _slots;

    /// <summary>Notes this frame's placement; true when the renderer has not moved for <see cref="StillFrames"/> frames.</summary>
    public bool StandsStill(MeshRenderer renderer, in Matrix4x4 world, long frame)
    {
        int slot = renderer.RenderSlot;
        if (slot < 0 || slot >= _slots || !ReferenceEquals(_owners[slot], renderer))
        {
            slot = NewSlot(renderer);
        }
        else if (_placements[slot] == world && ReferenceEquals(_meshes[slot], renderer.Mesh))
        {
            return frame - _movedAt[slot] >= StillFrames;
        }

        _placements[slot] = world;
        _meshes[slot] = renderer.Mesh;
        _movedAt[slot] = frame;
        return false;
    }

    /// <summary>Notes that the renderer's shadow is in the cached picture of this generation (generations start at 1).</summary>
    public void MarkInPicture(MeshRenderer renderer, int generation) => _inPicture[renderer.RenderSlot] = generation;

    /// <summary>Whether the renderer's shadow is in the cached picture of this generation; after <see cref="StandsStill"/> only.</summary>
    public bool InPicture(MeshRenderer renderer, int generation) => _inPicture[renderer.RenderSlot] == generation;

    private int NewSlot(MeshRenderer renderer)
    {
        if (_slots == _owners.Length)
        {
            int size = _slots * 2;
            Array.Resize(ref _owners, size);
            Array.Resize(ref _placements, size);
            Array.Resize(ref _meshes, size);
            Array.Resize(ref _movedAt, size);
            Array.Resize(ref _inPicture, size);
        }

        renderer.RenderSlot = _slots;
        _owners[_slots] = renderer;
        _inPicture[_slots] = 0;
        return _slots++;
    }
}
