/*
 * Builds and runs the on-screen farm. SetModel comes first: it looks up the nodes of the scene
 * model, takes clouds and label panels from their pools and hands the model to the helicopters.
 * SetData then ties all that to one factory's state, and Update moves clouds, helicopters, crates
 * and labels each frame. RefreshFloor matches roads and ground to the number of built floors and
 * sets the cloud rows by the ground's size. ClearData gives the pooled things back and drops node
 * references, so SetModel has to run again before the view is reused.
 */
using System.Numerics;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>
/// A farm on screen: a field with its track for every built floor, the ground growing with the farm, drifting
/// clouds, the central box that the harvesters throw into with its pile of crates, and the helicopters.
/// </summary>
public sealed partial class FactoryView_2 : BaseFactoryView
{
    public const string PipelineRotate = "Pipline_rotate";
    public const string PipelineRotateOver = "Pipline_rotate_Over";
    public const string PipelineRotateBeing = "Pipline_rotate_being+B";

    /// <summary>How far beyond the ground's edge the cloud rows lie, world units.</summary>
    public const float CloudMargin = 20f;

    /// <summary>
    /// Entry k is the road of floor index k, in the child order of Group_Road.
    /// </summary>
    private readonly List<Transform> FloorRoad = [];
    /// <summary>
    /// Entry u − 1 is the whole ground for u built floors, so one entry is shown at a time, not one
    /// per floor.
    /// </summary>
    private readonly List<Transform> FloorGround = [];
    private readonly List<CloudView> cloudViews = [];
    private readonly HelicoptersViewCtr helicoptersViewCtr = new();
    /// <summary>
    /// The label objects are made once and live as long as this view; their panels come from the
    /// pool in SetModel and go back in ClearData.
    /// </summary>
    private readonly FloorUI_Small[] FloorUI_Smalls;

    public FactoryView_2()
    {
        FloorUI_Smalls = new FloorUI_Small[FloorViewPosReader.AnchorCount];
        for (int i = 0; i < FloorUI_Smalls.Length; i++)
        {
            FloorUI_Smalls[i] = new FloorUI_Small(this);
        }
    }

    public Transform? centerTR { get; private set; }

    public Transform? CollectorTr { get; private set; }

    public FloorViewPosReader? FloorViewPosReader { get; private set; }

    public Animator? CenterBox { get; private set; }

    public Animator? SM_Pipeline { get; private set; }

    public Transform? Cloud_Top { get; private set; }

    public Transform? Cloud_Bot { get; private set; }

    public HelicoptersViewCtr HelicoptersCtr => helicoptersViewCtr;

    public IReadOnlyList<CloudView> Clouds => cloudViews;

    public IReadOnlyList<Transform> Roads => FloorRoad;

    public IReadOnlyList<Transform> Grounds => FloorGround;

    public IReadOnlyList<FloorUI_Small> FloorLabels => FloorUI_Smalls;

    public override void SetModel(SceneObject model)
    {
        var root = model.Transform;
        Cloud_Top = root.Find("Cloud_1");
        Cloud_Bot = root.Find("Cloud_3");
        // Both nodes are hidden but stay in use as row markers: SetData gives them to the clouds
        // as CenterPosTR, and PlaceCloudRows moves them.
        Cloud_Top?.SceneObject.SetActive(false);
        Cloud_Bot?.SceneObject.SetActive(false);
        base.SetModel(model);
        SceneEnvironment.AimSun(SceneEnvironment.FarmSun);
        centerTR = root.Find("PR_Box/Center");
        CollectorTr = root.Find("CollectorTr");
        FloorViewPosReader = new FloorViewPosReader(root.Find("FloorPos"));
        ReadChildren(root.Find("Group_Road"), FloorRoad);
        ReadChildren(root.Find("Group_Env"), FloorGround);
        CenterBox = root.Find("PR_Box")?.SceneObject.GetComponent<Animator>();
        SM_Pipeline = root.Find("PR_Box/SM_Pipeline")?.SceneObject.GetComponent<Animator>();
        pileofBoxes = root.Find("PR_Box/BoxesPos")?.SceneObject.GetComponent<PileOfStones>();
        // The number of clouds is drawn anew for each model, so other code has to go by
        // cloudViews.Count. Clouds are appended here and removed in ClearData, which must run
        // before the next SetModel or the rows fill up twice.
        int clouds = ToolMgr.RangeWithMax(4, 6);
        for (int i = 0; i < clouds; i++)
        {
            cloudViews.Add(ViewDistributeMgr.Instance.CloudViewPool.Get());
        }

        helicoptersViewCtr.SetModel(model, this);
        foreach (var label in FloorUI_Smalls)
        {
            var panel = ObjectPool.Instance.Get(FloorUI_Small.TemplateFolder, FloorUI_Small.TemplateName, SceneLabelCanvas.Labels.Transform, false);
            // A label left without a panel stays harmless: IsShown is false for it, and showing,
            // hiding or following does nothing.
            if (panel != null)
            {
                label.SetModel(panel);
            }
        }
    }

    public override void SetData(FactoryInfo factoryInfo)
    {
        base.SetData(factoryInfo);
        // A floor under way when the farm comes on screen needs the pipeline turning at once, from
        // the start of the state.
        if (factoryInfo.InUploadFloorNum > 0)
        {
            PlayPipeline(PipelineRotateBeing, restart: true);
        }

        for (int i = 0; i < cloudViews.Count; i++)
        {
            // Clouds alternate between the rows by index: of five, 0, 2 and 4 go to Cloud_Top, 1
            // and 3 to Cloud_Bot.
            cloudViews[i].CenterPosTR = i % 2 == 1 ? Cloud_Bot : Cloud_Top;
            cloudViews[i].SetFlyPos(true);
        }

        AddRefreshBox();
        ShowMeadowTrees(false);
        ShowFloorLabels();
    }

    public override void ClearData()
    {
        // Has to come before SM_Pipeline is set to null below, or the animator would keep its last
        // state.
        SM_Pipeline?.Rebind();
        base.ClearData();
        tweenHelper.StopAll();
        coroutineHelper.StopAll();
        inFlyCoint = false;
        foreach (var cloud in cloudViews)
        {
            cloud.ClearView();
            ViewDistributeMgr.Instance.CloudViewPool.Recycle(cloud);
        }

        // Recycled clouds may be handed out again by the pool, so this view must stop updating
        // them.
        cloudViews.Clear();
        helicoptersViewCtr.Clear();
        ClearBox();
        foreach (var label in FloorUI_Smalls)
        {
            label.ClearData();
        }

        FloorRoad.Clear();
        FloorGround.Clear();
        CenterBox = null;
        SM_Pipeline = null;
        pileofBoxes = null;
        centerTR = null;
        // The trees belong to the shared scene, not to this model, so hiding them in SetData has
        // to be undone here.
        ShowMeadowTrees(true);
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        helicoptersViewCtr.Update(deltaTime);
        PopDueCrates();
        for (int i = 0; i < cloudViews.Count; i++)
        {
            cloudViews[i].Update(deltaTime);
        }

        for (int i = 0; i < FloorUI_Smalls.Length; i++)
        {
            FloorUI_Smalls[i].Follow();
        }
    }

    public override void CreateFloorView()
    {
        if (FactoryInfo == null)
        {
            return;
        }

        var distribute = ViewDistributeMgr.Instance;
        foreach (var floor in FactoryInfo.Floors)
        {
            int floorID = floor.RefFloor.FloorID;
            // Floors that have a view are passed over, so this can be called again after each new
            // floor and adds just what is missing.
            if (floor.State != FloorState.Unlock || HasFloorView(floorID))
            {
                continue;
            }

            // The model is fetched before a view is taken from the pool; when there is none, no
            // view is left checked out and a later call tries this floor again.
            var model = distribute.GetFloorOvj(FactoryInfo.FactoryID);
            if (model == null)
            {
                continue;
            }

            var view = distribute.FloorViewSeconds.Get();
            view.SetModel(model, this);
            AddFloorView(floorID, view);
            view.SetData(floor);
        }
    }

    public override void RefreshFloor()
    {
        base.RefreshFloor();
        // Without factory data the count is 0: all roads are hidden, yet the first ground still
        // shows.
        int u = FactoryInfo?.GetHasUnlockFloorCount() ?? 0;
        for (int k = 0; k < FloorRoad.Count; k++)
        {
            FloorRoad[k].SceneObject.SetActive(k < u);
        }

        MeshRenderer? haystack = null;
        for (int k = 1; k <= FloorGround.Count; k++)
        {
            // With three built floors, roads 0 to 2 are on and ground entry 2 is the one shown;
            // with none, Math.Max picks entry 0.
            bool shown = k == Math.Max(1, u);
            FloorGround[k - 1].SceneObject.SetActive(shown);
            if (shown)
            {
                haystack = FloorGround[k - 1].Find("haystack")?.SceneObject.GetComponent<MeshRenderer>();
            }
        }

        // The haystack mesh gives the measure of the ground; without it the cloud rows stay where
        // they were.
        if (haystack != null)
        {
            PlaceCloudRows(haystack.Bounds, u);
        }

        RefreshUI();
    }

    public override void RefreshUI()
    {
        base.RefreshUI();
        RefreshAllFloorIncome();
    }

    public override void RefreshAllFloorIncome()
    {
        base.RefreshAllFloorIncome();
        foreach (var label in FloorUI_Smalls)
        {
            if (label.IsShown)
            {
                // Refreshes level, medal and position as well as income, so this call also serves
                // RefreshUI.
                label.Refresh();
            }
        }
    }

    /// <summary>Besides resetting the animation speeds, shows the new field's label, road and the larger ground.</summary>
    public override void OnFloorUnlock()
    {
        base.OnFloorUnlock();
        ShowFloorLabels();
        RefreshFloor();
    }

    /// <summary>
    /// An index above 9 wraps round in the reader, so 12 gives anchor 2; a negative index or a
    /// missing anchor gives the world origin.
    /// </summary>
    public override Vector3 GetFloorPos(int index) => GetFloorAnchor(index)?.Position ?? Vector3.Zero;

    public override Vector3 GetFloorUIPos(int index) => FloorViewPosReader?.GetUnlockPos(index) ?? Vector3.Zero;

    public Vector3 GetRingFloorUIPos(int index) => FloorViewPosReader?.GetRingFloorUIPos(index) ?? Vector3.Zero;

    public override void GetFloorBox(int index, out Vector3 min, out Vector3 max)
    {
        var at = GetFloorPos(index);
        var half = new Vector3(Templates.FactoryTemplate_2.FieldWidth * 0.5f, 0f, Templates.FactoryTemplate_2.FieldDepth * 0.5f);
        min = at - half;
        // The box stands on the anchor's height and is one unit tall, with the anchor in the
        // middle of its base.
        max = at + half + new Vector3(0f, 1f, 0f);
    }

    /// <summary>The floor index of the field that <paramref name="part"/> belongs to, or −1 for anything else.</summary>
    public int FieldIndexOf(Transform part)
    {
        for (int i = 0; i < FloorRoad.Count; i++)
        {
            if (part == FloorRoad[i] || part.IsChildOf(FloorRoad[i]))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The anchor of floor index <paramref name="index"/>: its field's track is laid around it.</summary>
    public Transform? GetFloorAnchor(int index) => FloorViewPosReader?.GetPos(index);

    /// <summary>Plays a state of the box's pipeline; without <paramref name="restart"/> a state already playing carries on.</summary>
    public void PlayPipeline(string state, bool restart)
    {
        // The animator is null before SetModel, after ClearData and on a model without that node;
        // the request is then dropped.
        if (SM_Pipeline == null)
        {
            return;
        }

        if (restart)
        {
            SM_Pipeline.Play(state, 0f);
        }
        else
        {
            SM_Pipeline.Play(state);
        }
    }

    private void PlaceCloudRows(Bounds ground, int unlocked)
    {
        float halfWidth = 0.5f * ground.Size.X;
        if (Cloud_Top != null)
        {
            // Z alone changes. For a ground 40 wide centred on Z 0, the rows land at −40 and +40:
            // half the width, 20, plus the margin of 20.
            Cloud_Top.Position = Cloud_Top.Position with { Z = ground.Center.Z - halfWidth - CloudMargin };
        }

        if (Cloud_Bot != null)
        {
            Cloud_Bot.Position = Cloud_Bot.Position with { Z = ground.Center.Z + halfWidth + CloudMargin };
        }

        foreach (var cloud in cloudViews)
        {
            cloud.MoveRange = ground.Size.X;
            cloud.UnlockFloorNum = unlocked;
        }
    }

    /// <summary>Label i shows floor index i while that floor is built.</summary>
    private void ShowFloorLabels()
    {
        if (FactoryInfo == null)
        {
            return;
        }

        for (int i = 0; i < FloorUI_Smalls.Length; i++)
        {
            // Floor IDs count from 1 and run on across factories, ten to each: label 4 of factory
            // 3 is (3 − 1) * 10 + 4 + 1 = 25. AnchorCount is read from the type, so this works
            // while the property of the same name is null.
            int floorID = (FactoryInfo.FactoryID - 1) * FloorViewPosReader.AnchorCount + i + 1;
            var floor = FactoryInfo.FloorDic.GetValueOrDefault(floorID);
            if (floor != null && floor.State == FloorState.Unlock)
            {
                FloorUI_Smalls[i].SetView(floor);
            }
            else
            {
                FloorUI_Smalls[i].Hide();
            }
        }
    }

    /// <summary>The shared meadow's trees stand where the fields go; the farm brings its own round its edge.</summary>
    private static void ShowMeadowTrees(bool shown)
    {
        var meadow = SceneEnvironment.Root?.Transform;
        if (meadow == null)
        {
            return;
        }

        for (int i = 0; i < meadow.ChildCount; i++)
        {
            var child = meadow.GetChild(i).SceneObject;
            // Matches the exact name among direct children; trees nested deeper or named otherwise
            // are left as they are.
            if (child.Name == "Tree")
            {
                child.SetActive(shown);
            }
        }
    }

    private static void ReadChildren(Transform? parent, List<Transform> into)
    {
        // Cleared even when the parent is missing, so no nodes of an earlier model remain and
        // loops over the list simply do nothing.
        into.Clear();
        if (parent == null)
        {
            return;
        }

        for (int i = 0; i < parent.ChildCount; i++)
        {
            into.Add(parent.GetChild(i));
        }
    }
}
