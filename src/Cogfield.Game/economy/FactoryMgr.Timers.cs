using Cogfield.Engine.Hosting;

namespace Cogfield.Game.Economy;

/// <summary>
/// The two timed rewards of an advertisement (the speed boost and the automatic collection), counted in
/// frame time while the game runs and not saved, and the moves between worlds through the black fade.
/// </summary>
public sealed partial class FactoryMgr
{
    /// <summary>Seconds of one speed boost without research.</summary>
    public const float MAX_BOOST_TIME = 300f;

    /// <summary>Seconds of one automatic collection without research.</summary>
    public const float MAX_COLLEC_TIME = 600f;

    private float boostTime;
    private float extraBoostTime;
    private float collectTime;
    private float lastCollectTime;
    private readonly float offsetCollectTime = 1f;
    private float extraAutoTime;

    public bool BoostOpen { get; private set; }

    /// <summary>Speed multiplier while the boost runs.</summary>
    public float BoostMul { get; } = 2f;

    public bool AutoCollect { get; private set; }

    public float GetBoostSpeedMul() => BoostOpen ? BoostMul : 1f;

    public int GetBoostTime() => (int)(extraBoostTime + MAX_BOOST_TIME - boostTime);

    public int GetMaxBoostTime() => (int)(extraBoostTime + MAX_BOOST_TIME);

    public int GetCollectTime() => (int)(extraAutoTime + MAX_COLLEC_TIME - collectTime);

    public int GetMaxCollectTime() => (int)(extraAutoTime + MAX_COLLEC_TIME);

    /// <summary>Starts the speed boost; a running one restarts from 0 rather than being extended.</summary>
    public void OpenBoost()
    {
        BoostOpen = true;
        boostTime = 0f;
        RefreshAllSecondIncome();
        SpeedBoostOpenMsg.Send(true);
    }

    public void StopBoost()
    {
        bool wasOpen = BoostOpen;
        boostTime = 0f;
        BoostOpen = false;
        if (wasOpen)
        {
            RefreshAllSecondIncome();
        }

        SpeedBoostOpenMsg.Send(false);
    }

    /// <summary>Starts the automatic collection: one collect at once, then one a second.</summary>
    public void OpenAutoCollect()
    {
        AutoCollect = true;
        collectTime = 0f;
        lastCollectTime = 0f;
        TotalCollect();
        AutoCollectOpenMsg.Send(true);
    }

    public void StopAutoCollect()
    {
        collectTime = 0f;
        lastCollectTime = 0f;
        AutoCollect = false;
        AutoCollectOpenMsg.Send(false);
    }

    /// <summary>The next world (capped at the last), through the black fade.</summary>
    public void EnterNextWorld()
    {
        CurWorldID = Math.Min(m_curWorldID + 1, EndWorld);
        BlackSwitch();
    }

    public void EnterPreWorld()
    {
        int world = m_curWorldID - 1;
        if (world < StartWorld)
        {
            Engine.Diagnostics.Log.Error("切换世界的时候出现CurWorldID < StartWorld的情况");
            world = StartWorld;
        }

        CurWorldID = world;
        BlackSwitch();
    }

    /// <summary>
    /// Straight to a world the player has built, through the same fade: where a hint shows a pool waiting
    /// several worlds away, one tap takes the player there. Worlds beyond the built ones are refused.
    /// </summary>
    public bool EnterWorld(int worldID)
    {
        if (worldID == m_curWorldID || !IsWorldOpen(worldID))
        {
            return false;
        }

        CurWorldID = worldID;
        BlackSwitch();
        return true;
    }

    /// <summary>A world the player can stand in: the first, or one whose previous worlds' factories are all built.</summary>
    public bool IsWorldOpen(int worldID)
    {
        if (worldID < StartWorld || worldID > EndWorld || !RefData.RefWorld.cacheMap.ContainsKey(worldID))
        {
            return false;
        }

        for (int id = StartWorld; id < worldID; id++)
        {
            var world = RefData.RefWorld.cacheMap.GetValueOrDefault(id);
            if (world == null || GetFacotryInfoFromID(world.StartFactory)?.IsUnlock() != true)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>After a world reset: the first world's record, then the fade to its first factory.</summary>
    public void EnterResetWorld()
    {
        RefWorld = RefData.RefWorld.cacheMap.GetValueOrDefault(m_curWorldID);
        BlackSwitch();
    }

    public bool IsShowPreWorld() => m_curWorldID - 1 >= StartWorld && RefData.RefWorld.cacheMap.ContainsKey(m_curWorldID - 1);

    public bool IsShowNextWorld() =>
        GetCurrentFactory()?.IsUnlock() == true && m_curWorldID + 1 <= EndWorld && RefData.RefWorld.cacheMap.ContainsKey(m_curWorldID + 1);

    public int GetPortalID()
    {
        if (RefWorld == null)
        {
            Engine.Diagnostics.Log.Error("refWorld is Null");
            return StartWorld;
        }

        return RefWorld.Index;
    }

    public int GetPointCount() => RefWorld == null ? 0 : RefWorld.EndFactory - RefWorld.StartFactory + 1;

    public bool IsFactoryInfoComplete(int index)
    {
        int id = (RefWorld?.StartFactory ?? DefaultFactoryIndex) + index;
        if (!factoryDic.TryGetValue(id, out var info))
        {
            Engine.Diagnostics.Log.Error("factoryInfo is null : " + id);
            return false;
        }

        return info.IsCompleted();
    }

    public bool IsFactoryInfoFinish(FactoryInfo info) => info.IsFinished();

    public bool IsFactoryInfoFinish(int index) => factoryDic.TryGetValue(index, out var info) && info.IsFinished();

    /// <summary>Drives the new-floor hint: the next floor to build is affordable and its countdown not started.</summary>
    public bool IsLastFloorCanUnlock()
    {
        var next = GetCurrentFactory()?.GetLastFloor(false);
        return next != null && next.CanUnlock() && next.UnlockTime < 1;
    }

    public int GetUnlcokFloorCount() => factoryDic.TryGetValue(m_curFactoryID, out var info) ? info.GetHasUnlockFloorCount() : 0;

    private void UpdateTimers()
    {
        float dt = Time.DeltaTime;
        if (BoostOpen)
        {
            boostTime += dt;
            if (boostTime >= extraBoostTime + MAX_BOOST_TIME)
            {
                StopBoost();
            }
        }

        if (AutoCollect)
        {
            collectTime += dt;
            if (collectTime - lastCollectTime >= offsetCollectTime)
            {
                lastCollectTime = collectTime;
                TotalCollect();
            }

            if (collectTime >= extraAutoTime + MAX_COLLEC_TIME)
            {
                StopAutoCollect();
            }
        }
    }

    private void ResetTimers()
    {
        BoostOpen = false;
        AutoCollect = false;
        boostTime = 0f;
        collectTime = 0f;
        lastCollectTime = 0f;
        extraBoostTime = 0f;
        extraAutoTime = 0f;
    }

    private void BlackSwitch() => EconomyWindows.Current.OpenBlack(ShowCurrentWorld);

    /// <summary>While the screen is covered: the current world's record, and its first factory shown.</summary>
    private void ShowCurrentWorld()
    {
        RefWorld = RefData.RefWorld.cacheMap.GetValueOrDefault(m_curWorldID);
        CurFactoryID = RefWorld?.StartFactory ?? DefaultFactoryIndex;
    }

    private void OnOpenBoost(object[] _objs) => OpenBoost();

    private void OnOpenAutoCollect(object[] _objs) => OpenAutoCollect();
}
