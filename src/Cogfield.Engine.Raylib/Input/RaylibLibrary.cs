using System.Runtime.InteropServices;

namespace Cogfield.Engine.Raylib.Input;

/// <summary>
/// Raylib's native library as loaded in this process, with the addresses of its internal functions: where it
/// was loaded plus each symbol's offset from its symbol table, checked against a function it exports.
/// </summary>
internal sealed class RaylibLibrary
{
    private static readonly string[] s_needed =
    [
        "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetKeyCallback",
        "glfwSetCharCallback", "glfwSetScrollCallback", "MouseButtonCallback", "MouseCursorPosCallback", "KeyCallback",
        "CharCallback", "MouseScrollCallback",
    ];

    private readonly Dictionary<string, IntPtr> _addresses;

    private RaylibLibrary(Dictionary<string, IntPtr> addresses) => _addresses = addresses;

    public IntPtr Address(string name) => _addresses[name];

    /// <summary>The loaded library with every function the hooks need, or null (not Linux, stripped, or not as expected).</summary>
    public static RaylibLibrary? Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var handle)
            || !NativeLibrary.TryGetExport(handle, "InitWindow", out var exported)
            || dladdr(exported, out var info) == 0 || info.FileName == IntPtr.Zero)
        {
            return null;
        }

        string? path = Marshal.PtrToStringUTF8(info.FileName);
        var symbols = path != null && File.Exists(path) ? ElfSymbolTable.Read(File.ReadAllBytes(path)) : null;
        if (symbols == null || !symbols.TryGetValue("InitWindow", out ulong initWindow)
            || (ulong)info.LoadBase + initWindow != (ulong)exported)
        {
            return null;
        }

        var addresses = new Dictionary<string, IntPtr>(StringComparer.Ordinal);
        foreach (var name in s_needed)
        {
            if (!symbols.TryGetValue(name, out ulong offset))
            {
                return null;
            }

            addresses[name] = (IntPtr)((ulong)info.LoadBase + offset);
        }

        return new RaylibLibrary(addresses);
    }

    [DllImport("libc.so.6")]
    private static extern int dladdr(IntPtr address, out DlInfo info);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr LoadBase;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }
}
