using System.Security.Cryptography;
using System.Text;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>
/// Baked atlas pictures kept between runs, one raw RGBA file per atlas, named after a digest of everything the
/// picture depends on: the sprites (names, sizes, borders), the scale, and the builds of the code that paints them.
/// A missing, stale or damaged file is baked again; a file that cannot be written is only logged.
/// </summary>
public sealed class AtlasCache(string folder)
{
    private const uint Magic = 0x31544143; // "CAT1"

    public string Folder { get; } = folder;

    /// <summary>The file an atlas baked at a scale would be kept in.</summary>
    public string PathFor(SpriteAtlas atlas, float scale, int width, int height) =>
        Path.Combine(Folder, "atlas-" + Safe(atlas.Name) + "-" + Digest(atlas, scale, width, height) + ".rgba");

    public byte[]? TryLoad(string path, int width, int height)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            var bytes = File.ReadAllBytes(path);
            int expected = 12 + width * height * 4;
            if (bytes.Length != expected || BitConverter.ToUInt32(bytes, 0) != Magic
                || BitConverter.ToInt32(bytes, 4) != width || BitConverter.ToInt32(bytes, 8) != height)
            {
                Log.Warning("The cached atlas " + path + " does not match; baking it again");
                return null;
            }

            return bytes.AsSpan(12).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot read the cached atlas " + path + ": " + e.Message);
            return null;
        }
    }

    /// <summary>Writes the picture by replacing the file whole, and removes the older pictures of the same atlas.</summary>
    public void Save(string path, int width, int height, ReadOnlySpan<byte> pixels, string atlasName)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var temporary = path + ".tmp";
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                Span<byte> header = stackalloc byte[12];
                BitConverter.TryWriteBytes(header, Magic);
                BitConverter.TryWriteBytes(header[4..], width);
                BitConverter.TryWriteBytes(header[8..], height);
                file.Write(header);
                file.Write(pixels);
            }

            File.Move(temporary, path, overwrite: true);
            foreach (var old in Directory.EnumerateFiles(Folder, "atlas-" + Safe(atlasName) + "-*.rgba"))
            {
                if (!string.Equals(old, path, StringComparison.Ordinal))
                {
                    File.Delete(old);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot keep the baked atlas in " + Folder + ": " + e.Message);
        }
    }

    private static string Digest(SpriteAtlas atlas, float scale, int width, int height)
    {
        var text = new StringBuilder();
        text.Append(atlas.Name).Append('|').Append(scale.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
            .Append('|').Append(width).Append('x').Append(height).Append('|').Append(typeof(SkiaPainter).Module.ModuleVersionId);
        var modules = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var d in atlas.Definitions)
        {
            text.Append('|').Append(d.Name).Append(':').Append(d.Width).Append('x').Append(d.Height).Append(':').Append(d.Border);
            modules.Add(d.Paint.Method.Module.ModuleVersionId.ToString());
        }

        foreach (var module in modules)
        {
            text.Append('|').Append(module);
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())), 0, 12).ToLowerInvariant();
    }

    private static string Safe(string name)
    {
        var chars = name.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (!char.IsAsciiLetterOrDigit(chars[i]))
            {
                chars[i] = '_';
            }
        }

        return new string(chars);
    }
}
