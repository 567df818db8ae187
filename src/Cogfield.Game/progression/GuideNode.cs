namespace Cogfield.Game.Progression;

/// <summary>One step of a tutorial chain: shown from Begin until IsOver, then cleaned up by Over.</summary>
public abstract class GuideNode
{
    protected bool isOver;

    /// <summary>The pointing-hand marker of this step.</summary>
    protected GuideMarker Click { get; } = new();

    public virtual void Begin()
    {
    }

    public virtual void Tick()
    {
    }

    public virtual bool IsOver() => isOver;

    public virtual void Over() => Click.Recycle();
}
