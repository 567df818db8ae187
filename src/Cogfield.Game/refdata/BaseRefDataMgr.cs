using System.Collections;
using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.RefData;

/// <summary>Loads one reference table from its text asset into a record cache.</summary>
public abstract class BaseRefDataMgr<T> : Singleton<T>
    where T : BaseRefDataMgr<T>, new()
{
    private const string LoadStartFormat = "LoadTable:<{0}> start ...";

    /// <summary>Tables whose load has started and not yet finished.</summary>
    public static int pendings { get; private set; }

    /// <summary>"refdata/floor" for RefFloor: the type name without "Ref", lower-cased.</summary>
    public static string TableNameOf<TValue>() => TableNameOf(typeof(TValue));

    public static string TableNameOf(Type recordType)
    {
        var name = recordType.Name;
        return (name.Length > 3 ? name[3..] : name).ToLowerInvariant();
    }

    /// <summary>The resumable load of one table; it waits a frame only while some table load is still open.</summary>
    public IEnumerator Co_LoadGeneric<TKey, TValue>(Dictionary<TKey, TValue> _table)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        pendings++;
        try
        {
            LoadFromAsset(_table);
        }
        finally
        {
            pendings--;
        }

        while (pendings > 0)
        {
            yield return null;
        }
    }

    /// <summary>The same load done at once.</summary>
    public void LoadGeneric<TKey, TValue>(Dictionary<TKey, TValue> _table)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        Log.Debug(string.Format(CultureInfo.InvariantCulture, LoadStartFormat, TableNameOf<TValue>()));
        LoadFromAsset(_table);
    }

    private static void LoadFromAsset<TKey, TValue>(Dictionary<TKey, TValue> _table)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        var name = TableNameOf<TValue>();
        var path = "refdata/" + name;
        var text = Platform.Texts.LoadText(path);
        if (text == null)
        {
            Log.Error("Failed Load_RefData from " + path);
        }

        var parsed = D2TableMgr.LoadTable(name, text, 2, 3);
        D2TableMgr.LoadByTable(_table, parsed);
    }

    /// <summary>Forgets an open count left by an interrupted load (tests, a fresh process state).</summary>
    protected static void ResetPendings() => pendings = 0;
}
