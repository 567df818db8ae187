using System.Numerics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Engine.Physics;

/// <summary>Ray casts into the scene's colliders, gravity, and stepping the simulation by hand.</summary>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current.Gravity;
        set => PhysicsWorld.Current.Gravity = value;
    }

    /// <summary>The nearest collider on the ray within the distance on one of the mask's layers.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Layers.Everything, bool hitTriggers = true) =>
        PhysicsWorld.Current.Raycast(ray, maxDistance, layerMask, hitTriggers, out hit);

    /// <summary>Every collider on the ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Layers.Everything, bool hitTriggers = true) =>
        PhysicsWorld.Current.RaycastAll(ray, results, maxDistance, layerMask, hitTriggers);

    /// <summary>Runs one step of the given length at once (tests, tools).</summary>
    public static void Simulate(float step) => PhysicsWorld.Current.Step(step);

    /// <summary>Forgets every collider and body (a fresh scene in tests).</summary>
    public static void Reset() => PhysicsWorld.Reset();
}
