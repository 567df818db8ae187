using Cogfield.Engine.Hosting;

namespace Cogfield.Engine.Input;

/// <summary>Reads the backend into <see cref="Input"/> at the start of every frame.</summary>
public sealed class InputSystem(IInputSource source) : IFrameSystem
{
    public IInputSource Source { get; } = source;

    public void RunFrame() => Input.BeginFrame(Source);
}
