namespace Cogfield.Engine.Physics;

/// <summary>A component told when another collider enters, stays in or leaves a trigger on its object (or its object enters one).</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    /// <summary>Every physics step after the entering one while the overlap lasts.</summary>
    void OnTriggerStay(Collider other);

    void OnTriggerExit(Collider other);
}
