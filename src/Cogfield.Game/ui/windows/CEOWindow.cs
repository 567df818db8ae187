/*
 * Lists the CEOs as cards and hires new ones through a random draw. RefreshList matches cards to
 * the manager's list by index, creating cards as needed and hiding spare ones, then updates the
 * hire area. It runs before each opening and again on upgrade, language and diamond messages.
 * OnHireClick lets the manager draw, then finds the new CEO by comparing levels before and after.
 * The advertisement line is made in InitCtrl, prepared in OnPreOpen and ticked while the window is
 * open.
 */
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>Every CEO as a card, and the hire button that draws a CEO not hired yet.</summary>
public sealed class CEOWindow : BaseWindowWrapper<CEOWindow>
{
    /// <summary>The card template, under "ui/Prefab/".</summary>
    public const string CardTemplate = "CEOCard";
    public const string FreeKey = "Free";
    public const string NotMuchDiamondsTip = "Not much diamonds";
    public const string HiredTip = "{0} joins your team!";

    public Button? btnClose;
    public SceneObject? hire;
    public Text? txtHireCost;
    public Button? btnHire;
    public Transform? cardParent;
    public Text? txtFreeCount;
    public readonly List<CEOView> viewList = [];
    public CEOAdLine? adLine;

    private MsgListeners? _messages;
    /// <summary>
    /// Scratch list for one hire click, holding the CEOs that were below level 1 just before the
    /// draw.
    /// </summary>
    private readonly List<CEOInfo> _unhired = [];
    private readonly object[] _hiredArgs = new object[1];

    public CEOWindow()
    {
    }

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        hire = SceneObject.Find("Root/BG/hire");
        txtHireCost = Bind<Text>("Root/BG/hire/btnHire/txtCount");
        btnHire = Bind<Button>("Root/BG/hire/btnHire");
        cardParent = Bind<ScrollRect>("Root/BG/CEOBG")?.Content;
        txtFreeCount = Bind<Text>("Root/BG/TextFree");
        adLine = new CEOAdLine(txtFreeCount);
    }

    public override void OnPreOpen()
    {
        adLine?.Refresh();
        RefreshList();
        adLine?.Reset();
    }

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        btnHire?.OnClick.AddListener(OnHireClick);
        (_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        btnHire?.OnClick.RemoveListener(OnHireClick);
        _messages?.Forget();
    }

    public void OnHireClick()
    {
        // With everyone hired the click does nothing; the diamond tip is only for a draw that
        // exists but cannot be paid.
        if (!CEOMgr.Instance.HasCEOLock())
        {
            return;
        }

        if (!CEOMgr.Instance.CanHire(0))
        {
            MsgTipWindow.ShowTip(NotMuchDiamondsTip);
            return;
        }

        var ceos = CEOMgr.Instance.infoList;
        // Has to be filled before RandomHire, whose outcome is read from the levels. With levels
        // 2, 0 and 0 the list holds the last two; if the third then stands at 1, it is the one
        // announced.
        _unhired.Clear();
        foreach (var ceo in ceos)
        {
            if (ceo.Lv < 1)
            {
                _unhired.Add(ceo);
            }
        }

        CEOMgr.Instance.RandomHire(false);
        foreach (var ceo in _unhired)
        {
            if (ceo.Lv >= 1)
            {
                ShowHired(ceo);
                break;
            }
        }
    }

    /// <summary>The draw is a surprise: the toast names the new CEO and the card takes a bow.</summary>
    private void ShowHired(CEOInfo ceo)
    {
        _hiredArgs[0] = ceo.GetName();
        MsgTipWindow.ShowTip(HiredTip, _hiredArgs);
        foreach (var view in viewList)
        {
            // The card is found by its CEO, not by position, and one without a PunchEffect simply
            // skips the bow.
            if (view.ceoInfo == ceo)
            {
                view.ItemGO.GetComponent<PunchEffect>()?.Play();
            }
        }
    }

    public void RefreshList()
    {
        var ceos = CEOMgr.Instance.infoList;
        for (int i = 0; i < ceos.Count; i++)
        {
            // Cards are created only when the list outgrows them; otherwise card i is refilled
            // with CEO i, so a changed order needs no new cards.
            if (i >= viewList.Count)
            {
                var card = cardParent == null ? null : LocalAssetMgr.Instance.Load_UIPrefab(CardTemplate, cardParent);
                if (card == null)
                {
                    // Without a parent or a template no later card could be made either, so the
                    // loop stops. The cards already made stay, and the next refresh tries again.
                    break;
                }

                viewList.Add(new CEOView(card));
            }

            viewList[i].SetData(ceos[i]);
        }

        // Spare cards are hidden, not removed, so they can serve again if the list grows.
        for (int i = ceos.Count; i < viewList.Count; i++)
        {
            viewList[i].Clear();
        }

        ViewBind.Show(hire, CEOMgr.Instance.HasCEOLock());
        double cost = CEOMgr.Instance.GetHireCost(0);
        // A cost of zero reads "Free", and the test below then enables the button even with no
        // diamonds.
        if (cost <= 0)
        {
            TextUtil.SetText(txtHireCost, FreeKey);
        }
        else
        {
            ViewBind.SetPlain(txtHireCost, ToolMgr.ACNum(cost, false, 3));
        }

        if (btnHire != null)
        {
            ButtonMgr.SetInterable(btnHire, cost <= CurrencyMgr.Instance.Diamond);
            AffordMark.Show(btnHire, btnHire.Interactable);
        }
    }

    protected override void OnUpdate()
    {
        if (hasOpen)
        {
            adLine?.Tick(Time.DeltaTime);
        }
    }

    private MsgListeners Messages()
    {
        // A single full refresh serves all three messages, since levels, texts and affordability
        // each touch both the cards and the hire button.
        BroadcastCallBack onRefresh = _ => RefreshList();
        return new MsgListeners()
            .On(SendType.CEOUpgrade, onRefresh)
            .On(SendType.LangChange, onRefresh)
            .On(SendType.DiamondChange, onRefresh)
            .On(SendType.ADTimeChange, _ => adLine?.Refresh());
    }
}
