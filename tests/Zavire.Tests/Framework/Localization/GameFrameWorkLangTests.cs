/*
 * Checks the two text sources behind GameFrameWorkLang: built-in texts looked up by enum key, and
 * the GFLanguageConfig table looked up by string key. The host is pointed at a temporary asset
 * folder, so a test decides whether the table exists by calling WriteTable before its first
 * lookup. Lookups without a language argument use the current language, which UseLanguage sets
 * through the stored preference.
 */
using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Localization;

public sealed class GameFrameWorkLangTests : IDisposable
{
    private readonly string _builtIn = TempFolder.Create();
    private readonly TestHost _host;

    /// <summary>
    /// Field initializers run before the constructor body, so the folder path is already set when
    /// it goes into the options.
    /// </summary>
    public GameFrameWorkLangTests() => _host = new TestHost(new EngineOptions { BuiltInAssetDir = _builtIn });

    public void Dispose()
    {
        _host.Dispose();
        TempFolder.Delete(_builtIn);
    }

    private static void UseLanguage(ELangType lang)
    {
        // The preference must be stored before GetAPPLangType runs. The arguments name only
        // English, so any other result comes from the stored value.
        EngineHost.RequireCurrent().Preferences.SetInt("ELangType", (int)lang);
        LangModule.GetAPPLangType(LocalELangLibrary.EN, ELangType.EN);
    }

    private void WriteTable(string json)
    {
        var path = Path.Combine(_builtIn, "Config", "GFLanguageConfig.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    /// <summary>
    /// RU and Cs have no built-in texts of their own and are expected in English. An empty text
    /// stays empty, leading spaces are kept, and the cast value 11 gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(ELangType.RU, GameFrameWorkLangKey.True, "Yes")]
    [InlineData(ELangType.ZH_CN, GameFrameWorkLangKey.True, "确认")]
    [InlineData(ELangType.ZH_TW, GameFrameWorkLangKey.Login_Reconnect, "重新連接)")]
    [InlineData(ELangType.KO, GameFrameWorkLangKey.Fasle, "No")]
    [InlineData(ELangType.JA, GameFrameWorkLangKey.Evaluate_Title, "このゲームがお好きですか？")]
    [InlineData(ELangType.EN, GameFrameWorkLangKey.AntiAddictionTips, "")]
    [InlineData(ELangType.Cs, GameFrameWorkLangKey.VideoNoReady, "The ad is not ready")]
    [InlineData(ELangType.ZH_CN, GameFrameWorkLangKey.Login_LoginTimeOut, "          网络不佳，请检查网络")]
    [InlineData(ELangType.EN, (GameFrameWorkLangKey)11, "")]
    public void Built_in_texts_follow_the_chosen_language_with_english_past_the_five_columns(ELangType lang, GameFrameWorkLangKey key, string expected)
    {
        UseLanguage(lang);

        Assert.Equal(expected, GameFrameWorkLang.Get(key));
    }

    [Fact]
    public void The_resource_table_is_read_by_language_column()
    {
        // In a raw literal the doubled backslash reaches the JSON parser as an escape, so the
        // parsed text holds a backslash followed by n, not a line break. The second row repeats
        // the id to show that the first one is kept and the clash logged once.
        WriteTable("""
            [
              {"id":"Sdk_NoAdsTips","EN":"No ads\\nnow","RU":"Нет рекламы","Th":"ไม่มี","Vi":"Không","In":"Tidak"},
              {"id":"Sdk_NoAdsTips","EN":"duplicate"}
            ]
            """);

        Assert.Equal("No ads\\nnow", GameFrameWorkLang.Get("Sdk_NoAdsTips", ELangType.EN));
        Assert.Equal("Нет рекламы", GameFrameWorkLang.Get("Sdk_NoAdsTips", ELangType.RU));
        Assert.Equal("No ads\\nnow", GameFrameWorkLang.Get("Sdk_NoAdsTips", ELangType.Th));
        Assert.Equal("Không", GameFrameWorkLang.Get("Sdk_NoAdsTips", ELangType.Vi));
        Assert.Equal("Tidak", GameFrameWorkLang.Get("Sdk_NoAdsTips", ELangType.In));
        // The row has no column for AR, so the English text is returned; a key with no row at all
        // returns itself, and a null key an empty string.
        Assert.Equal("No ads\\nnow", GameFrameWorkLang.Get("Sdk_NoAdsTips", ELangType.AR));
        Assert.Equal("Sdk_Policy", GameFrameWorkLang.Get(GFLangKey.Sdk_Policy, ELangType.EN));
        Assert.Equal("", GameFrameWorkLang.Get(null!, ELangType.EN));
        Assert.Equal(1, _host.Lines.Count("表[GFLanguageConfig]中有相同键(Sdk_NoAdsTips)"));

        // The overload without a language reads the current one and also turns backslash-n into a
        // real line break, unlike the calls above.
        UseLanguage(ELangType.EN);
        Assert.Equal("No ads\nnow", GameFrameWorkLang.Get("Sdk_NoAdsTips"));
    }

    [Fact]
    public void A_missing_table_is_not_looked_for_again_until_the_next_start()
    {
        Assert.Equal("Sdk_And", GameFrameWorkLang.Get(GFLangKey.Sdk_And, ELangType.EN));
        Assert.True(_host.Lines.Contains("GFLanguageConfig配置文件不存在"));

        // The miss above is remembered, so writing the file now changes nothing until ResetAll
        // clears the static state.
        WriteTable("[{\"id\":\"Sdk_And\",\"EN\":\"and\"}]");
        Assert.Equal("Sdk_And", GameFrameWorkLang.Get(GFLangKey.Sdk_And, ELangType.EN));

        StaticResets.ResetAll();
        Assert.Equal("and", GameFrameWorkLang.Get(GFLangKey.Sdk_And, ELangType.EN));
    }
}
