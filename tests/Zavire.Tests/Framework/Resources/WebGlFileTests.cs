/*
 * Checks where FileManager keeps its WebGL key and value texts. With no host SDK on the root they
 * go to a JSON file in the data folder, and once OtherPlatformSdk is set they go to that SDK
 * instead. A missing key reads as an empty string in both cases.
 */
using Zavire.Framework.Resources;
using Zavire.Sdk.Bridge;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Framework.Resources;

public sealed class WebGlFileTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Without_a_host_sdk_the_texts_are_kept_in_the_data_folder_across_runs()
    {
        FileManager.SaveWebGLFile("best", "12");
        FileManager.SaveWebGLFile("name", "cups");
        // Saving the same key again replaces its value, so "best" must read back as 14.
        FileManager.SaveWebGLFile("best", "14");

        Assert.Equal("14", FileManager.ReadWebGLFile("best"));
        Assert.Equal("", FileManager.ReadWebGLFile("missing"));
        var file = Path.Combine(_world.Test.DataDir, DataFolderWebGlStorage.FileName);
        Assert.True(File.Exists(file));
        // A later run reads the same file.
        var nextRun = new DataFolderWebGlStorage(_world.Test.Host);
        Assert.Equal("cups", nextRun.WebGlGetStringSync("name", ""));
    }

    [Fact]
    public void A_host_sdk_set_on_the_root_keeps_the_texts_and_the_data_folder_is_left_alone()
    {
        var host = new KeyValueHost();
        // Set before the first save, so that no text reaches the data folder.
        _world.Root.OtherPlatformSdk = host;

        FileManager.SaveWebGLFile("best", "12");

        Assert.Equal("12", host.Values["best"]);
        Assert.Equal("12", FileManager.ReadWebGLFile("best"));
        Assert.Equal("", FileManager.ReadWebGLFile("other"));
        Assert.False(File.Exists(Path.Combine(_world.Test.DataDir, DataFolderWebGlStorage.FileName)));
    }

    [Fact]
    public void A_corrupt_store_is_moved_aside_and_the_reads_answer_empty()
    {
        var file = Path.Combine(_world.Test.DataDir, DataFolderWebGlStorage.FileName);
        // The broken file is planted before the first access, so the store meets it on loading.
        File.WriteAllText(file, "{ not json");

        Assert.Equal("", FileManager.ReadWebGLFile("best"));
        FileManager.SaveWebGLFile("best", "3");

        // The unreadable text survives under a ".corrupt" name, while the later save starts a
        // fresh store that a new instance can read.
        Assert.Equal("{ not json", File.ReadAllText(file + ".corrupt"));
        Assert.Equal("3", new DataFolderWebGlStorage(_world.Test.Host).WebGlGetStringSync("best", ""));
    }

    /// <summary>
    /// Keeps texts in a dictionary so the test can see what was written; an unknown key answers the
    /// caller's default.
    /// </summary>
    private sealed class KeyValueHost : ISDK
    {
        public Dictionary<string, string?> Values { get; } = [];

        public override void WebGlSetStringSync(string? key, string? value) => Values[key!] = value;

        public override string? WebGlGetStringSync(string? key, string? defaultValue) => Values.GetValueOrDefault(key!, defaultValue);
    }
}
