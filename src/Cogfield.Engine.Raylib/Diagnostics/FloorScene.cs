/*
 * Draws a fixed field of cubes from a fixed camera and reports the counts to RenderStats. Install
 * adds the scene to the host as a pass; the first Draw calls Load, which makes the mesh, the
 * shader and the tables of placements and colours. Each later Draw only walks those two tables by
 * the same index. Dispose unloads the mesh and shader if Load has run.
 */
using System.Numerics;
using Cogfield.Engine.Raylib.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Diagnostics;

/// <summary>
/// The floor the game's scenes are measured against: as many lit meshes as a built factory shows, through the
/// shortest path the drawing library has: one cube mesh, one plain lit shader, one draw each, no shadows, no UI,
/// rows of cubes over a cleared sky.
/// </summary>
public sealed class FloorScene : IRenderPass, IDisposable
{
    /// <summary>The meshes a built conveyor factory drew on screen, one draw each, when this floor was set.</summary>
    public const int MeshCount = 450;

    private const int Columns = 15;

    /// <summary>
    /// Raylib finds vertexPosition, vertexNormal, mvp and colDiffuse by these names when it loads a
    /// shader, so renaming one breaks its binding.
    /// </summary>
    private const string VertexShader =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A face turned away from the sun keeps 0.35 of its colour; one facing it squarely gets 0.35 +
    /// 0.65 = 1.
    /// </summary>
    private const string FragmentShader =
        """
        #version 330
        in vec3 fragNormal;
        out vec4 finalColor;
        uniform vec4 colDiffuse;
        void main()
        {
            float sun = max(dot(normalize(fragNormal), normalize(vec3(0.4, 1.0, 0.3))), 0.0);
            finalColor = vec4(colDiffuse.rgb * (0.35 + 0.65 * sun), 1.0);
        }
        """;

    private readonly Matrix4x4[] _placements = new Matrix4x4[MeshCount];
    private readonly Color[] _colors = new Color[MeshCount];
    private Mesh _cube;
    private Material _material;
    private Shader _shader;
    private bool _ready;

    public int Order => RenderPassOrder.Scene;

    public static FloorScene Install(RaylibHost host)
    {
        var scene = new FloorScene();
        host.AddPass(scene);
        return scene;
    }

    public unsafe void Draw()
    {
        if (!_ready)
        {
            Load();
        }

        var camera = new Camera3D
        {
            Position = new Vector3(0f, 22f, 26f),
            Target = new Vector3(0f, 0f, -6f),
            Up = Vector3.UnitY,
            FovY = 50f,
            Projection = CameraProjection.Perspective,
        };
        RL.ClearBackground(new Color(150, 200, 235, 255));
        RL.BeginMode3D(camera);
        for (int i = 0; i < MeshCount; i++)
        {
            // Set before each draw, because DrawMesh reads the material's colour at that moment to
            // fill colDiffuse.
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = _colors[i];
            RL.DrawMesh(_cube, _material, _placements[i]);
        }

        RL.EndMode3D();
        RenderStats.AddVisible(MeshCount);
        RenderStats.AddScene(MeshCount, (long)MeshCount * _cube.TriangleCount);
    }

    public void Dispose()
    {
        if (_ready)
        {
            RL.UnloadMesh(_cube);
            RL.UnloadShader(_shader);
        }
    }

    private unsafe void Load()
    {
        _ready = true;
        _cube = RL.GenMeshCube(1f, 1f, 1f);
        _shader = RL.LoadShaderFromMemory(VertexShader, FragmentShader);
        // Tells DrawMesh where to send the normal matrix; the cubes are scaled unevenly, so their
        // normals need it.
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = RL.GetShaderLocation(_shader, "matNormal");
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader;

        // Rounds up so that a part-filled last row counts: (450 + 14) / 15 = 30.
        int rows = (MeshCount + Columns - 1) / Columns;
        for (int i = 0; i < MeshCount; i++)
        {
            int column = i % Columns;
            int row = i / Columns;
            // Ten heights from 0.6 to 1.95; cube 1 has 37 % 10 = 7 and so 1.65.
            float height = 0.6f + (i * 37 % 10) * 0.15f;
            // Scales first, then moves. The y offset of half the height less 0.5 puts every cube's
            // bottom at -0.5, whatever its height.
            var place = Matrix4x4.CreateScale(1.4f, height, 1.4f)
                * Matrix4x4.CreateTranslation((column - Columns / 2f) * 2.2f, height * 0.5f - 0.5f, 14f - row * 50f / rows);
            // System.Numerics keeps the translation in the last row and raylib expects it in the
            // last column, hence the transpose.
            _placements[i] = Matrix4x4.Transpose(place);
            // Each channel stays within 90 to 239 and so fits a byte; cube 1 gets 143, 187, 119.
            _colors[i] = new Color((byte)(90 + i * 53 % 150), (byte)(90 + i * 97 % 150), (byte)(90 + i * 29 % 150), (byte)255);
        }
    }
}
