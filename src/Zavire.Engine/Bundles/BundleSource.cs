using Microsoft.Win32.SafeHandles;

namespace Zavire.Engine;

/// <summary>Where a bundle's bytes come from: a file from a byte offset, a memory block, or a caller's stream. Thread-safe reads.</summary>
internal abstract class BundleSource
{
    /// <summary>Bytes from the bundle's first byte to the end of the source.</summary>
    public abstract long Length { get; }

    /// <summary>Reads exactly <paramref name="count"/> bytes at <paramref name="position"/> (relative to the bundle's first byte).</summary>
    /// <exception cref="InvalidDataException">The source ends early.</exception>
    public abstract byte[] Read(long position, int count);

    /// <summary>Lets go of what the source holds (an open file); the caller's stream stays open.</summary>
    public virtual void Close()
    {
    }

    public static BundleSource FromFile(string path, ulong offset) => new FileSource(path, (long)offset);

    public static BundleSource FromMemory(byte[] bytes) => new MemorySource(bytes);

    /// <summary>A seekable stream is read in place from its current position (the caller keeps it open while the bundle lives); any other is copied.</summary>
    public static BundleSource FromStream(Stream stream)
    {
        if (stream.CanSeek)
            return new StreamSource(stream, stream.Position);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return new MemorySource(copy.ToArray());
    }

    protected static void ReadExactly(Stream stream, byte[] buffer)
    {
        var read = 0;
        while (read < buffer.Length)
        {
            var n = stream.Read(buffer, read, buffer.Length - read);
            if (n <= 0)
                throw new InvalidDataException($"source ends after {read} of {buffer.Length} bytes");
            read += n;
        }
    }

    /// <summary>Keeps the file open while the bundle is; positional reads need no lock.</summary>
    private sealed class FileSource : BundleSource
    {
        private readonly SafeFileHandle _file;
        private readonly long _offset;

        public FileSource(string path, long offset)
        {
            _file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            _offset = offset;
            Length = Math.Max(0, RandomAccess.GetLength(_file) - offset);
        }

        public override long Length { get; }

        public override byte[] Read(long position, int count)
        {
            var buffer = new byte[count];
            var read = 0;
            while (read < count)
            {
                var n = RandomAccess.Read(_file, buffer.AsSpan(read), _offset + position + read);
                if (n <= 0)
                    throw new InvalidDataException($"source ends after {read} of {count} bytes");
                read += n;
            }
            return buffer;
        }

        public override void Close() => _file.Dispose();
    }

    private sealed class MemorySource(byte[] bytes) : BundleSource
    {
        public override long Length => bytes.Length;

        public override byte[] Read(long position, int count)
        {
            if (position + count > bytes.Length)
                throw new InvalidDataException($"source ends at {bytes.Length}, {position + count} needed");
            return bytes.AsSpan((int)position, count).ToArray();
        }
    }

    private sealed class StreamSource(Stream stream, long start) : BundleSource
    {
        public override long Length => Math.Max(0, stream.Length - start);

        public override byte[] Read(long position, int count)
        {
            var buffer = new byte[count];
            lock (stream)
            {
                stream.Position = start + position;
                ReadExactly(stream, buffer);
            }
            return buffer;
        }
    }
}
