using Cogfield.Desktop.Checks;
using Cogfield.Engine;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// A stage of the layout check in the window (--demo stage-NAME, NAME one of <see cref="LayoutStage"/>'s, such as
/// floors8-middle or farm10): the real game on a store of its own, the stage's floors built, the camera at its
/// stop. Plain "stage" shows the first floor built.
/// </summary>
public sealed class StageDemo : IDemo
{
    public const string Prefix = "stage";

    private readonly LayoutStage _stage;

    public StageDemo()
        : this(LayoutStage.Find("floors1-bottom")!)
    {
    }

    public StageDemo(LayoutStage stage) => _stage = stage;

    public string Name => Prefix;

    /// <summary>The demo of the stage named after "stage-", or null.</summary>
    public static StageDemo? For(string name) =>
        name.StartsWith(Prefix + "-", StringComparison.OrdinalIgnoreCase) && LayoutStage.Find(name[(Prefix.Length + 1)..]) is { } stage
            ? new StageDemo(stage)
            : null;

    public void Build(RaylibHost host, CommandLine options)
    {
        Platform.Prefs = StageSetup.Store(_stage);
        GameDisplay.Install(host);
        new SceneObject("Launch").AddComponent<Launch>();
        new SceneObject("StageDemoDirector").AddComponent<StageDemoDirector>().Stage = _stage;
    }
}
