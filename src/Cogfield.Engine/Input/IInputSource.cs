namespace Cogfield.Engine.Input;

/// <summary>A device backend: fills the snapshot of this frame.</summary>
public interface IInputSource
{
    void Read(InputSnapshot snapshot);
}
