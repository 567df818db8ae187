using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// One flying icon of the currency bar: it pops out of its start in a random direction, then flies to its
/// target and goes back to the pool. Positions are points of the system canvas (see <see cref="UIPoint"/>).
/// </summary>
public sealed class FxCoinProxy : Component, IPointerEnterHandler, Scene.ICoinFlight
{
    public const string PoolGroup = "Particle";
    public const string TemplateName = "FxFly";

    /// <summary>Reference units per unit of the scatter radius and the speeds below.</summary>
    public const float UnitSize = 300f;

    public Image? imgCoin;
    public Vector3 spawnPos;
    public Vector3 flyPos;
    public Vector3 targetPos;
    public Tween? tweener;
    public bool canCollect;
    public float speed = 5f;

    private Action? m_onScattered;
    private Action? m_onArrived;

    /// <summary>The number of this coin's present (or last) flight; each <see cref="Spawn"/> starts a new one.</summary>
    public int Flight { get; private set; }

    public bool IsFlying(int flight) => flight == Flight && tweener != null && SceneObject.ActiveSelf;

    public void Stop(int flight)
    {
        if (IsFlying(flight))
        {
            ClearData();
        }
    }

    public void SetData(string iconStr)
    {
        imgCoin ??= SceneObject.Find("imgIcon")?.GetComponent<Image>();
        imgCoin?.SetSprite(iconStr, UIAtlas.Name);
        canCollect = false;
        SceneObject.SetActive(true);
    }

    /// <summary>Scatters to a point <paramref name="radius"/> units away at a random angle, then flies on to the target.</summary>
    public void Spawn(Vector3 spawn, Vector3 target, float radius, float size)
    {
        Flight++;
        spawnPos = spawn;
        targetPos = target;
        Transform.LocalPosition = spawn;
        Transform.LocalScale = new Vector3(size);
        float angle = Platform.Random.Next(0, 361) * (MathF.PI / 180f);
        var up = new Vector2(0f, radius * UnitSize);
        var turned = Vector2.Transform(up, Matrix3x2.CreateRotation(angle));
        flyPos = spawn + new Vector3(turned, 0f);
        float seconds = Motion.FlightTime(Vector3.Distance(spawn, flyPos) / UnitSize * 0.5f);
        KillTween();
        m_onScattered ??= OnScattered;
        tweener = Tweens.LocalMove(Transform, flyPos, seconds).SetEase(Ease.OutQuad).SetUnscaled().OnComplete(m_onScattered);
    }

    /// <summary>Sends the icon on to its target; a pointer passing over it does the same.</summary>
    public void Collect()
    {
        if (!canCollect)
        {
            return;
        }

        canCollect = false;
        KillTween();
        float seconds = Motion.FlightTime(Vector3.Distance(Transform.LocalPosition, targetPos) / UnitSize / speed);
        m_onArrived ??= Arrive;
        tweener = Tweens.LocalMove(Transform, targetPos, seconds).SetEase(Ease.InQuad).SetUnscaled().OnComplete(m_onArrived);
    }

    public void ClearData()
    {
        KillTween();
        canCollect = false;
        ObjectPool.Instance.Recycle(SceneObject, true);
    }

    public void OnPointerEnter(PointerEventData eventData) => Collect();

    private void Arrive()
    {
        GameSounds.Cue(SoundNames.Coin);
        ClearData();
    }

    private void OnScattered()
    {
        tweener = null;
        canCollect = true;
        Collect();
    }

    private void KillTween()
    {
        if (tweener != null)
        {
            tweener.Kill();
            tweener = null;
        }
    }
}
