/*
 * Gives a test a directory of its own: the GUID in the name keeps runs apart, File only joins a
 * name to the path without creating anything, and Dispose accepts a directory already gone.
 */
namespace Cogfield.Desktop.Tests;

/// <summary>A fresh directory under the system's temporary folder, deleted when disposed.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cogfield-desktop-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
