using Cogfield.Game.Economy;

namespace Cogfield.Desktop.Demos;

/// <summary>The new-start notice after a world reset.</summary>
public sealed class AgainGameWindowDemo : EconomyWindowsDemo
{
    public override string Name => "again";

    protected override void Open() => EconomyWindows.Current.OpenAgainGame();
}
