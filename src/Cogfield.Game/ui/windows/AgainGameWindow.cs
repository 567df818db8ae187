using Cogfield.Engine.UI;
using Cogfield.Game.Economy;

namespace Cogfield.Game.UI.Windows;

/// <summary>The new-start notice after a world reset; its one button takes the player to the first world.</summary>
public sealed class AgainGameWindow : BaseWindowWrapper<AgainGameWindow>
{
    public Button? btnGO;

    public override void InitCtrl() => btnGO = Bind<Button>("BG/btnHire");

    public override void InitMsg() => btnGO?.OnClick.AddListener(OnBtnGOClick);

    public override void ClearMsg() => btnGO?.OnClick.RemoveListener(OnBtnGOClick);

    /// <summary>Escape confirms as well: the reset is done and the only way on is the new game.</summary>
    public override void CloseWindow() => OnBtnGOClick();

    public void OnBtnGOClick()
    {
        base.CloseWindow();
        ResetWorldMgr.Instance.ConfirmNewGame();
    }
}
