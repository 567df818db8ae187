using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Cogfield.Engine.Storage;

/// <summary>
/// The whole saved game as one line of text that a player can copy, mail or keep:
/// <c>cogfield-save:1:&lt;payload&gt;:&lt;checksum&gt;</c>, where the payload is the preferences document compressed
/// with Deflate and written in base64, and the checksum is the first 8 bytes of the payload's SHA-256 in hex.
/// Reading checks every part before it unpacks anything, and unpacks no more than a save could hold.
/// </summary>
public static class SaveText
{
    public const string Header = "cogfield-save";
    public const int FormatVersion = 1;
    public const char Separator = ':';

    /// <summary>Characters of the longest text read: far above any real save (a full game is a few kilobytes).</summary>
    public const int MaxTextLength = 4 * 1024 * 1024;

    /// <summary>Bytes the payload may unpack to; more is refused as unreadable, not unpacked.</summary>
    public const int MaxContentBytes = 16 * 1024 * 1024;

    private const int ChecksumBytes = 8;

    public static string Encode(IReadOnlyDictionary<string, PrefValue> entries)
    {
        byte[] document = PreferencesDocument.Write(entries);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflate.Write(document);
        }

        string payload = Convert.ToBase64String(packed.GetBuffer(), 0, (int)packed.Length);
        return Header + Separator + FormatVersion.ToString(CultureInfo.InvariantCulture) + Separator + payload + Separator + Checksum(payload);
    }

    /// <summary>
    /// The text of a file that should hold a save text (a file the player chose or dropped); null, with the
    /// reason, when it cannot be read. A file larger than any save text is refused without being read.
    /// </summary>
    public static string? ReadFile(string path, out SaveTextResult? refusal)
    {
        refusal = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                refusal = SaveTextResult.Refused(SaveTextProblem.Unreadable, path + " is not a file");
                return null;
            }

            // UTF-8 takes at most four bytes a character.
            if (info.Length > MaxTextLength * 4L)
            {
                refusal = SaveTextResult.Refused(SaveTextProblem.TooLarge,
                    path + " has " + info.Length.ToString(CultureInfo.InvariantCulture) + " bytes, more than a save text can have");
                return null;
            }

            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            refusal = SaveTextResult.Refused(SaveTextProblem.Unreadable, path + " cannot be read: " + e.Message);
            return null;
        }
    }

    public static SaveTextResult Decode(string? text)
    {
        if (text == null || string.IsNullOrWhiteSpace(text))
        {
            return SaveTextResult.Refused(SaveTextProblem.Empty, "the text is empty");
        }

        if (text.Length > MaxTextLength)
        {
            return SaveTextResult.Refused(SaveTextProblem.TooLarge,
                "the text has " + text.Length.ToString(CultureInfo.InvariantCulture) + " characters, more than a save can have");
        }

        // A mail or a chat may wrap a long line or add spaces; the format itself has none.
        string line = WithoutWhiteSpace(text);
        string[] parts = line.Split(Separator);
        if (parts[0] != Header)
        {
            return SaveTextResult.Refused(SaveTextProblem.NotASave, "it does not begin with \"" + Header + Separator + "\"");
        }

        if (parts.Length != 4)
        {
            return SaveTextResult.Refused(SaveTextProblem.Damaged, "it has " + parts.Length.ToString(CultureInfo.InvariantCulture) + " parts instead of 4");
        }

        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int version))
        {
            return SaveTextResult.Refused(SaveTextProblem.Damaged, "its version \"" + parts[1] + "\" is not a number");
        }

        if (version != FormatVersion)
        {
            return SaveTextResult.Refused(SaveTextProblem.UnknownVersion,
                "it is of format " + version.ToString(CultureInfo.InvariantCulture) + "; this game reads format " + FormatVersion.ToString(CultureInfo.InvariantCulture));
        }

        string payload = parts[2];
        if (!string.Equals(Checksum(payload), parts[3], StringComparison.OrdinalIgnoreCase))
        {
            return SaveTextResult.Refused(SaveTextProblem.Damaged, "its checksum does not match its contents");
        }

        return Unpack(payload);
    }

    private static SaveTextResult Unpack(string payload)
    {
        byte[] packed;
        try
        {
            packed = Convert.FromBase64String(payload);
        }
        catch (FormatException)
        {
            return SaveTextResult.Refused(SaveTextProblem.Unreadable, "its contents are not base64");
        }

        byte[]? document = Inflate(packed);
        if (document == null)
        {
            return SaveTextResult.Refused(SaveTextProblem.Unreadable, "its contents do not unpack (not Deflate data, or larger than a save can be)");
        }

        PreferencesReadResult read;
        try
        {
            read = PreferencesDocument.Read(document);
        }
        catch (Exception e) when (e is ArgumentException or DecoderFallbackException or InvalidOperationException)
        {
            return SaveTextResult.Refused(SaveTextProblem.NotThisGame, "what it holds is not a saved game: " + e.Message);
        }

        return read.State switch
        {
            PreferencesFileState.Good => SaveTextResult.Good(read.Entries!),
            PreferencesFileState.NewerVersion => SaveTextResult.Refused(SaveTextProblem.UnknownVersion, "the save inside is of version "
                + read.Version.ToString(CultureInfo.InvariantCulture) + ", which this game does not know"),
            _ when IsJson(document) => SaveTextResult.Refused(SaveTextProblem.NotThisGame, "what it holds is not a saved game: " + read.Problem),
            _ => SaveTextResult.Refused(SaveTextProblem.Unreadable, "its contents unpack to something that is not a document: " + read.Problem),
        };
    }

    private static bool IsJson(byte[] document)
    {
        try
        {
            using var parsed = System.Text.Json.JsonDocument.Parse(document);
            return true;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException)
        {
            return false;
        }
    }

    private static byte[]? Inflate(byte[] packed)
    {
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = deflate.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (output.Length + read > MaxContentBytes)
                {
                    return null;
                }

                output.Write(buffer, 0, read);
            }

            return output.Length == 0 ? null : output.ToArray();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static string Checksum(string payload)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(Encoding.ASCII.GetBytes(payload), hash);
        return Convert.ToHexStringLower(hash[..ChecksumBytes]);
    }

    private static string WithoutWhiteSpace(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (!char.IsWhiteSpace(c))
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }
}
