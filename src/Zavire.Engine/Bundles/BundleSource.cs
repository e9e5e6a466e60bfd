namespace Zavire.Engine;

/// <summary>Where a bundle's bytes come from: a file from a byte offset, a memory block, or a caller's stream. Thread-safe reads.</summary>
internal abstract class BundleSource
{
    /// <summary>Bytes from the bundle's first byte to the end of the source.</summary>
    public abstract long Length { get; }

    /// <summary>Reads exactly <paramref name="count"/> bytes at <paramref name="position"/> (relative to the bundle's first byte).</summary>
    /// <exception cref="InvalidDataException">The source ends early.</exception>
    public abstract byte[] Read(long position, int count);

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

    private sealed class FileSource(string path, long offset) : BundleSource
    {
        private readonly long _length = Math.Max(0, new FileInfo(path).Length - offset);

        public override long Length => _length;

        public override byte[] Read(long position, int count)
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            file.Position = offset + position;
            var buffer = new byte[count];
            ReadExactly(file, buffer);
            return buffer;
        }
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
