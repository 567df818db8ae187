/*
 * Draws one calendar day and passes a click on it to SignMgr. The constructor finds the controls
 * and wires the claim button, SetData assigns a row, and Refresh redraws from the state SignMgr
 * reports for that row. The view holds no signed state of its own, so it can be given another row
 * at any time.
 */
using System.Globalization;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>One day of the sign-in calendar: its reward and whether it is signed, today's to sign, or still locked.</summary>
public sealed class SignItemView
{
    public const string DayKey = "Day {0}";

    public readonly SceneObject signGo;
    public readonly Button? btnCanGet;
    public readonly Button? btnLock;
    public readonly SceneObject? imgGet;
    public readonly Text? txtDay;
    public readonly Text? txtReward;
    public RefSign? signInfo;

    private readonly object[] _dayArgs = new object[1];

    public SignItemView(SceneObject signGo)
    {
        this.signGo = signGo;
        btnCanGet = ViewBind.Get<Button>(signGo, "btnCanGet");
        btnLock = ViewBind.Get<Button>(signGo, "btnLock");
        imgGet = ViewBind.Child(signGo, "imgGet");
        txtDay = ViewBind.Get<Text>(signGo, "txtDay");
        txtReward = ViewBind.Get<Text>(signGo, "txtReward");
        // Attached once for the life of the view and not removed by Clear, so a cell should be
        // wrapped by a single view; a second one would add a second claim handler.
        btnCanGet?.OnClick.AddListener(OnSignClick);
    }

    public void SetData(RefSign row)
    {
        signInfo = row;
        Refresh();
        // Makes the cell visible again if Clear had hidden it during an earlier refresh.
        signGo.SetActive(true);
    }

    public void Refresh()
    {
        if (signInfo == null)
        {
            return;
        }

        var state = SignMgr.Instance.GetState(signInfo);
        // At most one of the three markers shows, since each is tied to a different state.
        ViewBind.Show(btnCanGet, state == SignState.CanSign);
        ViewBind.Show(imgGet, state == SignState.Signed);
        ViewBind.Show(btnLock, state == SignState.SignLock);
        ViewBind.SetPlain(txtReward, ToolMgr.ACNum(signInfo.RewardNum, false, 3));
        _dayArgs[0] = signInfo.Day.ToString(CultureInfo.InvariantCulture);
        TextUtil.SetTextFormat(txtDay, DayKey, _dayArgs);
    }

    public void Clear() => signGo.SetActive(false);

    public void OnSignClick()
    {
        // TrySign decides whether the day can be claimed; the cell redraws only when it succeeds.
        if (signInfo != null && SignMgr.Instance.TrySign(signInfo.Day))
        {
            Refresh();
        }
    }
}
