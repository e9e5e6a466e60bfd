using System.Runtime.InteropServices;

namespace Zavire.Testing;

/// <summary>
/// A file this process may not read, as when it belongs to another user: its permissions are cleared until disposed.
/// Root reads everything, so when the tests run as root, <see cref="Read{T}"/> also checks this thread's file access as
/// an unprivileged user while the code under test runs; that code must run on the calling thread.
/// </summary>
public sealed class UnreadableFile : IDisposable
{
    private const uint Unprivileged = 65534; // "nobody"

    private readonly string _path;
    private readonly UnixFileMode _mode;

    public UnreadableFile(string path)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("file modes are a Unix notion");
        _path = path;
        _mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.None);
        // The unprivileged user must still reach the file, and could move it if the code under test tried.
        File.SetUnixFileMode(Path.GetDirectoryName(Path.GetFullPath(path))!, (UnixFileMode)0b111_111_111);
    }

    /// <summary>Runs <paramref name="action"/> on this thread without the right to read the file.</summary>
    public T Read<T>(Func<T> action)
    {
        if (!Environment.IsPrivilegedProcess)
            return action();
        // The file-system identity is per thread, and leaving uid 0 also drops the capability to ignore permissions.
        setfsgid(Unprivileged);
        setfsuid(Unprivileged);
        try
        {
            return action();
        }
        finally
        {
            setfsuid(0);
            setfsgid(0);
        }
    }

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(_path, _mode);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setfsuid(uint fsuid);

    [DllImport("libc", SetLastError = true)]
    private static extern int setfsgid(uint fsgid);
}
