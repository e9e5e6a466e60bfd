/*
 * Checks how the language is chosen at start, how it is switched later, and how LangModule looks
 * up texts and images. LangChoice.Choose weighs the stored preference, the project setting, the
 * device locale and the languages carried by the build, while SetLocalLangLibrary brings the
 * choice into the module. The constructor connects an in-memory bundle to the static
 * ConfigRead.configRes and starts the module, but rows are read only at the first lookup. Tests
 * can therefore still replace a table or the source before that point.
 */
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Localization;

public sealed class LangModuleTests : IDisposable
{
    /// <summary>
    /// Names stand in the order of the ELangType values, ZH_CN at 0 up to Cs at 24, because one
    /// test compares this array with the lookups made in enum order. A new language has to be added
    /// at the matching position.
    /// </summary>
    private static readonly string[] Columns =
    [
        "zh_cn", "zh_tw", "en", "ja", "ko", "ru", "sp", "fr", "po", "ge", "ar", "It", "Ma", "Vi", "In", "Th", "PL", "Tr",
        "Sv", "Ro", "Nl", "Nb", "Fi", "Hu", "Cs",
    ];

    /// <summary>
    /// Not readonly, as the restart test replaces both the host and the module; Dispose then ends
    /// whichever host is current.
    /// </summary>
    private TestHost _host = new();
    private readonly MemoryTextAssetSource _bundle = new();
    private LangModule _module;

    public LangModuleTests()
    {
        ConfigRead.configRes = _bundle;
        // Covers the cases the lookups need: columns left out, an escaped line break, a format
        // text, a malformed one, an empty one, and a repeated id whose first row must win.
        _bundle.Add("LanguageConfig", """
            [
              {"id":"hello","en":"Hello","ja":"こんにちは","ko":"안녕"},
              {"id":"two","en":"line one\\nline two"},
              {"id":"score","en":"{0} of {1}"},
              {"id":"broken","en":"{0 of"},
              {"id":"empty","en":""},
              {"id":"hello","en":"second hello"}
            ]
            """);
        _module = StartModule();
    }

    public void Dispose() => _host.Dispose();

    private static LangModule StartModule()
    {
        // Fetching the module is not enough: without Initialize, lookups return only the key.
        var module = GameFrameEntry.GetModule<LangModule>();
        GameFrameEntry.Initialize(module, null, null);
        return module;
    }

    /// <summary>
    /// The locale goes in as a delegate because Choose asks for it only when it needs it. The two
    /// out values are of no interest to these tests.
    /// </summary>
    private ELangType Choose(int localeCode, LocalELangLibrary library, ELangType defaultLang) =>
        LangChoice.Choose(library, defaultLang, () => localeCode, out _, out _);

    /// <summary>
    /// Code 1 asks for ZH_CN: a build with only ZH_TW gives ZH_TW, one with both gives ZH_CN, and
    /// one with only EN gives the default. Code 18 ends at the default even when all 25 library
    /// bits are set, as does -1. The default is returned even if the library does not carry it, as
    /// in the last row.
    /// </summary>
    [Theory]
    [InlineData(1, LocalELangLibrary.ZH_TW, ELangType.EN, ELangType.ZH_TW)]
    [InlineData(1, LocalELangLibrary.EN, ELangType.EN, ELangType.EN)]
    [InlineData(1, LocalELangLibrary.ZH_CN | LocalELangLibrary.ZH_TW, ELangType.EN, ELangType.ZH_CN)]
    [InlineData(18, (LocalELangLibrary)0x1FFFFFF, ELangType.KO, ELangType.KO)]
    [InlineData(18, LocalELangLibrary.JA, ELangType.KO, ELangType.KO)]
    [InlineData(-1, LocalELangLibrary.EN, ELangType.Fr, ELangType.Fr)]
    [InlineData(11, LocalELangLibrary.JA | LocalELangLibrary.EN, ELangType.EN, ELangType.JA)]
    [InlineData(7, LocalELangLibrary.SP, ELangType.EN, ELangType.SP)]
    [InlineData(29, LocalELangLibrary.Cs, ELangType.EN, ELangType.Cs)]
    [InlineData(4, LocalELangLibrary.EN, ELangType.EN, ELangType.EN)]
    [InlineData(2, LocalELangLibrary.ZH_CN, ELangType.JA, ELangType.JA)]
    public void Without_a_stored_choice_the_locale_is_used_when_the_build_carries_it(int code, LocalELangLibrary library, ELangType defaultLang, ELangType expected) =>
        Assert.Equal(expected, Choose(code, library, defaultLang));

    /// <summary>
    /// Library values are bit flags, 1 shifted by the enum value, so 4 is EN and 8 is JA. With 4
    /// the Japanese locale is refused and the setting's default 2, EN, is used; with 8 it is
    /// accepted. In the last two rows the setting is not taken, so the KO pair passed by the test
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(2, 4, ELangType.EN)]
    [InlineData(2, 8, ELangType.JA)]
    [InlineData(15, 8, ELangType.KO)]
    [InlineData(2, 0, ELangType.KO)]
    public void A_valid_project_setting_replaces_the_library_and_the_default(int defaultLang, int langLibrary, ELangType expected)
    {
        AppSetting.PSetting = new ProjectSetting { defaultLang = defaultLang, langLibrary = langLibrary };

        // The locale asks for Japanese; the given pair (KO only) would refuse it.
        Assert.Equal(expected, Choose(11, LocalELangLibrary.KO, ELangType.KO));
    }

    [Fact]
    public void A_fallback_from_a_missing_locale_language_is_logged()
    {
        // The locale asks for ZH_CN and only ZH_TW is carried. The expected lines therefore name
        // EN as the default at one point and ZH_TW, which takes its place, at another.
        Choose(1, LocalELangLibrary.ZH_TW, ELangType.EN);

        Assert.True(_host.Lines.Contains("本地未配置ZH_CN语言库，准备回退到默认语言库--EN"));
        Assert.True(_host.Lines.Contains("本地配置繁体语言库，简体手机使用繁体语言库"));
        Assert.True(_host.Lines.Contains("本地版本库没有当前语言[ZH_CN]：回退到默认语言[ZH_TW]"));
    }

    [Fact]
    public void A_stored_choice_wins_even_when_the_build_lacks_it()
    {
        _host.Host.Preferences.SetInt("ELangType", (int)ELangType.JA);
        var asked = false;

        // The flag set in the delegate proves that the locale is not even queried once a stored
        // choice exists.
        var chosen = LangChoice.Choose(LocalELangLibrary.EN, ELangType.EN, () => { asked = true; return 1; }, out _, out _);
        _module.SetLocalLangLibrary(LocalELangLibrary.EN, ELangType.EN);

        Assert.Equal(ELangType.JA, chosen);
        Assert.False(asked);
        Assert.Equal(ELangType.JA, _module.LangType);
        Assert.Equal(ELangType.JA, LangModule.LangTypeStatic);
        Assert.Equal("こんにちは", _module.Get("hello"));
        Assert.True(_host.Lines.Contains("APP主动设置的语言:JA"));
    }

    [Fact]
    public void A_stored_value_that_names_no_language_counts_as_no_choice()
    {
        // 99 matches no ELangType, so the value is ignored and locale code 10 leads to KO, which
        // this library carries.
        _host.Host.Preferences.SetInt("ELangType", 99);

        Assert.Equal(ELangType.KO, Choose(10, LocalELangLibrary.KO, ELangType.EN));
        Assert.True(_host.Lines.Contains("检查APP 是否主动设置过语言=[False]"));
    }

    [Fact]
    public void Switching_to_a_carried_language_stores_the_choice_for_the_next_start()
    {
        _module.SetLocalLangLibrary(LocalELangLibrary.EN | LocalELangLibrary.KO, ELangType.EN);
        Assert.Equal(ELangType.EN, _module.LangType);

        _module.LangType = ELangType.KO;

        Assert.Equal(ELangType.KO, LangModule.LangTypeStatic);
        Assert.Equal("안녕", _module.Get("hello"));
        Assert.True(_host.Lines.Contains("主动设置语言=KO"));

        // Restart hands back another host, so the source and the module are set up again. The
        // stored preference is what has to survive: the default is EN, and only the saved choice
        // can give KO.
        _host = _host.Restart();
        ConfigRead.configRes = _bundle;
        _module = StartModule();
        _module.SetLocalLangLibrary(LocalELangLibrary.EN | LocalELangLibrary.KO, ELangType.EN);
        Assert.Equal(ELangType.KO, _module.LangType);
    }

    [Fact]
    public void Switching_to_a_language_the_build_lacks_falls_back_to_the_default_without_storing()
    {
        _host.Host.Preferences.SetInt("ELangType", (int)ELangType.KO);
        _module.SetLocalLangLibrary(LocalELangLibrary.EN | LocalELangLibrary.KO, ELangType.EN);
        Assert.Equal(ELangType.KO, _module.LangType);

        _module.LangType = ELangType.JA;

        // Only the module's own language falls back to EN. The static value and the stored
        // preference stay at KO, so a refused switch does not overwrite the earlier choice.
        Assert.Equal(ELangType.EN, _module.LangType);
        Assert.Equal(ELangType.KO, LangModule.LangTypeStatic);
        Assert.Equal((int)ELangType.KO, _host.Host.Preferences.GetInt("ELangType"));
        Assert.True(_host.Lines.Contains("当前选择的语言，本地没有相应的语言库，即将使用默认语言"));

        // 40 lies outside the enum and takes the same fallback as a language the build does not
        // carry.
        _module.LangType = (ELangType)40;
        Assert.Equal(ELangType.EN, _module.LangType);
    }

    [Fact]
    public void Lookups_show_the_key_when_there_is_no_row_and_turn_backslash_n_into_line_breaks()
    {
        _module.SetLocalLangLibrary(LocalELangLibrary.EN, ELangType.EN);

        Assert.Equal("no.such.key", _module.Get("no.such.key"));
        Assert.Equal("line one\nline two", _module.Get("two"));
        // Asking for a language explicitly returns the text as stored, with the backslash and n;
        // only lookups in the current language convert it.
        Assert.Equal("line one\\nline two", _module.Get("two", ELangType.EN));
        Assert.Equal("line one\\nline two", new Lang("two").GetValue(ELangType.EN));
        Assert.Equal("line one\nline two", new Lang("two").Value);
        Assert.Equal("line one\nline two", _module.GetFormat("two"));
        // 25 is the first value past Cs, so no column fits and the key comes back. JA is a valid
        // language whose column is missing from this row, which gives an empty text instead.
        Assert.Equal("two", _module.Get("two", (ELangType)25));
        Assert.Equal("", _module.Get("two", ELangType.JA));
    }

    [Fact]
    public void Rows_load_once_and_keep_the_first_of_a_duplicated_key()
    {
        Assert.Equal("Hello", _module.Get("hello", ELangType.EN));
        // Repeated only so that the counts below show one load and one duplicate warning for two
        // lookups.
        _module.Get("hello", ELangType.EN);

        Assert.Equal(1, _host.Lines.Count("Lang:设置多语言数据"));
        Assert.Equal(1, _host.Lines.Count("表[语言表]中有相同键(hello)"));
    }

    [Fact]
    public void Formatting_fills_arguments_and_survives_a_malformed_text()
    {
        _module.SetLocalLangLibrary(LocalELangLibrary.EN, ELangType.EN);

        Assert.Equal("3 of 5", _module.GetFormat("score", 3, 5));
        Assert.Equal("", _module.GetFormat("empty", 1));
        // The brace is never closed, so string formatting cannot succeed. The unformatted text is
        // returned and an error line names the key, rather than an exception reaching the caller.
        Assert.Equal("{0 of", _module.GetFormat("broken", 1));
        Assert.True(_host.Lines.Contains("多语言[broken]格式错误"));
    }

    [Fact]
    public void Every_language_reads_its_own_column()
    {
        // Each cell holds its own column name, so every lookup reveals which column it read, and a
        // swapped mapping shows up as a mismatch at that position.
        var row = string.Join(",", Columns.Select(c => $"\"{c}\":\"{c}\""));
        // Takes the place of the table added in the constructor. This works because no lookup has
        // loaded the rows yet.
        _bundle.Add("LanguageConfig", "[{\"id\":\"k\"," + row + "}]");

        Assert.Equal(Columns, Enum.GetValues<ELangType>().Select(lang => _module.Get("k", lang)));
    }

    [Fact]
    public void Without_a_bundle_the_rows_are_tried_again_on_the_next_lookup()
    {
        // A missing source is not remembered as a finished load, so the lookup after the source is
        // back reads the table.
        ConfigRead.configRes = null;
        Assert.Equal("hello", _module.Get("hello", ELangType.EN));
        Assert.True(_host.Lines.Contains("Lang:配置文件AB资源为null"));

        ConfigRead.configRes = _bundle;
        Assert.Equal("Hello", _module.Get("hello", ELangType.EN));
    }

    [Fact]
    public void The_object_form_is_read_once_the_tables_switch_to_it()
    {
        // With this flag on, the table is an object with its rows under "Datas" instead of a bare
        // array. Both must be set before the first lookup.
        ConfigRead.IsUserJsonUtility = true;
        _bundle.Add("LanguageConfig", "{\"Datas\":[{\"id\":\"hello\",\"en\":\"Hi\"}]}");

        Assert.Equal("Hi", _module.Get("hello", ELangType.EN));
    }

    [Fact]
    public void A_module_never_initialised_or_shut_down_answers_keys()
    {
        // The bundle is available here too, but this instance was never initialised, so it has no
        // rows to answer from.
        Assert.Equal("hello", new LangModule().Get("hello", ELangType.EN));

        Assert.Equal("Hello", _module.Get("hello", ELangType.EN));
        _module.Shutdown();
        Assert.Equal("hello", _module.Get("hello", ELangType.EN));

        // A key whose row is null is treated like a key without a row.
        _module.SetLangData(new Dictionary<string, LangData?> { ["hollow"] = null });
        Assert.Equal("hollow", _module.Get("hollow", ELangType.EN));
    }

    [Fact]
    public void Image_pairs_by_key_and_language()
    {
        _bundle.Add("MLanguageImageConfig", "[{\"id\":\"logo\",\"en\":[\"atlas\",\"logo_en\"],\"ja\":[\"atlas\",\"logo_ja\"]}]");
        _module.SetLocalLangLibrary(LocalELangLibrary.EN, ELangType.EN);

        Assert.Equal(["atlas", "logo_en"], _module.GetImageData("logo")!);
        Assert.Equal(["atlas", "logo_ja"], _module.GetImageData("logo", ELangType.JA)!);
        // The row exists but has no KO column, which gives null. An unknown key gives two empty
        // strings instead, so callers have to expect both.
        Assert.Null(_module.GetImageData("logo", ELangType.KO));
        var miss = _module.GetImageData("nothing");
        Assert.Equal(["", ""], miss!);
        // An unknown key and an undefined language return the very same object, so a caller that
        // wrote into it would change the answer to later misses.
        Assert.Same(miss, _module.GetImageData("logo", (ELangType)30));
    }

    [Fact]
    public void The_china_phone_flag_clears_once_and_stays_cleared()
    {
        Assert.True(LangModule.IsChinaPhone);

        // The platform layer reports region 0 here.
        Assert.False(LangModule.CheckIsChinaPhone());
        Assert.False(LangModule.IsChinaPhone);
        Assert.True(_host.Lines.Contains("是否为简体地区：False"));
    }

    [Fact]
    public void The_diagnostic_component_reports_whether_english_is_carried()
    {
        var component = new SceneObject("lang").AddComponent<LocalLangLibrary>();
        // Set before the step, because the component reads it when the frame runs.
        component.localLibrary = LocalELangLibrary.EN | LocalELangLibrary.JA;

        _host.Step();

        Assert.True(_host.Lines.Contains("包含英文语言库：True"));
    }
}
