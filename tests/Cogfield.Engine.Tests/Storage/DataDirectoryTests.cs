/*
 * Checks which save directory is chosen, with the environment lookup and the home path passed in
 * so that the machine's own settings play no part.
 */
using Cogfield.Engine.Storage;

namespace Cogfield.Engine.Tests.Storage;

public class DataDirectoryTests
{
    /// <summary>
    /// Blank, empty and relative values count as not set, so "relative/xdg" falls through to the
    /// home default.
    /// </summary>
    [Theory]
    [InlineData("/saves/mine", "/xdg", "/saves/mine")]
    [InlineData(null, "/xdg", "/xdg/cogfield")]
    [InlineData(null, "relative/xdg", "/home/p/.local/share/cogfield")]
    [InlineData(null, "", "/home/p/.local/share/cogfield")]
    [InlineData(null, null, "/home/p/.local/share/cogfield")]
    [InlineData("  ", null, "/home/p/.local/share/cogfield")]
    public void The_directory_is_the_override_else_xdg_data_home_else_the_home_default(string? overridePath, string? xdg, string expected)
    {
        string result = DataDirectory.Resolve(overridePath, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/p");

        Assert.Equal(expected, result);
    }
}
