using System.Numerics;
using Cogfield.Engine.Effects;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;

namespace Cogfield.Game.Templates;

/// <summary>Small builders for the scene templates: empty nodes, lit mesh parts, solid parts and looping animators.</summary>
public static class SceneParts
{
    public static Transform Node(string name, Transform parent, Vector3 position)
    {
        var node = SceneObject.Create(name, parent);
        node.Transform.LocalPosition = position;
        return node.Transform;
    }

    public static Transform Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = SceneObject.Create(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshRenderer>().Set(mesh, material);
        return part.Transform;
    }

    public static Transform Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler)
    {
        var part = Part(parent, name, mesh, material, position, scale);
        part.LocalEulerAngles = euler;
        return part;
    }

    /// <summary>A part that bodies collide with; its box collider is the mesh's unit box, so it takes the part's scale.</summary>
    public static Transform Solid(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = Part(parent, name, mesh, material, position, scale);
        part.SceneObject.AddComponent<BoxCollider>();
        return part;
    }

    /// <summary>An invisible solid, for walls that should hold products without being seen.</summary>
    public static Transform Invisible(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var node = Node(name, parent, position);
        node.SceneObject.AddComponent<BoxCollider>().Size = size;
        return node;
    }

    /// <summary>An animator that plays <paramref name="clip"/> in a loop as its only state.</summary>
    public static Animator Loop(SceneObject owner, AnimationClip clip)
    {
        var animator = owner.AddComponent<Animator>();
        animator.AddState(clip.Name, clip);
        return animator;
    }

    /// <summary>Adds a one-shot state that <paramref name="trigger"/> starts from any state and that returns to the default state when done.</summary>
    public static void OneShot(Animator animator, string trigger, AnimationClip clip, string? stateName = null)
    {
        string name = stateName ?? clip.Name;
        animator.AddState(name, clip);
        string home = animator.DefaultState?.Name ?? name;
        animator.AddTransition(new AnimatorTransition { To = name, Trigger = trigger, Duration = 0.05f });
        if (home != name)
        {
            animator.AddTransition(new AnimatorTransition { From = name, To = home, ExitTime = 1f, Duration = 0.1f });
        }
    }

    /// <summary>The gold sparkle a floor bursts into when it levels up: "FX_Upgrade", played by the floor view.</summary>
    public static void UpgradeBurst(Transform floor, Vector3 position, int count, float maxSpeed)
    {
        var fx = Node("FX_Upgrade", floor, position);
        var burst = fx.SceneObject.AddComponent<ParticleSystem>();
        burst.PlayOnEnable = false;
        burst.Looping = false;
        burst.Duration = 0.6f;
        burst.RateOverTime = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, count));
        burst.StartLifetime = new FloatRange(0.7f, 1.2f);
        burst.StartSpeed = new FloatRange(3f, maxSpeed);
        burst.StartSize = new FloatRange(0.18f, 0.35f);
        burst.ShapeAngle = 40f;
        burst.GravityModifier = 0.5f;
        burst.StartColor = new Vector4(1f, 0.88f, 0.3f, 1f);
        burst.EndColor = new Vector4(1f, 1f, 1f, 0f);
        burst.Material = ScenePalette.Sparkle;
    }
}
