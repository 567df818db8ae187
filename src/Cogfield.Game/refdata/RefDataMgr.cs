using System.Collections;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Resources;

namespace Cogfield.Game.RefData;

/// <summary>Loads the eighteen reference tables at start-up, one table per frame, into the record caches.</summary>
public sealed class RefDataMgr : BaseRefDataMgr<RefDataMgr>
{
    private readonly (string Name, Func<IEnumerator> Load)[] _tableTasks;

    public RefDataMgr()
    {
        // Load order; RefSign and RefTask are not shipped, so their caches stay empty.
        _tableTasks =
        [
            Table(RefFloor.cacheMap),
            Table(RefProduct.cacheMap),
            Table(RefUnits.cacheMap),
            Table(RefWorld.cacheMap),
            Table(RefMap.cacheMap),
            Table(RefCEO.cacheMap),
            Table(RefCEOSkill.cacheMap),
            Table(RefBoost.cacheMap),
            Table(RefShop.cacheMap),
            Table(RefMission.cacheMap),
            Table(RefSpin.cacheMap),
            Table(RefUpgrade.cacheMap),
            Table(RefAchievement.cacheMap),
            Table(RefTipGift.cacheMap),
            Table(RefTipGuide.cacheMap),
            Table(RefTipNews.cacheMap),
            Table(RefGrowGap.cacheMap),
            Table(RefLanguage.cacheMap),
        ];
    }

    /// <summary>Number of tables loaded at start-up.</summary>
    public int TableCount => _tableTasks.Length;

    /// <summary>The tables' names in load order ("floor", "product", ...).</summary>
    public IReadOnlyList<string> TableNames => Array.ConvertAll(_tableTasks, t => t.Name);

    /// <summary>
    /// Starts reading the tables on a worker now, for the next start-up load to take (one each), so that the
    /// loading frames are left only the building of records. Call it on the thread that runs the load.
    /// </summary>
    public void StartReadAhead(ITextAssets texts) => ReadAhead = TableReadAhead.Start(texts, TableNames);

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
            var load = task.Load();
            while (load.MoveNext())
            {
                yield return load.Current;
            }

            TablesLoaded++;
            yield return null;
        }

        // What was read ahead served this load; a later load (a restart) reads the files again.
        ReadAhead = null;
        Log.Debug("RefDataMgr Init End!!!");
    }

    private (string, Func<IEnumerator>) Table<TKey, TValue>(Dictionary<TKey, TValue> cache)
        where TKey : notnull
        where TValue : RefBase, new() => (TableNameOf<TValue>(), () => Co_LoadGeneric(cache));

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
