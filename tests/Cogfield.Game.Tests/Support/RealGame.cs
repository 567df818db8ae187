using Cogfield.Engine;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Storage;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Support;

/// <summary>The game's own start-up on the shipped tables, headless, on a store the test gives.</summary>
public static class RealGame
{
    /// <summary>
    /// A new process state on <paramref name="prefs"/>, started up to play; <paramref name="beforeStart"/> runs just
    /// before the start-up (services to install).
    /// </summary>
    public static GameTestContext Start(MemoryPreferences prefs, float frameTime = 1f / 60f, DateTime? now = null, Action? beforeStart = null)
    {
        var context = new GameTestContext(frameTime, prefs);
        if (now != null)
        {
            context.Clock.Set(now.Value);
        }

        beforeStart?.Invoke();
        Platform.Texts = FolderTextAssets.BesideProgram();
        new SceneObject("Launch").AddComponent<Launch>();
        Assert.True(context.Host.RunUntil(() => Launch.Instance.StartupDone, 600));
        return context;
    }
}
