using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Zavire.Engine.MonoGame;

/// <summary>
/// Whether the window can be seen, and why it cannot start. The window library quietly falls back to an invisible
/// offscreen driver when it finds no display; that driver is only wanted when it is chosen by name, so a player
/// without a display is told so instead of getting a program that runs unseen.
/// </summary>
public static class DisplayCheck
{
    /// <summary>The variable that chooses the window library's video driver.</summary>
    public const string DriverVariable = "SDL_VIDEODRIVER";

    /// <summary>What to do to run anyway.</summary>
    public const string HeadlessHint = "to run without a display, set " + DriverVariable + "=offscreen";

    private static readonly string[] s_invisibleDrivers = ["offscreen", "dummy"];

    // The names the window library ships under on Linux, Windows and macOS.
    private static readonly string[] s_libraryNames = ["libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr TextQuery();

    /// <summary>Before the window library starts: why there is plainly no display (on Linux no display variable and no
    /// driver chosen), or null. Only the environment is read, so nothing of the window library speaks first.</summary>
    public static string? BeforeStart()
    {
        if (EngineEnvironment.Read(DriverVariable) is not null || !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
            return null;
        if (EngineEnvironment.Read("DISPLAY") is not null || EngineEnvironment.Read("WAYLAND_DISPLAY") is not null)
            return null;
        return $"no display was found (DISPLAY is not set); {HeadlessHint}";
    }

    /// <summary>Once the window exists: why its driver shows nothing (the invisible fallback that no one chose), or null.</summary>
    public static string? AfterStart()
    {
        if (EngineEnvironment.Read(DriverVariable) is not null)
            return null;
        var driver = Query("SDL_GetCurrentVideoDriver");
        if (driver is null || !s_invisibleDrivers.Contains(driver, StringComparer.OrdinalIgnoreCase))
            return null;
        var display = EngineEnvironment.Read("DISPLAY");
        var why = display is null ? "DISPLAY is not set" : $"no X server answers at DISPLAY={display}";
        return $"no display was found ({why}); {HeadlessHint}";
    }

    /// <summary>A one-line account of a failure to start the window, naming its likely cause; null when the failure is
    /// not one of starting up (a fault in the loop, say), which deserves a crash report instead.</summary>
    public static string? DescribeStartFailure(Exception ex)
    {
        if (ex is not NoSuitableGraphicsDeviceException)
            return null;
        var detail = Query("SDL_GetError");
        var driver = EngineEnvironment.Read(DriverVariable);
        var cause = driver is not null && Query("SDL_GetCurrentVideoDriver") is null
            ? $"the video driver {DriverVariable}={driver} could not start; unset it, or check that its display is there"
            : "no usable OpenGL driver was found; on Linux install Mesa's GL drivers (libgl1-mesa-dri, libegl1) or the graphics card's own";
        return $"the graphics device could not be created: {cause}" + (string.IsNullOrWhiteSpace(detail) ? "." : $" (the window library says: {detail.Trim()}).");
    }

    // The window library is loaded by then; an answer of null means it is not, or gave no text.
    private static string? Query(string function)
    {
        foreach (var name in s_libraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(DisplayCheck).Assembly, null, out var library))
                continue;
            try
            {
                if (!NativeLibrary.TryGetExport(library, function, out var address))
                    return null;
                var text = Marshal.GetDelegateForFunctionPointer<TextQuery>(address)();
                return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
            }
            finally
            {
                NativeLibrary.Free(library);
            }
        }
        return null;
    }
}
