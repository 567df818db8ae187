namespace Cogfield.Game.Economy;

/// <summary>What the world reset needs of the missions.</summary>
public interface IMissionReset
{
    void Reset();
}
