using System.Globalization;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Resources;

/// <summary>
/// The parsed version manifest "ABFiles.txt": a header line (version, version label, an unread field and, when the
/// bundles are encrypted, their key text) and one '|'-separated line per bundle. Parsed once; never changed after.
/// A malformed text logs and leaves the manifest empty or without the bad lines; it never throws.
/// </summary>
public sealed class PatchManifest
{
    private readonly Dictionary<string, PatchElement> _entries = new(StringComparer.Ordinal);

    public PatchManifest(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            CLog.AssetBundleLog("清单文件为空");
            return;
        }
        var lines = text.Split('\n');
        var header = TrimLineEnd(lines[0]).Split('|');
        if (header.Length < 2 || !int.TryParse(header[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var version))
        {
            CLog.Error("清单文件头格式错误: [" + lines[0] + "]");
            return;
        }
        ResourceVersion = version;
        ResourceVersionData = header[1];
        if (header.Length >= 4)
        {
            IsEncrypAB = true;
            RandomSeed = header[3];
        }
        var skipped = 0;
        for (var i = 1; i < lines.Length; i++)
        {
            var line = TrimLineEnd(lines[i]);
            if (line.Length > 0 && !ParseElement(line))
                skipped++;
        }
        if (skipped > 0)
            CLog.Warning("清单文件有" + skipped + "行无法读取，已跳过");
    }

    /// <summary>Set when the header has four or more fields: every bundle of the manifest is encrypted.</summary>
    public bool IsEncrypAB { get; }

    /// <summary>Header field 4: the key text of the encrypted "data/" bundles; null when not encrypted.</summary>
    public string? RandomSeed { get; }

    public int ResourceVersion { get; }

    public string? ResourceVersionData { get; }

    public IReadOnlyDictionary<string, PatchElement> DicPatchInfo => _entries;

    public bool TryGetValue(string bundleName, out PatchElement element) => _entries.TryGetValue(bundleName, out element!);

    public bool ContainsByBundleName(string bundleName) => _entries.ContainsKey(bundleName);

    /// <summary>True when an entry of the element's name has the same digest text.</summary>
    public bool ContainsByMD5(PatchElement e) => _entries.TryGetValue(e.EName, out var mine) && mine.MD5 == e.MD5;

    /// <summary>1 when the element is not listed or newer than the entry, 0 when equal, 2 when older.</summary>
    public int CheckVer(PatchElement e)
    {
        if (!_entries.TryGetValue(e.EName, out var mine) || e.Version > mine.Version)
            return 1;
        return e.Version == mine.Version ? 0 : 2;
    }

    // Lines split on '\n' alone would keep a '\r' from "\r\n" files; it would end up inside the key text.
    private static string TrimLineEnd(string line) => line.EndsWith('\r') ? line[..^1] : line;

    /// <returns>False for a line that cannot be an entry (fewer than four fields, a bad number, an unsafe file name).</returns>
    private bool ParseElement(string line)
    {
        var fields = line.Split('|');
        if (fields.Length < 4 || !ulong.TryParse(fields[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var size))
            return false;
        var version = ResourceVersion;
        if (fields.Length == 5 && !int.TryParse(fields[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out version))
            return false;
        if (!ResourceNames.IsSafeRelative(fields[1]))
        {
            CLog.Error("清单文件中的文件名不安全，已拒绝: [" + fields[0] + "] -> [" + fields[1] + "]");
            return true;
        }
        var element = new PatchElement { EName = fields[0], ObfuscatorName = fields[1], MD5 = fields[2], Size = size, Version = version };
        if (!_entries.TryAdd(element.EName, element))
            CLog.Warning("清单文件中资源包重复，保留第一行: " + element.EName);
        return true;
    }
}
