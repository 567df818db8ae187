namespace Cogfield.Engine.Hosting;

/// <summary>A piece of the engine that the host runs once per frame in its phase.</summary>
public interface IFrameSystem
{
    void RunFrame();
}
