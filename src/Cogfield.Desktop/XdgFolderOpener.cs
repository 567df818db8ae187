using System.Diagnostics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Services;

namespace Cogfield.Desktop;

/// <summary>
/// Opens a folder with the desktop's file manager through <c>xdg-open</c>. The path is handed over as one
/// argument of the program, never through a shell, so no character of it can run a command.
/// </summary>
public sealed class XdgFolderOpener : IFolderOpener
{
    public const string Program = "xdg-open";

    public bool Open(string path)
    {
        if (!Directory.Exists(path))
        {
            Log.Warning("Cannot open " + path + ": it is not a directory");
            return false;
        }

        var start = Command(path);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("Could not run " + Program + " for " + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>What is run: the program, the path as its single argument, no shell.</summary>
    public static ProcessStartInfo Command(string path)
    {
        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        start.ArgumentList.Add(path);
        return start;
    }
}
