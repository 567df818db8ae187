using System.Globalization;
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

            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            Span<byte> header = stackalloc byte[12];
            long expected = 12L + (long)width * height * 4;
            if (file.Length != expected || file.Read(header) != header.Length || BitConverter.ToUInt32(header) != Magic
                || BitConverter.ToInt32(header[4..]) != width || BitConverter.ToInt32(header[8..]) != height)
            {
                Log.Warning("The cached atlas " + path + " does not match; baking it again");
                return null;
            }

            // Read straight into the picture's array: it is a few megabytes, worth neither a copy nor zeroing first.
            var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
            file.ReadExactly(pixels);
            return pixels;
        }
        catch (EndOfStreamException)
        {
            Log.Warning("The cached atlas " + path + " is cut short; baking it again");
            return null;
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
        text.Append(atlas.Name).Append('|').Append(scale.ToString("R", CultureInfo.InvariantCulture))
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

        return Fnv1a(text).ToString("x16", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A 64-bit FNV-1a hash of the key: a file name needs no cryptographic digest, and the first use of one loads
    /// the system's crypto library, which costs the start-up about ten milliseconds.
    /// </summary>
    private static ulong Fnv1a(StringBuilder text)
    {
        ulong hash = 14695981039346656037UL;
        foreach (var chunk in text.GetChunks())
        {
            foreach (char c in chunk.Span)
            {
                hash = (hash ^ (byte)c) * 1099511628211UL;
                hash = (hash ^ (byte)(c >> 8)) * 1099511628211UL;
            }
        }

        return hash;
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
