using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>One wheel segment and what it pays.</summary>
public sealed class SpinInfo
{
    public SpinInfo(RefSpin refSpin) => this.refSpin = refSpin;

    public RefSpin refSpin { get; }
}
