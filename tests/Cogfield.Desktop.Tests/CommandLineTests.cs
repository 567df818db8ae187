/*
 * Feeds argument arrays to CommandLine.Parse and checks the options or the error that come back. A
 * good line gives options and a null error; a bad one gives null options and one line of text. The
 * last test runs Program.Main to see that error printed with the usage text and turned into exit
 * code 2.
 */
namespace Cogfield.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = CommandLine.Parse(
            ["--data-dir", "/tmp/d", "--frames", "300", "--screenshot", "/tmp/s.png", "--lang", "th", "--demo", "ui", "--msaa", "--export-icons", "/tmp/i", "--check-layout"],
            out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal("/tmp/d", options.DataDir);
        Assert.Equal(300, options.Frames);
        Assert.Equal("/tmp/s.png", options.ScreenshotPath);
        // The code was given as "th", so parsing turns it to upper case before it is stored.
        Assert.Equal("TH", options.Language);
        Assert.Equal("ui", options.Demo);
        // --msaa takes no value: the --export-icons that follows it must still be read as an
        // option.
        Assert.True(options.Multisample);
        Assert.Equal("/tmp/i", options.ExportIconsTo);
        Assert.True(options.CheckLayout);
    }

    [Fact]
    public void The_save_tools_take_a_file_each()
    {
        // The file name holds a space and stays whole, because the arguments arrive already split.
        var export = CommandLine.Parse(["--export-save", "my save.txt", "--data-dir", "/tmp/d"], out var error);
        var import = CommandLine.Parse(["--import-save", "/tmp/in.txt"], out _);

        Assert.Null(error);
        Assert.Equal(("my save.txt", null), (export!.ExportSave, export.ImportSave));
        Assert.Equal((null, "/tmp/in.txt"), (import!.ExportSave, import.ImportSave));
    }

    [Theory]
    [InlineData("--export-save", "--export-save needs a value")]
    [InlineData("--import-save --lang EN", "--import-save needs a value")]
    [InlineData("--export-save a.txt --import-save b.txt", "--export-save and --import-save cannot be used together")]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames needs a whole number above 0, not '0'")]
    [InlineData("--frames -3", "--frames needs a whole number above 0, not '-3'")]
    [InlineData("--frames ten", "--frames needs a whole number above 0, not 'ten'")]
    [InlineData("--lang XX", "unknown language code 'XX'")]
    [InlineData("--data-dir --frames 3", "--data-dir needs a value")]
    [InlineData("--export-icons", "--export-icons needs a value")]
    public void A_bad_argument_gives_a_one_line_error(string args, string expected)
    {
        // Splitting on spaces means no case here can hold a value with a space. "--data-dir
        // --frames 3" becomes three arguments, and the second is refused as a value because it is
        // itself an option. "-3" is taken as a value and then fails the range check.
        var options = CommandLine.Parse(args.Split(' '), out var error);

        Assert.Null(options);
        Assert.NotNull(error);
        // Only the start is compared, so a message may go on after the expected text as long as it
        // stays on one line.
        Assert.StartsWith(expected, error);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void An_unknown_flag_exits_with_code_2_before_any_window_opens()
    {
        var stderr = new StringWriter();
        var saved = Console.Error;
        // The writer replaces a process-wide stream, so it must be restored in the finally block
        // or later tests would write into it.
        Console.SetError(stderr);
        try
        {
            Assert.Equal(2, Program.Main(["--nope"]));
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.StartsWith("cogfield: unknown option '--nope'", stderr.ToString());
        Assert.Contains("Usage:", stderr.ToString());
    }
}
