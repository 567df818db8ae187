using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Scene;

/// <summary>
/// Owns the 3D view of the factory the player looks at: builds it from its template, routes the model's messages
/// to it and its floors, and ticks it once per frame after the model.
/// </summary>
public sealed partial class FactoryViewMgr : Singleton<FactoryViewMgr>
{
    public const string FallbackFactoryTemplate = "Factory_1_1";

    private readonly Dictionary<int, BaseFactoryView> factoryViewDic = [];
    private BaseFactoryView? currentFactoryView;

    public BaseFactoryView? CurrentFactoryView => currentFactoryView;

    public IReadOnlyDictionary<int, BaseFactoryView> FactoryViews => factoryViewDic;

    public void Init()
    {
        Templates.SceneTemplates.RegisterAll();
        SceneEnvironment.Ensure();
        InitFactory();
        InitMsg();
    }

    public void InitFactory()
    {
        var factories = FactoryMgr.Instance;
        var factory = factories.GetCurrentFactory();
        currentFactoryView = factory == null ? null : CreateView(factory, factories.CurFactoryID);
    }

    /// <summary>The view of <paramref name="factoryInfo"/>, built on a fresh pooled scene object; none for a factory without views yet.</summary>
    public BaseFactoryView? CreateView(FactoryInfo factoryInfo, int factoryID)
    {
        if (!factoryViewDic.TryGetValue(factoryInfo.FactoryID, out var view))
        {
            view = ViewDistributeMgr.Instance.GetFactoryView(factoryInfo.FactoryID);
            if (view == null)
            {
                Log.Debug("Factory " + factoryInfo.FactoryID + " has no scene view yet; showing the empty ground");
                return null;
            }

            factoryViewDic[factoryInfo.FactoryID] = view;
        }

        var map = RefMap.GetMapFromID(factoryID);
        string templateName = map == null || map.FactoryPrefabName.Length == 0 ? FallbackFactoryTemplate : map.FactoryPrefabName;
        var model = ObjectPool.Instance.Get("Factory", templateName, ObjectPool.Instance.PoolTrans, true)
            ?? ObjectPool.Instance.Get("Factory", FallbackFactoryTemplate, ObjectPool.Instance.PoolTrans, true);
        if (model == null)
        {
            return null;
        }

        view.SetModel(model);
        view.SetData(factoryInfo);
        return view;
    }

    /// <summary>The per-frame tick of the shown factory, after the model's.</summary>
    public void Update()
    {
        float dt = Time.DeltaTime;
        currentFactoryView?.Update(dt);
        ZoomMgr.Instance.Update(dt);
    }

    public void RefreshUI() => currentFactoryView?.RefreshUI();

    /// <summary>Every kept view cleared, then the new current factory built (the model has switched factories).</summary>
    public void Rebuild()
    {
        foreach (var view in factoryViewDic.Values)
        {
            if (view.State == ItemState.InUse)
            {
                view.ClearData();
            }
        }

        InitFactory();
        Send.SendMsg(SendType.FactotoryVewChange, MsgArgs.Empty);
    }

    public void Clear()
    {
        ClearMsg();
        foreach (var view in factoryViewDic.Values)
        {
            if (view.State == ItemState.InUse)
            {
                view.ClearData();
            }
        }

        factoryViewDic.Clear();
        currentFactoryView = null;
    }
}
