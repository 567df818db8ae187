/*
 * Checks that SaveText turns a set of preference entries into one line of text and back, and that
 * it refuses bad text with the right reason. The good path encodes s_save and decodes it again,
 * plain or re-wrapped. The bad path takes rows from BadTexts, where Good supplies a sound text to
 * spoil, while Frame and Deflate build texts by hand that pass the outer checks and fail at a
 * later one. The expected format is the header, a base64 payload and a checksum over the payload,
 * joined by colons.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Cogfield.Engine.Storage;

namespace Cogfield.Engine.Tests.Storage;

public sealed class SaveTextTests
{
    /// <summary>
    /// The values are picked to strain the format: a digit string too long for any integer type, a
    /// float with no exact decimal form, NaN, and text with non-ASCII letters, quotes and a line
    /// break. NaN differs from itself under ==, so the round trip also relies on PrefValue equality
    /// treating two NaNs as equal.
    /// </summary>
    private static readonly Dictionary<string, PrefValue> s_save = new(StringComparer.Ordinal)
    {
        ["Gold"] = PrefValue.OfString("123456789012345678901234567890"),
        ["FLOOR_LEVEL_1_1"] = PrefValue.OfInt(25),
        ["Ratio"] = PrefValue.OfFloat(0.1f),
        ["Odd"] = PrefValue.OfFloat(float.NaN),
        ["Name"] = PrefValue.OfString("ไทย — 日本語 \"quoted\"\n"),
    };

    [Fact]
    public void An_exported_save_reads_back_as_the_same_entries()
    {
        string text = SaveText.Encode(s_save);

        var result = SaveText.Decode(text);

        Assert.True(result.IsGood, result.Detail);
        // Both sides are sorted by key because a dictionary promises no enumeration order.
        Assert.Equal(s_save.OrderBy(p => p.Key, StringComparer.Ordinal), result.Entries!.OrderBy(p => p.Key, StringComparer.Ordinal));
        Assert.StartsWith("cogfield-save:1:", text);
        Assert.DoesNotContain('\n', text);
        Assert.DoesNotContain(' ', text);
    }

    [Fact]
    public void A_save_text_wrapped_over_lines_or_padded_with_spaces_still_reads()
    {
        string text = SaveText.Encode(s_save);
        var wrapped = new StringBuilder("  \r\n");
        // The header takes 16 characters, so the first chunk of 20 already cuts into the payload,
        // and white space lands inside the base64 as well as around it.
        for (int i = 0; i < text.Length; i += 20)
        {
            wrapped.Append(text, i, Math.Min(20, text.Length - i)).Append("\r\n ");
        }

        Assert.True(SaveText.Decode(wrapped.ToString()).IsGood);
    }

    /// <summary>
    /// Texts are given as functions so that each is built when its test runs; the 50 MB string, for
    /// one, is not made while the rows are listed.
    /// </summary>
    public static TheoryData<string, Func<string>, SaveTextProblem> BadTexts => new()
    {
        { "empty", () => "", SaveTextProblem.Empty },
        { "only white space", () => " \n\t ", SaveTextProblem.Empty },
        { "truncated", () => Good()[..(Good().Length / 2)], SaveTextProblem.Damaged },
        { "header only", () => "cogfield-save:1", SaveTextProblem.Damaged },
        { "wrong checksum", () => Good()[..^1] + (Good()[^1] == '0' ? '1' : '0'), SaveTextProblem.Damaged },
        { "one character of the payload changed", () => ChangeOnePayloadCharacter(Good()), SaveTextProblem.Damaged },
        { "newer format", () => "cogfield-save:2" + Good()["cogfield-save:1".Length..], SaveTextProblem.UnknownVersion },
        { "version not a number", () => Good().Replace("save:1:", "save:x:"), SaveTextProblem.Damaged },
        { "newer save inside", () => Frame(Deflate("{\"version\":9,\"entries\":{}}")), SaveTextProblem.UnknownVersion },
        { "valid base64 of garbage", () => Frame(Convert.ToBase64String(Garbage(3000))), SaveTextProblem.Unreadable },
        { "not base64", () => Frame("!!not*base64!!"), SaveTextProblem.Unreadable },
        { "packed bytes that are not a document", () => Frame(Deflate("\u0001\u0002 not json")), SaveTextProblem.Unreadable },
        { "unpacks far beyond a save", () => Frame(Deflate(new string(' ', SaveText.MaxContentBytes + 1))), SaveTextProblem.Unreadable },
        { "another program's save", () => "othergame-save:1:" + Convert.ToBase64String(Garbage(100)) + ":00", SaveTextProblem.NotASave },
        { "another program's data in our frame", () => Frame(Deflate("{\"player\":\"ann\",\"level\":3}")), SaveTextProblem.NotThisGame },
        { "plain words", () => "hello, this is my save", SaveTextProblem.NotASave },
        { "a 50 MB text", () => new string('A', 50 * 1024 * 1024), SaveTextProblem.TooLarge },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_bad_text_is_refused_with_its_reason(string name, Func<string> text, SaveTextProblem problem)
    {
        var result = SaveText.Decode(text());

        Assert.Equal(problem, result.Problem);
        Assert.Null(result.Entries);
        Assert.False(string.IsNullOrEmpty(result.Detail), name);
        Assert.DoesNotContain('\n', result.Detail);
    }

    /// <summary>
    /// Some rows call this twice and combine the results, which works because encoding the same
    /// entries gives the same text.
    /// </summary>
    private static string Good() => SaveText.Encode(s_save);

    private static string ChangeOnePayloadCharacter(string text)
    {
        // Index 16 + 5 = 21 is the sixth payload character. It is swapped for another base64
        // letter, so the text still looks well formed and the checksum has to catch it.
        int at = "cogfield-save:1:".Length + 5;
        char changed = text[at] == 'A' ? 'B' : 'A';
        return text[..at] + changed + text[(at + 1)..];
    }

    /// <summary>
    /// The checksum is the first 8 bytes of the payload's SHA-256 as 16 lowercase hex digits. Being
    /// correct, it lets a bad payload through to the decoding steps behind it.
    /// </summary>
    private static string Frame(string payload)
    {
        string checksum = Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(payload))[..8]);
        return "cogfield-save:1:" + payload + ":" + checksum;
    }

    private static string Deflate(string content)
    {
        using var packed = new MemoryStream();
        // The inner block must end before ToArray is called, because disposing the DeflateStream
        // writes out the last compressed bytes.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(Encoding.UTF8.GetBytes(content));
        }

        return Convert.ToBase64String(packed.ToArray());
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on each run.
        new Random(11).NextBytes(bytes);
        return bytes;
    }
}
