/*
 * Throws generated texts at the table parser and the full start-up load, and fails if either
 * throws or the load does not reach its end. The texts come from three sources: tables built from
 * known names and awkward cells, random bytes, and valid tables with a few edits. Every sample
 * ends in LoadsCleanly, which empties the static caches and the log, installs the texts, and runs
 * the parser before the load. That shared state is why sampling must stay on one thread.
 */
using System.Text;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Resources;
using Cogfield.Game.RefData;
using CsCheck;

namespace Cogfield.Game.Tests.RefData;

/// <summary>Random and damaged table texts must never throw out of the parser or stop the start-up load.</summary>
public class TableFuzzTests : RefDataTestBase
{
    /// <summary>
    /// The order matters in LoadsCleanly, which deals out its three texts in turn: floor gets the
    /// first, product the second, units the third, world the first again.
    /// </summary>
    private static readonly string[] s_tableNames =
    [
        "floor", "product", "units", "world", "map", "ceo", "ceoskill", "boost", "shop", "mission",
        "spin", "upgrade", "achievement", "tipgift", "tipguide", "tipnews", "growgap", "language",
    ];

    /// <summary>
    /// Columns of many tables are mixed, so a generated table can have fitting, foreign, missing
    /// and repeated columns at once.
    /// </summary>
    private static readonly string[] s_columns =
    [
        "FloorID", "Factory", "GrindRate", "UnlockTime", "CropName", "ProductName", "Lv", "Speed", "UnitsID", "Part",
        "Index", "MapName", "StartFactory", "EndFactory", "FloorPrefabName", "Name", "Skills", "Probability", "Cost",
        "CEOSkillType", "Add", "BoostType", "Multiple", "Time", "ItemId", "UnLockType", "ItemType", "Param", "Value",
        "MissionId", "MissionType", "MissionMethod", "FactorId", "Condition", "Desc", "RewardType", "RewardValue",
        "WorldID", "UpgradeType", "ProfitType", "Max", "AchievementType", "ProductID", "Profit", "Difficulty",
        "TipGiftType", "TipGuideType", "TipGuildShowType", "Title", "Gap", "Key", "CN", "DE", "ZH_TW",
    ];

    /// <summary>
    /// Values at the edge of what a cell can hold: 2147483648 is one more than an int takes, 1e40
    /// is too large for a float but not for a double, and a lone brace is not a valid format text.
    /// </summary>
    private static readonly string[] s_cells =
    [
        "", " ", "0", "1", "7", "-3", "12abc", "1.5", "1,5", "1e40", "NaN", "2147483648", "FloorTime", "floortime",
        "Boost_x2", "Epic", "Sleepy", "99", "{0}", "}", "{", "\\n", "Get {0} Cash!", "免费", "\r", "\0", "\uFFFD",
    ];

    private static readonly string[] s_mutations = ["\t", "\n", "\r", "\r\n", " ", "{", "}", "\0", "x", "1", "-", ".", "\t\t\t"];

    /// <summary>
    /// Damage starts from readable tables so that most of a text still parses and the edits reach
    /// the code behind the parser. s_damagedTable picks an entry with Gen.Int[0, 2], so that range
    /// must follow the length of this array.
    /// </summary>
    private static readonly string[] s_validTables =
    [
        "floors\nFloorID\tFactory\tGrindRate\tUnlockTime\tCropName\tProductName\n1\t1\t2\t0\tcorn\tbox\n2\t1\t3\t5\twheat\tcan\n",
        "skills\nIndex\tCEOSkillType\tDesc\tAdd\n1\tFloorTime\tFaster\t0.25\n2\tProfits\tRicher\t1.5\n",
        "texts\nKey\tCN\tDE\nGet {0} Cash!\t获得{0}现金!\t{0} Geld!\nFree\t免费\tGratis\n",
    ];

    /// <summary>
    /// Zero to eight cells, so a row can be empty, shorter than the field line or longer.
    /// </summary>
    private static readonly Gen<string> s_line =
        Gen.OneOf(s_cells).Array[0, 8].Select(cells => string.Join("\t", cells));

    private static readonly Gen<string> s_fieldLine =
        Gen.OneOf([.. s_columns, "", " Index ", "junk"]).Array[0, 14].Select(names => string.Join("\t", names));

    /// <summary>A description line, a field line of real and junk column names, then rows of awkward cells.</summary>
    private static readonly Gen<string> s_tableText =
        Gen.Select(s_fieldLine, s_line.Array[0, 12], Gen.Bool, (fields, rows, crlf) =>
            string.Join(crlf ? "\r\n" : "\n", ["description", fields, .. rows]));

    /// <summary>
    /// Latin1 turns each byte into one character, so control characters come through, while UTF-8
    /// puts U+FFFD in place of invalid sequences.
    /// </summary>
    private static readonly Gen<string> s_randomBytes =
        Gen.Select(Gen.Byte.Array[0, 400], Gen.Bool, (bytes, latin) =>
            latin ? Encoding.Latin1.GetString(bytes) : Encoding.UTF8.GetString(bytes));

    private static readonly Gen<string> s_damagedTable =
        Gen.Select(Gen.Int[0, 2], Gen.Select(Gen.Int[0, 10_000], Gen.Int[0, 6], Gen.OneOf(s_mutations)).Array[1, 8],
            (which, edits) => Damage(s_validTables[which], edits));

    [Fact]
    public void Generated_tables_never_break_the_parser_or_the_load()
    {
        Gen.Select(s_tableText, s_tableText, s_tableText).Sample((a, b, c) => LoadsCleanly(a, b, c), iter: 400, threads: 1);
    }

    [Fact]
    public void Random_bytes_never_break_the_parser_or_the_load()
    {
        s_randomBytes.Sample(text => LoadsCleanly(text, text, text), iter: 400, threads: 1);
    }

    [Fact]
    public void Damaged_tables_never_break_the_parser_or_the_load()
    {
        s_damagedTable.Sample(text => LoadsCleanly(text, text, text), iter: 400, threads: 1);
    }

    private void LoadsCleanly(string first, string second, string third)
    {
        // Rows and log lines of the previous sample would otherwise remain, and an old end message
        // could hide a load that stopped early.
        RefDataMgr.Clear();
        LogSink.Clear();
        var texts = new MemoryTextAssets();
        for (int i = 0; i < s_tableNames.Length; i++)
        {
            texts.Add("refdata/" + s_tableNames[i], (i % 3) switch { 0 => first, 1 => second, _ => third });
        }

        Cogfield.Engine.Platform.Texts = texts;

        foreach (var text in new[] { first, second, third })
        {
            var parsed = D2TableMgr.LoadTableByText("fuzz", text, 2, 3);
            var distinctNames = parsed.FieldNames.Distinct().Count();
            // A repeated field name takes one place in a row: the fields Index, Name, Index give 2
            // cells. Short and long rows must come out at that same size.
            Assert.All(parsed.Rows, row => Assert.Equal(distinctNames, row.Value.Count));
            Assert.True(parsed.Count <= text.Split('\n').Length);
        }

        RefDataMgr.Instance.LoadAll();

        // LoadAll logs this message at its end, so finding it shows that no table stopped the
        // load.
        Assert.Contains("RefDataMgr Init End!!!", LogSink.Messages(LogLevel.Debug));
        Assert.Equal(0, RefDataMgr.pendings);
        foreach (var text in RefLanguage.cacheMap.Keys)
        {
            // Keys made of damaged text are used as formats here. The result does not matter, only
            // that a key such as "}" does not throw.
            RefLanguage.GetValueParam(text, ["a", 1, 2.5]);
        }
    }

    /// <summary>
    /// Applies the edits in order, each to the result of the one before, so positions refer to the
    /// text as it stands at that moment.
    /// </summary>
    private static string Damage(string text, (int Position, int Kind, string Token)[] edits)
    {
        var builder = new StringBuilder(text);
        foreach (var (position, kind, token) in edits)
        {
            // Brings any position inside the text: 25 in a text of 10 characters becomes 5. An
            // empty text needs its own case, since a remainder by 0 throws.
            int at = builder.Length == 0 ? 0 : position % builder.Length;
            switch (kind)
            {
                case 0:
                case 1:
                    builder.Insert(at, token);
                    break;
                case 2:
                    // Removes one to five characters, but no more than are left after the
                    // position, because Remove throws beyond the end.
                    builder.Remove(at, Math.Min(1 + position % 5, builder.Length - at));
                    break;
                case 3:
                    builder.Length = at;
                    break;
                default:
                    // Kinds 4 to 6 copy a whole line to the position, often into the middle of
                    // another, which makes repeated keys and torn rows. Split returns at least one
                    // piece, so the remainder below is never taken by 0.
                    var lines = builder.ToString().Split('\n');
                    var line = lines[position % lines.Length];
                    builder.Insert(at, line + "\n");
                    break;
            }
        }

        return builder.ToString();
    }
}
