/*
 * Checks the verdicts of CommandLinePaths on data directories and screenshot paths, where null
 * means accepted and a string is the reason for refusal. The paths lie in a temporary folder that
 * holds one plain file, or under /proc. The last test goes through Program.Main instead, to show
 * that a refusal reaches standard error and the exit code.
 */
namespace Cogfield.Desktop.Tests;

/// <summary>Bad paths on the command line are refused at the start with one line, before anything is written.</summary>
public sealed class CommandLinePathsTests : IDisposable
{
    private readonly TempFolder _dir = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so each starts with a-file in place. It serves
    /// both as a path that is a file and as a parent that cannot hold children.
    /// </summary>
    public CommandLinePathsTests() => File.WriteAllText(_dir.File("a-file"), "x");

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Rooted paths pass unchanged so that the /proc cases reach the real file system; the rest
    /// land in the temporary folder.
    /// </summary>
    private string At(string relative) => relative.StartsWith('/') ? relative : _dir.File(relative);

    [Theory]
    [InlineData("a-file", "is a file, not a directory")]
    [InlineData("a-file/saves", "which is a file")]
    [InlineData("/proc/self", "cannot be written")]
    [InlineData("/proc/cogfield-saves", "cannot be made in /proc")]
    [InlineData("long", "is too long")]
    [InlineData("longname", "has a name longer than 255 bytes")]
    [InlineData("nul", "is not a valid path")]
    public void A_bad_data_directory_is_refused(string path, string expected)
    {
        // "long" joins 25 names of 200 characters into 5,024, past the 4,096-byte path limit of
        // Linux while each name stays under 255. "longname" breaks only the limit on one name.
        string actual = path switch
        {
            "long" => _dir.File(string.Join('/', Enumerable.Repeat(new string('d', 200), 25))),
            "longname" => _dir.File(new string('n', 300)),
            "nul" => _dir.File("sa\0ves"),
            _ => At(path),
        };

        string? error = CommandLinePaths.CheckDataDir(actual);

        Assert.NotNull(error);
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("new/nested/saves")]
    public void A_data_directory_that_is_or_can_be_made_is_accepted(string relative)
    {
        Assert.Null(CommandLinePaths.CheckDataDir(_dir.File(relative)));
        Assert.False(Directory.Exists(_dir.File("new")), "the check makes nothing");
        // The one entry is a-file from the constructor, so a probe file left behind by the check
        // would fail here.
        Assert.Single(Directory.GetFileSystemEntries(_dir.Path));
    }

    [Theory]
    [InlineData("missing/shot.png", "does not exist")]
    [InlineData("a-file/shot.png", "is a file")]
    [InlineData("", "is a directory, not a file name")]
    [InlineData("/proc/self/shot.png", "cannot be written")]
    public void A_bad_screenshot_path_is_refused(string path, string expected)
    {
        // An empty string in the test data is swapped for the folder's own path, which gives the
        // directory case.
        string? error = CommandLinePaths.CheckScreenshot(path.Length == 0 ? _dir.Path : At(path));

        Assert.NotNull(error);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void A_screenshot_in_a_writable_directory_is_accepted() =>
        Assert.Null(CommandLinePaths.CheckScreenshot(_dir.File("shot.png")));

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--screenshot")]
    public void The_program_exits_with_code_2_and_one_line_before_opening_a_window(string flag)
    {
        var stderr = new StringWriter();
        var saved = Console.Error;
        // Console.Error is shared by the whole process, so the finally block puts it back even
        // when the assertion fails.
        Console.SetError(stderr);
        try
        {
            Assert.Equal(2, Program.Main([flag, _dir.File("a-file/x")]));
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.StartsWith("cogfield: " + flag + " '", stderr.ToString());
        Assert.Single(stderr.ToString().TrimEnd().Split('\n'));
    }
}
