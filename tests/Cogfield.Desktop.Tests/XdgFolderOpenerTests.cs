/*
 * Checks that a path reaches xdg-open as a single ArgumentList entry, with the shell off and
 * Arguments empty, so spaces, semicolons and backquotes stay plain characters, and that Open
 * returns false where no folder exists.
 */
namespace Cogfield.Desktop.Tests;

public sealed class XdgFolderOpenerTests
{
    [Theory]
    [InlineData("/home/ann/.local/share/cogfield")]
    [InlineData("/tmp/a folder; rm -rf ~ #")]
    [InlineData("/tmp/$(touch x)`id`")]
    public void The_folder_is_handed_to_xdg_open_as_one_argument_without_a_shell(string path)
    {
        var start = XdgFolderOpener.Command(path);

        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([path], start.ArgumentList);
        Assert.Empty(start.Arguments);
    }

    [Fact]
    public void A_path_that_is_no_folder_is_not_opened()
    {
        Assert.False(new XdgFolderOpener().Open("/nonexistent/cogfield-" + Guid.NewGuid().ToString("N")));
    }
}
