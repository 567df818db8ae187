using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Ads;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// Plays the gallery's windows one after another, by frame so that a screenshot of a given frame always shows
/// the same thing: the sponsored break, then a toast, then the settings window with the language list over it.
/// </summary>
public sealed class UiDemoTour(HouseAdService service) : Component
{
    public const int BreakFrame = 20;
    public const int SettingsFrame = 180;
    public const int LanguageFrame = 200;
    public const int ToastFrame = 215;

    /// <summary>The break counts frames, not the wall clock, so the tour is the same on a slow virtual screen.</summary>
    private const float FrameSeconds = 1f / 60f;

    private long m_frame;

    protected override void OnUpdate()
    {
        service.Update(FrameSeconds);
        m_frame++;
        switch (m_frame)
        {
            case BreakFrame:
                service.ShowRewarded("demo");
                break;
            case ToastFrame:
                MsgTipWindow.ShowTip("Not much cash");
                break;
            case SettingsFrame:
                Place(SettingWindow.Instance, new Vector3(-200, 640, 0), 0.62f);
                WindowMgr.Instance.OpenWindow<SettingWindow>();
                break;
            case LanguageFrame:
                Place(LanguageWindow.Instance, new Vector3(170, -380, 0), 0.62f);
                WindowMgr.Instance.OpenWindow<LanguageWindow>();
                break;
        }

        UiDemoGallery.ScrollList(m_frame);
    }

    /// <summary>Shrinks a popup and moves it aside so that the gallery shows several windows at once.</summary>
    private static void Place(BaseWindow? window, Vector3 position, float scale)
    {
        if (window == null)
        {
            return;
        }

        window.windowInfo.openPos = position;
        var content = window.Transform.Find("Root");
        if (content != null)
        {
            content.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
