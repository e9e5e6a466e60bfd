using System.Runtime.InteropServices;

namespace Zavire.Engine.MonoGame;

/// <summary>
/// The C heap of the desktop process. glibc gives every thread that allocates an arena of its own (up to eight a
/// core) and keeps what a thread frees in that arena, where no other thread's allocation can reuse it; the bundle
/// workers and the software renderer's threads make many. Two arenas shared by all threads lower the peak memory and
/// cost no frame time.
/// </summary>
public static class NativeHeap
{
    private const int ArenaMaxOption = -8; // M_ARENA_MAX
    private const int Arenas = 2;

    /// <summary>Call first thing in Main, before the worker and renderer threads start; does nothing off glibc.</summary>
    public static void ShareArenas()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = MallOpt(ArenaMaxOption, Arenas);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has no arenas to share.
        }
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    private static extern int MallOpt(int option, int value);
}
