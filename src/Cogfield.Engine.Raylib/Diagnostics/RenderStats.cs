namespace Cogfield.Engine.Raylib.Diagnostics;

/// <summary>What the render passes sent to the graphics device in the frame being drawn; the frame monitor takes and clears it.</summary>
public static class RenderStats
{
    private static uint s_lastUITexture;

    /// <summary>Draw calls of the scene's main pass (instanced calls count once).</summary>
    public static int SceneDrawCalls { get; private set; }

    /// <summary>Draw calls of the sun's shadow pass.</summary>
    public static int ShadowDrawCalls { get; private set; }

    public static long SceneTriangles { get; private set; }

    public static long ShadowTriangles { get; private set; }

    /// <summary>Renderers that passed culling.</summary>
    public static int Visible { get; private set; }

    /// <summary>Draw calls of the UI: one per run of quads on the same texture.</summary>
    public static int UIDrawCalls { get; private set; }

    public static int DrawCalls => SceneDrawCalls + ShadowDrawCalls + UIDrawCalls;

    public static void AddScene(int calls, long triangles)
    {
        SceneDrawCalls += calls;
        SceneTriangles += triangles;
    }

    public static void AddShadow(int calls, long triangles)
    {
        ShadowDrawCalls += calls;
        ShadowTriangles += triangles;
    }

    public static void AddVisible(int count) => Visible += count;

    /// <summary>A UI quad on this texture: a change of texture starts a new draw call in the drawing library's batch.</summary>
    public static void UseUITexture(uint textureId)
    {
        if (textureId != s_lastUITexture)
        {
            s_lastUITexture = textureId;
            UIDrawCalls++;
        }
    }

    /// <summary>The batch was sent (a clip change, a flush): the next UI quad starts a draw call.</summary>
    public static void UIBatchBroken() => s_lastUITexture = 0;

    public static void Clear()
    {
        SceneDrawCalls = 0;
        ShadowDrawCalls = 0;
        SceneTriangles = 0;
        ShadowTriangles = 0;
        Visible = 0;
        UIDrawCalls = 0;
        s_lastUITexture = 0;
    }
}
