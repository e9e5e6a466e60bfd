/*
 * Cross-checks the two shipped text tables, the game's and the framework's, against the source
 * code and prefab templates that use them. The constructor loads both tables keyed by id; static
 * helpers collect the used keys by running regular expressions over src and by walking the
 * template JSON under content. AllTexts feeds the tests for empty texts, placeholders and glyphs,
 * while the caption tests measure texts with TextGenerator. The checks over many texts collect
 * their failures in a list and assert at the end, so one run names all the offenders.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text;
using System.Text.RegularExpressions;
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Tables;

/// <summary>
/// The shipped texts against everything that uses them: every key named in code or templates has a text in every
/// language, no text is empty, placeholders match English, every character has a glyph, every caption fits.
/// </summary>
public sealed partial class TextCheckTests : IDisposable
{
    /// <summary>
    /// Taken from the enum, so a new member is checked at once and fails until the tables have its
    /// texts.
    /// </summary>
    private static readonly ELangType[] Languages = Enum.GetValues<ELangType>();

    private readonly TestHost _host = new();
    private readonly Dictionary<string, LangData> _game;
    private readonly Dictionary<string, GFLanguageConfig> _framework;

    public TextCheckTests()
    {
        var game = File.ReadAllText(RepoFolder.Combine("content", "config", "LanguageConfig.json"));
        // ToDictionary throws on a repeated id, so a duplicate key in either table fails the tests
        // already in the constructor. The game table is wrapped in an object, the framework table
        // is not, hence the two objectForm values.
        _game = ConfigRead.ParseRows<LangData>("LanguageConfig", game, objectForm: true)!.ToDictionary(r => r.id);
        var framework = File.ReadAllText(RepoFolder.Combine("content", "builtin", GameFrameWorkLang.ResourceName + ".json"));
        _framework = ConfigRead.ParseRows<GFLanguageConfig>("GFLanguageConfig", framework, objectForm: false)!.ToDictionary(r => r.id);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Finds only keys written as string literals, either in a Get or GetFormat call on the
    /// language module or in an assignment to a label's Key. A key put together at run time is not
    /// seen. The bounded [^;] runs keep a match inside one statement.
    /// </summary>
    [GeneratedRegex(@"(?:GetModule<LangModule>\(\)|LangModule\b[^;]{0,40})\.Get(?:Format)?\(""([^""]+)""|UILangText[^;]{0,80}\.Key = ""([^""]+)""")]
    private static partial Regex GameKeyInCode();

    [GeneratedRegex(@"GameFrameWorkLang\.Get\(""([^""]+)""|GFUILangText[^;]{0,80}\.Key = ""([^""]+)""")]
    private static partial Regex FrameworkKeyInCode();

    /// <summary>
    /// Captures only the index: {0}, {0,5} and {0:F1} all give 0, so a language may change
    /// alignment or format without failing the comparison.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Build output under obj and bin is left out, so generated or copied sources cannot add keys.
    /// </summary>
    private static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(RepoFolder.Combine("src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));

    private static IEnumerable<string> Templates() =>
        Directory.EnumerateFiles(RepoFolder.Combine("content"), "*.prefab", SearchOption.AllDirectories);

    private static HashSet<string> KeysIn(Regex pattern)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        // The patterns have two alternatives with one group each. Group 0 is the whole match, so
        // it is skipped, and the first group that succeeded holds the key.
        foreach (var file in SourceFiles())
            foreach (Match m in pattern.Matches(File.ReadAllText(file)))
                keys.Add(m.Groups.Values.Skip(1).First(g => g.Success).Value);
        return keys;
    }

    /// <summary>Keys that templates give their label components of <paramref name="type"/>.</summary>
    private static HashSet<string> TemplateKeys(string type)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Templates())
        {
            // Comments and trailing commas are accepted because the default parser would throw on
            // them.
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            Walk(doc.RootElement);
        }
        return keys;

        void Walk(JsonElement e)
        {
            if (e.ValueKind == JsonValueKind.Array)
                foreach (var item in e.EnumerateArray())
                    Walk(item);
            if (e.ValueKind != JsonValueKind.Object)
                return;
            // A component counts when its type matches and its fields hold a non-empty key; a null
            // or empty key is passed over. The walk then still goes on into the properties, so
            // components nested at any depth are found.
            if (e.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String && t.GetString() == type
                && e.TryGetProperty("fields", out var fields) && fields.TryGetProperty("key", out var key) && key.GetString() is { Length: > 0 } k)
                keys.Add(k);
            foreach (var p in e.EnumerateObject())
                Walk(p.Value);
        }
    }

    /// <summary>
    /// The names of the helper's public string properties serve as keys, so a new property there
    /// needs a row of the same name.
    /// </summary>
    private static HashSet<string> HelperKeys() =>
        typeof(LangConfigHelper).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType == typeof(string)).Select(p => p.Name).ToHashSet();

    [Fact]
    public void Every_key_used_in_code_and_templates_has_a_text_in_every_language()
    {
        var used = HelperKeys();
        used.UnionWith(KeysIn(GameKeyInCode()));
        used.UnionWith(TemplateKeys(nameof(UILangText)));
        // A known key must be among those found; otherwise scans that collect nothing would leave
        // too little to check and the test would pass.
        Assert.Contains("HomeUI_LevelNum", used);
        var missing = used.Where(k => !_game.ContainsKey(k)).ToList();
        Assert.True(missing.Count == 0, "keys without a row in LanguageConfig: " + string.Join(", ", missing));

        var framework = KeysIn(FrameworkKeyInCode());
        framework.UnionWith(TemplateKeys(nameof(GFUILangText)));
        // Reading with a null target and casting to string works only while the public fields of
        // GFLangKey are static strings.
        framework.UnionWith(typeof(GFLangKey).GetFields().Select(f => (string)f.GetValue(null)!));
        Assert.Contains("GF.SaveDataError", framework);
        missing = framework.Where(k => !_framework.ContainsKey(k)).ToList();
        Assert.True(missing.Count == 0, "keys without a row in GFLanguageConfig: " + string.Join(", ", missing));
    }

    /// <summary>Every text of both tables with its key and the language it is read in.</summary>
    private IEnumerable<(string Key, ELangType Lang, string Text)> AllTexts()
    {
        // A null text becomes an empty one here, so it is reported as empty with its key and
        // language instead of throwing in a later test.
        foreach (var (key, row) in _game)
            foreach (var lang in Languages)
                yield return (key, lang, row.Text(lang) ?? "");
        // The table gives only the keys; the text comes through GameFrameWorkLang.Get, so that
        // lookup is tested too.
        foreach (var key in _framework.Keys)
            foreach (var lang in Languages)
                yield return (key, lang, GameFrameWorkLang.Get(key, lang));
    }

    [Fact]
    public void No_text_is_empty_and_every_text_keeps_the_english_placeholders()
    {
        var bad = new List<string>();
        foreach (var (key, lang, text) in AllTexts())
        {
            if (string.IsNullOrWhiteSpace(text))
                bad.Add($"{key} is empty in {lang}");
            // Game keys take their English from the game row; a key not found there is looked up
            // in the framework table.
            var english = _game.TryGetValue(key, out var row) ? row.en : _framework[key].EN;
            if (!Placeholders(text).SequenceEqual(Placeholders(english)))
                bad.Add($"{key} in {lang} has other placeholders than English: {text}");
        }
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    /// <summary>
    /// Sorted but not made distinct: "{1} of {0}" matches "{0} of {1}", as word order differs
    /// between languages, while "{0} {0}" does not match "{0}".
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(m => m.Groups[1].Value).Order();

    [Fact]
    public void Every_character_has_a_glyph_in_the_font_chain()
    {
        var bad = new List<string>();
        foreach (var (key, lang, text) in AllTexts())
            foreach (var rune in text.EnumerateRunes())
            {
                // White space and control characters, such as line breaks, draw nothing and need
                // no glyph.
                if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune))
                    continue;
                var face = Font.Default.FaceFor(rune.Value, bold: false);
                if (face is null || !face.HasGlyph(rune.Value))
                    bad.Add($"{key} in {lang}: no glyph for U+{rune.Value:X4} '{rune}'");
            }
        Assert.True(bad.Count == 0, string.Join("\n", bad.Distinct()));
    }

    /// <summary>Button captions are short: one line in a button of the game's size, best fit allowed down to a readable size.</summary>
    [Fact]
    public void Every_button_caption_fits_a_button_in_every_language()
    {
        var bad = new List<string>();
        // Buttons are recognised by key alone: the part after the screen name must start with btn
        // in any letter case. The text may shrink from size 40 to 26 to fit 300 by 70.
        foreach (var (key, row) in _game.Where(r => CaptionOutlet(r.Key) is { } outlet && outlet.StartsWith("btn", StringComparison.OrdinalIgnoreCase)))
            foreach (var lang in Languages)
                if (!Fits(row.Text(lang)!, new Vector2(300, 70), 40, bestFitMin: 26))
                    bad.Add($"{key} in {lang}: {row.Text(lang)}");
        Assert.True(bad.Count == 0, "captions too long for a button:\n" + string.Join("\n", bad));
    }

    [Fact]
    public void Every_template_caption_fits_its_rectangle_in_every_language()
    {
        ToolkitComponentTypes.EnsureRegistered();
        FrameworkComponentTypes.EnsureRegistered();
        var bad = new List<string>();
        foreach (var file in Templates())
        {
            // A file that gives no template is skipped, not reported.
            if (TemplateLoader.FromFile(file) is not { } template)
                continue;
            var root = template.Instantiate();
            // Inactive parts are included, since captions on hidden panels must fit as well.
            foreach (var label in root.GetComponentsInChildren<UILangText>(includeInactive: true))
            {
                // Labels without a Text or a rectangle cannot be measured, and keys without a row
                // are the business of the key test.
                if (label.SceneObject.GetComponent<Text>() is not { RectTransform: { } rect } text || !_game.TryGetValue(label.key, out var row))
                    continue;
                foreach (var lang in Languages)
                {
                    // Uses the label's own settings and rectangle as the template has them, so
                    // wrapping and best fit count as set there.
                    var layout = TextGenerator.Layout(row.Text(lang), text.Settings, rect.Size);
                    if (layout.Extent.X > rect.Size.X + 0.5f || layout.Extent.Y > rect.Size.Y + 0.5f)
                        bad.Add($"{Path.GetFileName(file)} {label.SceneObject.Name} ({label.key}) in {lang}");
                }
            }
        }
        Assert.True(bad.Count == 0, "captions that do not fit:\n" + string.Join("\n", bad));
    }

    [Fact]
    public void The_player_name_of_every_language_is_recognised_in_saved_race_records()
    {
        var row = _game["PlayerName"];
        // The record joins a head id and the name with a semicolon. The name is stored as text, so
        // it has to be recognised in whichever language it was saved.
        Assert.All(Languages, lang => Assert.True(ConfigHelper.IsPlayerName("head_1;" + row.Text(lang)), $"{lang}: {row.Text(lang)}"));
    }

    [Fact]
    public void A_key_without_its_languages_fails_the_check()
    {
        // A row with only English and Japanese proves that the checks above can fail: the other
        // languages come out blank, and the Japanese text lacks the 0 that English has.
        var partial = ConfigRead.ParseRows<LangData>("LanguageConfig", """{"Datas":[{"id":"New_Key","en":"New {0}","ja":"新しい"}]}""", objectForm: true)!;
        var row = Assert.Single(partial);
        Assert.Contains(Languages, lang => string.IsNullOrWhiteSpace(row.Text(lang)));
        Assert.NotEqual(Placeholders(row.en), Placeholders(row.ja));
    }

    /// <summary>
    /// Splits at the first underscore: "HomeUI_btnStart" gives "btnStart". A key with no
    /// underscore, or whose first part does not end in UI, such as "New_Key", gives null and is not
    /// treated as a caption.
    /// </summary>
    private static string? CaptionOutlet(string key)
    {
        var cut = key.IndexOf('_');
        return cut > 0 && key[..cut].EndsWith("UI", StringComparison.Ordinal) ? key[(cut + 1)..] : null;
    }

    private static bool Fits(string text, Vector2 size, int fontSize, int bestFitMin)
    {
        // Wrapping is off, so a long caption grows in width and fails instead of breaking into a
        // second line. Best fit may go down to bestFitMin but not above fontSize.
        var settings = new TextSettings(Font.Default, fontSize, FontStyle.Normal, Color.White, TextAnchor.MiddleCenter,
            Wrap: false, BestFit: true, BestFitMinSize: bestFitMin, BestFitMaxSize: fontSize);
        var layout = TextGenerator.Layout(text, settings, size);
        return layout.Extent.X <= size.X + 0.5f && layout.Extent.Y <= size.Y + 0.5f;
    }
}
