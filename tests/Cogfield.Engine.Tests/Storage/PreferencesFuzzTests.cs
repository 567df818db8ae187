/*
 * Builds one good save and one backup, then damages the good one 150 times per kind of mutation
 * and opens a JsonPreferencesStore on the result. The store must report the file as loaded,
 * recovered from the backup or written by a newer version. Except for the newer version, it must
 * then save without a failure, and a second store must load the same number of entries. Cases run
 * one after another in a single temporary folder, so each store has to be disposed before the next
 * one opens there.
 */
using System.Text;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;

namespace Cogfield.Engine.Tests.Storage;

/// <summary>Random damage to a real save file never stops the store from opening, and what it opens it can write and read back.</summary>
public sealed class PreferencesFuzzTests : IDisposable
{
    private const int Cases = 150;

    private readonly TempDirectory _dir = new();
    private readonly MemoryLogSink _log = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
    /// <summary>
    /// Bytes that Mutate clones for each case, so damage from one case does not carry into the
    /// next.
    /// </summary>
    private readonly byte[] _good;
    /// <summary>
    /// Same entries as _good except that Gold is "1", which lets a test tell a recovered backup
    /// from the damaged main file.
    /// </summary>
    private readonly byte[] _backup;

    public PreferencesFuzzTests()
    {
        Log.AddSink(_log);
        var store = new MemoryPreferences();
        store.SetString("Gold", "1234567890123456789012345678901234567890");
        store.SetString("Diamond", "250");
        store.SetString("LAST_DATE_TIME", "3/4/2026 12:00:00 AM");
        store.SetFloat("MusicVolume", 0.75f);
        // The keys carry a group number that rises every ten: i = 11 gives FLOOR_LEVEL_11_2. The
        // value i % 26 wraps, so i = 26 stores 0.
        for (int i = 1; i <= 30; i++)
        {
            store.SetInt("FLOOR_LEVEL_" + i + "_" + ((i - 1) / 10 + 1), i % 26);
            store.SetString("Factory_FACTORY_COIN_KEY" + i, (i * 1000).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        _good = Write(store);
        store.SetString("Gold", "1");
        _backup = Write(store);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        _dir.Dispose();
    }

    /// <summary>
    /// The text selects the branch in Mutate and the number seeds the generator, so a failing case
    /// comes back on the next run. "type swap" has no branch of its own and is reached through the
    /// default, as any unknown text would be.
    /// </summary>
    public static TheoryData<string, int> Mutations() => new()
    {
        { "random bytes", 1 }, { "truncation", 2 }, { "byte flips", 3 }, { "high bytes", 4 }, { "token splice", 5 }, { "type swap", 6 },
    };

    [Theory]
    [MemberData(nameof(Mutations))]
    public void Any_damage_opens_as_the_file_or_its_backup_and_saves_again(string mutation, int seed)
    {
        var random = new SeededRandom((ulong)seed);
        for (int n = 0; n < Cases; n++)
        {
            // Files left by the previous case go first, so that the store can only find this
            // case's damaged file and backup.
            foreach (var file in Directory.GetFileSystemEntries(_dir.Path))
            {
                File.Delete(file);
            }

            byte[] damaged = Mutate(mutation, random);
            File.WriteAllBytes(_dir.File("prefs.json"), damaged);
            File.WriteAllBytes(_dir.File("prefs.json.bak"), _backup);

            PreferencesLoadOutcome outcome;
            int entries;
            // The block closes this store before the second one opens the same folder; the
            // continue below also leaves through that disposal.
            using (var store = new JsonPreferencesStore(_dir.Path, _clock))
            {
                outcome = store.Outcome;
                entries = store.Entries.Count;
                if (outcome == PreferencesLoadOutcome.NewerVersion)
                {
                    // A flipped digit of the version: the file is the newer game's, and stays as it is.
                    store.Save();
                    Assert.Equal(damaged, File.ReadAllBytes(_dir.File("prefs.json")));
                    continue;
                }

                // Starting empty is not accepted, because a good backup is present in every case.
                // The message gives the case number and up to 200 bytes of the damaged file.
                Assert.True(outcome is PreferencesLoadOutcome.Loaded or PreferencesLoadOutcome.RecoveredFromBackup,
                    mutation + " #" + n + " opened as " + outcome + ": " + Encoding.UTF8.GetString(damaged[..Math.Min(200, damaged.Length)]));
                if (outcome == PreferencesLoadOutcome.RecoveredFromBackup)
                {
                    // The main file was built with the long Gold number, so "1" shows that the
                    // entries came from the backup.
                    Assert.Equal("1", store.GetString("Gold"));
                }

                store.Save();
                Assert.Null(store.WriteFailure);
            }

            using var again = new JsonPreferencesStore(_dir.Path, _clock);
            Assert.Equal(PreferencesLoadOutcome.Loaded, again.Outcome);
            // Compares the number of entries and not their values, since damage may have changed a
            // value without making the file unreadable.
            Assert.Equal(entries, again.Entries.Count);
        }
    }

    private byte[] Mutate(string mutation, SeededRandom random)
    {
        var bytes = (byte[])_good.Clone();
        switch (mutation)
        {
            case "random bytes":
                var noise = new byte[random.Next(1, 400)];
                for (int i = 0; i < noise.Length; i++)
                {
                    noise[i] = (byte)random.Next(0, 256);
                }

                return noise;
            case "truncation":
                // The upper bound is exclusive, so at least one byte is lost, and a length of 0
                // gives an empty file.
                return bytes[..random.Next(0, bytes.Length)];
            case "byte flips":
            case "high bytes":
                // Overwrites one to five positions, which may coincide. "byte flips" writes values
                // below 0x80, which stay single-byte characters, while "high bytes" writes 0x80 to
                // 0xFF, which can break the UTF-8 encoding itself.
                for (int flips = random.Next(1, 6); flips > 0; flips--)
                {
                    bytes[random.Next(0, bytes.Length)] = (byte)(mutation == "high bytes" ? random.Next(0x80, 0x100) : random.Next(0, 0x80));
                }

                return bytes;
            case "token splice":
                string[] tokens = ["{", "}", "[", "]", ",", ":", "\"", "null", "true", "-1", "1e999", "\"\\u0000\"", "\\", "{\"int\":\"7\"}"];
                int at = random.Next(0, bytes.Length);
                // Inserts the token without removing anything, so the bytes on both sides survive
                // and only the structure around the splice changes.
                return [.. bytes[..at], .. Encoding.UTF8.GetBytes(tokens[random.Next(0, tokens.Length)]), .. bytes[at..]];
            default:
                string text = Encoding.UTF8.GetString(bytes);
                string[] kinds = ["\"int\":", "\"float\":", "\"string\":"];
                string from = kinds[random.Next(0, kinds.Length)];
                string to = kinds[random.Next(0, kinds.Length)];
                // Swaps one kind label for another at the first match after a random start in the
                // first half; {"int":5} can become {"string":5}, valid JSON whose value does not
                // fit its label. The text stays unchanged when both picks are equal or no match
                // follows.
                int index = text.IndexOf(from, random.Next(0, text.Length / 2), StringComparison.Ordinal);
                return Encoding.UTF8.GetBytes(index < 0 ? text : text[..index] + to + text[(index + from.Length)..]);
        }
    }

    /// <summary>
    /// Copies the entries through a real JsonPreferencesStore in its own temporary folder, so the
    /// bytes are what the store itself puts on disk. The file must be read before the method
    /// returns, because the folder is disposed then.
    /// </summary>
    private static byte[] Write(MemoryPreferences store)
    {
        using var dir = new TempDirectory();
        using var file = new JsonPreferencesStore(dir.Path, new ManualClock());
        foreach (var pair in store.Entries)
        {
            switch (pair.Value.Kind)
            {
                case PrefKind.Int:
                    file.SetInt(pair.Key, pair.Value.Int);
                    break;
                case PrefKind.Float:
                    file.SetFloat(pair.Key, pair.Value.Float);
                    break;
                default:
                    file.SetString(pair.Key, pair.Value.String!);
                    break;
            }
        }

        file.Save();
        return File.ReadAllBytes(file.FilePath);
    }
}
