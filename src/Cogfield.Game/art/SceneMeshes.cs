/*
 * Each property builds its mesh through MeshBuilder when its static field is still null and stores
 * it there, so later reads return the stored one. ClearCache sets the fields back to null, after
 * which the next read of a property builds anew.
 */
using System.Numerics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Game.Art;

/// <summary>The toy meshes of the factory scene, built once on first use and shared by every template.</summary>
public static class SceneMeshes
{
    private static Mesh? s_cube;
    private static Mesh? s_softCube;
    private static Mesh? s_cylinder;
    private static Mesh? s_cone;
    private static Mesh? s_sphere;
    private static Mesh? s_gear;
    private static Mesh? s_plane;
    private static Mesh? s_coin;
    private static Mesh? s_lowSphere;

    /// <summary>Forgets the built meshes (a fresh process state).</summary>
    internal static void ClearCache()
    {
        // A newly added mesh needs its field in this chain, or its old instance outlives the
        // reset. Code that already holds a mesh keeps it, so it no longer shares with those who
        // read the property afterwards.
        s_cube = s_softCube = s_cylinder = s_cone = s_sphere = s_gear = s_plane = s_coin = s_lowSphere = null;
    }

    public static Mesh Cube => s_cube ??= MeshBuilder.Box(Vector3.One);

    public static Mesh SoftCube => s_softCube ??= MeshBuilder.RoundedBox(Vector3.One, 0.12f, 2);

    public static Mesh Cylinder => s_cylinder ??= MeshBuilder.Cylinder(0.5f, 1f, 16);

    public static Mesh Cone => s_cone ??= MeshBuilder.Cone(0.5f, 1f, 16);

    public static Mesh Sphere => s_sphere ??= MeshBuilder.Sphere(0.5f, 16, 10);

    public static Mesh LowSphere => s_lowSphere ??= MeshBuilder.Sphere(0.5f, 7, 5);

    public static Mesh Gear => s_gear ??= MeshBuilder.Torus(0.5f, 0.16f, 18, 8);

    public static Mesh Plane => s_plane ??= MeshBuilder.Plane(1f, 1f);

    public static Mesh Coin => s_coin ??= MeshBuilder.Cylinder(0.5f, 0.14f, 14);
}
