/*
 * Property initialisers build each mesh when the instance is created, so components handed the
 * same instance share the same geometry.
 */
using System.Numerics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Desktop.Demos;

/// <summary>The meshes of the scene demo, built once and shared.</summary>
internal sealed class SceneDemoMeshes
{
    public Mesh Cube { get; } = MeshBuilder.Box(Vector3.One);
    public Mesh SoftCube { get; } = MeshBuilder.RoundedBox(Vector3.One, 0.12f, 2);
    /// <summary>
    /// Built at its real size of 0.6, matching the dispenser's collider, so a box rests at scale 1.
    /// </summary>
    public Mesh Product { get; } = MeshBuilder.RoundedBox(new Vector3(0.6f), 0.1f, 1);
    public Mesh Cylinder { get; } = MeshBuilder.Cylinder(0.5f, 1f, 16);
    public Mesh Cone { get; } = MeshBuilder.Cone(0.5f, 1f, 16);
    public Mesh Sphere { get; } = MeshBuilder.Sphere(0.5f, 18, 12);
    /// <summary>
    /// Coarser than Sphere (7 and 5 against 18 and 12), for the many plants of the crop field.
    /// </summary>
    public Mesh LowSphere { get; } = MeshBuilder.Sphere(0.5f, 7, 5);
    public Mesh LowCone { get; } = MeshBuilder.Cone(0.5f, 1f, 6);
    public Mesh Coin { get; } = MeshBuilder.Cylinder(0.5f, 0.12f, 10);
    public Mesh Gear { get; } = MeshBuilder.Torus(0.8f, 0.22f, 24, 10);
    public Mesh Plane { get; } = MeshBuilder.Plane(1f, 1f);
}
