/*
 * OnUpdate counts time and calls Release once per elapsed interval. Release makes new boxes
 * through Make until Capacity is reached, then cycles through the existing ones, and in both cases
 * resets the pose, scale and motion.
 */
using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;

namespace Cogfield.Desktop.Demos;

/// <summary>Drops a product onto the belt every few tenths of a second, reusing the oldest box once all are out.</summary>
internal sealed class SceneDemoDispenser : Component
{
    private readonly List<Rigidbody> _boxes = [];
    private float _timer;
    private int _next;

    public float Interval { get; set; } = 0.55f;

    public int Capacity { get; set; } = 70;

    /// <summary>
    /// Must be set, like Palette, before the first release, since Make builds each box from both.
    /// </summary>
    public SceneDemoMeshes? Meshes { get; set; }

    public SceneDemoPalette? Palette { get; set; }

    public int Released { get; private set; }

    protected override void OnUpdate()
    {
        _timer += Time.DeltaTime;
        if (_timer < Interval)
        {
            return;
        }

        // Subtracting keeps the remainder, so the average rate holds: a timer at 0.60 with
        // interval 0.55 restarts from 0.05.
        _timer -= Interval;
        Release();
    }

    private void Release()
    {
        Rigidbody body;
        if (_boxes.Count < Capacity)
        {
            body = Make(_boxes.Count);
            _boxes.Add(body);
        }
        else
        {
            // _next stays at 0 while the list fills, so the first box reused is the first one
            // made, and the modulo keeps that order afterwards.
            body = _boxes[_next];
            _next = (_next + 1) % _boxes.Count;
        }

        var t = body.Transform;
        t.Position = Transform.Position;
        t.Rotation = Quaternion.CreateFromYawPitchRoll(Released * 0.7f, 0.3f, 0.2f);
        t.LocalScale = new Vector3(0.4f);
        Tweens.Scale(t, 1f, 0.35f).SetEase(Ease.OutBack);
        // Stop comes before the new velocities; after them it would cancel the launch.
        body.Stop();
        body.Velocity = new Vector3(1.2f, 0.5f, 0f);
        body.AngularVelocity = new Vector3(2f, 0f, 1.5f);
        Released++;
    }

    private Rigidbody Make(int index)
    {
        var box = SceneObject.Create("Product" + index, null);
        var materials = Palette!.Products;
        box.AddComponent<MeshRenderer>().Set(Meshes!.Product, materials[index % materials.Length]);
        var shape = box.AddComponent<BoxCollider>();
        shape.Size = new Vector3(0.6f);
        shape.Friction = 0.5f;
        return box.AddComponent<Rigidbody>();
    }
}
