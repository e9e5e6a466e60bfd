namespace Zavire.Texts;

/// <summary>
/// Reads the computer players' name source: blocks of "[column]" followed by one name a line ("#" starts a comment
/// line), and turns them into table rows, row n taking the n-th name of every block.
/// </summary>
public static class NameSource
{
    /// <summary>The name columns of the table, in its column order.</summary>
    public static readonly string[] Columns = ["zh_ch", "zh_tw", "en", "ja", "ko", "ru", "sp", "fr", "po", "ge", "In", "It", "Ma"];

    /// <summary>The fewest names a column may hold.</summary>
    public const int MinNames = 40;

    /// <summary>The rows, ids from 1; errors name the file and line, a missing or short column, and a name given twice in one column.</summary>
    /// <exception cref="FormatException">The source breaks one of its rules.</exception>
    public static List<Dictionary<string, object>> Read(string file)
    {
        var blocks = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        List<string>? current = null;
        var lines = File.ReadAllLines(file);
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            var where = $"{Path.GetFileName(file)}:{n + 1}";
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                var column = line[1..^1];
                if (Array.IndexOf(Columns, column) < 0 || blocks.ContainsKey(column))
                    throw new FormatException($"{where}: '{column}' is not a name column or comes twice.");
                blocks[column] = current = new List<string>();
                continue;
            }
            if (current is null)
                throw new FormatException($"{where}: a name before the first column.");
            if (current.Contains(line))
                throw new FormatException($"{where}: '{line}' is already in this column.");
            current.Add(line);
        }
        var count = -1;
        foreach (var column in Columns)
        {
            if (!blocks.TryGetValue(column, out var names) || names.Count < MinNames)
                throw new FormatException($"{Path.GetFileName(file)}: the column '{column}' needs at least {MinNames} names.");
            if (count >= 0 && names.Count != count)
                throw new FormatException($"{Path.GetFileName(file)}: the column '{column}' has {names.Count} names, the others {count}.");
            count = names.Count;
        }
        var rows = new List<Dictionary<string, object>>();
        for (var i = 0; i < count; i++)
        {
            var row = new Dictionary<string, object> { ["id"] = i + 1 };
            foreach (var column in Columns)
                row[column] = blocks[column][i];
            rows.Add(row);
        }
        return rows;
    }
}
