using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.UI;

namespace Cogfield.Game.Foundation;

/// <summary>
/// The sound of each game event. The model's messages, windows opening and closing, taps, notices and rewards
/// ask for their clip here; at the end of the frame the most telling one plays, so a tap that upgrades a floor
/// sounds as an upgrade and not as a click under it. The volumes are the player's settings (<see cref="SoundMgr"/>).
/// </summary>
public sealed class GameSounds : Component
{
    /// <summary>Most telling first: of the clips asked for in one frame, the first in this list plays.</summary>
    public static readonly string[] Priority =
    [
        SoundNames.Prestige, SoundNames.Unlock, SoundNames.Reward, SoundNames.Upgrade, SoundNames.Collect, SoundNames.Error,
        SoundNames.Whoosh, SoundNames.Popup, SoundNames.Close, SoundNames.SpinTick, SoundNames.Coin, SoundNames.Click,
    ];

    /// <summary>The notices that tell the player a tap could not be done.</summary>
    public static readonly HashSet<string> ErrorTips = new(StringComparer.Ordinal)
    {
        "Not much cash", "Not much diamonds", KestAdMgr.CapReachedTip, KestAdMgr.NotReadyTip,
    };

    private static GameSounds? s_current;

    private readonly MsgListeners _messages;
    private readonly Action<Button> _onClick;
    private readonly Action<BaseWindow> _onOpened;
    private readonly Action<BaseWindow> _onClosed;
    private readonly Action<string> _onTip;
    private readonly Action<ADType> _onRewarded;
    private int _pending = -1;

    public GameSounds()
    {
        _onClick = _ => Cue(SoundNames.Click);
        _onOpened = window => CueWindow(window, SoundNames.Popup);
        _onClosed = window => CueWindow(window, SoundNames.Close);
        _onTip = format => CueIf(ErrorTips.Contains(format), SoundNames.Error);
        _onRewarded = _ => Cue(SoundNames.Reward);
        BroadcastCallBack upgrade = _ => Request(SoundNames.Upgrade);
        BroadcastCallBack reward = _ => Request(SoundNames.Reward);
        _messages = new MsgListeners()
            .On(SendType.FloorUpgrade, upgrade)
            .On(SendType.ResearchRefresh, upgrade)
            .On(SendType.CEOUpgrade, upgrade)
            .On(SendType.FloorUnlock, _ => Request(SoundNames.Unlock))
            .On(SendType.FloorPrestigeUpgrade, _ => Request(SoundNames.Prestige))
            .On(SendType.MissionComplete, reward)
            .On(SendType.RefreshAllFloorGain, reward)
            .On(SendType.FactoryChange, _ => Request(SoundNames.Whoosh));
    }

    /// <summary>Asks for a clip in this frame; nothing happens while no game is running.</summary>
    public static void Cue(string clip) => s_current?.Request(clip);

    protected override void OnCreate()
    {
        s_current = this;
        _messages.Listen();
        Button.Clicked += _onClick;
        MsgTipWindow.Shown += _onTip;
        WindowMgr.Instance.Opened += _onOpened;
        WindowMgr.Instance.Closed += _onClosed;
        KestAdMgr.Instance.Rewarded += _onRewarded;
    }

    protected override void OnLateUpdate()
    {
        if (_pending < 0)
        {
            return;
        }

        string clip = Priority[_pending];
        _pending = -1;

        // A click under a sound some control played itself stays silent.
        if (clip == SoundNames.Click && SoundMgr.Instance.LastSoundFrame == Time.FrameCount)
        {
            return;
        }

        SoundMgr.Instance.PlaySound(clip);
    }

    protected override void OnDestroy()
    {
        if (s_current == this)
        {
            s_current = null;
        }

        _messages.Forget();
        Button.Clicked -= _onClick;
        MsgTipWindow.Shown -= _onTip;
        if (WindowMgr.HasInstance)
        {
            WindowMgr.Instance.Opened -= _onOpened;
            WindowMgr.Instance.Closed -= _onClosed;
        }

        if (KestAdMgr.HasInstance)
        {
            KestAdMgr.Instance.Rewarded -= _onRewarded;
        }
    }

    private void Request(string clip)
    {
        int rank = Array.IndexOf(Priority, clip);
        if (rank >= 0 && (_pending < 0 || rank < _pending))
        {
            _pending = rank;
        }
    }

    private void CueIf(bool condition, string clip)
    {
        if (condition)
        {
            Request(clip);
        }
    }

    /// <summary>Popups and full windows sound; the main screens, notices, the fade and the breaks do not.</summary>
    private void CueWindow(BaseWindow window, string clip) =>
        CueIf(window.windowInfo.escapeClose && window.windowInfo.windowType is WindowType.Normal or WindowType.Modal, clip);
}
