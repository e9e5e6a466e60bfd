/*
 * Checks the language demo scene from two sides. The in-process tests start a TestHost on a
 * built-in asset folder, register and load the scene, step frames and read the header's Text
 * component directly. The window test instead writes a script of clicks and screenshots, hands it
 * to ProgramRun and judges the exit code and the picture files. In both in-process tests
 * registration has to come before Load, and the frames have to be stepped before the header is
 * read.
 */
using Zavire.Content;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// Classes that share a collection name are not run in parallel by xUnit, which matters here
/// because the tests go through static entry points such as SceneObject, GameFrameEntry and
/// AppSetting.
/// </summary>
[Collection(InProcess.Name)]
public sealed class LanguageDemoSceneTests : IDisposable
{
    private static readonly ELangType[] s_shown = [ELangType.ZH_CN, ELangType.JA, ELangType.KO, ELangType.RU, ELangType.AR, ELangType.Th, ELangType.Vi];
    /// <summary>
    /// The assets come from the folder beside the built program, so the click test reads what the
    /// program itself was built with.
    /// </summary>
    private static readonly string s_builtIn = Path.Combine(Path.GetDirectoryName(ProgramRun.ProgramPath)!, "BuiltInAssets");

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    [Fact]
    public void A_click_on_a_language_switches_the_header_labels_to_it()
    {
        using var test = new TestHost(new EngineOptions { BuiltInAssetDir = s_builtIn });
        LanguageDemoScene.Register(test.Host.Scenes);
        test.Host.Scenes.Load(LanguageDemoScene.SceneName);
        test.Step(2);
        var header = SceneObject.Find("LangCanvas/Header0")!.GetComponent<Text>()!;
        Assert.Equal("Settings", header.Value);

        // The header component was looked up before the click and is read again after it, so the
        // label must change in place: a scene that rebuilt its labels would leave this reference
        // with the old text.
        new PointerDriver(test.Host).Click(LanguageDemoScene.CellPath(ELangType.AR));

        var module = GameFrameEntry.GetModule<LangModule>();
        Assert.Equal(ELangType.AR, module.LangType);
        Assert.Equal("الإعدادات", header.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_header_reads_from_the_plain_and_the_encrypted_configuration_bundle(bool release)
    {
        var builtIn = Path.Combine(_temp, "built-in");
        // Builds the bundles afresh into the temporary folder, because the release flag given here
        // has to match the IsReleaseAB value set before the scene loads.
        new ContentBuilder(RepoFolder.Combine("content"), builtIn, "Zavire", release: release).Build();
        using var test = new TestHost(new EngineOptions { BuiltInAssetDir = builtIn });
        AppSetting.IsReleaseAB = release;
        LanguageDemoScene.Register(test.Host.Scenes);

        test.Host.Scenes.Load(LanguageDemoScene.SceneName);
        test.Step(2);

        Assert.Equal("Settings", SceneObject.Find("LangCanvas/Header0")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The program clicks each language in the real window and screenshots it; the screenshots (one per script family)
    /// are looked at by hand: right glyphs, joining and marks, no boxes, nothing cut off.
    /// </summary>
    [Fact]
    public void The_window_draws_the_screen_in_each_script_after_a_click()
    {
        // Screenshots go beside the test assembly and not into the temporary folder, which Dispose
        // deletes before anyone could look at them.
        var shots = Path.Combine(AppContext.BaseDirectory, "screenshots");
        var script = Path.Combine(_temp, "languages.script");
        // Adds four steps per language after the opening three frames; seven languages give 1 + 7
        // * 4 = 29 lines.
        File.WriteAllLines(script, ["frames 3", .. s_shown.SelectMany(lang => new[]
        {
            "click " + LanguageDemoScene.CellPath(lang), "frames 3", "screenshot " + Path.Combine(shots, $"languages-{lang}.png"), "frames 6",
        })]);

        var run = ProgramRun.Start(["--scene", LanguageDemoScene.SceneName, "--script", script, "--data-dir", Path.Combine(_temp, "data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var lang in s_shown)
        {
            var shot = Path.Combine(shots, $"languages-{lang}.png");
            Assert.True(File.Exists(shot) && new FileInfo(shot).Length > 20_000, "no picture at " + shot + "\n" + run);
        }
    }
}
