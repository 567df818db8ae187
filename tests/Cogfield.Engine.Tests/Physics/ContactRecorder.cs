/*
 * Keeps enter and exit notices in arrival order, each with the other object's name, so that tests
 * can compare the sequence. Stay notices are just counted, which keeps them out of that list.
 */
using Cogfield.Engine.Physics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Tests.Physics;

/// <summary>Counts the contact and trigger notices its object receives.</summary>
public sealed class ContactRecorder : Component, ICollisionHandler, ITriggerHandler
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// Collisions and triggers share this one count.
    /// </summary>
    public int Stays { get; private set; }

    public void OnCollisionEnter(Collision collision) => Events.Add("enter " + collision.SceneObject.Name);

    public void OnCollisionStay(Collision collision) => Stays++;

    public void OnCollisionExit(Collision collision) => Events.Add("exit " + collision.SceneObject.Name);

    public void OnTriggerEnter(Collider other) => Events.Add("trigger enter " + other.SceneObject.Name);

    public void OnTriggerStay(Collider other) => Stays++;

    public void OnTriggerExit(Collider other) => Events.Add("trigger exit " + other.SceneObject.Name);
}
