using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>The small card on the main screen that shows one notice about the saved game until the player closes it.</summary>
public sealed class SaveNoticeWindow : BaseWindowWrapper<SaveNoticeWindow>
{
    public Text? txtDesc;
    public Button? btnOK;

    /// <summary>Lets the notices of the saved game appear on this screen.</summary>
    public static void Install() => SaveNoticeMgr.Instance.Show = Open;

    public override void InitCtrl()
    {
        txtDesc = Bind<Text>("Root/BG/txtDesc");
        btnOK = Bind<Button>("Root/BG/btnOK");
    }

    public override void InitMsg() => btnOK?.OnClick.AddListener(CloseWindow);

    public override void ClearMsg() => btnOK?.OnClick.RemoveListener(CloseWindow);

    public override void OnPreOpen()
    {
        var notice = SaveNoticeMgr.Instance.Current;
        if (notice != null)
        {
            TextUtil.SetTextFormat(txtDesc, notice.Key, notice.Args);
        }
    }

    public override void CloseWindow()
    {
        base.CloseWindow();
        SaveNoticeMgr.Instance.Dismiss();
    }

    private static void Open(SaveNotice notice) => WindowMgr.Instance.OpenWindow<SaveNoticeWindow>();
}
