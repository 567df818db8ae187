namespace Cogfield.Game.Scene;

/// <summary>One stage of a helicopter's visit; state objects come from and go back to their pools.</summary>
public abstract class HelicoptersViewBaseState
{
    public abstract void Update(HelicoptersView helicopter, float deltaTime);

    public abstract void Enter(HelicoptersView helicopter);

    /// <summary>Back to its pool once the helicopter has moved on to another state.</summary>
    public abstract void Recycle();
}
