/*
 * Fills a panel with one cell for each row in SignMgr's signList. Opening refreshes SignMgr and
 * then the cells, and while the window listens a SignDayChange message runs RefreshList again.
 * Claiming itself happens in SignItemView, so this window only creates, fills and hides cells.
 * InitMsg and ClearMsg must stay paired so that button and message listeners are released
 * together.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>The daily sign-in calendar: one cell per sign-in day, today's cell to claim.</summary>
public sealed class SignWindow : BaseWindowWrapper<SignWindow>
{
    /// <summary>The day template, under "ui/Prefab/".</summary>
    public const string DayTemplate = "SignDay";

    public Button? btnClose;
    public Transform? transListParent;
    public readonly List<SignItemView> signProxyList = [];

    private MsgListeners? _messages;

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        transListParent = SceneObject.Find("Root/BG/panelDay")?.Transform;
    }

    public override void OnPreOpen()
    {
        // The day may have turned since the calendar last looked at the clock.
        SignMgr.Instance.Refresh();
        RefreshList();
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

    /// <summary>
    /// Safe to repeat, since existing cells are refilled and new ones are loaded only for rows
    /// beyond the current count.
    /// </summary>
    public void RefreshList()
    {
        var days = SignMgr.Instance.signList;
        for (int i = 0; i < days.Count; i++)
        {
            if (i >= signProxyList.Count)
            {
                var cell = transListParent == null ? null : LocalAssetMgr.Instance.Load_UIPrefab(DayTemplate, transListParent);
                if (cell == null)
                {
                    // With no parent or template the remaining days cannot be shown either, so the
                    // loop ends.
                    break;
                }

                signProxyList.Add(new SignItemView(cell));
            }

            signProxyList[i].SetData(days[i]);
        }

        // If 5 cells exist and only 3 days remain, cells 3 and 4 are hidden and kept for reuse.
        for (int i = days.Count; i < signProxyList.Count; i++)
        {
            signProxyList[i].Clear();
        }
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.SignDayChange, _ => RefreshList());
}
