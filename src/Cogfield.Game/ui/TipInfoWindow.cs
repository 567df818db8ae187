using Cogfield.Engine.UI;

namespace Cogfield.Game.UI;

/// <summary>The base of the tip windows: a title, an icon, a close and an OK button, and the tip being shown.</summary>
public abstract class TipInfoWindow<T> : BaseWindowWrapper<T>
    where T : TipInfoWindow<T>
{
    public Button? btnClose;
    public Button? btnOK;
    public Text? txtTitle;
    public Text? txtBtn;
    public Image? imgIcon;

    /// <summary>The tip being shown; handed back when the window closes.</summary>
    public IRecyclable? tipInfo;

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        btnOK = Bind<Button>("Root/BG/btnOK");
        txtTitle = Bind<Text>("Root/BG/title");
        txtBtn = Bind<Text>("Root/BG/btnOK/Text");
        imgIcon = Bind<Image>("Root/BG/icon");
    }

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(OnCloseClick);
        btnOK?.OnClick.AddListener(OnOKClick);
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(OnCloseClick);
        btnOK?.OnClick.RemoveListener(OnOKClick);
    }

    public override void OnPreOpen() => Refresh();

    public override void OnPreClose()
    {
        base.OnPreClose();
        tipInfo?.Recycle();
        tipInfo = null;
    }

    public virtual void OnCloseClick()
    {
    }

    public virtual void OnOKClick()
    {
    }

    public virtual void Refresh()
    {
    }
}
