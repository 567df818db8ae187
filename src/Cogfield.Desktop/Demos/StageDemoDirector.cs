using Cogfield.Desktop.Checks;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop.Demos;

/// <summary>Once the game plays: builds the stage's floors, and puts the camera at the stage's stop when the loading is over.</summary>
internal sealed class StageDemoDirector : Component
{
    /// <summary>Frames after the start-up until the camera is placed: the floors settle and the window may have been resized.</summary>
    public const int PlaceFrame = 90;

    private int _frames;

    public LayoutStage? Stage { get; set; }

    protected override void OnUpdate()
    {
        if (Stage == null || !Launch.HasInstance || !Launch.Instance.StartupDone)
        {
            return;
        }

        _frames++;
        if (_frames == 1)
        {
            StageSetup.Build(Stage);
        }
        else if (_frames == PlaceFrame)
        {
            StageSetup.Place(Stage);
        }
    }
}
