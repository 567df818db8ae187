/*
 * Changes a comfort setting in the running main screen and checks its effect where it comes out:
 * volumes at the audio backend, canvas scales, particle counts, income popups and marks on
 * buttons. Most tests note a value, change the setting through SettingsMgr, let a frame pass or
 * send a message, and compare. BuildFirstFloor and Burst bring the game to a known state, so that
 * two measurements differ by the setting alone.
 */
using System.Numerics;
using Cogfield.Engine.Audio;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>Each comfort setting at one place of the running game where the player would notice it.</summary>
public sealed class ComfortSettingsTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    private static SettingsMgr Settings => SettingsMgr.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_volume_levels_reach_the_audio_backend_for_music_and_effects()
    {
        var audio = new RecordingAudioBackend();
        // The backend is in place before the music starts, so it records the playing music as well
        // as the later change of level.
        AudioDevice.Backend = audio;
        SoundMgr.Instance.PlayMusic(SoundNames.MainMusic);

        Settings.MusicLevel = 40;
        Settings.SoundLevel = 50;
        SoundMgr.Instance.PlaySound(SoundNames.Upgrade);

        // Levels are percentages. The music, already playing, follows its new level with a further
        // factor of 0.5, so 0.2 arrives; the effect plays at its level alone.
        Assert.Equal(0.5f * 0.4f, audio.VolumeOf[SoundMgr.MusicPath + SoundNames.MainMusic], 5);
        Assert.Equal(0.5f, audio.VolumeOf[SoundMgr.MusicPath + SoundNames.Upgrade], 5);
    }

    [Fact]
    public void The_ui_scale_enlarges_every_layer_of_windows_and_the_panels_over_the_floors_at_once()
    {
        // Full screen, where there is room for the largest UI.
        _game.Pointer.ScreenSize = new Vector2(1920, 1080);
        // One frame lets the canvases take the new screen size; otherwise that change would mix
        // with the change of UI scale measured below.
        _game.Frames(1);
        var root = UIRootTwoD.Instance;
        Canvas[] canvases = [root.normalCanvas!, root.modalCanvas!, root.tipCanvas!, root.systemCanvas!, OverlayCanvas.Canvas];
        float[] before = Array.ConvertAll(canvases, c => c.ScaleFactor);

        Settings.UIScale = 150;
        _game.Frames(1);

        for (int i = 0; i < canvases.Length; i++)
        {
            Assert.Equal(before[i] * 1.5f, canvases[i].ScaleFactor, 4);
        }

        // The buttons are found where they are drawn: a tap on the enlarged settings button opens the settings.
        _game.Tap(_game.Top, "Root/up/btnSet");
        Assert.True(WindowMgr.Instance.IsOpen(nameof(SettingWindow)));
    }

    [Fact]
    public void A_portrait_window_without_room_for_a_larger_ui_keeps_the_main_screen_whole()
    {
        float before = UIRootTwoD.Instance.normalCanvas!.ScaleFactor;

        // The same 150 that gives a factor of 1.5 on the wide screen must leave the scale as it
        // was here, and the tap shows that the button is still in reach.
        Settings.UIScale = 150;
        _game.Frames(1);

        Assert.Equal(before, UIRootTwoD.Instance.normalCanvas!.ScaleFactor, 4);
        _game.Tap(_game.Top, "Root/up/btnSet");
        Assert.True(WindowMgr.Instance.IsOpen(nameof(SettingWindow)));
    }

    [Fact]
    public void Reduced_motion_fades_windows_in_without_popping_and_bursts_fewer_sparkles()
    {
        var floor = BuildFirstFloor();
        var sparkle = FactoryViewMgr.Instance.CurrentFactoryView!.GetFloorViewWithID(1)!.FX_Upgrade!;
        int full = Burst(sparkle);

        Settings.ReduceMotion = true;
        // Both bursts come from the same particle system, so the setting is the only difference
        // between the two counts.
        int reduced = Burst(sparkle);
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        _game.Frames(3);

        Assert.True(reduced < full, reduced + " sparkles with reduced motion, " + full + " without");
        // Three frames after opening, the window must already stand at its full size.
        Assert.Equal(Vector3.One, SettingWindow.Instance!.Transform.LocalScale);
        Assert.True(floor.Level > 0);
    }

    [Fact]
    public void Without_floating_income_numbers_a_floor_earns_without_a_popup()
    {
        BuildFirstFloor();
        var view = FactoryViewMgr.Instance.CurrentFactoryView!.GetFloorViewWithID(1)!;

        Settings.FloatingIncome = false;
        int before = view.EarnPopups.Count;
        FloorEarnCoinMsg.Send(1, 100.0);
        Assert.Equal(before, view.EarnPopups.Count);

        Settings.FloatingIncome = true;
        // The popup must appear within Send, because the count is read with no frame in between.
        FloorEarnCoinMsg.Send(1, 100.0);
        Assert.Equal(before + 1, view.EarnPopups.Count);
    }

    [Fact]
    public void Colour_blind_safe_buttons_show_a_lock_while_unaffordable_and_a_tick_once_affordable()
    {
        var floor = BuildFirstFloor();
        var panel = _game.Main.FloorUpgradeProxy!.FloorUI;
        panel.SetData(floor);
        var button = panel.btnUpgrade!;
        var mark = button.SceneObject.GetComponent<AffordMark>()!;
        Assert.False(mark.IsShown);

        Settings.ColorBlindSafe = true;
        // The setting alone brings up the mark; neither a Refresh nor a frame is needed.
        Assert.True(mark.IsShown);
        Assert.Equal(Art.IconSprites.Lock, Icon(button));

        // Adding exactly the upgrade cost is enough to make the button affordable, and Refresh has
        // the panel look at the balance again.
        CurrencyMgr.Instance.AddCoinReword(floor.GetUpgradeCost());
        panel.Refresh();
        Assert.Equal(Art.IconSprites.Check, Icon(button));

        Settings.ColorBlindSafe = false;
        Assert.False(mark.IsShown);
    }

    /// <summary>
    /// Unlocks floor 1 only while it is at level 0, so the method also works when the floor is
    /// already open.
    /// </summary>
    private BaseFloorInfo BuildFirstFloor()
    {
        var floor = _game.Factory.GetFloorInfoFromID(1)!;
        if (floor.Level == 0)
        {
            Assert.True(floor.TryUnlock(false, false));
        }

        _game.Frames(5);
        return floor;
    }

    private int Burst(Engine.Effects.ParticleSystem system)
    {
        // Clearing the old particles first makes the count after one frame that of the new burst
        // alone.
        system.Stop(clear: true);
        system.Play();
        _game.Frames(1);
        return system.ParticleCount;
    }

    /// <summary>
    /// Reads the icon by the name of its sprite. The ! marks check nothing at run time, so a
    /// missing child or sprite ends the test with a null reference.
    /// </summary>
    private static string Icon(Button button) =>
        button.SceneObject.Find(AffordMark.ChildName + "/icon")!.GetComponent<Image>()!.Sprite!.Name;
}
