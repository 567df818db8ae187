/*
 * Measures loading the reference tables from memory in two ways: all of them through RefDataMgr,
 * and the language table alone through the D2TableMgr parser. Setup fills one in-memory store,
 * either from the .tsv files beside the program or from GeneratedTables, and installs it as
 * Platform.Texts. It also keeps the language text in a field, so that the parser benchmark does no
 * lookup of its own. Rows gives the generated tables their common layout.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Cogfield.Engine;
using Cogfield.Engine.Resources;
using Cogfield.Game.RefData;

namespace Cogfield.Benchmarks;

/// <summary>
/// Loading all eighteen reference tables (parse and records, without the one-table-per-frame pacing).
/// The texts are read into memory first so the disk is not measured; without shipped tables beside the
/// program, tables of the shipped size are generated.
/// </summary>
[MemoryDiagnoser]
public class RefDataLoadBenchmarks
{
    private MemoryTextAssets _texts = new();
    private string _languageText = "";

    [GlobalSetup]
    public void Setup()
    {
        // The generated rows format decimals by the current culture, so this fixes the decimal
        // point: the first product speed is written 0.57 and not 0,57.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _texts = new MemoryTextAssets();
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "refdata");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tsv") : [];
        // A missing folder and a folder without .tsv files both give an empty array, and both lead
        // to the generated tables.
        if (files.Length > 0)
        {
            foreach (var file in files)
            {
                // The key is the folder name and the file name without its extension, so floor.tsv
                // is stored as refdata/floor, the same form the generated tables use.
                _texts.Add("refdata/" + Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
            }

            // The files found need not include a language table; a null text then becomes an empty
            // one. The generated set has one by construction.
            _languageText = _texts.LoadText("refdata/language") ?? "";
            Console.WriteLine($"// {files.Length} shipped tables from {folder}");
        }
        else
        {
            foreach (var (name, text) in GeneratedTables())
            {
                _texts.Add("refdata/" + name, text);
            }

            _languageText = _texts.LoadText("refdata/language")!;
            Console.WriteLine("// no shipped tables found; generated tables of the shipped size");
        }

        Platform.Texts = _texts;
    }

    [Benchmark]
    public int LoadAllTables()
    {
        // Clearing comes first so that each call loads again and does not meet the tables of the
        // call before.
        RefDataMgr.Clear();
        RefDataMgr.Instance.LoadAll();
        return RefLanguage.cacheMap.Count + RefFloor.cacheMap.Count;
    }

    [Benchmark]
    public int ParseLanguageTable() => D2TableMgr.LoadTableByText("language", _languageText, 2, 3).Count;

    private static IEnumerable<(string Name, string Text)> GeneratedTables()
    {
        // Integer division puts floors 1 to 10 in factory 1, 11 to 20 in factory 2 and so on,
        // which spreads 50 floors over five factories. The unlock time is 30 on floors 1, 6, 11
        // and so on, and 0 on the others.
        yield return ("floor", Rows("FloorID\tFactory\tGrindRate\tUnlockTime\tCropName\tProductName", 50,
            i => $"{i}\t{(i - 1) / 10 + 1}\t{i * 3}\t{(i % 5 == 1 ? 30 : 0)}\tcrop_{i}\tproduct_{i}"));
        yield return ("product", Rows("Lv\tSpeed", 25, i => $"{i}\t{0.55 + i * 0.02:0.00}"));
        yield return ("units", Rows("UnitsID\tPart", 110, i => $"{i - 1}\tU{i}"));
        // World indexes run from 100 to 112. The upgrade and achievement rows use 100 + i % 13,
        // which stays in that range, so each of them refers to a world listed here.
        yield return ("world", Rows("Index\tMapName\tStartFactory\tEndFactory", 13, i => $"{99 + i}\tWorld {i}\t{i}\t{i}"));
        yield return ("map", Rows("Index\tMapName\tFloorPrefabName", 5, i => $"{i}\tFactory_1_{i}\tFloor_{i}"));
        yield return ("ceo", Rows("Index\tName\tSkills\tProbability\tCost\tIcon\tDesc\tBuildingID\tBuildingName", 30,
            i => $"{i}\tCEO {i}\t{i % 7 + 1},{(i + 3) % 7 + 1}\t{i % 5 + 1}\t{i * 10}\tceo_{i}\tA CEO {i}\t{i % 13 + 1}\tBuilding"));
        // Rows are numbered from 1 and the cast takes i - 1, so the first row gets the enum's
        // value 0; a defined value is written as its member name.
        yield return ("ceoskill", Rows("Index\tCEOSkillType\tDesc\tAdd", 7, i => $"{i}\t{(CEOSkillType)(i - 1)}\tSkill {i}\t0.05"));
        yield return ("boost", Rows("Index\tBoostType\tMultiple\tTime\tIconStr", 9, i => $"{i}\t{(BoostType)(i - 1)}\t{i + 1}\t3600\tboost_{i}"));
        yield return ("shop", Rows("ItemId\tUnLockType\tItemType\tParam\tValue\tDesc", 12, i => $"{i}\tDiamond\t{(i % 2 == 0 ? "Boost" : "TimeWarp")}\t{i * 20}\t{i % 9 + 1}\tItem {i}"));
        // Doubled braces in an interpolated string come out as single ones, so the description
        // keeps {1} and {0} as literal text.
        yield return ("mission", Rows("MissionId\tMissionType\tMissionMethod\tFactorId\tCondition\tDesc\tRewardType\tRewardValue", 120,
            i => $"{i}\tReachFloor\tSingle\t{i % 13 + 1}\t{i * 5}\tReach floor {{1}} in factory {{0}}\tDiamond\t{i % 10 + 1}"));
        yield return ("spin", Rows("Index\tRewardType\tValue\tProbability", 8, i => $"{i}\tDiamond\t{i * 5}\t{10 - i}"));
        yield return ("upgrade", Rows("Index\tWorldID\tUpgradeType\tName\tIcon\tDesc\tBaseCost\tProfit\tProfitType\tMax\tGrindRate", 240,
            i => $"{i}\t{100 + i % 13}\t{(i % 4 == 0 ? "Epic" : "Common")}\tUpgrade {i % 20}\ticon_{i % 9}\tDesc {i % 20}\t{i * 100}\t0.1\t{(ProfitType)(i % 9)}\t20\t1.15"));
        yield return ("achievement", Rows("Index\tWorldID\tAchievementType\tDesc\tItemName\tProductID\tCondition\tProfit\tDifficulty", 390,
            i => $"{i}\t{100 + i % 13}\tProduct\tMake {{2}} {{1}} in world {{0}}\titem_{i % 10}\t{i % 11}\t{i * 50}\t0.1\t1.2"));
        yield return ("tipgift", Rows("Index\tTipGiftType\tDesc", 3, i => $"{i}\t{(TipGiftType)(i - 1)}\tGift {i}"));
        yield return ("tipguide", Rows("Index\tTipGuideType\tIconStr\tDesc\tTipGuildShowType\tTime", 8, i => $"{i}\t{(TipGuideType)(i - 1)}\ttip_{i}\tGuide {i}\tRandom\t120"));
        yield return ("tipnews", Rows("Index\tTitle\tDesc", 20, i => $"{i}\tNews {i}\tNews text {i}"));
        yield return ("growgap", Rows("FloorID\tGap", 50, i => $"{i}\t{1 + i * 0.1:0.0}"));
        // Every column of a row gets its own text, so the table's size grows with the number of
        // language columns as well as with its 1500 rows.
        yield return ("language", Rows(string.Join("\t", GameLanguages.Columns), 1500,
            i => string.Join("\t", GameLanguages.Columns.Select(c => $"{c} text number {i} with {{0}}"))));
    }

    /// <summary>
    /// Writes a title line, a line of field names and then the rows, numbered from 1. The product
    /// table with its 25 rows therefore has 27 lines, the last holding level 25 and speed 1.05.
    /// </summary>
    private static string Rows(string fields, int count, Func<int, string> row)
    {
        var builder = new StringBuilder("generated table\n").Append(fields).Append('\n');
        for (int i = 1; i <= count; i++)
        {
            builder.Append(row(i).ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        return builder.ToString();
    }
}
