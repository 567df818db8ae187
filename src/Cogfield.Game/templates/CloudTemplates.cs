/*
 * Registers a builder for each cloud shape, which on each call creates a root object and adds one
 * shadowless sphere per entry of its puff list. The lists are captured at registration and only
 * read, so repeated builds give the same shape.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using static Cogfield.Game.Templates.SceneParts;

namespace Cogfield.Game.Templates;

/// <summary>The two drifting cloud shapes "Other/Cloud_1" and "Other/Cloud_2": puffs of low-poly spheres.</summary>
public static class CloudTemplates
{
    public static void Register()
    {
        Register("Cloud_1", [new(0f, 0f, 0f, 2.2f), new(1.6f, -0.3f, 0.2f, 1.6f), new(-1.5f, -0.4f, -0.1f, 1.5f)]);
        Register("Cloud_2", [new(0f, 0f, 0f, 1.8f), new(1.3f, 0.2f, 0.3f, 2f), new(2.8f, -0.3f, 0f, 1.3f), new(-1.2f, -0.3f, 0.1f, 1.4f)]);
    }

    private static void Register(string name, Vector4[] puffs) =>
        Platform.Templates.Register("Prefab/Other/" + name, parent =>
        {
            var cloud = SceneObject.Create(name, parent);
            foreach (var puff in puffs)
            {
                // X, Y and Z place the puff and W sizes it, stretched by 1.4 along X: 2.2 becomes
                // 3.08 by 2.2 by 2.2.
                Part(cloud.Transform, "Puff", SceneMeshes.LowSphere, ScenePalette.Cloud, new Vector3(puff.X, puff.Y, puff.Z), new Vector3(puff.W * 1.4f, puff.W, puff.W)).SceneObject.GetComponent<MeshRenderer>()!.CastShadows = false;
            }

            return cloud;
        });
}
