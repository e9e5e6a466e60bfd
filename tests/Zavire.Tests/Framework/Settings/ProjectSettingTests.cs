/*
 * Checks the project settings: which language values are accepted, and how the JSON file is loaded
 * from the built-in asset folder. Each test has its own temporary folder, given to the host as
 * that folder. Loading is a routine spread over frames, so RunToEnd drives the host until it
 * finishes, and only then is AppSetting.PSetting examined.
 */
using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Settings;

public sealed class ProjectSettingTests : IDisposable
{
    private readonly string _builtIn = TempFolder.Create();
    private readonly TestHost _host;

    public ProjectSettingTests() => _host = new TestHost(new EngineOptions { BuiltInAssetDir = _builtIn });

    public void Dispose()
    {
        _host.Dispose();
        TempFolder.Delete(_builtIn);
    }

    /// <summary>
    /// The rows sit on the edges: the default language may run from 0 to 14, and the library
    /// accepts -1 and 32766 but refuses 0 and 32767.
    /// </summary>
    [Theory]
    [InlineData(0, -1, true, null)]
    [InlineData(14, 32766, true, null)]
    [InlineData(15, 1, false, "DefaultLang格式错误")]
    [InlineData(-1, 1, false, "DefaultLang格式错误")]
    [InlineData(2, 0, false, "LangLibrary格式错误0")]
    [InlineData(2, 32767, false, "LangLibrary格式错误32767")]
    public void Language_values_are_checked_before_they_are_used(int defaultLang, int langLibrary, bool valid, string? line)
    {
        var setting = new ProjectSetting { defaultLang = defaultLang, langLibrary = langLibrary };

        Assert.Equal(valid, setting.VerifyLangValue());

        // After a failed check the default language reads as ZH_CN, even where only the library
        // value was wrong.
        Assert.Equal(valid ? (ELangType)defaultLang : ELangType.ZH_CN, setting.DefaultLang);
        if (line is not null)
            Assert.Contains(_host.Lines.Messages, m => m.EndsWith(line, StringComparison.Ordinal));
    }

    [Fact]
    public void The_project_file_is_read_once_from_the_built_in_assets()
    {
        File.WriteAllText(Path.Combine(_builtIn, "ProjectSetting.json"), "{\"langLibrary\":5,\"defaultLang\":2}");

        RunToEnd(AppSetting.LoadProjectSetting());
        // With the file gone, the second load can't read it again, so the values below must stem
        // from the first.
        File.Delete(Path.Combine(_builtIn, "ProjectSetting.json"));
        RunToEnd(AppSetting.LoadProjectSetting());

        Assert.Equal((5, 2), (AppSetting.PSetting!.langLibrary, AppSetting.PSetting.defaultLang));
        Assert.True(AppSetting.PSetting.VerifyLangValue());
        // The stored 5 is 1 + 4, the two flags combined here.
        Assert.Equal(LocalELangLibrary.ZH_CN | LocalELangLibrary.EN, AppSetting.PSetting.LangLibrary);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"langLibrary\":")]
    public void A_missing_or_unreadable_project_file_leaves_no_setting_and_warns(string? content)
    {
        // Null stands for a file that doesn't exist; the other row writes a text cut off after the
        // colon.
        if (content is not null)
            File.WriteAllText(Path.Combine(_builtIn, "ProjectSetting.json"), content);

        RunToEnd(AppSetting.LoadProjectSetting());

        Assert.Null(AppSetting.PSetting);
        Assert.Contains(_host.Lines.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("工程设置：", StringComparison.Ordinal));
    }

    /// <summary>The file is read off the main thread, so frames are spaced out in real time.</summary>
    private void RunToEnd(System.Collections.IEnumerator routine)
    {
        var running = _host.Host.Routines.Start(routine);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The time limit turns a load that never ends into a failed assertion instead of a hung
        // run.
        while (!running.IsDone && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            _host.Step();
            Thread.Sleep(1);
        }
        Assert.True(running.IsDone, "the project file was not read");
    }
}
