/*
 * Checks the layout audit from two sides: that the real game passes it, and that faults planted on
 * purpose are reported. Tests start a headless game, put it in a known stage, window, size or
 * language, run some frames so the layout settles, then either measure the screen with ScreenAudit
 * or compare rectangles themselves. StagedGame prepares a floor stage and WindowGame the stage
 * that windows open on; both own their fonts, shaper and game. The tests reach the running game
 * through singletons such as MainWindow.Instance and WindowMgr.Instance, so a game must exist
 * before those are used and be disposed before the next test.
 */
using System.Numerics;
using System.Text.Json;
using Cogfield.Desktop.Checks;
using Cogfield.Engine.Raylib.Text;
using Cogfield.Engine.UI;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Desktop.Tests.Checks;

public sealed class LayoutCheckTests
{
    /// <summary>
    /// The fonts are read from beside the test binaries, so they must be copied to the output
    /// directory with the tests.
    /// </summary>
    private static string Fonts => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [Fact]
    public void The_game_at_every_size_and_in_every_checked_language_has_nothing_overlapping_off_screen_shrunk_or_broken_mid_word()
    {
        var findings = LayoutCheck.Run(Fonts);

        var line = JsonDocument.Parse(findings.ToJson()).RootElement;
        // Every stage and window stop is expected once per size and language: 10 stops at 3 sizes
        // in 4 languages would be 120 states. Without this count, a run that skipped states could
        // pass with no findings.
        int states = (LayoutStage.All.Count + WindowTour.Stops.Count) * LayoutCheck.Sizes.Length * LayoutCheck.Languages.Length;
        Assert.Equal(states, line.GetProperty("states").GetInt32());
        string details = string.Join("\n", findings.Details);
        // The details are passed as the message so that a failure names the places at fault and
        // not just a count.
        Assert.True(findings.Overlaps == 0, details);
        Assert.True(findings.Offscreen == 0, details);
        Assert.True(findings.Shrunk == 0, details);
        Assert.True(findings.BrokenWords == 0, details);
        // The lower bound matters too: a cover of 0 fails, so a figure that was never measured
        // does not pass as a good one.
        Assert.InRange(line.GetProperty("sceneCover").GetDouble(), 0.01, LayoutCheck.SceneCoverLimit);
    }

    [Fact]
    public void A_button_moved_over_another_and_a_label_too_long_for_its_box_are_found()
    {
        // Disposal runs in reverse order of these declarations: the game goes first, then the
        // shaper it was given, then the fonts the shaper was given.
        using var fonts = new FontLibrary(Fonts);
        using var shaper = new TextShaper(fonts);
        var stage = LayoutStage.Find("floors5-bottom")!;
        using var game = new HeadlessGame(StageSetup.Store(stage), fonts, shaper);
        StageSetup.Build(stage);
        game.Seconds(1);
        var main = MainWindow.Instance!;
        var shop = (RectTransform)main.SceneObject.Find("Root/Bottom/btnShop")!.Transform;
        var missions = (RectTransform)main.SceneObject.Find("Root/Bottom/btnMisson")!.Transform;
        // Puts the shop button 40 units to the side of the missions button, near enough that the
        // two still overlap.
        shop.AnchoredPosition = missions.AnchoredPosition + new Vector2(40, 0);
        // The two texts plant different faults. This one has spaces, so it can wrap but must be
        // shrunk or cut to fit; the next is a single word with nowhere to wrap, so it has to be
        // broken.
        main.SceneObject.Find("Root/Bottom/btnCollect/label")!.GetComponent<Text>()!.Value = "A label far too long to fit in its box at any size";
        main.SceneObject.Find("Root/Bottom/btnShop/label")!.GetComponent<Text>()!.Value = "Unbreakablewordthatcannotfit";
        // The changes are made directly on the scene, so frames must run before the audit can
        // measure their effect.
        game.Frames(2);

        var findings = new LayoutFindings();
        ScreenAudit.Measure("planted", findings);

        Assert.Contains(findings.Details, d => d.Contains("btnShop overlaps") && d.Contains("btnMisson"));
        Assert.Contains(findings.Details, d => d.Contains("btnCollect/label") && (d.Contains("shrunk") || d.Contains("cut")));
        Assert.Contains(findings.Details, d => d.Contains("btnShop/label") && d.Contains("breaks a word"));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(24f, true)]
    public void Two_long_button_labels_side_by_side_are_found_when_they_touch(float widen, bool touch)
    {
        using var staged = new StagedGame("floors1-bottom");
        var game = staged.Game;
        game.Speak(SystemLanguage.Vietnamese);
        var main = MainWindow.Instance!;
        foreach (var button in (string[])["btnUpgrade", "btnAchievement"])
        {
            var label = (RectTransform)main.SceneObject.Find("Root/Bottom/" + button + "/label")!.Transform;
            // Both labels grow by the same amount, closing the gap between them; a widening of 0
            // leaves the shipped layout as the case that must not be reported.
            label.SizeDelta += new Vector2(widen, 0f);
        }

        game.Frames(2);
        var findings = new LayoutFindings();
        ScreenAudit.Measure("labels", findings);

        // Compares the expected answer with whether such a finding exists, so one line covers both
        // cases. The finding must name both Vietnamese labels and say that they touch; other
        // findings do not affect the result but are printed on failure.
        Assert.True(touch == findings.Details.Any(d => d.Contains("Nghiên cứu") && d.Contains("Thành tựu") && d.Contains("touch")), string.Join("\n", findings.Details));
    }

    [Fact]
    public void A_floor_panel_whose_place_is_taken_by_a_hint_slides_up_beside_its_floor_instead_of_hiding()
    {
        using var staged = new StagedGame("floors1-bottom");
        var game = staged.Game;
        var slot = FirstFloorSlot();
        // The panel must be visible before the hint grows, or the test would not show that the
        // hint made it move.
        Assert.True(slot.Shown);
        var level = slot.ScreenRect;

        // The hint beside the world arrow grows tall enough to reach the panel's level place.
        var hint = (RectTransform)MainWindow.Instance!.SceneObject.Find("Root/Bottom/hintNext")!.Transform;
        hint.SceneObject.SetActive(true);
        // The height wanted on screen is twice the distance between the two centres, so a hint
        // growing about its centre reaches the panel's centre. Dividing by pixels per unit turns
        // it into a size: with centres 200 px apart and 2 px per unit, 400 px become 200 units.
        // The present height must not be 0, since the scale comes from it.
        hint.SizeDelta = hint.SizeDelta with { Y = 2f * (hint.ScreenBounds().Center.Y - level.Center.Y) / (hint.ScreenBounds().Height / hint.SizeDelta.Y) };
        game.Frames(3);

        Assert.True(slot.Shown, "the panel hid");
        var moved = slot.ScreenRect;
        Assert.True(moved.Intersect(hint.ScreenBounds()).IsEmpty, $"the panel {moved} meets the hint {hint.ScreenBounds()}");
        // The panel may only slide up or down: its left edge must agree to one decimal place.
        Assert.Equal(level.X, moved.X, 1);
        // Screen Y grows downwards. The panel's bottom may not go below its floor's place, and its
        // top may rise at most its own height above it: with the place starting at 300 and a panel
        // 80 high, down to 220.
        Assert.True(moved.YMax <= slot.PlaceRect.YMax && moved.Y >= slot.PlaceRect.YMin - moved.Height, "the panel left its floor's level");
    }

    [Fact]
    public void Floors_standing_close_above_the_world_hint_each_keep_their_panel_with_the_camera_partway_up()
    {
        using var staged = new StagedGame("floors5-bottom");
        var game = staged.Game;

        // Three eighths up its reach the first floor stands just above the hint beside the world arrow, the
        // second floor's panel close above it: placed from the middle out, the second leaves the first no room.
        var line = Game.Camera.CameraLineCTR.Instance;
        // Called before the line's highest point is read on the next line, as the camera's target
        // is worked out from it.
        line.CalHighest();
        // Goes 0.375 of the way from bottom to highest: with 0 and 800 the target would be 300. It
        // is set at once, so two frames are enough and no camera travel has to be waited for.
        line.SetTargetPosImmediately(line.Bottom + (line.highest - line.Bottom) * 0.375f);
        game.Frames(2);

        var safe = OverlayLayout.SafeArea;
        // Only floors whose box lies wholly between the top and bottom of the safe area are held
        // to the rule; one partly out of sight may lack its panel.
        var inSight = OverlayLayout.Slots.Where(s => s.Mode == OverlayPlaceMode.Beside && s.BoxRect.YMin >= safe.YMin && s.BoxRect.YMax <= safe.YMax).ToList();
        // Assert.All passes on an empty list, so the exact count makes sure that all five floors
        // are really tested.
        Assert.Equal(5, inSight.Count);
        Assert.All(inSight, slot => Assert.True(slot.Shown, $"the floor whose line is at {slot.BoxRect} has no panel"));
    }

    /// <summary>A stage of the check built in a headless game at 540×960, its camera at its stop, a second on.</summary>
    private sealed class StagedGame : IDisposable
    {
        private readonly FontLibrary _fonts = new(Fonts);
        private readonly TextShaper _shaper;

        /// <summary>
        /// The order matters: the game is created from the stage's store, the stage is built in it,
        /// and the size is set before Place puts the camera at its stop. The closing second lets
        /// views and panels settle, so a test can measure at once.
        /// </summary>
        public StagedGame(string stageName)
        {
            _shaper = new TextShaper(_fonts);
            Stage = LayoutStage.Find(stageName)!;
            Game = new HeadlessGame(StageSetup.Store(Stage), _fonts, _shaper);
            StageSetup.Build(Stage);
            Game.Resize(new Vector2(540, 960));
            StageSetup.Place(Stage);
            Game.Seconds(1);
        }

        public LayoutStage Stage { get; }

        public HeadlessGame Game { get; }

        /// <summary>
        /// Releases in the reverse of the order of creation, as the game was given both the shaper
        /// and the fonts.
        /// </summary>
        public void Dispose()
        {
            Game.Dispose();
            _shaper.Dispose();
            _fonts.Dispose();
        }
    }

    /// <summary>The game the windows are opened on in the check, headless with the shipped fonts.</summary>
    private sealed class WindowGame : IDisposable
    {
        private readonly FontLibrary _fonts = new(Fonts);
        private readonly TextShaper _shaper;

        /// <summary>
        /// Sets neither window size nor language and runs no time; a test does that itself and
        /// opens the window it needs.
        /// </summary>
        public WindowGame()
        {
            _shaper = new TextShaper(_fonts);
            Game = new HeadlessGame(StageSetup.Store(LayoutCheck.WindowStage), _fonts, _shaper);
        }

        public HeadlessGame Game { get; }

        public void Dispose()
        {
            Game.Dispose();
            _shaper.Dispose();
            _fonts.Dispose();
        }
    }

    /// <summary>
    /// Works only once the factory view and the first floor's overlay exist. The null-forgiving
    /// marks check nothing, so an earlier call fails with a null reference.
    /// </summary>
    private static OverlaySlot FirstFloorSlot()
    {
        var view = Game.Scene.FactoryViewMgr.Instance.CurrentFactoryView!;
        return ((FloorOverlay)((Game.Scene.FloorView_1_2)view.FloorViews[0]).floorUI!).Slot!;
    }

    [Fact]
    public void The_achievement_rows_draw_their_reward_line_at_its_full_size_in_every_language()
    {
        using var windows = new WindowGame();
        var game = windows.Game;
        game.Resize(new Vector2(1280, 720));
        WindowTour.Stops.First(s => s.Window == nameof(AchievementWindow)).Open();
        game.Seconds(1);
        var window = WindowMgr.Instance.GetWindow(nameof(AchievementWindow))!;
        var shrunk = new List<string>();
        // The window stays open while the language changes, so this also covers rows that have to
        // lay out their text again.
        foreach (var language in GameLanguages.BuildLanguageDic().Keys)
        {
            game.Speak(language);
            game.Frames(2);
            var texts = new List<Text>();
            window.SceneObject.GetComponentsInChildren(texts);
            var rewards = texts.Where(t => t.SceneObject.Name == "txtReward" && t.SceneObject.ActiveInHierarchy).ToList();
            // Without this, a renamed text object or an empty list of rows would let the test pass
            // with nothing checked.
            Assert.NotEmpty(rewards);
            foreach (var reward in rewards)
            {
                var box = ((RectTransform)reward.Transform).LayoutRect;
                // Lays the text out for its actual box, so the font size read below is the one
                // that box allows.
                reward.EnsureLayout(box.Width, box.Height);
            }

            // A row fails when its laid size is below the size it asks for. Failures are collected
            // over the languages, so one run names them all.
            shrunk.AddRange(rewards.Where(t => t.LaidFontSize < t.FontSize).Select(t => $"{language}: \"{t.Value}\" at {t.LaidFontSize} of {t.FontSize}"));
        }

        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk));
    }

    [Fact]
    public void A_line_moved_up_against_a_windows_title_bar_is_found()
    {
        using var windows = new WindowGame();
        var game = windows.Game;
        var offline = WindowTour.Stops.First(s => s.Window == nameof(OfflineWindow));
        offline.Open();
        game.Seconds(1);
        // Measured before the text is moved: the same window must be free of the finding, which
        // shows that the shift alone causes it.
        var clear = new LayoutFindings();
        ScreenAudit.Measure("offline", clear);

        var window = WindowMgr.Instance.GetWindow(nameof(OfflineWindow))!;
        var away = (RectTransform)window.SceneObject.Find("Root/BG/txtAway")!.Transform;
        // Anchored positions grow upwards, unlike screen rectangles, so adding 30 brings the line
        // nearer to the title bar.
        away.AnchoredPosition += new Vector2(0, 30);
        game.Frames(2);
        var pressed = new LayoutFindings();
        ScreenAudit.Measure("offline", pressed);

        Assert.DoesNotContain(clear.Details, d => d.Contains("title bar"));
        Assert.Contains(pressed.Details, d => d.Contains("OfflineWindow text") && d.Contains("is pressed against its title bar"));
    }

    [Theory]
    [InlineData(SystemLanguage.Vietnamese)]
    [InlineData(SystemLanguage.Russian)]
    public void A_window_title_narrows_to_stay_clear_of_its_close_button(SystemLanguage language)
    {
        using var windows = new WindowGame();
        var game = windows.Game;
        game.Speak(language);
        var offline = WindowTour.Stops.First(s => s.Window == nameof(OfflineWindow));

        offline.Open();
        game.Seconds(1);

        var window = WindowMgr.Instance.GetWindow(nameof(OfflineWindow))!;
        var clearance = window.SceneObject.GetComponent<TitleClearance>()!;
        var title = clearance.Title!.ScreenBounds();
        var close = ((RectTransform)window.SceneObject.Find("Root/BG/btnClose")!.Transform).ScreenBounds();
        // The comparison is strict: a title ending exactly where the close button starts fails.
        Assert.True(title.XMax < close.XMin, $"title ends at {title.XMax}, the close button starts at {close.XMin}");
        var findings = new LayoutFindings();
        ScreenAudit.Measure("offline", findings);
        // The second condition is broad on purpose of coverage: a finding with "title" anywhere in
        // its text fails the test, including one about the title bar.
        Assert.DoesNotContain(findings.Details, d => d.Contains("meets its close button") || d.Contains("title"));
    }

    [Fact]
    public void The_offline_windows_headings_stand_the_same_gap_apart_in_languages_that_wrap_them_and_those_that_do_not()
    {
        using var windows = new WindowGame();
        var game = windows.Game;
        var offline = WindowTour.Stops.First(s => s.Window == nameof(OfflineWindow));
        offline.Open();
        var gaps = new Dictionary<SystemLanguage, float>();
        var lines = new Dictionary<SystemLanguage, int>();
        foreach (var language in (SystemLanguage[])[SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.Vietnamese, SystemLanguage.Japanese])
        {
            game.Speak(language);
            game.Seconds(0.5);
            var bg = WindowMgr.Instance.GetWindow(nameof(OfflineWindow))!.SceneObject.Find("Root/BG")!;
            var away = bg.Find("txtAway")!.GetComponent<Text>()!;
            var heading = bg.Find("txtDesc")!.GetComponent<Text>()!;
            var amount = ((RectTransform)bg.Find("missionsBg")!.Transform).ScreenBounds();
            // Measures the drawn lines and not the text boxes, since a box can keep its size while
            // the number of lines in it changes.
            var awayLines = TextExtent.OnScreen(away);
            var headingLines = TextExtent.OnScreen(heading);
            gaps[language] = headingLines.YMin - awayLines.YMax;
            lines[language] = heading.LineCount;
            // The space below the heading must be at least the gap above it, less 1 px for
            // rounding; otherwise a wrapped heading could keep its upper gap by running down
            // towards the amount.
            Assert.True(amount.YMin - headingLines.YMax >= gaps[language] - 1f, $"{language}: the heading ends {amount.YMin - headingLines.YMax:0.#} px above the amount");
        }

        // Vietnamese wraps the heading to two lines where English keeps it on one.
        Assert.True(lines[SystemLanguage.Vietnamese] > lines[SystemLanguage.English]);
        // Compares the largest and smallest gap, so the languages are held to each other: 10 and
        // 10.8 px pass, 10 and 12 fail.
        Assert.True(gaps.Values.Max() - gaps.Values.Min() <= 1f, "gaps " + string.Join(", ", gaps.Select(g => $"{g.Key} {g.Value:0.#}")));
    }

    [Theory]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Vietnamese)]
    [InlineData(SystemLanguage.German)]
    public void Every_tip_stands_clear_of_its_icon_and_its_button(SystemLanguage language)
    {
        using var windows = new WindowGame();
        var game = windows.Game;
        // A narrow portrait size leaves the tips little width, so they wrap to more lines.
        game.Resize(new Vector2(540, 960));
        game.Speak(language);
        int seen = 0;
        foreach (var stop in WindowTour.Stops.Where(s => s.Window == nameof(TipGuideWindow)))
        {
            stop.Open();
            game.Seconds(0.5);
            var bg = WindowMgr.Instance.GetWindow(nameof(TipGuideWindow))!.SceneObject.Find("Root/BG")!;
            var text = bg.Find("txtDesc")!.GetComponent<Text>()!;
            var drawn = TextExtent.OnScreen(text);
            var icon = ((RectTransform)bg.Find("icon")!.Transform).ScreenBounds();
            var button = ((RectTransform)bg.Find("btnOK")!.Transform).ScreenBounds();
            // The drawn lines must lie between the icon's lower edge and the button's upper edge;
            // touching either is allowed.
            Assert.True(drawn.YMin >= icon.YMax && drawn.YMax <= button.YMin, $"{stop.Name}: the tip's lines {drawn.YMin:0}-{drawn.YMax:0} meet the icon (ends {icon.YMax:0}) or the button (starts {button.YMin:0}): {text.Value}");
            seen += text.LineCount >= 3 ? 1 : 0;
        }

        // Short tips would clear the icon in any case, so at least one in each tested language
        // must run to three lines for the check to mean something.
        Assert.True(seen > 0, "no tip took three lines or more, so none was tested against the icon");
    }
}
