/*
 * Caches GPU copies of meshes and textures, keyed by a slot number that is written into the engine
 * object itself. A lookup goes straight to the slot in a list and uploads only when the slot does
 * not belong to that object. Each list of copies runs parallel to a list of owners, so an index
 * means the same in both. Creating, filling and disposing the cache all call the graphics library,
 * so they must happen while its window is open.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineMesh = Cogfield.Engine.Rendering.Mesh;
using EngineTexture = Cogfield.Engine.Rendering.Texture;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>The uploaded copies of the engine's meshes and textures, made on first draw and kept until shutdown.</summary>
internal sealed class GpuResources : IDisposable
{
    private readonly List<Raylib_cs.Mesh> _meshes = [];
    private readonly List<EngineMesh> _meshOwners = [];
    private readonly List<Texture2D> _textures = [];
    private readonly List<EngineTexture> _textureOwners = [];

    public GpuResources()
    {
        White = LoadSolid(255, 255, 255, 255);
    }

    /// <summary>The texture of materials that have none.</summary>
    public Texture2D White { get; }

    public Raylib_cs.Mesh MeshFor(EngineMesh mesh)
    {
        int slot = mesh.GpuSlot;
        // The slot number alone proves nothing, as another instance of this cache may have written
        // it; the owner at that index must be this very mesh. A hit returns the earlier upload, so
        // later changes to the mesh's arrays do not reach the GPU.
        if (slot >= 0 && slot < _meshOwners.Count && ReferenceEquals(_meshOwners[slot], mesh))
        {
            return _meshes[slot];
        }

        // The count before adding is the index the new entry gets, so it has to be read before the
        // lists grow.
        mesh.GpuSlot = _meshes.Count;
        _meshOwners.Add(mesh);
        _meshes.Add(Upload(mesh));
        return _meshes[^1];
    }

    public Texture2D TextureFor(EngineTexture? texture)
    {
        if (texture == null)
        {
            return White;
        }

        int slot = texture.GpuSlot;
        if (slot >= 0 && slot < _textureOwners.Count && ReferenceEquals(_textureOwners[slot], texture))
        {
            return _textures[slot];
        }

        // Same scheme as for meshes: the slot is the index at which owner and copy are both
        // appended.
        texture.GpuSlot = _textures.Count;
        _textureOwners.Add(texture);
        _textures.Add(Upload(texture));
        return _textures[^1];
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes)
        {
            RL.UnloadMesh(mesh);
        }

        foreach (var texture in _textures)
        {
            RL.UnloadTexture(texture);
        }

        RL.UnloadTexture(White);
        _meshes.Clear();
        _textures.Clear();
        foreach (var owner in _meshOwners)
        {
            // A slot of -1 fails the range check in the lookups, so another cache will upload the
            // object afresh.
            owner.GpuSlot = -1;
        }

        foreach (var owner in _textureOwners)
        {
            owner.GpuSlot = -1;
        }
    }

    private static Raylib_cs.Mesh Upload(EngineMesh source)
    {
        // Normals and texture coordinates are read by vertex index, so both arrays must be at
        // least as long as the vertices.
        var mesh = new Raylib_cs.Mesh(source.Vertices.Length, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        var uvs = mesh.TexCoordsAs<float>();
        for (int i = 0; i < source.Vertices.Length; i++)
        {
            var v = source.Vertices[i];
            var n = source.Normals[i];
            var t = source.Uvs[i];
            vertices[i * 3] = v.X;
            vertices[i * 3 + 1] = v.Y;
            vertices[i * 3 + 2] = v.Z;
            normals[i * 3] = n.X;
            normals[i * 3 + 1] = n.Y;
            normals[i * 3 + 2] = n.Z;
            uvs[i * 2] = t.X;
            uvs[i * 2 + 1] = t.Y;
        }

        // Indices are 16 bits wide, so a mesh can address vertices 0 to 65535 at most. The copy
        // throws if the source holds more indices than the room allocated from the triangle count.
        source.Indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static unsafe Texture2D Upload(EngineTexture source)
    {
        Texture2D texture;
        // The buffer carries the mip levels along with the full-size picture, and the image must
        // state the same level count. Pinning is needed only during the load call, which copies
        // the pixels to the GPU.
        var chain = MipChain.Build(source.Pixels, source.Width, source.Height, out int levels);
        fixed (byte* pixels = chain)
        {
            var image = new Image
            {
                Data = pixels,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = RL.LoadTextureFromImage(image);
        }

        // Trilinear filtering blends between mip levels, so it relies on the chain uploaded above.
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private static unsafe Texture2D LoadSolid(byte r, byte g, byte b, byte a)
    {
        // Stack memory is enough, because the pixel is uploaded before the method returns.
        byte* pixel = stackalloc byte[] { r, g, b, a };
        var image = new Image { Data = pixel, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return RL.LoadTextureFromImage(image);
    }
}
