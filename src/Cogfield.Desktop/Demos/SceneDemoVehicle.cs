using Cogfield.Engine.Hosting;
using Cogfield.Engine.Paths;
using Cogfield.Engine.Scene;

namespace Cogfield.Desktop.Demos;

/// <summary>Drives its object round a closed path at a steady speed, facing the way it goes.</summary>
internal sealed class SceneDemoVehicle : Component
{
    private float _distance;

    public Spline? Path { get; set; }

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 4.5f;

    public float StartDistance
    {
        set => _distance = value;
    }

    protected override void OnUpdate()
    {
        if (Path == null)
        {
            return;
        }

        _distance = (_distance + Speed * Time.DeltaTime) % Path.Length;
        Path.Place(Transform, _distance);
    }
}
