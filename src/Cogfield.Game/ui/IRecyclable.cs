namespace Cogfield.Game.UI;

/// <summary>Something a window hands back when it closes (the tip a tip window showed).</summary>
public interface IRecyclable
{
    void Recycle();
}
