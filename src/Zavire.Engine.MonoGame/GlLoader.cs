using System.Runtime.InteropServices;

namespace Zavire.Engine.MonoGame;

/// <summary>GL functions of the current context, found through the window library's GL loader.</summary>
internal static class GlLoader
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Finish();

    /// <summary>The function's address; zero where the loader or the function cannot be reached.</summary>
    public static IntPtr Find(string name)
    {
        try
        {
            if (!DisplayDpi.TryLoadLibrary(out var library) || !NativeLibrary.TryGetExport(library, "SDL_GL_GetProcAddress", out var loader))
                return IntPtr.Zero;
            return Marshal.GetDelegateForFunctionPointer<GetProcAddress>(loader)(name);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return IntPtr.Zero;
        }
    }

    /// <summary>
    /// Waits until the driver has done every drawing asked of it. The software renderer's threads must be idle when
    /// the display closes: one still starting on a frame when they are told to stop waits for the others for ever.
    /// </summary>
    public static void WaitForDrawing()
    {
        if (Find("glFinish") is var finish && finish != IntPtr.Zero)
            Marshal.GetDelegateForFunctionPointer<Finish>(finish)();
    }
}
