/*
 * Shows how close the player is to leaving the current world and lets them move on when each
 * factory in it is complete. RefreshPoint does the work on opening and again on each gold change:
 * it fills the pool of factory points, counts the complete ones, describes the next world through
 * RefreshNext and sets the overlay on the enter button. OnEnterClick reads that overlay as the
 * lock, so RefreshPoint has to run before a click can be judged.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The gate to the next world: this world's factories with a tick each once every floor is built, the next
/// world's factory with the player's cash toward the price of its first floor, and the enter button once all
/// factories here are complete.
/// </summary>
public sealed class NewWorldWindow : BaseWindowWrapper<NewWorldWindow>
{
    /// <summary>The point template, under "ui/Prefab/".</summary>
    public const string PointTemplate = "NewWorldPoint";
    public const string DescKey = "Build every floor of this world to enter {0}!";
    public const string PriceKey = "Opens for {0}";
    public const string OpenKey = "Already open";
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
    public SceneObject? nextGroup;
    public Image? imgNext;
    public Text? txtNextName;
    public Text? txtNextPrice;
    public Image? imgNextFill;
    public Text? txtNextFill;
    public WaitingPoolHint? waitingHint;

    /// <summary>
    /// The argument arrays are kept and refilled, which spares an allocation on each gold change.
    /// </summary>
    private readonly object[] _descArgs = new object[1];
    private readonly object[] _priceArgs = new object[1];
    private MsgListeners? _messages;

    public override void InitCtrl()
    {
        txtDesc = Bind<Text>("Root/TopBG/Text");
        btnEnter = Bind<Button>("Root/TopBG/btnEnter");
        txtEnter = Bind<Text>("Root/TopBG/btnEnter/Text");
        imgUnActive = SceneObject.Find("Root/TopBG/btnEnter/unactive");
        pointParent = SceneObject.Find("Root/TopBG/point")?.Transform;
        btnClose = SceneObject.Find("Root/TopBG/btnClose")?.GetComponent<Button>();
        nextGroup = SceneObject.Find("Root/TopBG/next");
        imgNext = Bind<Image>("Root/TopBG/next/icon");
        txtNextName = Bind<Text>("Root/TopBG/next/name");
        txtNextPrice = Bind<Text>("Root/TopBG/next/txtPrice");
        imgNextFill = Bind<Image>("Root/TopBG/next/fillBg/fill");
        txtNextFill = Bind<Text>("Root/TopBG/next/fillBg/Text");
        waitingHint = new WaitingPoolHint(SceneObject.Find("Root/TopBG/waiting"), CloseWindow);
    }

    public override void OnPreOpen() => RefreshPoint();

    public override void InitMsg()
    {
        btnEnter?.OnClick.AddListener(OnEnterClick);
        btnClose?.OnClick.AddListener(CloseWindow);
        (_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        btnEnter?.OnClick.RemoveListener(OnEnterClick);
        btnClose?.OnClick.RemoveListener(CloseWindow);
        _messages?.Forget();
    }

    /// <summary>
    /// Rebuilds the whole view from FactoryMgr and can be called repeatedly, since points already
    /// loaded are reused.
    /// </summary>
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
                    // Factories left uncounted here keep ticks below n, so a missing template
                    // leaves the gate locked.
                    break;
                }

                pointList.Add(new NewWorldPoint(point));
            }

            bool complete = FactoryMgr.Instance.IsFactoryInfoComplete(i);
            pointList[i].ItemGO.SetActive(true);
            // Points are numbered from zero within the world, while factory IDs continue from its
            // StartFactory: with a start of 4, point 2 shows factory 6. Without a world record the
            // count starts at 1.
            pointList[i].imgIcon?.SetSprite(PictureOf((FactoryMgr.Instance.RefWorld?.StartFactory ?? 1) + i), UIAtlas.Name);
            ViewBind.Show(pointList[i].imgYes, complete);
            ticks += complete ? 1 : 0;
        }

        // Points beyond this world's count are hidden, not removed, so a world with more factories
        // can use them again.
        for (int i = n; i < pointList.Count; i++)
        {
            pointList[i].ItemGO.SetActive(false);
        }

        // The next world is the one with the following ID; when there is none, next is null, the
        // name in the description is empty and RefreshNext hides its group.
        var next = RefWorld.cacheMap.GetValueOrDefault(FactoryMgr.Instance.CurWorldID + 1);
        _descArgs[0] = next == null ? string.Empty : RefLanguage.GetValue(next.WorldName);
        TextUtil.SetTextFormat(txtDesc, DescKey, _descArgs);
        RefreshNext(next);
        waitingHint?.Refresh(true);
        // The overlay covers the button until the ticks reach n. The test for zero is needed
        // because 0 ticks out of 0 factories would otherwise count as complete.
        ViewBind.Show(imgUnActive, ticks < n || n == 0);
        TextUtil.SetText(txtEnter, EnterKey);
        if (ticks >= n && n > 0)
        {
            Log.Debug("FactoryMgr.Instance.CurWorldID:" + FactoryMgr.Instance.CurWorldID);
            if (FactoryMgr.Instance.CurWorldID == LastGateWorld)
            {
                // In the last gate world the overlay goes back on even though all factories are
                // complete, which also makes OnEnterClick ignore the button.
                ViewBind.Show(imgUnActive, true);
                TextUtil.SetText(txtEnter, HasMaxKey);
            }
        }
    }

    public void OnEnterClick()
    {
        // The overlay's active state is the lock itself, so changing when it shows also changes
        // when the player can enter.
        if (imgUnActive != null && imgUnActive.ActiveSelf)
        {
            return;
        }

        FactoryMgr.Instance.EnterNextWorld();
        CloseWindow();
    }

    /// <summary>The picture of a factory: a conveyor hall or a farm.</summary>
    public static string PictureOf(int factoryID) =>
        FactoryMgr.GetFactotyType(factoryID) == FactoryType.One ? WorldSprites.Factory : WorldSprites.Farm;

    /// <summary>The next world's first factory, and how far the player's cash goes toward opening its first floor.</summary>
    private void RefreshNext(RefWorld? next)
    {
        // Any missing step, be it the world, its factory or a first floor, ends with first as
        // null, which hides the group and leaves its texts untouched.
        var factory = next == null ? null : FactoryMgr.Instance.GetFacotryInfoFromID(next.StartFactory);
        var first = factory != null && factory.Floors.Count > 0 ? factory.Floors[0] : null;
        ViewBind.Show(nextGroup, first != null);
        if (next == null || factory == null || first == null)
        {
            return;
        }

        imgNext?.SetSprite(PictureOf(factory.FactoryID), UIAtlas.Name);
        TextUtil.SetText(txtNextName, next.WorldName);
        double price = first.GetUnlockCost();
        // An unlocked first floor means the factory is already open, so the price gives way to the
        // open label, the bar is full and the cash text is empty.
        bool open = first.State == FloorState.Unlock;
        double cash = CurrencyMgr.Instance.Gold;
        if (open)
        {
            TextUtil.SetText(txtNextPrice, OpenKey);
        }
        else
        {
            _priceArgs[0] = ToolMgr.ACNum(price, false, 3);
            TextUtil.SetTextFormat(txtNextPrice, PriceKey, _priceArgs);
        }

        // The share is capped at 1: cash of 250 toward 1000 fills a quarter, and 3000 fills the
        // bar. A price of zero or less counts as full, which avoids the division.
        ViewBind.Fill(imgNextFill, open || price <= 0 ? 1f : (float)Math.Min(1.0, cash / price));
        // Cash is cut to the price, so the text stops at the full price on both sides however rich
        // the player is.
        ViewBind.SetPlain(txtNextFill, open ? string.Empty : ToolMgr.ACNum(Math.Min(cash, price), false, 3) + "/" + ToolMgr.ACNum(price, false, 3));
    }

    private MsgListeners Messages()
    {
        // The point count, the ticks and the next world's progress are all refreshed on a gold
        // change, so a factory completed while the window is open can release the button.
        BroadcastCallBack onRefresh = _ => RefreshPoint();
        return new MsgListeners()
            .On(SendType.GoldChange, onRefresh);
    }
}
