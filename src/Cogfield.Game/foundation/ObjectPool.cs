/*
 * Hands out scene objects by template name and takes them back for reuse. Each Get overload ends
 * in GetGO, which dequeues an idle instance or, when there is none, resolves a prefab path and
 * loads a new one; Recycle and Recycle_2 return objects through Park. The two directions are
 * linked by the object's name: GetGO sets it and Park files by it, so an object must not be
 * renamed while in use.
 */
using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Foundation;

/// <summary>
/// Recycles scene objects built from templates, keyed by instance name (the template name followed by
/// "(Clone)"), so that nothing is built or destroyed in the steady state. Pools only grow.
/// </summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    /// <summary>Where hidden pooled objects are parked.</summary>
    public static readonly Vector3 HiddenPos = new(-999, -999, -999);

    // Idle objects wait in the order they came back; the set answers "is it idle?" without walking a long pool.
    private readonly Dictionary<string, Queue<SceneObject>> poolDic = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the same objects as the queues in poolDic taken together; GetGO, Park and Clear change
    /// both, so keep them in step.
    /// </summary>
    private readonly HashSet<SceneObject> _idle = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Template name to the prefab path found for it; a null value records a lookup that found
    /// nothing.
    /// </summary>
    private readonly Dictionary<string, string?> GODic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _cloneNames = new(StringComparer.Ordinal);
    private Transform? poolTrans;
    private Transform? fruitBackTR;
    private Transform? fruitInUSETR;

    public Transform PoolTrans => poolTrans ??= MakeHolder("Pool");

    public Transform GruitBackTR => fruitBackTR ??= MakeHolder("fruitBackTR");

    public Transform FruitInUseTR => fruitInUSETR ??= MakeHolder("fruitInUseTR");

    public void Init()
    {
        // Reading each property runs its lazy creation, so the holders exist before the first Get.
        _ = PoolTrans;
        _ = GruitBackTR;
        _ = FruitInUseTR;
    }

    public Transform GetTrans() => PoolTrans;

    public SceneObject? Get(string templateName, bool isResetPos) => GetGO(null, templateName, PoolTrans, isResetPos);

    public SceneObject? Get(string templateName, Transform parent, bool isResetPos) => GetGO(null, templateName, parent, isResetPos);

    public SceneObject? Get(string? path, string templateName, Transform parent, bool isResetPos) =>
        GetGO(path, templateName, parent, isResetPos);

    public SceneObject? Get(string? path, string templateName, bool isResetPos) => GetGO(path, templateName, PoolTrans, isResetPos);

    /// <summary>
    /// The path counts only when no idle instance is left, because the queues are keyed by name
    /// alone. Gives null when no prefab is found or loading returns nothing.
    /// </summary>
    public SceneObject? GetGO(string? path, string templateName, Transform parent, bool isResetPos)
    {
        var name = CloneName(templateName);
        SceneObject? instance = null;
        if (poolDic.TryGetValue(name, out var idle))
        {
            // Instances destroyed while parked are dropped here: with two destroyed ones ahead of
            // a live one, the third pass takes the live one.
            while (idle.Count > 0 && instance == null)
            {
                var candidate = idle.Dequeue();
                _idle.Remove(candidate);
                if (!candidate.IsDestroyed)
                {
                    instance = candidate;
                }
            }
        }

        if (instance != null)
        {
            instance.Transform.SetParent(parent, false);
        }
        else
        {
            var prefabPath = TemplatePath(path, templateName);
            if (prefabPath == null)
            {
                return null;
            }

            instance = LocalAssetMgr.Instance.Load_Prefab(prefabPath, parent);
            if (instance == null)
            {
                return null;
            }
        }

        instance.Name = name;
        // Without the reset nothing here moves a reused object, even one Recycle_2 left at
        // HiddenPos, so the caller must place it.
        if (isResetPos)
        {
            instance.Transform.LocalPosition = Vector3.Zero;
            instance.Transform.LocalRotation = Quaternion.Identity;
        }

        instance.Active = true;
        return instance;
    }

    public void Recycle(SceneObject o, bool isResetParent)
    {
        Park(o, isResetParent);
        o.Active = false;
    }

    /// <summary>Returns the object to its pool but leaves it active at <see cref="HiddenPos"/>, so its components keep their state.</summary>
    public void Recycle_2(SceneObject o, bool isResetParent)
    {
        Park(o, isResetParent);
        o.Transform.Position = HiddenPos;
    }

    /// <summary>
    /// Counts queued entries, including instances destroyed while parked, since only GetGO weeds
    /// those out.
    /// </summary>
    public int IdleCount(string templateName) => poolDic.TryGetValue(CloneName(templateName), out var idle) ? idle.Count : 0;

    /// <summary>
    /// Drops the references without destroying the objects; the holders and the clone names stay
    /// valid and are kept.
    /// </summary>
    public void Clear()
    {
        poolDic.Clear();
        _idle.Clear();
        GODic.Clear();
    }

    private void Park(SceneObject o, bool isResetParent)
    {
        if (!poolDic.TryGetValue(o.Name, out var idle))
        {
            idle = new Queue<SceneObject>();
            poolDic[o.Name] = idle;
        }

        // Recycling an object that is already idle queues nothing, so one instance cannot go out
        // to two callers.
        if (_idle.Add(o))
        {
            idle.Enqueue(o);
        }

        if (isResetParent)
        {
            o.Transform.SetParent(PoolTrans, false);
        }
    }

    /// <summary>
    /// Only a null path uses the remembered result. A given path is checked again and replaces it:
    /// after "UI" with "Coin" finds "UI/Coin", a null path with "Coin" gives "UI/Coin" too.
    /// </summary>
    private string? TemplatePath(string? path, string templateName)
    {
        if (GODic.TryGetValue(templateName, out var known) && path == null)
        {
            return known;
        }

        var prefabPath = string.IsNullOrEmpty(path) ? templateName : path + "/" + templateName;
        var found = LocalAssetMgr.Instance.HasPrefab(prefabPath) ? prefabPath : null;
        GODic[templateName] = found;
        if (found == null)
        {
            LocalAssetMgr.Instance.Load_Prefab(prefabPath);
        }

        return found;
    }

    private string CloneName(string templateName)
    {
        if (!_cloneNames.TryGetValue(templateName, out var name))
        {
            name = templateName + "(Clone)";
            _cloneNames[templateName] = name;
        }

        return name;
    }

    private static Transform MakeHolder(string name)
    {
        var holder = new SceneObject(name);
        holder.DontDestroyOnLoad();
        return holder.Transform;
    }
}
