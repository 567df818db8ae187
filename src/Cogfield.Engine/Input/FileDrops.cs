namespace Cogfield.Engine.Input;

/// <summary>Files the player dropped on the window, as the backend reports them once per drop.</summary>
public static class FileDrops
{
    /// <summary>The full paths of the files of one drop.</summary>
    public static event Action<IReadOnlyList<string>>? Dropped;

    /// <summary>Whether the backend can report drops (a window that takes them).</summary>
    public static bool Supported { get; set; }

    /// <summary>No listener and no support (a fresh process state).</summary>
    internal static void Reset()
    {
        Dropped = null;
        Supported = false;
    }

    /// <summary>Called by the backend (or a test) when files were dropped.</summary>
    public static void Raise(IReadOnlyList<string> paths)
    {
        if (paths.Count > 0)
        {
            Dropped?.Invoke(paths);
        }
    }
}
