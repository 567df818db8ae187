using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.UI;

/// <summary>Turns a UI element steadily on unscaled time (loading gears, a waiting clock).</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond = 45f;

    private float m_angle;

    protected override void OnUpdate()
    {
        m_angle = (m_angle + DegreesPerSecond * Time.UnscaledDeltaTime) % 360f;
        Transform.LocalEulerAngles = new Vector3(0, 0, m_angle);
    }
}
