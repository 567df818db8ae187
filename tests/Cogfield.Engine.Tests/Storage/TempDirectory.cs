/*
 * Gives a test its own folder on disk: the GUID in the name keeps parallel tests apart, and File
 * only builds a path, so the test creates the file itself.
 */
namespace Cogfield.Engine.Tests.Storage;

/// <summary>A fresh directory under the system's temporary folder, deleted when disposed.</summary>
public sealed class TempDirectory : IDisposable
{
    public TempDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cogfield-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] FileNames() => Array.ConvertAll(Directory.GetFiles(Path), f => System.IO.Path.GetFileName(f)!);

    public void Dispose()
    {
        // Deleting a missing directory throws, so the check allows a second Dispose.
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
