/*
 * Checks how AppSetting derives the game name, the asset paths and the mini game modes. The host
 * is built on a data folder that ends in a/b/c, so the expected name and paths are known
 * beforehand. Tests set static properties and read others that follow from them, and the log
 * collected by the host shows what was announced.
 */
using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Settings;

public sealed class AppSettingTests : IDisposable
{
    /// <summary>
    /// The three levels make b the second to last segment, which is the expected game name.
    /// </summary>
    private readonly string _builtIn = Path.Combine(TempFolder.Create(), "a", "b", "c");
    private readonly TestHost _host;

    public AppSettingTests() => _host = new TestHost(new EngineOptions { BuiltInAssetDir = _builtIn });

    public void Dispose()
    {
        _host.Dispose();
        // Going up three times removes c, b and a, so the whole temporary folder is deleted.
        TempFolder.Delete(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(_builtIn)))!);
    }

    /// <summary>
    /// A trailing slash adds no segment, both separators are understood, and a lone segment gives
    /// an empty name.
    /// </summary>
    [Theory]
    [InlineData("/x/a/b/c", "b")]
    [InlineData("/x/a/b/c/", "b")]
    [InlineData(@"C:\x\a\b\c", "b")]
    [InlineData("c", "")]
    public void An_unset_game_name_is_the_second_to_last_segment_of_the_data_path(string dataPath, string name) =>
        Assert.Equal(name, AppSetting.GameNameFromDataPath(dataPath));

    [Fact]
    public void An_unset_game_name_comes_from_the_data_path_and_is_kept()
    {
        Assert.Equal("b", AppSetting.MineGameName);

        AppSetting.MineGameName = "Lumo";

        Assert.Equal("Lumo", AppSetting.MineGameName);
    }

    [Fact]
    public void Asset_paths_name_the_platform_and_the_game_folder()
    {
        AppSetting.MineGameName = "Lumo";
        var platform = AppSetting.PlatformName;

        Assert.Equal(_builtIn.Replace('\\', '/') + "/" + platform + "/Lumo/", AppSetting.StreamingAssetsPath);
        Assert.Equal(AppSetting.StreamingAssetsPath, AppSetting.ABStreamingAssetsPath);
        Assert.Equal("file:///" + AppSetting.PersistentDataPath, AppSetting.PersistentDataURL);
        Assert.EndsWith("/" + platform + "/", AppSetting.PersistentDataPath);
    }

    [Fact]
    public void The_mini_game_modes_are_announced_on_the_first_read_only()
    {
        AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;
        AppSetting.Webgl_dy_RemoteURL = "https://cdn.example/res";

        // Each property is read twice, yet its line may be logged only once, as the counts below
        // require.
        Assert.True(AppSetting.IsXYXNativeMode && AppSetting.IsXYXNativeMode);
        Assert.True(AppSetting.IsDYResMode_Web && AppSetting.IsDYResMode_Web);

        Assert.Equal(1, _host.Lines.Count("启动抖音Native模式,SDK接口将转入小游戏DYISDK"));
        Assert.Equal(1, _host.Lines.Count("抖音Native模式，资源选择放在云存储"));
        Assert.StartsWith("https://cdn.example/res/", AppSetting.ABStreamingAssetsPath);
    }
}
