using System.Collections;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Game.RefData;

/// <summary>Loads the eighteen reference tables at start-up, one table per frame, into the record caches.</summary>
public sealed class RefDataMgr : BaseRefDataMgr<RefDataMgr>
{
    private readonly Func<IEnumerator>[] _tableTasks;

    public RefDataMgr()
    {
        // Load order; RefSign and RefTask are not shipped, so their caches stay empty.
        _tableTasks =
        [
            () => Co_LoadGeneric(RefFloor.cacheMap),
            () => Co_LoadGeneric(RefProduct.cacheMap),
            () => Co_LoadGeneric(RefUnits.cacheMap),
            () => Co_LoadGeneric(RefWorld.cacheMap),
            () => Co_LoadGeneric(RefMap.cacheMap),
            () => Co_LoadGeneric(RefCEO.cacheMap),
            () => Co_LoadGeneric(RefCEOSkill.cacheMap),
            () => Co_LoadGeneric(RefBoost.cacheMap),
            () => Co_LoadGeneric(RefShop.cacheMap),
            () => Co_LoadGeneric(RefMission.cacheMap),
            () => Co_LoadGeneric(RefSpin.cacheMap),
            () => Co_LoadGeneric(RefUpgrade.cacheMap),
            () => Co_LoadGeneric(RefAchievement.cacheMap),
            () => Co_LoadGeneric(RefTipGift.cacheMap),
            () => Co_LoadGeneric(RefTipGuide.cacheMap),
            () => Co_LoadGeneric(RefTipNews.cacheMap),
            () => Co_LoadGeneric(RefGrowGap.cacheMap),
            () => Co_LoadGeneric(RefLanguage.cacheMap),
        ];
    }

    /// <summary>Number of tables loaded at start-up.</summary>
    public int TableCount => _tableTasks.Length;

    /// <summary>Tables loaded so far by the running start-up load.</summary>
    public int TablesLoaded { get; private set; }

    public void InitBasic()
    {
    }

    /// <summary>
    /// The resumable start-up load: one table per frame (each <c>yield return null</c> waits one frame).
    /// Problems in a table are logged and loading goes on; nothing here throws.
    /// </summary>
    public IEnumerator Init()
    {
        Log.Debug("RefDataMgr Init Start!!!");
        TablesLoaded = 0;
        foreach (var task in _tableTasks)
        {
            var load = task();
            while (load.MoveNext())
            {
                yield return load.Current;
            }

            TablesLoaded++;
            yield return null;
        }

        Log.Debug("RefDataMgr Init End!!!");
    }

    /// <summary>The start-up load run to its end at once, without the frame pacing (tests, simulator, benchmark).</summary>
    public void LoadAll()
    {
        var load = Init();
        while (load.MoveNext())
        {
        }
    }

    /// <summary>Empties every record cache, the synthesized rows included (tests, a fresh process state).</summary>
    public static void Clear()
    {
        RefFloor.cacheMap.Clear();
        RefProduct.cacheMap.Clear();
        RefUnits.cacheMap.Clear();
        RefWorld.cacheMap.Clear();
        RefMap.cacheMap.Clear();
        RefCEO.cacheMap.Clear();
        RefCEOSkill.cacheMap.Clear();
        RefBoost.cacheMap.Clear();
        RefShop.cacheMap.Clear();
        RefMission.cacheMap.Clear();
        RefSpin.cacheMap.Clear();
        RefUpgrade.cacheMap.Clear();
        RefAchievement.cacheMap.Clear();
        RefTipGift.cacheMap.Clear();
        RefTipGuide.cacheMap.Clear();
        RefTipNews.cacheMap.Clear();
        RefGrowGap.cacheMap.Clear();
        RefLanguage.cacheMap.Clear();
        RefSign.cacheMap.Clear();
        RefTask.cacheMap.Clear();
        RefLanguage.ClearWarnings();
        ResetPendings();
    }
}
