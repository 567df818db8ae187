namespace Cogfield.Engine.Services;

/// <summary>Shows a folder in the desktop's file manager.</summary>
public interface IFolderOpener
{
    /// <summary>Asks the file manager to show <paramref name="path"/>; false when it could not be asked.</summary>
    bool Open(string path);
}
