/*
 * Builds small but complete packages on disk and supplies the hooks that read them back. Write
 * turns Bundle records into bundle files, a manifest and a version file, altering the bytes
 * according to the load method; Hooks and XorStream undo exactly those changes. The two sides
 * share their rules by value, so a change to an offset or key in one must be made in the other
 * too.
 */
using System.Security.Cryptography;
using System.Text;

namespace Zavire.Engine.Tests.Packages;

/// <summary>Writes package folders (version file, manifest, bundle files in their stored forms) for the tests.</summary>
public static class PackageFixture
{
    public const string Package = "DefaultPackage";

    /// <summary>Reverses the test's stored forms: offset = name length, memory = XOR 0x5A, stream = XOR 0x40.</summary>
    public sealed class Hooks : IDecryptionServices
    {
        /// <summary>
        /// Write puts as many zero bytes in front as the name has characters: the content of
        /// "common" starts at offset 6.
        /// </summary>
        public ulong LoadFromFileOffset(DecryptFileInfo fileInfo) => (ulong)fileInfo.BundleName.Length;

        /// <summary>
        /// XOR with the same value twice gives the byte back, so this is the same step Write
        /// applies.
        /// </summary>
        public byte[] LoadFromMemory(DecryptFileInfo fileInfo) => File.ReadAllBytes(fileInfo.FileLoadPath).Select(b => (byte)(b ^ 0x5A)).ToArray();

        /// <summary>
        /// The stream returned owns the opened file: disposing it closes the file.
        /// </summary>
        public Stream LoadFromStream(DecryptFileInfo fileInfo) => new XorStream(File.OpenRead(fileInfo.FileLoadPath));

        public uint GetManagedReadBufferSize() => 1024;
    }

    /// <summary>
    /// Each byte is changed independently of its place, so Position and Seek can go straight to the
    /// inner stream and reading may start anywhere.
    /// </summary>
    public sealed class XorStream(Stream inner) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => true;
        public override bool CanWrite => false;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override int Read(byte[] buffer, int offset, int count)
        {
            // May return fewer bytes than asked for, and 0 at the end. Only the n bytes just read
            // are changed; the rest of the caller's buffer must stay as it was.
            var n = inner.Read(buffer, offset, count);
            for (var i = offset; i < offset + n; i++)
                buffer[i] ^= 0x40;
            return n;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>
    /// Null Dependencies and Tags are written as empty lists. FileSuffix alters the file name
    /// alone, which lets two versions of one bundle have different files.
    /// </summary>
    public sealed record Bundle(string Name, BundleLoadMethod Method, (string Location, string AssetPath, BundleAssetKind Kind, string Text)[] Assets, string[]? Dependencies = null, string[]? Tags = null, string FileSuffix = "");

    /// <summary>Writes one version of the package into <paramref name="folder"/>; returns the stored files by name.</summary>
    public static Dictionary<string, byte[]> Write(string folder, string version, params Bundle[] bundles)
    {
        Directory.CreateDirectory(folder);
        var files = new Dictionary<string, byte[]>();
        var entries = new List<PackageBundle>();
        var assets = new List<PackageAsset>();
        foreach (var b in bundles)
        {
            var writer = new BundleWriter(b.Name);
            foreach (var a in b.Assets)
            {
                writer.Add(a.AssetPath, a.Kind, Encoding.UTF8.GetBytes(a.Text));
                assets.Add(new PackageAsset(a.Location, b.Name, a.AssetPath));
            }
            var plain = writer.ToArray();
            var stored = b.Method switch
            {
                BundleLoadMethod.FileOffset => [.. new byte[b.Name.Length], .. plain],
                BundleLoadMethod.Memory => plain.Select(x => (byte)(x ^ 0x5A)).ToArray(),
                BundleLoadMethod.Stream => plain.Select(x => (byte)(x ^ 0x40)).ToArray(),
                _ => plain,
            };
            // A slash in the name would point into a subfolder, so it becomes an underscore. "ui"
            // with suffix "_v2" gives "ui_v2.bundle". Names must stay distinct after this, as the
            // dictionary keeps one entry per file name.
            var fileName = b.Name.Replace('/', '_') + b.FileSuffix + ".bundle";
            files[fileName] = stored;
            // Size and hash are taken from the stored bytes, not the plain ones, so they describe
            // the file as it lies on disk or is downloaded.
            entries.Add(new PackageBundle(b.Name, fileName, stored.Length, Convert.ToHexStringLower(MD5.HashData(stored)), b.Method, b.Tags ?? [], b.Dependencies ?? []));
        }
        // Made after the loop, when the entries of all bundles and assets are complete.
        var manifest = new PackageManifest(Package, version, entries, assets).ToJson();
        files[PackageManifest.ManifestFileName(Package, version)] = Encoding.UTF8.GetBytes(manifest);
        files[PackageManifest.VersionFileName(Package)] = Encoding.UTF8.GetBytes(version);
        // The manifest and version file are in the dictionary too, so a server can answer the
        // whole package from the returned value.
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        return files;
    }
}
