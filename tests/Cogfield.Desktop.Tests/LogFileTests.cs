/*
 * Covers the log of a run, from the choice of its directory to what ends up in the file and on
 * standard error. LogFile.Open moves older logs aside and returns either a file or a problem text;
 * ConsoleLogSink then shares lines between that file and the console. The tests that write a log
 * dispose the file or sink before reading it back from the temporary folder.
 */
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Desktop.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Opens the log for tests that expect success, failing at once if a problem is reported. The
    /// caller owns the file and must dispose it.
    /// </summary>
    private LogFile Open(List<string>? warnings = null, long maxBytes = LogFile.MaxBytes)
    {
        var file = LogFile.Open(_dir.Path, warnings ?? [], out string? problem, maxBytes);
        Assert.Null(problem);
        return file!;
    }

    /// <summary>
    /// Stands for one whole run: the file is closed on return, so the next Open finds a finished
    /// log to move aside.
    /// </summary>
    private void Run(string text)
    {
        using var file = Open();
        file.WriteLine(text);
    }

    [Fact]
    public void The_logs_of_the_last_three_runs_are_kept()
    {
        // Four runs against three kept logs: at the fourth, run 3 moves to .1, run 2 to .2, and
        // run 1 is gone.
        for (int run = 1; run <= 4; run++)
        {
            Run("run " + run);
        }

        Assert.Equal("run 4\n", File.ReadAllText(_dir.File("cogfield.log")));
        Assert.Equal("run 3\n", File.ReadAllText(_dir.File("cogfield.log.1")));
        Assert.Equal("run 2\n", File.ReadAllText(_dir.File("cogfield.log.2")));
        Assert.Equal(3, Directory.GetFiles(_dir.Path).Length);
    }

    [Fact]
    public void A_link_in_place_of_the_log_is_removed_and_what_it_points_to_is_untouched()
    {
        string victim = _dir.File("precious.txt");
        File.WriteAllText(victim, "keep me");
        // The links sit at the current name and at the oldest kept name, so both the writing and
        // the moving of logs meet one. That is why two warnings are expected below.
        File.CreateSymbolicLink(_dir.File("cogfield.log"), victim);
        File.CreateSymbolicLink(_dir.File("cogfield.log.2"), victim);
        var warnings = new List<string>();

        using (var file = Open(warnings))
        {
            file.WriteLine("new run");
        }

        Assert.Equal("keep me", File.ReadAllText(victim));
        // LinkTarget is null for a plain file, which shows that the link was replaced and not
        // written through.
        Assert.Null(new FileInfo(_dir.File("cogfield.log")).LinkTarget);
        Assert.Equal("new run\n", File.ReadAllText(_dir.File("cogfield.log")));
        Assert.Equal(2, warnings.Count(w => w.Contains("was a link to " + victim, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_directory_in_place_of_the_log_leaves_the_log_off_with_a_reason()
    {
        Directory.CreateDirectory(_dir.File("cogfield.log"));

        var file = LogFile.Open(_dir.Path, [], out string? problem);

        Assert.Null(file);
        Assert.Contains("is a directory, not a log file", problem);
    }

    [Fact]
    public void Past_the_cap_one_line_says_so_and_the_rest_of_the_run_is_dropped()
    {
        // Each digit line takes 11 bytes with its line break. Two make 22, and a third would make
        // 33, over the cap of 30, so the notice takes its place and "later" is dropped. The notice
        // itself is written although it passes the cap.
        using (var file = Open(maxBytes: 30))
        {
            file.WriteLine("0123456789");
            file.WriteLine("0123456789");
            file.WriteLine("0123456789");
            file.WriteLine("later");
            Assert.True(file.IsCapped);
        }

        var lines = File.ReadAllLines(_dir.File("cogfield.log"));
        Assert.Equal(["0123456789", "0123456789", "The log reached its cap of 30 bytes; further lines of this run are dropped"], lines);
    }

    [Fact]
    public void Without_a_log_file_every_line_goes_to_standard_error()
    {
        var console = new StringWriter();
        // A null file is the state after a failed Open. Debug lines then have nowhere else to go,
        // so they must appear on the console.
        using var sink = new ConsoleLogSink(null, console);

        sink.Write(LogLevel.Debug, "a debug line");
        sink.Write(LogLevel.Warning, "a warning");

        Assert.Contains("[debug] a debug line", console.ToString());
        Assert.Contains("[warn ] a warning", console.ToString());
    }

    [Fact]
    public void With_a_log_file_debug_lines_stay_out_of_standard_error()
    {
        var console = new StringWriter();
        // The block ends before the assertions so that the sink is disposed before the log is read
        // from disk.
        using (var sink = new ConsoleLogSink(Open(), console))
        {
            sink.Write(LogLevel.Debug, "a debug line");
            sink.Write(LogLevel.Error, "an error");
        }

        Assert.DoesNotContain("a debug line", console.ToString());
        Assert.Contains("an error", console.ToString());
        Assert.Contains("a debug line", File.ReadAllText(_dir.File("cogfield.log")));
    }

    [Theory]
    [InlineData("/saves/mine", "/state", "/saves/mine")]
    [InlineData(null, "/state", "/state/cogfield")]
    [InlineData(null, "relative/state", "/home/p/.local/state/cogfield")]
    [InlineData(null, null, "/home/p/.local/state/cogfield")]
    public void Logs_go_to_the_data_dir_override_else_xdg_state_home_else_the_home_default(string? dataDir, string? xdg, string expected)
    {
        // The override is used as it stands, while the XDG folder and the home default get a
        // cogfield folder added. A relative XDG_STATE_HOME counts as unset.
        Assert.Equal(expected, LogDirectory.Resolve(dataDir, name => name == "XDG_STATE_HOME" ? xdg : null, "/home/p"));
    }
}
