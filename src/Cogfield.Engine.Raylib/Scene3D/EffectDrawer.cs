/*
 * Streams effect geometry to the drawing library as quads built on the CPU each frame. Draw sets
 * up the render state, visits the live particle systems and then the live trails, skips those that
 * are empty or outside the camera's layer mask, and restores the state at the end. Each remaining
 * system or trail opens its own run through Begin, sends four vertices per quad and closes the run
 * again. Because depth writes are off throughout, effects do not hide each other by depth.
 */
using System.Numerics;
using Cogfield.Engine.Effects;
using Cogfield.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineBlend = Cogfield.Engine.Rendering.BlendMode;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>Draws particles as camera-facing quads and trails as camera-facing ribbons, batched by the drawing library.</summary>
internal sealed class EffectDrawer(GpuResources gpu)
{
    /// <summary>
    /// Stands in for a missing texture on particles, while trails fall back to plain white.
    /// Fetching it uploads a texture, so the window must be open before this object is constructed.
    /// </summary>
    private readonly Texture2D _dot = gpu.TextureFor(TextureBuilder.SoftDot("ParticleDot", 32));

    /// <summary>Quads drawn in the last frame.</summary>
    public int LastQuads { get; private set; }

    /// <summary>Particle systems and trails drawn in the last frame, each at least one draw call.</summary>
    public int LastBatches { get; private set; }

    public void Draw(Camera camera)
    {
        LastQuads = 0;
        LastBatches = 0;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var eye = camera.Transform.Position;
        // Vertices already queued are drawn with the state in force when the batch is flushed, so
        // they must go out before depth writes and culling change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var particles = ParticleSystem.Live;
        for (int i = 0; i < particles.Count; i++)
        {
            var system = particles[i];
            if (system.ParticleCount > 0 && Layers.Layers.InMask(system.SceneObject.Layer, camera.CullingMask))
            {
                DrawParticles(system, right, up);
            }
        }

        var trails = TrailRenderer.Live;
        for (int i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            // A ribbon needs a segment, and DrawTrail reads points 0 and 1 without checking for
            // them.
            if (trail.PointCount > 1 && Layers.Layers.InMask(trail.SceneObject.Layer, camera.CullingMask))
            {
                DrawTrail(trail, eye);
            }
        }

        // Flushes the last quads while depth writes and culling are still off; restoring the state
        // first would draw them with the wrong settings.
        Rlgl.DrawRenderBatchActive();
        RL.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawParticles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var material = system.Material;
        var texture = material?.Texture != null ? gpu.TextureFor(material.Texture) : _dot;
        var tint = material?.Color ?? Vector4.One;
        Begin(material?.Blend ?? EngineBlend.Transparent, texture);
        var span = system.Particles;
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var p = ref span[i];
            // The vectors a and b are the quad's half edges, turned by the rotation in degrees
            // within the camera's plane. With size 2 and rotation 0, half is 1, so a is right, b
            // is up and the corners lie one unit out each way; at 90 degrees a becomes up and b
            // becomes minus right.
            float half = system.SizeOf(p) * 0.5f;
            float angle = p.Rotation * MathF.PI / 180f;
            float cos = MathF.Cos(angle) * half;
            float sin = MathF.Sin(angle) * half;
            var a = right * cos + up * sin;
            var b = up * cos - right * sin;
            Quad(p.Position - a - b, p.Position + a - b, p.Position + a + b, p.Position - a + b, LitShader.ToColor(system.ColorOf(p) * tint));
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawTrail(TrailRenderer trail, Vector3 eye)
    {
        var material = trail.Material;
        var texture = material?.Texture != null ? gpu.TextureFor(material.Texture) : gpu.White;
        var tint = material?.Color ?? Vector4.One;
        Begin(material?.Blend ?? EngineBlend.Transparent, texture);
        int count = trail.PointCount;
        var previous = trail.GetPoint(0);
        // The first point has no segment before it, so it borrows the direction of the segment to
        // point 1.
        var previousSide = Side(previous, trail.GetPoint(1), eye) * Width(trail, 0);
        var previousColor = LitShader.ToColor(Color(trail, 0) * tint);
        for (int i = 1; i < count; i++)
        {
            var point = trail.GetPoint(i);
            var side = Side(previous, point, eye) * Width(trail, i);
            var color = LitShader.ToColor(Color(trail, i) * tint);
            // Makes room for a whole quad, flushing the batch if needed, so that its four vertices
            // are never split. The quad starts on the edge the previous one ended on, which keeps
            // the ribbon free of gaps at bends. The texture's u runs from 0 to 1 on each segment,
            // so the picture repeats per segment.
            Rlgl.CheckRenderBatchLimit(4);
            Vertex(previous - previousSide, previousColor, 0f, 0f);
            Vertex(previous + previousSide, previousColor, 0f, 1f);
            Vertex(point + side, color, 1f, 1f);
            Vertex(point - side, color, 1f, 0f);
            LastQuads++;
            previous = point;
            previousSide = side;
            previousColor = color;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float Width(TrailRenderer trail, int index)
    {
        float age = trail.GetAge(index);
        // Half the width, since the ribbon extends this far to both sides of the point. From 0.4
        // to 0 at age 0.25 the full width is 0.3 and the result 0.15.
        return (trail.StartWidth + (trail.EndWidth - trail.StartWidth) * age) * 0.5f;
    }

    private static Vector4 Color(TrailRenderer trail, int index) => Vector4.Lerp(trail.StartColor, trail.EndColor, trail.GetAge(index));

    private static Vector3 Side(Vector3 from, Vector3 to, Vector3 eye)
    {
        var along = to - from;
        // The cross product is at right angles to both the segment and the line to the eye, which
        // turns the ribbon's flat side to the camera. It shrinks to zero when two points coincide
        // or the segment points straight at the eye; the fixed axis then avoids a division by
        // zero.
        var side = Vector3.Cross(along, eye - to);
        float length = side.Length();
        return length > 1e-6f ? side / length : Vector3.UnitX;
    }

    private void Begin(EngineBlend blend, Texture2D texture)
    {
        LastBatches++;
        // Any blend other than additive is drawn as ordinary alpha blending.
        RL.BeginBlendMode(blend == EngineBlend.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0f, 1f, 0f);
    }

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(a, color, 0f, 1f);
        Vertex(b, color, 1f, 1f);
        Vertex(c, color, 1f, 0f);
        Vertex(d, color, 0f, 0f);
        LastQuads++;
    }

    private static void Vertex(Vector3 p, Color color, float u, float v)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
