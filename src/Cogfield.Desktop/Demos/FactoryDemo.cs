using Cogfield.Engine;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// The real game on a store of its own (--demo factory, factory3, factory5): once started, a few floors of the
/// chosen conveyor factory are built and raised to different levels, so the running factory can be looked at.
/// </summary>
public class FactoryDemo : IDemo
{
    public virtual string Name => "factory";

    /// <summary>The factory shown; its world is the one of the same number.</summary>
    protected virtual int FactoryID => 1;

    public void Build(RaylibHost host, CommandLine options)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(FactoryMgr.CURRENT_FACTORY_ID_KEY, FactoryID);
        prefs.SetInt(FactoryMgr.CUR_WORLD_ID_KEY, FactoryMgr.StartWorld + FactoryID - 1);
        Platform.Prefs = prefs;
        GameDisplay.Install(host);
        new SceneObject("Launch").AddComponent<Launch>();
        new SceneObject("FactoryDemoDirector").AddComponent<FactoryDemoDirector>();
    }
}

/// <summary>The third factory of the cycle: purple roller floors.</summary>
public sealed class FactoryDemo3 : FactoryDemo
{
    public override string Name => "factory3";

    protected override int FactoryID => 3;
}

/// <summary>The fifth factory of the cycle: floors with the roof fan and the slides.</summary>
public sealed class FactoryDemo5 : FactoryDemo
{
    public override string Name => "factory5";

    protected override int FactoryID => 5;
}
