/*
 * Looks up two functions of the window library at run time and calls them in turn: the first maps
 * the window to a display index, the second gives that display's dpi. A missing library or
 * function, or a failed call, gives 0, so callers must treat 0 as unknown. TryLoadLibrary does the
 * search and reports failure through its result.
 */
using System.Runtime.InteropServices;

namespace Zavire.Engine.MonoGame;

/// <summary>Dots per inch of the display a window is on, asked of the window library; 0 when it cannot tell.</summary>
public static class DisplayDpi
{
    private static readonly string[] s_libraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WindowDisplayIndex(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int DisplayDpiQuery(int displayIndex, out float diagonal, out float horizontal, out float vertical);

    /// <summary>The diagonal dpi of the display showing <paramref name="windowHandle"/> (the library's window pointer).</summary>
    public static float Query(IntPtr windowHandle)
    {
        try
        {
            if (!TryLoadLibrary(out var library)
                || !NativeLibrary.TryGetExport(library, "SDL_GetWindowDisplayIndex", out var indexExport)
                || !NativeLibrary.TryGetExport(library, "SDL_GetDisplayDPI", out var dpiExport))
                return 0f;
            var display = Marshal.GetDelegateForFunctionPointer<WindowDisplayIndex>(indexExport)(windowHandle);
            // A negative index is the library's error result and must not reach the dpi call.
            if (display < 0)
                return 0f;
            var result = Marshal.GetDelegateForFunctionPointer<DisplayDpiQuery>(dpiExport)(display, out var diagonal, out _, out _);
            // A result of 0 means success; NaN, infinite or non-positive values still count as
            // unknown.
            return result == 0 && float.IsFinite(diagonal) && diagonal > 0f ? diagonal : 0f;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return 0f;
        }
    }

    internal static bool TryLoadLibrary(out IntPtr library)
    {
        foreach (var name in s_libraryNames)
        {
            // Names resolve as for MonoGame's own assembly, so a copy beside it can be found.
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out library))
                return true;
        }
        library = IntPtr.Zero;
        return false;
    }
}
