/*
 * Finds the repository root, parses the text sources into rows and writes each table as indented
 * JSON. Both text tables are parsed before the first write, so a bad line in either leaves the
 * outputs untouched. The names are read after those two writes, so a failure there leaves the text
 * tables already replaced.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Zavire.Framework.Localization;
using Zavire.Texts;

// Zavire.Texts: writes the shipped text tables from the sources in tools/Zavire.Texts/Texts:
// content/config/LanguageConfig.json (the game's texts), content/builtin/Config/GFLanguageConfig.json (the framework's)
// and content/config/AINameConfig.json (the computer players' names).
var root = RepositoryRoot();
if (root is null)
{
    Console.Error.WriteLine("Zavire.Texts: no repository root found (a folder holding Zavire.slnx).");
    return 2;
}
var sources = Path.Combine(root, "tools", "Zavire.Texts", "Texts");
try
{
    var game = TextSource.Read([Path.Combine(sources, "LanguageConfig.txt"), Path.Combine(sources, "Captions.txt")]);
    var framework = TextSource.Read([Path.Combine(sources, "GFLanguageConfig.txt")]);
    // Select is lazy, so the rows are built only while Write serialises them.
    Write(Path.Combine(root, "content", "config", "LanguageConfig.json"), new { Datas = game.Select(r => GameRow(r.Key, r.Texts)) });
    Write(Path.Combine(root, "content", "builtin", "Config", "GFLanguageConfig.json"), framework.Select(r => FrameworkRow(r.Key, r.Texts)));
    var names = NameSource.Read(Path.Combine(sources, "AINames.txt"));
    Write(Path.Combine(root, "content", "config", "AINameConfig.json"), new { Datas = names });
    Console.WriteLine($"{game.Count} game texts, {framework.Count} framework texts, {names.Count} computer players' names written.");
    return 0;
}
catch (Exception ex) when (ex is FormatException or IOException)
{
    Console.Error.WriteLine("Zavire.Texts: " + ex.Message);
    return 1;
}

// The game's columns: lower case from Simplified Chinese to Arabic, spelt as the language enumeration after.
static Dictionary<string, string> GameRow(string key, Dictionary<ELangType, string> texts)
{
    var row = new Dictionary<string, string> { ["id"] = key };
    // Values come in ascending numeric order, so ELangType's numbers set both the column order and
    // the case: AR becomes "ar", anything above it keeps its spelling. A missing text becomes an
    // empty string.
    foreach (var lang in Enum.GetValues<ELangType>())
        row[(int)lang <= (int)ELangType.AR ? lang.ToString().ToLowerInvariant() : lang.ToString()] = texts.GetValueOrDefault(lang, "");
    return row;
}

// The framework's rows carry twenty columns; Dutch is the column "Ni".
static Dictionary<string, string> FrameworkRow(string key, Dictionary<ELangType, string> texts)
{
    var row = new Dictionary<string, string> { ["id"] = key };
    // Each string property except id becomes a column, and its name, "Ni" aside, must be an
    // ELangType name or Enum.Parse throws.
    foreach (var property in typeof(GFLanguageConfig).GetProperties().Where(p => p.PropertyType == typeof(string) && p.Name != "id"))
    {
        var lang = property.Name == "Ni" ? ELangType.Nl : Enum.Parse<ELangType>(property.Name);
        row[property.Name] = texts.GetValueOrDefault(lang, "");
    }
    return row;
}

static void Write(string path, object value)
{
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    var options = new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };
    File.WriteAllText(path, JsonSerializer.Serialize(value, options) + "\n");
}

static string? RepositoryRoot()
{
    // The walk starts at the program's own folder, so the working directory doesn't matter; Parent
    // is null at the top, which ends it.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
            return dir.FullName;
    return null;
}
