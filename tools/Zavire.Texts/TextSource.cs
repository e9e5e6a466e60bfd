/*
 * Parses line by line into one dictionary per key, held both by rows, which keeps the source
 * order, and by byKey, which finds duplicates and copy sources. Copy lines are only noted during
 * the pass and filled in after the last file, so a key may copy one that stands later or in
 * another file of the same call. Filling a dictionary through byKey also fills the returned row.
 */
using Zavire.Framework.Localization;

namespace Zavire.Texts;

/// <summary>
/// Reads the text sources: blocks of "[Key]" followed by lines "Language text" (the language as the enumeration spells
/// it), or "[Key] = Other" to copy another key's texts. "#" starts a comment line. Keys keep the order of the files.
/// </summary>
public static class TextSource
{
    /// <summary>Every key with its texts by language, in source order; errors name the file and line.</summary>
    public static List<(string Key, Dictionary<ELangType, string> Texts)> Read(IEnumerable<string> files)
    {
        var rows = new List<(string Key, Dictionary<ELangType, string> Texts)>();
        var byKey = new Dictionary<string, Dictionary<ELangType, string>>(StringComparer.Ordinal);
        var copies = new List<(string Key, string From, string Where)>();
        foreach (var file in files)
        {
            // Null means no open block: before a file's first key and after a copy line, where a
            // text line is refused.
            Dictionary<ELangType, string>? current = null;
            var lines = File.ReadAllLines(file);
            for (var n = 0; n < lines.Length; n++)
            {
                var line = lines[n].TrimEnd();
                var where = $"{Path.GetFileName(file)}:{n + 1}";
                if (line.Length == 0 || line.StartsWith('#'))
                    continue;
                if (line.StartsWith('['))
                {
                    var close = line.IndexOf(']');
                    // IndexOf gives -1 without a bracket and 1 for "[]"; the shortest key, "[A]",
                    // gives 2.
                    if (close < 2)
                        throw new FormatException($"{where}: a key line reads \"[Key]\" or \"[Key] = Other\".");
                    var key = line[1..close];
                    var rest = line[(close + 1)..].Trim();
                    current = new Dictionary<ELangType, string>();
                    if (!byKey.TryAdd(key, current))
                        throw new FormatException($"{where}: the key {key} stands twice.");
                    rows.Add((key, current));
                    if (rest.Length > 0)
                    {
                        if (!rest.StartsWith('='))
                            throw new FormatException($"{where}: after the key only \"= Other\" may follow.");
                        copies.Add((key, rest[1..].Trim(), where));
                        current = null;
                    }
                    continue;
                }
                var space = line.IndexOf(' ');
                // TryParse also accepts numbers, even ones no language has, so IsDefined must
                // refuse those.
                if (current is null || space < 1 || !Enum.TryParse<ELangType>(line[..space], out var lang) || !Enum.IsDefined(lang))
                    throw new FormatException($"{where}: expected \"Language text\" inside a key's block.");
                // Only the first space separates, so "AR  x" keeps " x" as its text.
                if (!current.TryAdd(lang, line[(space + 1)..]))
                    throw new FormatException($"{where}: {lang} stands twice.");
            }
        }
        foreach (var (key, from, where) in copies)
        {
            // A source that is itself a copy is refused, the key itself included, so the order of
            // the copies doesn't matter.
            if (!byKey.TryGetValue(from, out var source) || copies.Any(c => c.Key == from))
                throw new FormatException($"{where}: {key} copies {from}, which has no texts of its own.");
            foreach (var (lang, text) in source)
                byKey[key][lang] = text;
        }
        return rows;
    }
}
