/*
 * Reads the symbol table of the Raylib library that ships beside the tests, and of byte arrays
 * that are not whole ELF files. ElfSymbolTable.Read gives a map from name to offset, or null when
 * the file cannot be used.
 */
using Cogfield.Engine.Raylib.Input;

namespace Cogfield.Desktop.Tests;

public sealed class ElfSymbolTableTests
{
    /// <summary>The recorded input depends on these: a Raylib package without them falls back to polled input.</summary>
    [Theory]
    [InlineData("glfwSetMouseButtonCallback")]
    [InlineData("glfwSetKeyCallback")]
    [InlineData("glfwGetCurrentContext")]
    [InlineData("MouseButtonCallback")]
    [InlineData("InitWindow")]
    public void The_shipped_Raylib_library_names_the_window_library_functions_the_input_hooks_use(string name)
    {
        // The path below names the linux-x64 library, so on other systems the case passes without
        // checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var table = ElfSymbolTable.Read(File.ReadAllBytes(path));

        Assert.NotNull(table);
        Assert.True(table.TryGetValue(name, out ulong offset) && offset > 0, name);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, 0, 0 })]
    public void A_file_that_is_not_a_whole_ELF_file_has_no_table(byte[] file)
    {
        // Padding to 80 bytes leaves room for a full 64-bit ELF header. The two bytes set below
        // make it claim 200 sections starting at byte 240, past the end, so Read has to check the
        // bounds and return null.
        var padded = new byte[Math.Max(file.Length, 80)];
        file.CopyTo(padded, 0);
        padded[0x3C] = 200;
        padded[0x28] = 0xF0;

        Assert.Null(ElfSymbolTable.Read(padded));
    }
}
