/*
 * Shows one mission on a card, takes the claim click and moves the card between missions.
 * MissionWindow binds a mission through SetData, and a click on a finished one runs
 * CompleteMission. When the window hears that a slot is complete, it calls CheckComplete on its
 * cards; the matching one slides out, then has the window refresh its list, which brings SetData
 * back with refreshX set so the next mission slides in. The running slide is held in tweener,
 * while the window's inAnim holds back claims and refreshes during the slide out.
 */
using System.Globalization;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// One mission card. A claimed card slides out to the right, and the mission that refills its slot slides in
/// from the left.
/// </summary>
public sealed class MissionView
{
    public const float offsetBgX = 750f;
    public const float SlideTime = 0.5f;

    public readonly SceneObject ItemGO;
    public readonly RectTransform? bg;
    public readonly Text? txtDesc;
    public readonly Image? imgFill;
    public readonly Text? txtFill;
    public readonly Text? txtReward;
    public readonly SceneObject? imgBtnLock;
    public readonly Button? btnComplete;
    public MissionInfo? missionInfo;
    public Tween? tweener;
    /// <summary>
    /// Set by CheckComplete and used up by the next SetData, so a card slides in after a claim and
    /// not on an ordinary refresh.
    /// </summary>
    public bool refreshX;

    private readonly MissionWindow _window;
    private bool _wired;

    public MissionView(SceneObject card, MissionWindow window)
    {
        ItemGO = card;
        _window = window;
        bg = ViewBind.Rect(card, "BG");
        txtDesc = ViewBind.Get<Text>(card, "BG/Text");
        imgFill = ViewBind.Get<Image>(card, "BG/fillBg/fill");
        txtFill = ViewBind.Get<Text>(card, "BG/fillBg/Text");
        txtReward = ViewBind.Get<Text>(card, "BG/btnCollect/txtCount");
        imgBtnLock = ViewBind.Child(card, "BG/btnCollect/btnCollectUnactive");
        btnComplete = ViewBind.Get<Button>(card, "BG/btnCollect");
    }

    public bool IsSliding => tweener != null;

    public void SetData(MissionInfo info)
    {
        if (bg != null)
        {
            if (refreshX)
            {
                refreshX = false;
                // The card jumps to -750, left of its resting place, and covers the 750 units to 0
                // in half a second.
                bg.LocalPosition = new System.Numerics.Vector3(-offsetBgX, 0, 0);
                Slide(0f, null);
            }
            else if (tweener == null)
            {
                // Recentres an idle card only; doing so during a slide would fight the tween that
                // is moving bg.
                bg.LocalPosition = System.Numerics.Vector3.Zero;
            }
        }

        missionInfo = info;
        Refresh();
        // SetData runs on every list refresh, so the flag keeps the click handler from being added
        // twice.
        if (!_wired)
        {
            _wired = true;
            btnComplete?.OnClick.AddListener(OnCompleteClick);
        }

        ItemGO.SetActive(info.Type != MissionType.Null);
    }

    public void Refresh()
    {
        var info = missionInfo;
        if (info == null)
        {
            return;
        }

        TextUtil.SetTextFormat(txtDesc, info.GetDesc(), info.GetDescArgs());
        ViewBind.SetPlain(txtReward, info.Reward.ToString(CultureInfo.InvariantCulture));
        // A target of zero gives an empty bar instead of a division by zero.
        ViewBind.Fill(imgFill, info.TargetValue > 0 ? (float)(info.CurValue / info.TargetValue) : 0f);
        // Past its goal a mission reads done ("2/2"), not "3/2".
        ViewBind.SetPlain(txtFill, ToolMgr.ACNum(Math.Min(info.CurValue, info.TargetValue), false, 3) + "/" + ToolMgr.ACNum(info.TargetValue, false, 3));
        ViewBind.Show(imgBtnLock, !info.CanComplete());
    }

    public void OnCompleteClick()
    {
        var info = missionInfo;
        // A click counts only when this card is at rest, no claimed card is leaving and the goal
        // is met, so a double click during the slide claims nothing more.
        if (tweener != null || _window.inAnim || info == null || !info.CanComplete())
        {
            return;
        }

        var at = btnComplete?.Transform.Position ?? ItemGO.Transform.Position;
        ShowFlyCoinMsg.Send(CurrencyType.Diamond, at, info.Reward);
        info.CompleteMission();
    }

    /// <summary>The claimed slot's card slides out; when it has left the list refreshes and the new mission slides in.</summary>
    public void CheckComplete(int index)
    {
        // The index is the mission's slot, compared with MissionIndex, so the window can offer it
        // to every card and one that shows another slot ignores it.
        if (missionInfo == null || missionInfo.MissionIndex != index)
        {
            return;
        }

        refreshX = true;
        tweener?.Kill();
        tweener = null;
        Slide(offsetBgX, () =>
        {
            _window.inAnim = false;
            _window.RefreshList();
        });
    }

    public void ClearData()
    {
        if (_wired)
        {
            _wired = false;
            btnComplete?.OnClick.RemoveListener(OnCompleteClick);
        }

        ItemGO.SetActive(false);
    }

    /// <summary>Stops a slide at once, the card back in place (the window closed mid-slide).</summary>
    public void StopSlide()
    {
        tweener?.Kill();
        tweener = null;
        refreshX = false;
        if (bg != null)
        {
            bg.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    private void Slide(float x, Action? done)
    {
        if (bg == null)
        {
            done?.Invoke();
            return;
        }

        var tween = Tweens.LocalMoveX(bg, x, SlideTime).SetUnscaled();
        tweener = tween;
        tween.OnComplete(() =>
        {
            // The handle is cleared before done runs, because done can start the slide in, which
            // stores its own tween here.
            if (tweener == tween)
            {
                tweener = null;
            }

            done?.Invoke();
        });
    }
}
