using Cogfield.Engine.Raylib.Hosting;

namespace Cogfield.Desktop.Demos;

/// <summary>A developer's view opened with --demo NAME instead of the game.</summary>
public interface IDemo
{
    /// <summary>The name given after --demo.</summary>
    string Name { get; }

    /// <summary>Builds the view's scene and passes on the open host.</summary>
    void Build(RaylibHost host, CommandLine options);
}
