using System.Runtime.InteropServices;

namespace Zavire.Engine.MonoGame.Audio;

/// <summary>
/// Keeps the Linux sound library's own error lines off standard error: without a sound card it prints eight of them
/// on every start, while the program says in one line of its own that it plays silently.
/// </summary>
internal static class SoundLibraryNoise
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(IntPtr handler);

    // The library keeps calling the handler for the life of the process, so the delegate must never be collected.
    private static readonly ErrorHandler s_ignore = (_, _, _, _, _) => { };

    /// <summary>Installs a handler that drops the messages; does nothing where the library is absent.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
            return;
        // The handler is variadic in C; one that reads none of the extra arguments is safe to call that way.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var set))
            Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(set)(Marshal.GetFunctionPointerForDelegate(s_ignore));
    }
}
