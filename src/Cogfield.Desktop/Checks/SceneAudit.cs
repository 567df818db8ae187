using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Scene;
using Cogfield.Game.Templates;

namespace Cogfield.Desktop.Checks;

/// <summary>
/// Looks at the 3D scene as the renderer sees it, from the bounds it culls by: how much of the view each scene
/// part other than the floors covers (the tower, a truck, a tree; flat ground left out), and whether any such
/// part stands between the camera and a built conveyor floor's line.
/// </summary>
public static class SceneAudit
{
    /// <summary>The view is measured on a grid of this many cells a side.</summary>
    public const int Grid = 100;

    /// <summary>Parts no higher than this, or far wider than high (the meadows), lie flat on the ground and hide nothing behind them.</summary>
    public const float FlatHeight = 0.6f;

    public const float GroundRatio = 0.05f;

    private static readonly Dictionary<Transform, bool[]> s_cover = [];

    /// <summary>The share of the view the largest scene part other than the floors covered at the last measure, and its name.</summary>
    public static double LargestCover { get; private set; }

    public static string LargestPart { get; private set; } = string.Empty;
    private static readonly List<(Transform Part, Bounds Bounds)> s_parts = [];

    public static void Measure(string state, LayoutFindings findings)
    {
        var camera = Engine.Rendering.Camera.Main;
        var view = FactoryViewMgr.Instance.CurrentFactoryView;
        if (camera == null || view?.Trans == null)
        {
            return;
        }

        CollectParts(view);
        MeasureCover(state, camera, findings);
        if (view is FactoryView_1)
        {
            MeasureLines(state, camera, view, findings);
        }
    }

    /// <summary>Every shown mesh that is not of a floor, not flat ground, with the part it belongs to.</summary>
    private static void CollectParts(BaseFactoryView view)
    {
        s_parts.Clear();
        var live = MeshRenderer.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            if (!renderer.IsActiveAndEnabled || renderer.Mesh == null)
            {
                continue;
            }

            var bounds = renderer.Bounds;
            var size = bounds.Size;
            if (size.Y <= FlatHeight || size.Y <= GroundRatio * MathF.Max(size.X, size.Z))
            {
                continue;
            }

            var part = PartOf(renderer.Transform, view);
            if (part != null)
            {
                s_parts.Add((part, bounds));
            }
        }
    }

    /// <summary>
    /// The part a mesh belongs to: the node just under the factory, the environment or one of their groups; none
    /// for the floors (and a farm's fields) and for what is not of the scene.
    /// </summary>
    private static Transform? PartOf(Transform mesh, BaseFactoryView view)
    {
        var factory = view.Trans;
        var environment = SceneEnvironment.Root?.Transform;
        for (var node = mesh; node != null; node = node.Parent)
        {
            var parent = node.Parent;
            if (node == view.FloorParent || node.SceneObject.Name == "Group_Road")
            {
                return null;
            }

            if (parent == null)
            {
                return node;
            }

            if (parent == factory || parent == environment || IsGroup(parent))
            {
                return IsGroup(node) ? null : CheckFloorsAbove(node, view);
            }
        }

        return null;
    }

    private static Transform? CheckFloorsAbove(Transform part, BaseFactoryView view)
    {
        for (var node = part.Parent; node != null; node = node.Parent)
        {
            if (node == view.FloorParent)
            {
                return null;
            }
        }

        return part;
    }

    private static bool IsGroup(Transform node) =>
        node.SceneObject.Name.StartsWith("Group_", StringComparison.Ordinal) || node.SceneObject.Name.StartsWith("Env_", StringComparison.Ordinal);

    private static void MeasureCover(string state, Engine.Rendering.Camera camera, LayoutFindings findings)
    {
        foreach (var cells in s_cover.Values)
        {
            Array.Clear(cells);
        }

        var screen = Engine.Rendering.Camera.ScreenSize;
        foreach (var (part, bounds) in s_parts)
        {
            if (!ScreenBounds.TryProject(camera, bounds, out var rect))
            {
                continue;
            }

            if (!s_cover.TryGetValue(part, out var cells))
            {
                cells = new bool[Grid * Grid];
                s_cover[part] = cells;
            }

            int x0 = Math.Clamp((int)(rect.XMin / screen.X * Grid), 0, Grid);
            int x1 = Math.Clamp((int)MathF.Ceiling(rect.XMax / screen.X * Grid), 0, Grid);
            int y0 = Math.Clamp((int)(rect.YMin / screen.Y * Grid), 0, Grid);
            int y1 = Math.Clamp((int)MathF.Ceiling(rect.YMax / screen.Y * Grid), 0, Grid);
            for (int y = y0; y < y1; y++)
            {
                for (int x = x0; x < x1; x++)
                {
                    cells[y * Grid + x] = true;
                }
            }
        }

        LargestCover = 0;
        LargestPart = string.Empty;
        foreach (var (part, cells) in s_cover)
        {
            int covered = 0;
            foreach (bool cell in cells)
            {
                covered += cell ? 1 : 0;
            }

            double share = covered / (double)(Grid * Grid);
            findings.Cover(state, ScreenAudit.Name(part.SceneObject), share);
            if (share > LargestCover)
            {
                LargestCover = share;
                LargestPart = ScreenAudit.Name(part.SceneObject);
            }
        }

        // Parts of an earlier state may be gone; their grids start empty again next time.
        s_cover.Clear();
    }

    /// <summary>Points along each built floor's line, each seen from the camera past every scene part's bounds.</summary>
    private static void MeasureLines(string state, Engine.Rendering.Camera camera, BaseFactoryView view, LayoutFindings findings)
    {
        var eye = camera.Transform.Position;
        foreach (var floor in view.FloorViews)
        {
            if (floor.State != ItemState.InUse || floor.Trans == null || floor.FloorInfo == null)
            {
                continue;
            }

            var at = floor.Trans.Position;
            for (int k = 0; k <= 10; k++)
            {
                float f = k / 10f;
                var crop = at + new Vector3(-5.6f + 5.3f * f, 0.8f, FloorTemplate_1.LineZ);
                var belt = at + new Vector3(FloorTemplate_1.BeltX, FloorTemplate_1.BeltTop + 0.3f, FloorTemplate_1.BeltStartZ + (FloorTemplate_1.BeltEndZ - FloorTemplate_1.BeltStartZ) * f);
                if (Covered(camera, eye, crop, out var byCrop) || Covered(camera, eye, belt, out byCrop))
                {
                    findings.Overlap(state, ScreenAudit.Name(byCrop!.SceneObject) + " covers the line of floor " + floor.FloorInfo.GetFloorID());
                    break;
                }
            }
        }
    }

    private static bool Covered(Engine.Rendering.Camera camera, Vector3 eye, Vector3 point, out Transform? by)
    {
        by = null;
        var viewport = camera.WorldToViewportPoint(point);
        if (viewport.Z <= 0f || viewport.X < 0f || viewport.X > 1f || viewport.Y < 0f || viewport.Y > 1f)
        {
            return false;
        }

        var ray = point - eye;
        float distance = ray.Length();
        var dir = ray / distance;
        foreach (var (part, bounds) in s_parts)
        {
            if (Hits(eye, dir, bounds, distance - 0.2f))
            {
                by = part;
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a ray from <paramref name="origin"/> meets a box before <paramref name="limit"/>.</summary>
    private static bool Hits(Vector3 origin, Vector3 dir, Bounds box, float limit)
    {
        float near = 0f;
        float far = limit;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = dir[axis];
            float min = box.Min[axis];
            float max = box.Max[axis];
            if (MathF.Abs(d) < 1e-6f)
            {
                if (o < min || o > max)
                {
                    return false;
                }

                continue;
            }

            float t1 = (min - o) / d;
            float t2 = (max - o) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far)
            {
                return false;
            }
        }

        return true;
    }
}
