using System.Collections;
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Effects;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Scene;

/// <summary>
/// Drives one built floor of the shown factory: its pooled scene object, its decoration of the current show
/// step, the upgrade particles on a level change and the floating income popups.
/// </summary>
public abstract class BaseFloorView
{
    public const string EarnPopupFolder = "Particle";
    public const string EarnPopupName = "coinCount";
    public const string TruckGenerateState = "Truck_generate";

    /// <summary>Half the sideways spread of the income popups, world units.</summary>
    private const float EarnSpread = 0.25f;

    private static readonly string[] s_stepTriggers = ["State1", "State1", "State2", "State4"];

    protected readonly List<Transform> stepModelList = [];
    protected readonly List<FxEarnProxy> earnProxyList = [];

    private readonly Func<IEnumerator> _delayRefresh;
    private readonly string _delayTaskName;

    protected BaseFloorView()
    {
        _delayRefresh = DelayRefreshAnim;
        _delayTaskName = GetType().Name + ".CoDelayRefreshAnim";
    }

    public SceneObject? ItemGO { get; private set; }

    public Transform? Trans { get; private set; }

    public BaseFactoryView? factoryView { get; private set; }

    public BaseFloorInfo? FloorInfo { get; private set; }

    public ItemState State { get; private set; }

    public ParticleSystem? FX_Upgrade { get; private set; }

    public Animator? animEarn { get; protected set; }

    public int LastLv { get; private set; }

    public IReadOnlyList<FxEarnProxy> EarnPopups => earnProxyList;

    public IReadOnlyList<Transform> StepModels => stepModelList;

    /// <summary>The floor's vehicle animator, which plays its arrival when the floor reaches a new show step.</summary>
    public Animator? animAnimal { get; protected set; }

    /// <summary>The animator, inside the shown step model, that plays when a product is made.</summary>
    public Animator? anim_Creat { get; protected set; }

    /// <summary>The show step last shown; -1 before the first.</summary>
    public int DecorationLevel { get; protected set; } = -1;

    /// <summary>Path, inside a step model, of the object whose animator plays when a product is made.</summary>
    protected abstract string CreateAnimatorPath { get; }

    public void SetBaseModel(SceneObject model, BaseFactoryView owner)
    {
        ItemGO = model;
        Trans = model.Transform;
        factoryView = owner;
        FX_Upgrade = SceneFind.DeepComponent<ParticleSystem>(model.Transform, "FX_Upgrade");
        stepModelList.Clear();
        var joggle = SceneFind.Deep(model.Transform, "Root_Joggle");
        if (joggle != null)
        {
            for (int i = 0; i < joggle.ChildCount; i++)
            {
                var child = joggle.GetChild(i);
                if (child.SceneObject.Name.Contains("LV", StringComparison.Ordinal))
                {
                    stepModelList.Add(child);
                }
            }
        }

        animEarn = SceneFind.DeepComponent<Animator>(model.Transform, "coinCount");
    }

    public virtual void SetData(BaseFloorInfo floorInfo)
    {
        FloorInfo = floorInfo;
        if (Trans != null && factoryView?.FloorParent != null)
        {
            Trans.SetParent(factoryView.FloorParent, false);
            Trans.Position = factoryView.GetFloorPos(floorInfo.GetFloorIndex());
            Trans.LocalRotation = Quaternion.Identity;
        }

        CoDelayRefreshAnim();
        State = ItemState.InUse;
        if (ItemGO != null)
        {
            ItemGO.Active = true;
        }

        RefreshProductView();
        LastLv = floorInfo.Level;
    }

    public virtual void ClearData()
    {
        for (int i = earnProxyList.Count - 1; i >= 0; i--)
        {
            earnProxyList[i].Clear();
        }

        earnProxyList.Clear();
        FloorInfo = null;
        State = ItemState.None;
        if (ItemGO != null && !ItemGO.IsDestroyed)
        {
            ItemGO.Transform.LocalPosition = Vector3.Zero;
            ObjectPool.Instance.Recycle(ItemGO, true);
        }

        ItemGO = null;
        Trans = null;
    }

    public abstract void Update(float deltaTime);

    public abstract void RefreshAnimSpeed();

    public virtual void Refresh()
    {
        RefreshUI();
        ShowISLvUp();
        RefreshFloorView();
    }

    public abstract void RefreshUI();

    public abstract void RefreshIncome();

    public abstract void RefreshProductView();

    public abstract void ProductComplete(BaseProductInfo productInfo);

    public abstract void RefreshFloorView();

    /// <summary>
    /// The world box of the floor's production line: where its products grow, are harvested and leave, which
    /// nothing of the scene and none of the panels may cover. False while the floor stands nowhere.
    /// </summary>
    public abstract bool GetLineBox(out System.Numerics.Vector3 min, out System.Numerics.Vector3 max);

    /// <summary>Plays the upgrade particles once for every level change seen.</summary>
    public void ShowISLvUp()
    {
        if (FloorInfo == null || FloorInfo.Level == LastLv)
        {
            return;
        }

        FX_Upgrade?.Play();
        LastLv = FloorInfo.Level;
    }

    public void CoDelayRefreshAnim()
    {
        if (CoDelegator.HasInstance)
        {
            CoDelegator.Coroutine(_delayRefresh(), _delayTaskName);
        }
    }

    /// <summary>
    /// A popup of the floor's income, rising over the floor and facing the camera; while one is showing, the gain
    /// is added to it, and the next earning after it ends starts a new one.
    /// </summary>
    public void ShowEarn(double gain)
    {
        if (animEarn == null || ItemGO == null || !SettingsMgr.Instance.FloatingIncome)
        {
            return;
        }

        for (int i = 0; i < earnProxyList.Count; i++)
        {
            if (earnProxyList[i].IsShowing)
            {
                earnProxyList[i].Add(gain);
                return;
            }
        }

        var start = EarnStart(animEarn.Transform);
        var popup = ObjectPool.Instance.Get(EarnPopupFolder, EarnPopupName, ObjectPool.Instance.PoolTrans, false);
        if (popup == null)
        {
            return;
        }

        var anchor = animEarn.Transform;
        float spread = (float)(Platform.Random.NextDouble() * 2.0 - 1.0) * EarnSpread;
        popup.Transform.Position = start + new Vector3(spread, 0f, 0f);
        var camera = Engine.Rendering.Camera.Main;
        if (camera != null)
        {
            popup.Transform.LookAt(popup.Transform.Position - camera.Transform.Forward);
        }

        popup.Transform.LocalScale = anchor.LocalScale;
        var proxy = popup.GetComponent<FxEarnProxy>() ?? popup.AddComponent<FxEarnProxy>();
        proxy.SetData(gain, this);
        if (!earnProxyList.Contains(proxy))
        {
            earnProxyList.Add(proxy);
        }
    }

    public void HideEarn(FxEarnProxy popup) => earnProxyList.Remove(popup);

    /// <summary>How far the floor's income popup rises over its life, world units.</summary>
    public virtual float EarnRise => FxEarnProxy.Rise;

    /// <summary>Where the floor's income popup starts its rise: by default the floor's coin point.</summary>
    protected virtual Vector3 EarnStart(Transform coinPoint) => coinPoint.Position;

    // Not stopped when the view is cleared: the task is named after the class, shared by its sibling floors, and
    // a cleared view ignores it.
    private IEnumerator DelayRefreshAnim()
    {
        yield return null;
        if (State == ItemState.InUse)
        {
            RefreshAnimSpeed();
        }
    }

    /// <summary>Shows the step model of the floor's show step, starts its animation, and greets a new step with the vehicle.</summary>
    protected void ShowStepModel()
    {
        if (FloorInfo == null)
        {
            return;
        }

        int step = FloorInfo.GetShowStep();
        for (int k = 0; k < stepModelList.Count; k++)
        {
            var model = stepModelList[k];
            bool shown = step == k + 1;
            model.SceneObject.Active = shown;
            if (!shown)
            {
                continue;
            }

            anim_Creat = model.Find(CreateAnimatorPath)?.SceneObject.GetComponent<Animator>();
            model.SceneObject.GetComponent<Animator>()?.SetTrigger(k < s_stepTriggers.Length ? s_stepTriggers[k] : "State3");
        }

        if (DecorationLevel != -1 && DecorationLevel < step)
        {
            animAnimal?.Play(TruckGenerateState, 0f);
        }

        DecorationLevel = step;
    }
}
