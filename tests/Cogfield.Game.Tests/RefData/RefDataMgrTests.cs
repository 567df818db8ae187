/*
 * Checks the start-up load of all reference tables, both stepped frame by frame through Init and
 * in one go through LoadAll, and the loading of a single table through LoadGeneric. The tests
 * supply a few small tables as in-memory texts, run a load, then inspect the static cacheMaps and
 * the logged messages. Tables without a text are part of the setup: they must log an error and
 * stay empty without stopping the rest.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.RefData;

public class RefDataMgrTests : RefDataTestBase
{
    /// <summary>
    /// Only three tables get a text; a full load finds the others missing.
    /// </summary>
    private void AddSmallTables()
    {
        AddTable("floor", "floors", "FloorID\tFactory\tGrindRate\tUnlockTime\tCropName\tProductName", "1\t1\t2\t0\tcorn\tbox");
        AddTable("units", "units", "UnitsID\tPart", "0\tK", "1\tM");
        AddTable("language", "texts", "Key\tCN\tDE", "Free\t免费\tGratis");
    }

    [Fact]
    public void Start_up_loads_one_table_per_frame_in_order()
    {
        AddSmallTables();
        var load = RefDataMgr.Instance.Init();

        int frames = 0;
        // Steps the load by hand, one MoveNext per frame. After the first step the floor table is
        // filled and the units table is not, which fixes both the order and the pace.
        while (load.MoveNext())
        {
            Assert.Null(load.Current);
            frames++;
            if (frames == 1)
            {
                Assert.Single(RefFloor.cacheMap);
                Assert.Empty(RefUnits.cacheMap);
            }
        }

        // Missing tables take a frame as well: only three have a text, yet the load yields 18
        // times.
        Assert.Equal(18, frames);
        Assert.Equal(2, RefUnits.cacheMap.Count);
        Assert.Equal("免费", RefLanguage.cacheMap["Free"]["CN"]);
        var debug = LogSink.Messages(LogLevel.Debug).ToList();
        Assert.Equal("RefDataMgr Init Start!!!", debug[0]);
        // The end message must be the very last debug line, so no table may still be loading after
        // it.
        Assert.Equal("RefDataMgr Init End!!!", debug[^1]);
        Assert.Equal(0, RefDataMgr.pendings);
    }

    [Fact]
    public void Missing_files_are_logged_and_give_empty_tables_without_stopping_the_load()
    {
        AddSmallTables();

        RefDataMgr.Instance.LoadAll();

        Assert.Contains("Failed Load_RefData from refdata/product", Errors);
        Assert.Contains("Failed Load_RefData from refdata/growgap", Errors);
        // The floor table has a text, so this guards against errors being logged for tables that
        // were found.
        Assert.DoesNotContain("Failed Load_RefData from refdata/floor", Errors);
        Assert.Contains("LoadTable:<growgap> end !!! cnt:0", LogSink.Messages(LogLevel.Debug));
        Assert.Contains("RefDataMgr Init End!!!", LogSink.Messages(LogLevel.Debug));
        Assert.Single(RefFloor.cacheMap);
    }

    [Fact]
    public void The_table_of_a_record_type_is_its_name_without_Ref_in_lower_case()
    {
        Assert.Equal("ceoskill", RefDataMgr.TableNameOf<RefCEOSkill>());
        Assert.Equal("tipguide", RefDataMgr.TableNameOf<RefTipGuide>());
        Assert.Equal("language", RefDataMgr.TableNameOf<RefLanguage>());
    }

    [Fact]
    public void The_synchronous_load_logs_its_start()
    {
        AddSmallTables();

        // Loads the units table alone, with its name derived from the record type, as the start
        // message shows.
        RefDataMgr.Instance.LoadGeneric(RefUnits.cacheMap);

        Assert.Contains("LoadTable:<units> start ...", LogSink.Messages(LogLevel.Debug));
        Assert.Equal("M", RefUnits.GetRef(1)!.Part);
    }
}
