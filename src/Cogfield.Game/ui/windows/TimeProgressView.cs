/*
 * Drives one row of the timer column: Show switches it on or off, and Refresh asks FactoryMgr for
 * the time left and rewrites the text only when the whole second has changed. TimePanelProxy calls
 * both and reads IsShow to count the rows.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>One running timer of the top panel: the auto-collect or the speed boost, with its time left.</summary>
public sealed class TimeProgressView
{
    public readonly SceneObject ItemGO;
    public readonly FlyRewardType FLyType;
    public readonly Image? imgIcon;
    public readonly Text? txtTime;
    /// <summary>
    /// The seconds last handled; -1 at first, so that a time of 0 is still written once.
    /// </summary>
    private int m_shownSeconds = -1;

    public TimeProgressView(SceneObject itemGO, FlyRewardType type)
    {
        ItemGO = itemGO;
        FLyType = type;
        imgIcon = itemGO.Find("Image")?.GetComponent<Image>();
        txtTime = itemGO.Find("Text")?.GetComponent<Text>();
        itemGO.SetActive(false);
    }

    public bool IsShow { get; private set; }

    public void Show(bool show)
    {
        IsShow = show;
        // The text is brought up to date before the row becomes active, so it does not appear with
        // an old time.
        Refresh();
        ItemGO.SetActive(show);
    }

    public void Refresh()
    {
        int seconds = FLyType switch
        {
            FlyRewardType.Boost => FactoryMgr.Instance.GetBoostTime(),
            FlyRewardType.AutoCollect => FactoryMgr.Instance.GetCollectTime(),
            _ => 0,
        };
        if (seconds == m_shownSeconds || txtTime == null)
        {
            return;
        }

        m_shownSeconds = seconds;
        Span<char> text = stackalloc char[16];
        if (ToolMgr.TryWriteTimeDesc(seconds, text, out int written, true))
        {
            txtTime.SetValue(text[..written]);
        }
    }
}
