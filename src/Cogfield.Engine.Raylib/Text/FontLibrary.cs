using System.Text;
using Cogfield.Engine.Diagnostics;
using SkiaSharp;

namespace Cogfield.Engine.Raylib.Text;

/// <summary>
/// The game's typefaces (Latin with Cyrillic and Vietnamese, Thai, and the four East Asian faces) and the
/// choice of face for each character: the East Asian face of the current language comes first for Han
/// characters, so Japanese reads in Japanese forms and traditional Chinese in traditional ones.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly SKTypeface _latin;
    private readonly SKTypeface? _thai;
    private readonly SKTypeface?[] _cjk;
    private readonly HashSet<int> _reportedMissing = [];

    // The face of each short grapheme cluster met so far, packed four UTF-16 units to a key: looking a face up
    // again costs nothing, where asking a font whether it has the glyphs makes garbage.
    private readonly Dictionary<(ulong Units, int Length), SKTypeface> _faceOfCluster = [];
    private int _preferredCjk = 2;

    public FontLibrary(string folder)
    {
        _latin = Load(folder, "NotoSans-Bold.ttf") ?? SKTypeface.Default;
        _thai = Load(folder, "NotoSansThai-Bold.ttf");
        _cjk =
        [
            Load(folder, "NotoSansCJKjp-Bold.otf"),
            Load(folder, "NotoSansCJKkr-Bold.otf"),
            Load(folder, "NotoSansCJKsc-Bold.otf"),
            Load(folder, "NotoSansCJKtc-Bold.otf"),
        ];
    }

    public SKTypeface Latin => _latin;

    /// <summary>Changes when the East Asian preference changes, so layouts and cached pictures are redone.</summary>
    public int Generation { get; private set; }

    /// <summary>Which East Asian face leads for a locale: "ja", "ko", "zh-Hant", anything else simplified Chinese.</summary>
    public void SetLocale(string locale)
    {
        int preferred = locale switch
        {
            "ja" => 0,
            "ko" => 1,
            "zh-Hant" => 3,
            _ => 2,
        };

        if (preferred != _preferredCjk)
        {
            _preferredCjk = preferred;
            _faceOfCluster.Clear();
            Generation++;
        }
    }

    /// <summary>The face that draws a whole grapheme cluster; the Latin face (drawing a box) when none can.</summary>
    public SKTypeface FaceFor(ReadOnlySpan<char> cluster)
    {
        if (cluster.Length is 0 or > 4)
        {
            return FindFace(cluster);
        }

        ulong key = 0;
        foreach (char c in cluster)
        {
            key = (key << 16) | c;
        }

        if (!_faceOfCluster.TryGetValue((key, cluster.Length), out var face))
        {
            face = FindFace(cluster);
            _faceOfCluster[(key, cluster.Length)] = face;
        }

        return face;
    }

    private SKTypeface FindFace(ReadOnlySpan<char> cluster)
    {
        if (cluster.Length == 0)
        {
            return _latin;
        }

        var first = Rune.DecodeFromUtf16(cluster, out var rune, out _) == System.Buffers.OperationStatus.Done ? rune.Value : cluster[0];
        if (first >= 0x0E00 && first <= 0x0E7F && _thai != null && Has(_thai, cluster))
        {
            return _thai;
        }

        if (IsEastAsian(first))
        {
            var preferred = _cjk[_preferredCjk];
            if (preferred != null && Has(preferred, cluster))
            {
                return preferred;
            }
        }

        if (Has(_latin, cluster))
        {
            return _latin;
        }

        foreach (var face in _cjk)
        {
            if (face != null && Has(face, cluster))
            {
                return face;
            }
        }

        if (_thai != null && Has(_thai, cluster))
        {
            return _thai;
        }

        if (_reportedMissing.Add(first))
        {
            Log.Warning("No font draws U+" + first.ToString("X4", System.Globalization.CultureInfo.InvariantCulture) + "; it shows as a box");
        }

        return _latin;
    }

    public void Dispose()
    {
        foreach (var probe in _probes.Values)
        {
            probe.Dispose();
        }

        _probes.Clear();
        _latin.Dispose();
        _thai?.Dispose();
        foreach (var face in _cjk)
        {
            face?.Dispose();
        }
    }

    private readonly Dictionary<SKTypeface, SKFont> _probes = [];

    private bool Has(SKTypeface face, ReadOnlySpan<char> cluster)
    {
        if (!_probes.TryGetValue(face, out var font))
        {
            font = new SKFont(face, 16);
            _probes[face] = font;
        }

        return font.ContainsGlyphs(cluster);
    }

    private static bool IsEastAsian(int c) =>
        (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF)
        || (c >= 0xFF00 && c <= 0xFFEF) || (c >= 0x1100 && c <= 0x11FF) || c >= 0x20000;

    private static SKTypeface? Load(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
        {
            Log.Warning("Font missing: " + path);
            return null;
        }

        var face = SKTypeface.FromFile(path);
        if (face == null)
        {
            Log.Warning("Font unreadable: " + path);
        }

        return face;
    }
}
