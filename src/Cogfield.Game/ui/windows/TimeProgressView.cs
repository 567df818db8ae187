using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>One timer of the top panel's column: the time left of the speed boost or of the automatic collection.</summary>
public sealed class TimeProgressView
{
    public readonly SceneObject ItemGO;
    public readonly TimeProgressKind FLyType;
    public readonly Image? imgIcon;
    public readonly Text? txtTime;
    public bool IsShow;

    private int _shownSeconds = -1;

    public TimeProgressView(SceneObject itemGO, TimeProgressKind type)
    {
        ItemGO = itemGO;
        FLyType = type;
        imgIcon = ViewBind.Get<Image>(itemGO, "Image");
        txtTime = ViewBind.Get<Text>(itemGO, "Text");
        itemGO.SetActive(false);
    }

    public void Show(bool show)
    {
        IsShow = show;
        Refresh();
        ItemGO.SetActive(show);
    }

    public void Refresh()
    {
        int seconds = FLyType switch
        {
            TimeProgressKind.Boost => FactoryMgr.Instance.GetBoostTime(),
            TimeProgressKind.AutoCollect => FactoryMgr.Instance.GetCollectTime(),
            _ => 0,
        };

        // The column ticks once a second; the text is rebuilt only when the second shown changes.
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            ViewBind.SetPlain(txtTime, ToolMgr.GetTimeDesc(seconds, true));
        }
    }
}
