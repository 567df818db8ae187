using System.Text.Json;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Storage;

namespace Cogfield.Desktop;

/// <summary>
/// The window's size and place between runs, kept with the settings in "window.json" (under
/// $XDG_CONFIG_HOME/cogfield, by default ~/.config/cogfield, or in the --data-dir), never in the saved game.
/// A missing or damaged file means the default window.
/// </summary>
public sealed class WindowStateStore(string folder)
{
    public const string FileName = "window.json";

    public string FilePath { get; } = Path.Combine(folder, FileName);

    /// <summary>The folder: the data directory when one is given, else the settings folder of the desktop.</summary>
    public static string FolderFor(string? dataDirOverride, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride))
        {
            return Path.GetFullPath(dataDirOverride);
        }

        // A relative XDG_CONFIG_HOME is invalid and must be ignored.
        string? xdg = environment("XDG_CONFIG_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, DataDirectory.AppFolder);
        }

        return Path.Combine(string.IsNullOrWhiteSpace(home) ? Directory.GetCurrentDirectory() : home, ".config", DataDirectory.AppFolder);
    }

    public WindowPlacement? Load()
    {
        if (!File.Exists(FilePath))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
            var root = document.RootElement;
            var placement = new WindowPlacement(
                root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
            if (placement.IsPlausible)
            {
                return placement;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException)
        {
            Log.Warning("The window's place in " + FilePath + " cannot be read (" + e.Message + "); the window opens at its default size");
            return null;
        }

        Log.Warning("The window's place in " + FilePath + " is too small; the window opens at its default size");
        return null;
    }

    /// <summary>Writes the placement by atomic replace; a failure is logged and the next run opens at the default.</summary>
    public void Save(WindowPlacement placement)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            string temporary = FilePath + ".tmp";
            using (var stream = File.Create(temporary))
            using (var writer = new Utf8JsonWriter(stream))
            {
                writer.WriteStartObject();
                writer.WriteNumber("x", placement.X);
                writer.WriteNumber("y", placement.Y);
                writer.WriteNumber("width", placement.Width);
                writer.WriteNumber("height", placement.Height);
                writer.WriteEndObject();
            }

            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not keep the window's place in " + FilePath + ": " + e.Message);
        }
    }
}
