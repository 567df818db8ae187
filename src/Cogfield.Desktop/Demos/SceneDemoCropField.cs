/*
 * Plant lays the soil and a grid of crops, filling three parallel lists with each crop's
 * transform, wave phase and rest height. OnUpdate walks the lists by index and derives scale and
 * height from the clock, so an entry added to one list must be added to the others as well.
 */
using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;

namespace Cogfield.Desktop.Demos;

/// <summary>A field of crops swaying in a wave that rolls across it, every plant moved every frame.</summary>
internal sealed class SceneDemoCropField : Component
{
    private readonly List<Transform> _plants = [];
    private readonly List<float> _phases = [];
    private readonly List<float> _heights = [];
    private float _time;

    public int PlantCount => _plants.Count;

    /// <summary>Plants rows × columns crops, alternating cabbages and carrots, over a patch of soil.</summary>
    public void Plant(int rows, int columns, float spacing, SceneDemoMeshes meshes, SceneDemoPalette palette)
    {
        var soil = SceneObject.Create("Soil", Transform);
        // The extra 0.8 lets the soil reach 0.4 further on each side than the grid's cells.
        soil.Transform.LocalScale = new Vector3(columns * spacing + 0.8f, 0.12f, rows * spacing + 0.8f);
        soil.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        soil.AddComponent<MeshRenderer>().Set(meshes.SoftCube, palette.Soil).CastShadows = false;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                bool carrot = r % 2 == 1;
                var plant = SceneObject.Create("Crop", Transform);
                // Centres the grid on this object: five columns at spacing 1 run from x = -2 to 2.
                plant.Transform.LocalPosition = new Vector3((c - (columns - 1) * 0.5f) * spacing, 0.3f, (r - (rows - 1) * 0.5f) * spacing);
                plant.AddComponent<MeshRenderer>().Set(carrot ? meshes.LowCone : meshes.LowSphere, carrot ? palette.Carrot : palette.Cabbage);
                plant.GetComponent<MeshRenderer>()!.CastShadows = false;
                _plants.Add(plant.Transform);
                // Phase grows along both columns and rows, so neighbours lag slightly and the wave
                // crosses the field diagonally.
                _phases.Add(c * 0.35f + r * 0.22f);
                _heights.Add(carrot ? 0.42f : 0.34f);
            }
        }
    }

    protected override void OnUpdate()
    {
        _time += Time.DeltaTime;
        for (int i = 0; i < _plants.Count; i++)
        {
            float sway = MathF.Sin(_time * 2.2f - _phases[i]);
            float h = _heights[i] * (1f + 0.18f * sway);
            // Width shrinks a little as height grows, which gives a squash and stretch.
            float w = 0.32f * (1f - 0.06f * sway);
            var t = _plants[i];
            t.LocalScale = new Vector3(w, h, w);
            var p = t.LocalPosition;
            // Lifting the centre by half the height keeps the foot at 0.12, the soil's top (centre
            // 0.06 plus half its thickness).
            t.LocalPosition = new Vector3(p.X, 0.12f + h * 0.5f, p.Z);
        }
    }
}
