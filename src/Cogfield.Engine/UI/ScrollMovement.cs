namespace Cogfield.Engine.UI;

/// <summary>What happens when the content of a scroll area is pulled past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>It stretches and springs back.</summary>
    Elastic,

    /// <summary>It stops at the edge.</summary>
    Clamped,
}
