using System.Numerics;
using Cogfield.Engine.Raylib.Text;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Desktop.Checks;

/// <summary>
/// The game's look at itself (--check-layout): every stage of <see cref="LayoutStage.All"/> and every window of
/// <see cref="WindowTour"/>, at five window sizes and in four languages, each measured from the laid-out
/// screen and the renderer's own bounds. Runs headless on stores in memory and touches no save.
/// </summary>
public static class LayoutCheck
{
    /// <summary>No scene part may cover more than a sixth of the view (with the grid's rounding).</summary>
    public const double SceneCoverLimit = 0.17;

    public static readonly Vector2[] Sizes = [new(540, 960), new(720, 1280), new(1080, 1920), new(1280, 720), new(1920, 1080)];

    public static readonly SystemLanguage[] Languages = [SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.Vietnamese, SystemLanguage.Japanese];

    /// <summary>The stage the windows are opened on: five floors, the camera at the bottom.</summary>
    public static readonly LayoutStage WindowStage = new("windows", 1, 5, CameraStop.Bottom);

    public static LayoutFindings Run(string? fontFolder = null)
    {
        var findings = new LayoutFindings();
        using var fonts = new FontLibrary(fontFolder ?? Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        using var shaper = new TextShaper(fonts);
        foreach (var stage in LayoutStage.All)
        {
            LookAtStage(stage, fonts, shaper, findings);
        }

        LookAtWindows(fonts, shaper, findings);
        findings.NoteWorstCover(SceneCoverLimit);
        return findings;
    }

    private static void LookAtStage(LayoutStage stage, FontLibrary fonts, TextShaper shaper, LayoutFindings findings)
    {
        using var game = Start(stage, fonts, shaper);
        foreach (var size in Sizes)
        {
            game.Resize(size);
            StageSetup.Place(stage);
            game.Seconds(1);
            string where = stage.Name + "@" + size.X + "x" + size.Y;
            SceneAudit.Measure(where, findings);
            FirstFloorAudit.Measure(where, stage, findings);
            PopupAudit.Measure(where, game, findings);
            CameraSweepAudit.Measure(where, stage, game, findings);
            foreach (var language in Languages)
            {
                game.Speak(language);
                string state = where + "/" + Code(language);
                ScreenAudit.Measure(state, findings);
                OverlayAudit.Measure(state, stage, findings);
                findings.States++;
            }
        }
    }

    private static void LookAtWindows(FontLibrary fonts, TextShaper shaper, LayoutFindings findings)
    {
        using var game = Start(WindowStage, fonts, shaper);
        WindowTour.Prepare();
        foreach (var size in Sizes)
        {
            game.Resize(size);
            foreach (var language in Languages)
            {
                game.Speak(language);
                foreach (var stop in WindowTour.Stops)
                {
                    stop.Open();
                    game.Seconds(0.5);
                    ScreenAudit.Measure(stop.Name + "@" + size.X + "x" + size.Y + "/" + Code(language), findings);
                    findings.States++;
                    stop.Close?.Invoke();
                    WindowMgr.Instance.CloseWindow(stop.Window);
                    game.Seconds(0.4);
                }
            }
        }
    }

    private static string Code(SystemLanguage language) => GameLanguages.ColumnOf(language) is var column && column == "Key" ? "EN" : column;

    private static HeadlessGame Start(LayoutStage stage, FontLibrary fonts, TextShaper shaper)
    {
        var game = new HeadlessGame(StageSetup.Store(stage), fonts, shaper);
        StageSetup.Build(stage);
        game.Seconds(1);
        return game;
    }
}
