/*
 * Flies a tappable bonus around the main screen and turns a tap into an offer in FlyRewardWindow.
 * Show picks the offer and starts the flight; Update then runs the hop timer and the lifetime, and
 * the shared tween calls AlongPath to place the icon on the curve held in m_path. The first leg
 * ends in RepeMove, which repeats through the timer until RecycleMove flies the icon out and Hide
 * switches it off. OnOpen must be paired with OnClose, which stops the flight and removes the
 * listeners.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The bonus that now and then drifts over the top of the main screen for up to 30 seconds; a tap offers cash,
/// an auto-collect period or a speed boost for an advertisement. Positions are in flight units of the
/// "FlyReward" area (<see cref="UnitSize"/> reference pixels each, origin in its middle).
/// </summary>
public sealed class FlyRewardProxy
{
    public const float ANIM_TIME = 4f;
    public const float WAIT_TIME = 3f;
    public const float Z_POS = 99f;
    public const float REWARD_DISAPPEAR_TIME = 30f;
    public const float UnitSize = 110f;
    public const int PathPoints = 5;

    /// <summary>Five minutes of income.</summary>
    public const double CashSeconds = 300;

    public static readonly Vector3 offsetPos = new(0, 1, 0);

    public readonly SceneObject ItemGO;
    public readonly Transform Trans;
    public readonly Button? btnReward;
    public readonly List<SceneObject> rewardModelList = [];
    public readonly Vector3 spawnPos = new Vector3(4, 1, Z_POS) + offsetPos;
    public readonly Vector3[] posList = [new Vector3(2, 4, Z_POS) + offsetPos, new Vector3(0, 1, 100) + offsetPos, new Vector3(2, -2, Z_POS) + offsetPos];
    /// <summary>
    /// The stop last chosen by RandomPos, remembered so that the next one differs from it.
    /// </summary>
    public Vector3 repePos;
    /// <summary>
    /// Starts at 1 and flips on each hop; RecycleMove multiplies the spawn X of 4 by it, so the
    /// icon leaves towards x = 4 or x = -4.
    /// </summary>
    public int dir = 1;
    public float startTime;
    /// <summary>
    /// True once the exit flight has begun, so that Update starts it a single time.
    /// </summary>
    public bool isRecycle;
    public Tween? moveTW;
    public double reward;
    public FlyRewardType curRewardType;

    private readonly List<Vector3> m_path = new(PathPoints);
    private readonly List<FlyRewardType> m_candidates = new(3);
    private MsgListeners? m_messages;
    /// <summary>
    /// These three delegates are created once in the constructor, because converting a method to a
    /// delegate for each leg would allocate.
    /// </summary>
    private readonly Action<float> m_alongPath;
    private readonly Action m_onArrived;
    private readonly Action m_onLeft;
    /// <summary>
    /// Seconds until the next hop; a negative value means that no hop is due.
    /// </summary>
    private float m_hopTimer = -1f;
    private Tweener? m_travel;

    public FlyRewardProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        btnReward = itemGO.Find("Button")?.GetComponent<Button>();
        var models = itemGO.Find("Button/fly");
        if (models != null)
        {
            for (int i = 0; i < models.Transform.ChildCount; i++)
            {
                rewardModelList.Add(models.Transform.GetChild(i).SceneObject);
            }
        }

        repePos = posList[0];
        m_alongPath = AlongPath;
        m_onArrived = RepeMove;
        m_onLeft = Hide;
        ItemGO.SetActive(false);
    }

    public bool IsShown => ItemGO.ActiveSelf;

    public void OnOpen()
    {
        ItemGO.SetActive(false);
        btnReward?.OnClick.AddListener(OnRewardClick);
        (m_messages ??= Messages()).Listen();
    }

    public void OnClose()
    {
        StopAnim();
        ItemGO.SetActive(false);
        btnReward?.OnClick.RemoveListener(OnRewardClick);
        m_messages?.Forget();
    }

    public void OnShowFlyReward()
    {
        isRecycle = false;
        Show();
    }

    /// <summary>
    /// Chooses an offer and launches the icon. When there is no income the icon stays hidden, and
    /// Update tries again on later frames for as long as IsShowFly holds.
    /// </summary>
    public void Show()
    {
        // Without the offer window there is nothing to give; the bonus stays away.
        double income = FactoryMgr.Instance.FactorysPerSecondIncome;
        if (!MainScreenWindows.Exists(nameof(FlyRewardWindow)) || income <= 0)
        {
            reward = 0;
            return;
        }

        Reset();
        m_candidates.Clear();
        // Coin is a candidate in every draw, so the list cannot be empty; a boost or auto-collect
        // period that is already running is not offered again.
        m_candidates.Add(FlyRewardType.Coin);
        if (!FactoryMgr.Instance.BoostOpen)
        {
            m_candidates.Add(FlyRewardType.Boost);
        }

        if (!FactoryMgr.Instance.AutoCollect)
        {
            m_candidates.Add(FlyRewardType.AutoCollect);
        }

        curRewardType = m_candidates[Platform.Random.Next(0, m_candidates.Count)];
        string model;
        switch (curRewardType)
        {
            case FlyRewardType.Boost:
                reward = 0;
                model = "Bonus_2";
                break;
            case FlyRewardType.AutoCollect:
                reward = 0;
                model = "Bonus_1";
                break;
            default:
                // Income for 300 seconds, raised by the FreeCash profit and rounded to a whole
                // number: an income of 10 with a profit of 0.5 gives 10 * 1.5 * 300 = 4500.
                reward = Math.Round(income * (1 + UpgradeMgr.Instance.GetProfit(ProfitType.FreeCash, FactoryMgr.Instance.CurWorldID)) * CashSeconds, MidpointRounding.ToEven);
                model = "Bonus_3";
                break;
        }

        foreach (var child in rewardModelList)
        {
            child.SetActive(child.Name == model);
        }

        ItemGO.SetActive(true);
    }

    public void OnRewardClick()
    {
        // The offer is copied before Hide runs, so nothing that Hide sets off can change what the
        // window receives.
        var type = curRewardType;
        var offered = reward;
        Hide();
        FlyRewardWindow.OpenWindow(type, offered);
    }

    public void Hide()
    {
        Send.SendMsg(SendType.HideFlyReward, MsgArgs.Empty);
        StopAnim();
        ItemGO.SetActive(false);
    }

    /// <summary>
    /// Clears the hop timer along with the tween; a timer left running would start a new hop after
    /// the flight was stopped.
    /// </summary>
    public void StopAnim()
    {
        moveTW?.Kill();
        moveTW = null;
        m_hopTimer = -1f;
    }

    /// <summary>Driven by the main window every frame.</summary>
    public void Update()
    {
        if (BoostMgr.Instance.IsShowFly && !ItemGO.ActiveSelf)
        {
            OnShowFlyReward();
        }

        if (!ItemGO.ActiveSelf)
        {
            return;
        }

        // The timer covers flight and rest together, so RepeMove is called 7 seconds after the
        // previous hop began: 4 in the air and 3 at the stop.
        if (m_hopTimer >= 0f)
        {
            m_hopTimer -= Time.DeltaTime;
            if (m_hopTimer < 0f)
            {
                RepeMove();
            }
        }

        if (!isRecycle && Time.TotalTime - startTime >= REWARD_DISAPPEAR_TIME)
        {
            isRecycle = true;
            // Must come before RecycleMove: it cancels the pending hop, which would otherwise
            // replace the exit flight and its Hide callback.
            StopAnim();
            RecycleMove();
        }
    }

    /// <summary>
    /// Puts the icon at its spawn point and starts a 2 second leg to the first stop. With only two
    /// points in m_path the curve is a straight line.
    /// </summary>
    private void Reset()
    {
        StopAnim();
        RandomPos();
        isRecycle = false;
        Place(spawnPos);
        startTime = (float)Time.TotalTime;
        dir = 1;
        m_path.Clear();
        m_path.Add(spawnPos);
        m_path.Add(repePos);
        Travel(2f, m_onArrived);
    }

    /// <summary>
    /// Draws until the stop differs from the present one. The loop can end because posList holds
    /// three distinct points.
    /// </summary>
    private void RandomPos()
    {
        var next = repePos;
        while (Vector3.DistanceSquared(next, repePos) < 1e-10f)
        {
            next = posList[Platform.Random.Next(0, posList.Length)];
        }

        repePos = next;
    }

    private void RepeMove()
    {
        RandomPos();
        dir = -dir;
        GetMovePath(Current(), repePos, PathPoints);
        // No completion callback is given, since the timer set below starts the next hop after the
        // rest.
        Travel(ANIM_TIME, null);
        m_hopTimer = ANIM_TIME + WAIT_TIME;
    }

    private void RecycleMove()
    {
        GetMovePath(Current(), new Vector3(spawnPos.X * dir, spawnPos.Y, spawnPos.Z), PathPoints);
        Travel(2f, m_onLeft);
    }

    /// <summary>n points wobbling up and down around a line at 1.2 times the start height.</summary>
    private void GetMovePath(Vector3 start, Vector3 end, int n)
    {
        m_path.Clear();
        m_path.Add(new Vector3(start.X, start.Y * 1.2f, start.Z));
        for (int i = 1; i < n; i++)
        {
            // The offset lies between 0.05 and 0.15, added on odd points and subtracted on even
            // ones. From (2, 5) to (0, 2) with n = 5, x runs 2, 1.6, 1.2, 0.8 while y stays close
            // to 6.
            float wobble = 0.05f + (float)Platform.Random.NextDouble() * 0.1f;
            float x = m_path[i - 1].X + (end.X - start.X) / n;
            float y = start.Y * 1.2f + (i % 2 == 1 ? wobble : -wobble);
            m_path.Add(new Vector3(x, y, Z_POS));
        }

        // The last computed point is replaced by the exact end, so the icon stops right on its
        // target.
        m_path[n - 1] = end;
    }

    /// <summary>One tween carries the bonus along every leg of its flight, restarted for each, so a hop allocates nothing.</summary>
    private void Travel(float seconds, Action? done)
    {
        // Callers fill m_path before this, because AlongPath reads it as soon as the tween runs.
        // The previous leg is killed first, and SetAutoKill(false) keeps the tween usable after it
        // completes.
        moveTW?.Kill();
        if (m_travel == null)
        {
            m_travel = Tweens.Value(0f, 1f, seconds, m_alongPath);
            m_travel.SetEase(Ease.InOutQuad).SetAutoKill(false);
        }
        else
        {
            m_travel.ChangeEndValue(new Vector4(1f, 0f, 0f, 0f), seconds);
            m_travel.Restart();
        }

        m_travel.OnComplete(done);
        moveTW = m_travel;
    }

    private void AlongPath(float t)
    {
        int segments = m_path.Count - 1;
        if (segments <= 0)
        {
            return;
        }

        // Five points make 4 segments: t = 0.6 gives 2.4, so segment 2 at u = 0.4. At t = 1 the
        // cap on i keeps segment 3 with u = 1, which is the last point, instead of reading past
        // the list.
        float scaled = Math.Clamp(t, 0f, 1f) * segments;
        int i = Math.Min((int)scaled, segments - 1);
        float u = scaled - i;
        // The curve needs a neighbour on both sides, so at either end of the path the end point
        // itself is used twice.
        var p0 = m_path[Math.Max(i - 1, 0)];
        var p1 = m_path[i];
        var p2 = m_path[i + 1];
        var p3 = m_path[Math.Min(i + 2, segments)];
        Place(CatmullRom(p0, p1, p2, p3, u));
    }

    /// <summary>
    /// Yields p1 at u = 0 and p2 at u = 1, so consecutive segments meet; p0 and p3 only shape the
    /// bend.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * ((2f * p1) + ((p2 - p0) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2) + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }

    /// <summary>
    /// Inverse of Place for X and Y. Place writes a local Z of 0, so the flight depth is put back
    /// as Z_POS.
    /// </summary>
    private Vector3 Current() => new(Trans.LocalPosition.X / UnitSize, Trans.LocalPosition.Y / UnitSize, Z_POS);

    private void Place(Vector3 flightPoint) => Trans.LocalPosition = new Vector3(flightPoint.X * UnitSize, flightPoint.Y * UnitSize, 0f);

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.ShowFlyReward, _ => OnShowFlyReward())
        .On(SendType.TryResetWorld, _ => Hide());
}
