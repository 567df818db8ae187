using Cogfield.Engine.Effects;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Scene;

namespace Cogfield.Desktop.Demos;

/// <summary>The bin's mouth: each box that drops in sets off a puff of confetti.</summary>
internal sealed class SceneDemoBinTrigger : Component, ITriggerHandler
{
    public ParticleSystem? Confetti { get; set; }

    public int Caught { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody != null)
        {
            Caught++;
            Confetti?.Emit(14);
        }
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
