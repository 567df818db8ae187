using Cogfield.Engine.Audio;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Tweens;

namespace Cogfield.Engine.Rendering;

/// <summary>Joins the 3D runtime's frame systems to a host: physics steps, tweens in the late phase, and the audio feed.</summary>
public static class Runtime3D
{
    public static PhysicsSystem Install(Host host)
    {
        var physics = PhysicsSystem.Install(host);
        TweenRunner.Install(host);
        AudioDevice.Install(host);
        return physics;
    }
}
