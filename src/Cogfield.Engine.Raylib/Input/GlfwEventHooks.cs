using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Raylib.Input;

/// <summary>
/// Puts an <see cref="InputRecorder"/> in front of Raylib's own window-library callbacks, so every press and
/// release is seen in order, also two within one frame, which Raylib's polled state merges. The window
/// library is linked into Raylib's native library without exporting its functions; they are found through
/// that library's symbol table. Each callback records the event, then passes it on to Raylib's callback. When
/// anything does not check out (another platform, another build of the library) nothing is installed and
/// the game reads the polled state, as Raylib alone gives it.
/// </summary>
public static unsafe class GlfwEventHooks
{
    private static InputRecorder? s_recorder;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> s_nextMouseButton;
    private static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> s_nextCursorPos;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> s_nextKey;
    private static delegate* unmanaged[Cdecl]<IntPtr, uint, void> s_nextChar;
    private static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> s_nextScroll;

    /// <summary>Whether the callbacks are installed and the recorder gets the events.</summary>
    public static bool Installed => s_recorder != null;

    /// <summary>Installs the callbacks on the window Raylib opened; logs and returns false when it cannot.</summary>
    public static bool TryInstall(InputRecorder recorder)
    {
        if (Installed)
        {
            return true;
        }

        var library = RaylibLibrary.Find();
        if (library == null)
        {
            Log.Warning("Input: the window library's events cannot be reached here; a click shorter than a frame may be lost");
            return false;
        }

        var getContext = (delegate* unmanaged[Cdecl]<IntPtr>)library.Address("glfwGetCurrentContext");
        IntPtr window = getContext();
        if (window == IntPtr.Zero)
        {
            Log.Warning("Input: no window to record events of");
            return false;
        }

        s_recorder = recorder;
        var installed = new List<(string Setter, IntPtr Raylib)>();
        try
        {
            s_nextMouseButton = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)Swap(library, window, installed, "glfwSetMouseButtonCallback", (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnMouseButton, "MouseButtonCallback");
            s_nextCursorPos = (delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)Swap(library, window, installed, "glfwSetCursorPosCallback", (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)&OnCursorPos, "MouseCursorPosCallback");
            s_nextKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)Swap(library, window, installed, "glfwSetKeyCallback", (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey, "KeyCallback");
            s_nextChar = (delegate* unmanaged[Cdecl]<IntPtr, uint, void>)Swap(library, window, installed, "glfwSetCharCallback", (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, uint, void>)&OnChar, "CharCallback");
            s_nextScroll = (delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)Swap(library, window, installed, "glfwSetScrollCallback", (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)&OnScroll, "MouseScrollCallback");
        }
        catch (InvalidOperationException e)
        {
            foreach (var (setter, raylib) in installed)
            {
                ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)library.Address(setter))(window, raylib);
            }

            s_recorder = null;
            Log.Warning("Input: " + e.Message + " Reading the polled state; a click shorter than a frame may be lost");
            return false;
        }

        Log.Debug("Input: recording the window library's events");
        return true;
    }

    /// <summary>Installs one callback and returns the one it replaced, which must be Raylib's own (else it is put back).</summary>
    private static IntPtr Swap(RaylibLibrary library, IntPtr window, List<(string, IntPtr)> installed, string setter, IntPtr callback, string raylibCallback)
    {
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)library.Address(setter);
        IntPtr previous = set(window, callback);
        if (previous != library.Address(raylibCallback))
        {
            set(window, previous);
            throw new InvalidOperationException("The window's " + setter + " callback was not Raylib's.");
        }

        installed.Add((setter, previous));
        return previous;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        s_recorder?.MouseButton(button, action);
        s_nextMouseButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursorPos(IntPtr window, double x, double y)
    {
        s_recorder?.CursorMoved(x, y);
        s_nextCursorPos(window, x, y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        s_recorder?.Key(key, action);
        s_nextKey(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnChar(IntPtr window, uint codepoint)
    {
        s_recorder?.Character(codepoint);
        s_nextChar(window, codepoint);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(IntPtr window, double x, double y)
    {
        s_recorder?.Scrolled(y);
        s_nextScroll(window, x, y);
    }
}
