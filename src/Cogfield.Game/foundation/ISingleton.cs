namespace Cogfield.Game.Foundation;

/// <summary>Marks a plain (non-component) singleton.</summary>
public abstract class ISingleton
{
}
