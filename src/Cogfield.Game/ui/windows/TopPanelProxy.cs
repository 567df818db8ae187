/*
 * Runs the top panel: the constructor looks up its controls once, OnOpen fills them, adds the
 * button listeners and starts the message listeners, and OnClose takes all of that back. While it
 * is open, messages re-run RefreshNewFloorTip or RefreshBoost, and Update passes the frame time to
 * the timer column and refits the tip column. Button taps only open a window or send a message.
 * Pair each OnOpen with an OnClose, because they add and remove the same listeners.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>The top panel under the currency bar: the wheel, the boost badge, the new-floor shortcut, and the CEO, timer and tip columns.</summary>
public sealed class TopPanelProxy
{
    public readonly SceneObject ItemGO;
    public readonly Transform Trans;
    /// <summary>
    /// The controls are nullable: a child missing from the scene leaves null here, and later uses
    /// skip it.
    /// </summary>
    public readonly Button? btnSpin;
    public readonly Button? btnMultiple;
    public readonly Text? txtMultiple;
    public readonly Button? btnNewFloor;
    public readonly TimePanelProxy? timePanelProxy;
    public readonly CEOPanelProxy? ceoPanelProxy;
    public readonly TipPanelProxy? tipPanelProxy;

    /// <summary>
    /// Built at the first OnOpen and kept, so Forget works on the same set of callbacks that Listen
    /// registered.
    /// </summary>
    private MsgListeners? m_messages;

    public TopPanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        btnSpin = itemGO.Find("RightAD/Rotary")?.GetComponent<Button>();
        btnMultiple = itemGO.Find("RightAD/BtnMultiple")?.GetComponent<Button>();
        txtMultiple = itemGO.Find("RightAD/BtnMultiple/Image/Text")?.GetComponent<Text>();
        btnNewFloor = itemGO.Find("btnNewFloor")?.GetComponent<Button>();
        var time = itemGO.Find("LeftPanel/TimeProgress");
        timePanelProxy = time != null ? new TimePanelProxy(time) : null;
        var ceo = itemGO.Find("LeftPanel/CEO");
        ceoPanelProxy = ceo != null ? new CEOPanelProxy(ceo) : null;
        var tip = itemGO.Find("LeftPanel/Tip");
        // "Bottom" is a sibling of this panel, so it is looked up through the parent; without it
        // the tip column is still made, with a null BottomBar.
        tipPanelProxy = tip != null ? new TipPanelProxy(tip) { BottomBar = itemGO.Transform.Parent?.Find("Bottom") } : null;
    }

    /// <summary>Whether the camera is away from the next floor to build; the camera sets it. Without a camera there is nowhere to fly.</summary>
    public static Func<bool>? CameraNeedClosest { get; set; }

    public void OnOpen()
    {
        tipPanelProxy?.SetData();
        ceoPanelProxy?.SetData();
        timePanelProxy?.SetData();
        RefreshNewFloorTip();
        RefreshBoost();
        btnSpin?.SceneObject.SetActive(MainScreenWindows.Exists(MainScreenWindows.Spin));
        btnSpin?.OnClick.AddListener(OpenSpin);
        btnMultiple?.OnClick.AddListener(OpenShop);
        btnNewFloor?.OnClick.AddListener(OnNewFloorClick);
        (m_messages ??= Messages()).Listen();
    }

    public void OnClose()
    {
        btnSpin?.OnClick.RemoveListener(OpenSpin);
        btnMultiple?.OnClick.RemoveListener(OpenShop);
        btnNewFloor?.OnClick.RemoveListener(OnNewFloorClick);
        m_messages?.Forget();
        tipPanelProxy?.ClearData();
        ceoPanelProxy?.ClearData();
        timePanelProxy?.ClearData();
    }

    public void Update(float deltaTime)
    {
        timePanelProxy?.Update(deltaTime);
        tipPanelProxy?.Fit();
    }

    public void ShowBtn(bool isShow) => ItemGO.SetActive(isShow);

    /// <summary>
    /// Both conditions must hold: the last floor can be unlocked, and the camera reports that it is
    /// away from it. A null CameraNeedClosest hides the button.
    /// </summary>
    public void RefreshNewFloorTip()
    {
        bool show = FactoryMgr.Instance.IsLastFloorCanUnlock() && CameraNeedClosest != null && CameraNeedClosest();
        btnNewFloor?.SceneObject.SetActive(show);
    }

    /// <summary>
    /// The badge shows only for a total multiplier above 1: at 1 it hides, at 2 it shows. The text
    /// is written only when it differs, and a null description leaves the old one.
    /// </summary>
    public void RefreshBoost()
    {
        var boost = BoostMgr.Instance;
        btnMultiple?.SceneObject.SetActive(boost.GetTotalMul() > 1f);
        var text = boost.GetBoostMulDes();
        if (txtMultiple != null && text != null && txtMultiple.Value != text)
        {
            txtMultiple.Value = text;
        }
    }

    private static void OpenSpin() => MainScreenWindows.Open(MainScreenWindows.Spin);

    private static void OpenShop() => MainScreenWindows.Open(MainScreenWindows.Shop);

    private static void OnNewFloorClick() => Send.SendMsg(SendType.CameraToLastLockFloor, MsgArgs.Empty);

    /// <summary>
    /// One callback serves the four messages that re-check the new-floor button. ShowTopPanel only
    /// turns the panel on; hiding goes through ShowBtn.
    /// </summary>
    private MsgListeners Messages()
    {
        BroadcastCallBack onNewFloorTip = _ => RefreshNewFloorTip();
        BroadcastCallBack onShow = _ => ItemGO.SetActive(true);
        return new MsgListeners()
            .On(SendType.GoldChange, onNewFloorTip)
            .On(SendType.FloorUnlock, onNewFloorTip)
            .On(SendType.FactoryChange, onNewFloorTip)
            .On(SendType.CameraClosetChange, onNewFloorTip)
            .On(SendType.ShowTopPanel, onShow)
            .On(SendType.TotalBoostMulChange, _ => RefreshBoost());
    }
}
