/*
 * Keeps a pool of mission cards in step with MissionMgr's current slots and holds the list still
 * while a claimed card leaves. Opening the window or a changed mission value runs RefreshList,
 * which adds missing cards and binds each slot to the card at the same position. A completed
 * mission sets inAnim and is passed to the cards; the one that slides out clears the flag and
 * calls RefreshList again.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>The current missions, one card per slot; a claimed card slides away and its slot's next mission slides in.</summary>
public sealed class MissionWindow : BaseWindowWrapper<MissionWindow>
{
    /// <summary>The card template, under "ui/Prefab/".</summary>
    public const string CardTemplate = "MissionCard";

    public Button? btnClose;
    public Transform? cardParent;
    public SceneObject? emptyTip;
    public readonly List<MissionView> viewList = [];
    public bool inAnim;

    private MsgListeners? _messages;

    public MissionWindow()
    {
    }

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        cardParent = SceneObject.Find("Root/BG/missions")?.Transform;
        emptyTip = SceneObject.Find("Root/BG/txtEmpty");
    }

    public override void OnPreOpen() => RefreshList();

    public override void OnPreClose()
    {
        // A slide cut short by closing must not leave the list frozen for the next opening.
        inAnim = false;
        foreach (var view in viewList)
        {
            view.StopSlide();
        }
    }

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        (_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        _messages?.Forget();
    }

    public void RefreshList()
    {
        // A refresh during the slide out is dropped, or the new mission would replace the claimed
        // one while its card is still visible. The refresh at the end of the slide reads the slots
        // afresh.
        if (inAnim)
        {
            return;
        }

        var slots = MissionMgr.Instance.CurMissionList;
        bool any = false;
        for (int i = 0; i < slots.Count; i++)
        {
            if (i >= viewList.Count)
            {
                var card = cardParent == null ? null : LocalAssetMgr.Instance.Load_UIPrefab(CardTemplate, cardParent);
                if (card == null)
                {
                    // Without a card for this slot the later ones cannot line up with their
                    // positions, so filling stops here.
                    break;
                }

                viewList.Add(new MissionView(card, this));
            }

            viewList[i].SetData(slots[i]);
            any |= slots[i].Type != MissionType.Null;
        }

        // Cards beyond the slot count are unwired and hidden but stay in the list for reuse.
        for (int i = slots.Count; i < viewList.Count; i++)
        {
            viewList[i].ClearData();
        }

        ViewBind.Show(emptyTip, !any);
    }

    public void MissionComplete(int index)
    {
        inAnim = true;
        foreach (var view in viewList)
        {
            view.CheckComplete(index);
        }
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.MissionValueChange, _ => RefreshList())
        .On(SendType.MissionComplete, objs => MissionComplete(MissionCompleteMsg.Slot(objs)));
}
