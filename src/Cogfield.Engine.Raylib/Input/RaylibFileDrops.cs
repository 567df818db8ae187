using Cogfield.Engine.Hosting;
using Cogfield.Engine.Input;

namespace Cogfield.Engine.Raylib.Input;

/// <summary>Passes the files dropped on the window to <see cref="FileDrops"/>, once per drop, in the input phase.</summary>
public sealed class RaylibFileDrops : IFrameSystem
{
    public static void Install(Host host)
    {
        host.AddSystem(FramePhase.Input, new RaylibFileDrops());
        FileDrops.Supported = true;
    }

    public void RunFrame()
    {
        if (!Raylib_cs.Raylib.IsFileDropped())
        {
            return;
        }

        string[] paths = Raylib_cs.Raylib.GetDroppedFiles();
        FileDrops.Raise(paths);
    }
}
