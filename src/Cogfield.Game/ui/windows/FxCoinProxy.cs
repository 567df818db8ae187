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

    private Tweener? m_scatter;
    private Tweener? m_toTarget;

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
        m_scatter ??= KeptTween(Ease.OutQuad, OnScattered);
        tweener = Fly(m_scatter, spawn, flyPos, seconds);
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
        m_toTarget ??= KeptTween(Ease.InQuad, Arrive);
        tweener = Fly(m_toTarget, Transform.LocalPosition, targetPos, seconds);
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

    /// <summary>
    /// A pooled coin flies again and again (a farm sends a stream of them), so its two moves are made once and
    /// restarted for every flight instead of making two tweens a coin.
    /// </summary>
    private Tweener KeptTween(Ease ease, Action onComplete)
    {
        var tween = Tweens.LocalMove(Transform, Transform.LocalPosition, 0f);
        tween.Kill();
        tween.SetEase(ease).SetUnscaled().OnComplete(onComplete);
        return tween;
    }

    /// <summary>Restarts a kept move from <paramref name="from"/>, which its restart puts the coin back at.</summary>
    private static Tweener Fly(Tweener tween, Vector3 from, Vector3 to, float seconds)
    {
        tween.From(from).ChangeEndValue(to, seconds).Restart();
        return tween;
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
