/*
 * Mint creates the coins as children of this object and stores their transforms; OnUpdate then
 * recomputes every coin's pose from the accumulated time and its index, so only the clock carries
 * over between frames.
 */
using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;

namespace Cogfield.Desktop.Demos;

/// <summary>Gold coins circling a tower in a slow spiral, each spinning on its own.</summary>
internal sealed class SceneDemoCoinRing : Component
{
    private readonly List<Transform> _coins = [];
    private float _time;

    public int CoinCount => _coins.Count;

    public void Mint(int count, SceneDemoMeshes meshes, Material gold)
    {
        for (int i = 0; i < count; i++)
        {
            var coin = SceneObject.Create("Coin", Transform);
            coin.Transform.LocalScale = new Vector3(0.34f, 0.34f, 0.34f);
            coin.AddComponent<MeshRenderer>().Set(meshes.Coin, gold).CastShadows = false;
            _coins.Add(coin.Transform);
        }
    }

    protected override void OnUpdate()
    {
        _time += Time.DeltaTime;
        int count = _coins.Count;
        for (int i = 0; i < count; i++)
        {
            // Runs from 0 up to just below 1 along the spiral; an empty list never reaches the
            // division.
            float share = (float)i / count;
            // The factor 3 winds the coins through three full turns, so with 12 coins neighbours
            // sit 90 degrees apart; the time term turns the whole spiral.
            float angle = share * MathF.PI * 2f * 3f + _time * 0.6f;
            float radius = 1.3f + 0.25f * MathF.Sin(share * 12f + _time);
            float height = share * 3.2f + 0.15f * MathF.Sin(_time * 2f + i);
            var t = _coins[i];
            t.LocalPosition = new Vector3(MathF.Cos(angle) * radius, height, MathF.Sin(angle) * radius);
            t.LocalRotation = Quaternion.CreateFromYawPitchRoll(_time * 3f + i, MathF.PI / 2f, 0f);
        }
    }
}
