namespace Cogfield.Game.Camera;

/// <summary>How the one scene camera behaves for one factory type, from entry to exit.</summary>
public abstract class CameraStage
{
    public abstract Engine.Rendering.Camera? GetCamera();

    public abstract void OnEnter();

    public abstract void OnExit();

    public abstract void OnUpdate();
}
