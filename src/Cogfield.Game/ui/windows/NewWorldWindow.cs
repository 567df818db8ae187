using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>The gate to the next world: one tick per complete factory of this world, and the enter button once all are.</summary>
public sealed class NewWorldWindow : BaseWindowWrapper<NewWorldWindow>
{
    /// <summary>The point template, under "ui/Prefab/".</summary>
    public const string PointTemplate = "NewWorldPoint";
    public const string DescKey = "COMPLETE {0} FACTORIES TO ENTER NEW FARM!";
    public const string HasMaxKey = "Has Max";
    public const string EnterKey = "ENTER";

    /// <summary>The last world the gate leads out of; beyond it the button reads "Has Max".</summary>
    public const int LastGateWorld = 102;

    public Text? txtDesc;
    public Button? btnEnter;
    public Text? txtEnter;
    public SceneObject? imgUnActive;
    public Transform? pointParent;
    public Button? btnClose;
    public readonly List<NewWorldPoint> pointList = [];

    private readonly object[] _descArgs = new object[1];
    private readonly BroadcastCallBack _onRefresh;

    public NewWorldWindow() => _onRefresh = _ => RefreshPoint();

    public override void InitCtrl()
    {
        txtDesc = Bind<Text>("Root/TopBG/Text");
        btnEnter = Bind<Button>("Root/TopBG/btnEnter");
        txtEnter = Bind<Text>("Root/TopBG/btnEnter/Text");
        imgUnActive = SceneObject.Find("Root/TopBG/btnEnter/unactive");
        pointParent = SceneObject.Find("Root/TopBG/point")?.Transform;
        btnClose = SceneObject.Find("Root/TopBG/btnClose")?.GetComponent<Button>();
    }

    public override void OnPreOpen() => RefreshPoint();

    public override void InitMsg()
    {
        btnEnter?.OnClick.AddListener(OnEnterClick);
        btnClose?.OnClick.AddListener(CloseWindow);
        Send.RegisterMsg(SendType.RefreshNewWorld, _onRefresh);
    }

    public override void ClearMsg()
    {
        btnEnter?.OnClick.RemoveListener(OnEnterClick);
        btnClose?.OnClick.RemoveListener(CloseWindow);
        Send.UnregisterMsg(SendType.RefreshNewWorld, _onRefresh);
    }

    public void RefreshPoint()
    {
        int n = FactoryMgr.Instance.GetPointCount();
        int ticks = 0;
        for (int i = 0; i < n; i++)
        {
            if (i >= pointList.Count)
            {
                var point = pointParent == null ? null : LocalAssetMgr.Instance.Load_UIPrefab(PointTemplate, pointParent);
                if (point == null)
                {
                    break;
                }

                pointList.Add(new NewWorldPoint(point));
            }

            bool complete = FactoryMgr.Instance.IsFactoryInfoComplete(i);
            pointList[i].ItemGO.SetActive(true);
            ViewBind.Show(pointList[i].imgYes, complete);
            ticks += complete ? 1 : 0;
        }

        for (int i = n; i < pointList.Count; i++)
        {
            pointList[i].ItemGO.SetActive(false);
        }

        _descArgs[0] = n;
        TextUtil.SetTextFormat(txtDesc, DescKey, _descArgs);
        ViewBind.Show(imgUnActive, ticks < n || n == 0);
        TextUtil.SetText(txtEnter, EnterKey);
        if (ticks >= n && n > 0)
        {
            Log.Debug("FactoryMgr.Instance.CurWorldID:" + FactoryMgr.Instance.CurWorldID);
            if (FactoryMgr.Instance.CurWorldID == LastGateWorld)
            {
                ViewBind.Show(imgUnActive, true);
                TextUtil.SetText(txtEnter, HasMaxKey);
            }
        }
    }

    public void OnEnterClick()
    {
        if (imgUnActive != null && imgUnActive.ActiveSelf)
        {
            return;
        }

        Send.SendMsg(SendType.HidePortal, MsgArgs.Empty);
        FactoryMgr.Instance.EnterNextWorld();
        CloseWindow();
    }
}
