using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;

namespace Zavire.Content;

/// <summary>
/// Writes a game's built-in files where and how the framework reads them: bundles and "ABFiles.txt" under
/// "&lt;platform&gt;/&lt;game folder&gt;/", the keyword file "&lt;platform&gt;/buildpackege" mapping the game to its folder,
/// other files at the root. A release build stores the encrypted forms; keys come from the framework's key settings
/// and are written to no file.
/// </summary>
internal sealed class BuiltInLayout
{
    public const string VersionManifestName = "ABFiles.txt";

    /// <summary>The version of the whole manifest and of every bundle in it.</summary>
    public const int ResourceVersion = 1;

    private static readonly UTF8Encoding s_utf8 = new(false);

    private readonly string _root;
    private readonly string _platformDir;
    private readonly string _gameDir;
    private readonly string _gameName;
    private readonly string _gameFolder;
    private readonly bool _release;
    private readonly List<PatchElement> _entries = new();

    public BuiltInLayout(string root, string platform, string gameName, bool release)
    {
        _root = root;
        _gameName = gameName;
        _gameFolder = gameName.ToLowerInvariant();
        _release = release;
        _platformDir = Path.Combine(root, platform);
        _gameDir = Path.Combine(_platformDir, _gameFolder);
    }

    /// <summary>Stores a bundle in the game folder (protected in a release build) and lists it for the version manifest.</summary>
    public void WriteBundle(string bundleName, byte[] plain, BuildReport report)
    {
        // An empty key text: configuration bundles take the configuration key setting, here and when read.
        var stored = _release ? EncryptedFileStore.ProtectBuildBytes(bundleName, plain, "") : plain;
        WriteListed(bundleName, stored, report);
    }

    /// <summary>
    /// A plain file in the game folder at <paramref name="relativePath"/> ("/"-separated), beside the bundles, listed
    /// in the version manifest under that path, as the framework looks raw assets up.
    /// </summary>
    public void WriteRawFile(string relativePath, byte[] bytes, BuildReport report) => WriteListed(relativePath, bytes, report);

    private void WriteListed(string name, byte[] stored, BuildReport report)
    {
        WriteIfChanged(Path.Combine(_gameDir, name), stored, report);
        _entries.Add(new PatchElement
        {
            EName = name,
            ObfuscatorName = name,
            MD5 = Convert.ToHexStringLower(MD5.HashData(stored)),
            Size = (ulong)stored.LongLength,
            Version = ResourceVersion,
        });
    }

    /// <summary>
    /// "ABFiles.txt": the header, then one line per bundle or raw file. The label is a digest of the lines, so it changes exactly
    /// when a bundle does. A release header has four fields, the fourth the (empty) key text of the configuration bundles.
    /// </summary>
    public void WriteVersionManifest(BuildReport report)
    {
        var lines = _entries.OrderBy(e => e.EName, StringComparer.Ordinal).Select(e => e.GetFileString()).ToArray();
        var label = Convert.ToHexStringLower(MD5.HashData(s_utf8.GetBytes(string.Join('\n', lines))))[..8];
        var header = ResourceVersion.ToString(CultureInfo.InvariantCulture) + "|" + label + (_release ? "||" : "");
        var text = s_utf8.GetBytes(header + "\n" + string.Join('\n', lines) + "\n");
        WriteIfChanged(Path.Combine(_gameDir, VersionManifestName), _release ? XXTEAHelper.Encrypt(text, GameConst.GeneralFileKey) : text, report);
    }

    /// <summary>The keyword file, always encrypted: one line mapping the game's name to its folder.</summary>
    public void WriteKeywordFile(BuildReport report)
    {
        var text = s_utf8.GetBytes(_gameName + "|" + _gameFolder + "\n");
        WriteIfChanged(Path.Combine(_platformDir, GameConst.KeywordEncryption), XXTEAHelper.Encrypt(text, GameConst.GeneralFileKey), report);
    }

    public void WriteRootFile(string name, byte[] bytes, BuildReport report) => WriteIfChanged(Path.Combine(_root, name), bytes, report);

    private void WriteIfChanged(string path, byte[] bytes, BuildReport report)
    {
        var written = Path.GetRelativePath(_root, path).Replace('\\', '/');
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteAllBytes(path, bytes);
        report.Written.Add(written);
    }
}
