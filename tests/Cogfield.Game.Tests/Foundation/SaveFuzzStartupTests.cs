/*
 * Takes the save of a game that was really played, damages it in one of three ways and starts the
 * game on the result, sixteen times per way. The constructor records the played entries, Mutate
 * makes a damaged file image from a copy of them, and Write puts that on disk beside an intact
 * backup. The test then runs the start-up and some play on a JsonPreferencesStore over that
 * directory, and checks the balances and that saving still works.
 */
using System.Globalization;
using System.Text;
using Cogfield.Engine;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Foundation;

/// <summary>
/// Nothing a save file holds can stop the game: damaged bytes and entries of the wrong kind or with absurd
/// values go through the real load path (the file store, then the whole start-up) and ten seconds of play.
/// </summary>
public sealed class SaveFuzzStartupTests : IDisposable
{
    private const int Cases = 16;

    /// <summary>
    /// Texts that try a parser in different ways: empty, not a number, beyond the range of double
    /// (1e400) or of long (9223372036854775808 is one above its maximum), an impossible date, a
    /// thousands separator, a control character and sheer length.
    /// </summary>
    private static readonly string[] s_texts =
    [
        "", "-5", "-1e30", "1e400", "NaN", "Infinity", "abc", "99999999999999999999999999999", "0.5", "-0", " 7 ", "1,000",
        "3/32/2026 25:61:00 PM", "9223372036854775808", "-9223372036854775808", "\u0000", "{\"target\":[1,2]}", new string('9', 400),
    ];

    private static readonly int[] s_ints = [-1, -1000, int.MinValue, int.MaxValue, 0, 26, 1000, 113, 99];

    /// <summary>
    /// The random name keeps instances that run at the same time out of each other's directory.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cogfield-fuzz-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, PrefValue> _played;

    public SaveFuzzStartupTests()
    {
        _played = PlayedSave();
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    /// <summary>
    /// Each kind of damage has its own fixed seed, so its rounds make the same draws in every run
    /// and the round number in a failure message can be found again.
    /// </summary>
    public static TheoryData<string, int> Mutations() => new() { { "kind swaps", 1 }, { "absurd values", 2 }, { "damaged bytes", 3 } };

    [Theory]
    [MemberData(nameof(Mutations))]
    public void A_mutated_save_starts_and_plays(string mutation, int seed)
    {
        var random = new SeededRandom((ulong)seed);
        for (int n = 0; n < Cases; n++)
        {
            Write(Mutate(mutation, random));

            // Using declarations are disposed in reverse order, so the context goes before the
            // store it was given, and both are gone before the next round deletes the directory.
            using var store = new JsonPreferencesStore(_dir, new PlatformClock());
            using var context = new GameTestContext(prefs: store);
            Platform.Texts = FolderTextAssets.BesideProgram();
            new SceneObject("Launch").AddComponent<Launch>();
            context.Host.RunUntil(() => Launch.Instance.StartupDone || Launch.Instance.StartupFailed, 600);
            Assert.True(Launch.Instance.StartupDone, mutation + " #" + n + ": " + context.Errors.FirstOrDefault());
            context.Host.RunSeconds(10);
            // The save may hold negative, infinite or NaN amounts, but none may end up in a
            // balance. The finite check is needed beside the comparison, because positive infinity
            // passes >= 0.
            Assert.True(double.IsFinite(CurrencyMgr.Instance.Gold) && CurrencyMgr.Instance.Gold >= 0, mutation + " #" + n);
            Assert.True(FactoryMgr.Instance.Factories.All(f => double.IsFinite(f.Coin) && f.Coin >= 0), mutation + " #" + n);
            context.Host.Quit();
            // Read after Quit, so that a write that fails while the game shuts down is caught as
            // well.
            Assert.Null(store.WriteFailure);
        }
    }

    /// <summary>The store of a game played for a while: floors, research, CEOs, boosts, pools and stamps.</summary>
    private static Dictionary<string, PrefValue> PlayedSave()
    {
        var prefs = new MemoryPreferences();
        using (var context = new GameTestContext(prefs: prefs))
        {
            Platform.Texts = FolderTextAssets.BesideProgram();
            new SceneObject("Launch").AddComponent<Launch>();
            // The undamaged start has to succeed, or the rounds would mutate a save with little in
            // it.
            Assert.True(context.Host.RunUntil(() => Launch.Instance.StartupDone, 600));
            CurrencyMgr.Instance.AddCoin(1e9);
            CurrencyMgr.Instance.AddDiamond(500);
            var factory = FactoryMgr.Instance.GetCurrentFactory()!;
            foreach (var floor in factory.Floors.Take(4))
            {
                floor.TryUnlock(true, false);
                floor.TryUpgrade();
            }

            CEOMgr.Instance.RandomHire(false);
            BoostMgr.Instance.AddBoost(1, true, false);
            UpgradeMgr.Instance.GetTypeList(UpgradeType.Common, FactoryMgr.Instance.CurWorldID)[0].Upgrade(false);
            context.Host.RunSeconds(30);
            context.Host.Quit();
        }

        return new Dictionary<string, PrefValue>(prefs.Entries);
    }

    private byte[] Mutate(string mutation, SeededRandom random)
    {
        var entries = new Dictionary<string, PrefValue>(_played);
        // Keys are drawn by index and a dictionary promises no order, so they are sorted to let
        // the same seed pick the same keys.
        var keys = entries.Keys.Order(StringComparer.Ordinal).ToArray();
        if (mutation == "damaged bytes")
        {
            byte[] good = Encode(entries);
            // Half the time the file is cut at a random length, from nothing up to one byte short.
            // Otherwise a single byte from 0x80 to 0xFF is inserted after the first third; the
            // encoded text is plain ASCII, so such a lone byte can't be valid UTF-8.
            return random.Next(0, 2) == 0
                ? good[..random.Next(0, good.Length)]
                : [.. good[..(good.Length / 3)], (byte)random.Next(0x80, 0x100), .. good[(good.Length / 3)..]];
        }

        // Keys are drawn with repetition, so fewer than twelve entries may change; when a key
        // comes up twice, the later value wins.
        for (int i = 0; i < 12; i++)
        {
            string key = keys[random.Next(0, keys.Length)];
            // The kind swaps write small, believable numbers under a random kind, so an entry that
            // held an int may come back as 3.5 or as the text "12". The arms with a discard in
            // first place serve the absurd values, since damaged bytes have already returned
            // above.
            entries[key] = (mutation, random.Next(0, 3)) switch
            {
                ("kind swaps", 0) => PrefValue.OfInt(random.Next(-5, 30)),
                ("kind swaps", 1) => PrefValue.OfFloat(random.Next(-5, 30) / 2f),
                ("kind swaps", _) => PrefValue.OfString(random.Next(-5, 30).ToString(CultureInfo.InvariantCulture)),
                (_, 0) => PrefValue.OfInt(s_ints[random.Next(0, s_ints.Length)]),
                (_, 1) => PrefValue.OfFloat(new[] { float.NaN, float.PositiveInfinity, -1e30f, float.MaxValue, -0.5f }[random.Next(0, 5)]),
                _ => PrefValue.OfString(s_texts[random.Next(0, s_texts.Length)]),
            };
        }

        return Encode(entries);
    }

    private void Write(byte[] bytes)
    {
        // Clearing the directory keeps files left by the store in one round from influencing the
        // next.
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }

        Directory.CreateDirectory(_dir);
        File.WriteAllBytes(Path.Combine(_dir, "prefs.json"), bytes);
        // The backup is intact in each round, which gives the store something to fall back on when
        // prefs.json cannot be read.
        File.WriteAllBytes(Path.Combine(_dir, "prefs.json.bak"), Encode(_played));
    }

    private static byte[] Encode(Dictionary<string, PrefValue> entries)
    {
        // Writes the store's file format by hand, so that values of any kind can be put under any
        // key. A single string entry gives {"version":1,"entries":{"Gold":{"string":"100"}}}.
        var text = new StringBuilder("{\"version\":1,\"entries\":{");
        bool first = true;
        foreach (var (key, value) in entries)
        {
            text.Append(first ? "" : ",").Append(System.Text.Json.JsonSerializer.Serialize(key)).Append(":{");
            first = false;
            // JSON has no literal for NaN or infinity, so those floats are written as quoted
            // strings. Finite ones use the round-trip format in the invariant culture, as a
            // decimal comma would break the JSON.
            text.Append(value.Kind switch
            {
                PrefKind.Int => "\"int\":" + value.Int.ToString(CultureInfo.InvariantCulture),
                PrefKind.Float => "\"float\":" + (float.IsFinite(value.Float) ? value.Float.ToString("R", CultureInfo.InvariantCulture) : "\"" + value.Float.ToString(CultureInfo.InvariantCulture) + "\""),
                _ => "\"string\":" + System.Text.Json.JsonSerializer.Serialize(value.String),
            }).Append('}');
        }

        return Encoding.UTF8.GetBytes(text.Append("}}").ToString());
    }
}
