/*
 * Checks loading of the reference tables when a worker has read them ahead. StartReadAhead hands
 * the text source to the worker; LoadAll, or the stepwise Init, then fills the static cacheMap of
 * each table class. The tests compare this with a plain load: same records, same log, same
 * failures. The tables and the log are shared state, so a test that loads twice to compare must
 * clear both in between.
 */
using Cogfield.Engine;
using Cogfield.Engine.Resources;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.RefData;

public class TableReadAheadTests : RefDataTestBase
{
    private void AddTables()
    {
        // No product table is added, so a load also logs one missing asset, which the tests below
        // look for.
        AddTable("floor", "floors", "FloorID\tFactory\tGrindRate\tUnlockTime\tCropName\tProductName", "1\t1\t2\t0\tcorn\tbox");
        // A repeated first cell and a line without tabs: both logged and skipped.
        AddTable("units", "units", "UnitsID\tPart", "0\tK", "1\tM", "1\tB", "stray");
        AddTable("language", "texts", "Key\tCN\tDE", "Free\t免费\tGratis");
    }

    [Fact]
    public void Tables_read_ahead_give_the_same_records_and_the_same_log_as_tables_read_in_their_frame()
    {
        AddTables();
        RefDataMgr.Instance.LoadAll();
        // Copied out before the clears, so the comparison does not lean on the live log and maps
        // that the second load fills again.
        var direct = LogSink.Lines.ToList();
        var directUnits = RefUnits.cacheMap.ToDictionary(p => p.Key, p => p.Value.Part);
        RefDataMgr.Clear();
        LogSink.Clear();

        RefDataMgr.Instance.StartReadAhead(Texts);
        RefDataMgr.Instance.LoadAll();

        Assert.Equal(direct, LogSink.Lines);
        Assert.Equal(directUnits, RefUnits.cacheMap.ToDictionary(p => p.Key, p => p.Value.Part));
        Assert.Single(RefFloor.cacheMap);
        Assert.Equal("Gratis", RefLanguage.cacheMap["Free"]["DE"]);
        Assert.Contains("Failed Load_RefData from refdata/product", Errors);
    }

    [Fact]
    public void What_the_worker_logged_for_a_table_is_written_in_that_tables_frame()
    {
        AddTables();
        RefDataMgr.Instance.StartReadAhead(Texts);
        var load = RefDataMgr.Instance.Init();

        // Each MoveNext handles one table: floor first, then the absent product. The worker may
        // already have met the missing file, but its messages must wait for the second step.
        Assert.True(load.MoveNext());
        Assert.Single(RefFloor.cacheMap);
        Assert.DoesNotContain("Failed Load_RefData from refdata/product", Errors);
        Assert.DoesNotContain(Warnings, w => w.Contains("refdata/product", StringComparison.Ordinal));

        Assert.True(load.MoveNext());
        Assert.Equal(["Missing text asset: refdata/product"], Warnings);
        Assert.Equal(["Failed Load_RefData from refdata/product"], Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public void A_table_the_worker_fails_on_is_read_again_in_its_frame_and_fails_there_as_it_would_have(int failures)
    {
        AddTables();
        // One instance serves both the worker and the in-frame read, so its counter spans both.
        // With failures = 1 the worker's read throws and the second read succeeds; with
        // int.MaxValue both throw and the exception reaches the caller.
        var texts = new FailingTexts(Texts, "refdata/units", failures);
        RefDataMgr.Instance.StartReadAhead(texts);
        Platform.Texts = texts;

        if (failures == 1)
        {
            RefDataMgr.Instance.LoadAll();
            Assert.Equal("M", RefUnits.GetRef(1)!.Part);
            Assert.Equal(2, texts.Reads);
        }
        else
        {
            var e = Assert.Throws<IOException>(() => RefDataMgr.Instance.LoadAll());
            Assert.Equal("disk gone", e.Message);
            // Floor was loaded before units failed, and its records stay.
            Assert.Single(RefFloor.cacheMap);
            Assert.Empty(RefUnits.cacheMap);
        }
    }

    [Fact]
    public void A_later_load_reads_the_files_again()
    {
        AddTables();
        RefDataMgr.Instance.StartReadAhead(Texts);
        RefDataMgr.Instance.LoadAll();
        // The text changes after the first load; seeing Q instead of K shows that the read-ahead
        // result was not used twice.
        Texts.Add("refdata/units", Table("units", "UnitsID\tPart", "0\tQ"));

        RefDataMgr.Instance.LoadAll();

        Assert.Equal("Q", RefUnits.GetRef(0)!.Part);
    }

    /// <summary>Throws for one path the first <c>failures</c> times it is read.</summary>
    private sealed class FailingTexts(ITextAssets inner, string failingPath, int failures) : ITextAssets
    {
        /// <summary>
        /// Raised on the worker and read on the test's thread, hence Interlocked and Volatile.
        /// </summary>
        private int _reads;

        /// <summary>Reads of the failing path, failed or not.</summary>
        public int Reads => Volatile.Read(ref _reads);

        public string? LoadText(string path)
        {
            // Other paths stop at the first condition and are not counted.
            if (path == failingPath && Interlocked.Increment(ref _reads) <= failures)
            {
                throw new IOException("disk gone");
            }

            return inner.LoadText(path);
        }
    }
}
