/*
 * Makes game events happen and checks the sound clips they send to a recording audio backend.
 * Happen is the centre: it maps a clip name to the actions that should sound it, and the theory
 * runs it once for each name in s_clipsWithEvents. That list is also compared with the sound files
 * on disk, so a new clip needs a file, an entry in the list and a case in Happen. Tests that look
 * at a single action clear the record first, as start-up and building a floor leave sounds in it.
 */
using System.Numerics;
using Cogfield.Engine.Audio;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>Every shipped clip is heard at the game event it was made for, as the player's settings allow.</summary>
public sealed class GameSoundsTests : IDisposable
{
    private readonly RecordingAudioBackend _audio = new();
    private readonly MainScreenFixture _game;

    /// <summary>
    /// The recorder must be in place before the game starts, because the music begins during
    /// start-up and would otherwise be missed.
    /// </summary>
    public GameSoundsTests() => _game = new(beforeStart: () => AudioDevice.Backend = _audio);

    public void Dispose() => _game.Dispose();

    /// <summary>The clips that <see cref="Happen"/> knows an event for.</summary>
    private static readonly string[] s_clipsWithEvents =
    [
        SoundNames.MainMusic, SoundNames.Click, SoundNames.Popup, SoundNames.Close, SoundNames.Coin, SoundNames.Collect,
        SoundNames.Error, SoundNames.Prestige, SoundNames.Reward, SoundNames.SpinTick, SoundNames.Unlock, SoundNames.Upgrade,
        SoundNames.Whoosh,
    ];

    public static TheoryData<string> Events => new(s_clipsWithEvents);

    [Fact]
    public void Every_shipped_clip_is_played_by_one_of_the_events()
    {
        var shipped = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "sound"))
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.Ordinal);

        // Both sides are sorted the same way and compared whole, so a file without an event fails
        // just as an event without a file does.
        Assert.Equal(shipped, s_clipsWithEvents.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void The_event_plays_its_clip(string clip)
    {
        Happen(clip);

        // Only the presence of the clip is asked for, since the steps leading to the event may
        // play others as well.
        Assert.Contains(SoundMgr.MusicPath + clip, _audio.Played);
        Assert.Empty(_game.Context.Errors);
    }

    [Fact]
    public void The_music_loops_from_the_start_and_the_switch_silences_it()
    {
        string music = SoundMgr.MusicPath + SoundNames.MainMusic;
        Assert.Contains(music, _audio.Looped);
        Assert.True(_audio.VolumeOf[music] > 0f);

        SettingsMgr.Instance.OpenMusic = false;

        // The switch turns the volume to zero; the test does not ask for the loop to be stopped.
        Assert.Equal(0f, _audio.VolumeOf[music]);
    }

    [Fact]
    public void With_the_sound_switched_off_no_effect_is_heard()
    {
        SettingsMgr.Instance.OpenSound = false;
        // Clears what start-up played, so that an empty record at the end speaks for the actions
        // below alone.
        _audio.Played.Clear();

        Happen(SoundNames.Unlock);
        // The new floor's window is closed so that the taps that follow can reach their buttons.
        _game.DismissNewFloor();
        Happen(SoundNames.Upgrade);
        _game.Tap(_game.Top, "Root/up/btnSet");

        Assert.Empty(_audio.Played);
    }

    [Fact]
    public void A_tap_that_upgrades_a_floor_sounds_as_the_upgrade_alone()
    {
        var floor = _game.BuildNextFloor();
        CurrencyMgr.Instance.Gold = floor.GetUpgradeCost();
        _game.Frames(2);
        // Building the floor has made sounds of its own, so the record is emptied right before the
        // tap.
        _audio.Played.Clear();

        _game.Tap(MainScreenFixture.FloorPanel(floor.RefFloor.FloorID).btnUpgrade!.SceneObject);

        // The whole record is compared, so an ordinary button click heard along with the upgrade
        // would fail.
        Assert.Equal([SoundMgr.MusicPath + SoundNames.Upgrade], _audio.Played);
    }

    /// <summary>Makes the event of <paramref name="clip"/> happen as the player would meet it.</summary>
    private void Happen(string clip)
    {
        switch (clip)
        {
            case SoundNames.MainMusic:
                // Nothing to do: the music already plays from start-up.
                break;
            case SoundNames.Click:
                // With an empty pool the collect button gives only the plain click; the Collect
                // case uses 100 and expects the collecting sound.
                Collect(0);
                break;
            case SoundNames.Popup:
                _game.Tap(_game.Top, "Root/up/btnSet");
                break;
            case SoundNames.Close:
                _game.Tap(_game.Top, "Root/up/btnSet");
                // The settings window gets half a second to open before its close button is
                // tapped.
                _game.Seconds(0.5);
                _game.Tap(SettingWindow.Instance!, "Root/BG/btnClose");
                break;
            case SoundNames.Coin:
                ShowFlyCoinMsg.Send(CurrencyType.Cash, Vector3.Zero, 1);
                _game.Seconds(2);
                break;
            case SoundNames.Collect:
                Collect(100);
                break;
            case SoundNames.Error:
                // With no cash the upgrade cannot be paid for, and the refusal is what sounds the
                // error.
                UpgradeWith(_ => 0);
                break;

            case SoundNames.Prestige:
            {
                var floor = _game.BuildNextFloor();
                // The floor is put at its top level directly, since prestige starts from there and
                // buying every level would be slow.
                floor.Level = FactoryInfo.MAX_FLOOR_LEVEL;
                floor.PrestigeUpgrade();
                _game.Frames(1);
                break;
            }

            case SoundNames.Reward:
                _game.BuildNextFloor();
                KestAdMgr.Instance.ShowRewardAD(ADType.FreeUpgrade, () => { });
                // The reward sounds only once the advertisement has paid out, so the game runs on
                // for eight seconds.
                _game.Seconds(8);
                break;
            case SoundNames.SpinTick:
                WindowMgr.Instance.OpenWindow<SpinWindow>();
                SpinWindow.Instance!.StartSpin();
                // The ticks come while the wheel turns, so it is given a second of spinning.
                _game.Seconds(1);
                break;
            case SoundNames.Unlock:
                _game.Tap(MainScreenFixture.FactoryPanel.Find("Lock/btnUpgrade")!);
                break;
            case SoundNames.Upgrade:
                UpgradeWith(floor => floor.GetUpgradeCost());
                break;

            case SoundNames.Whoosh:
                _game.BuildNextFloor();
                _game.EnterNextWorld();
                break;
            default:
                // A name added to the list without a case stops here with a clear message.
                throw new ArgumentException("no event plays " + clip);
        }
    }

    /// <summary>Taps collect with a pool of <paramref name="pool"/> in the first built floor's factory.</summary>
    private void Collect(double pool)
    {
        _game.BuildNextFloor();
        // The pool is set after the floor is built and just before the tap, so that hardly any
        // income can add to it.
        _game.Factory.Coin = pool;
        _game.Tap(_game.Main, "Root/Bottom/btnCollect");
    }

    /// <summary>Taps a freshly built floor's upgrade button with the cash <paramref name="cash"/> gives.</summary>
    private void UpgradeWith(Func<BaseFloorInfo, double> cash)
    {
        var floor = _game.BuildNextFloor();
        CurrencyMgr.Instance.Gold = cash(floor);
        // A frame passes between setting the cash and the tap so that the button can take up the
        // new amount.
        _game.Frames(1);
        _game.Tap(MainScreenFixture.FloorPanel(floor.RefFloor.FloorID).btnUpgrade!.SceneObject);
    }
}
