/*
 * Checks the folder tree that GamePath lays out under the engine data folder and how a user id
 * adds a level to it. Path strings and directories are separate results: recomputing a path
 * changes text, while finding it also creates folders, so tests assert both. User ids become
 * folder names, which is why those that are not plain names must leave the disk untouched.
 */
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;

namespace Zavire.Tests.Framework.Storage;

public sealed class GamePathTests : IDisposable
{
    private readonly StorageWorld _world = new();

    /// <summary>
    /// Paths are compared as exact text, so separators are unified first: a data folder "C:\data\"
    /// gives "C:/data/LocalFile/".
    /// </summary>
    private string Root => _world.DataDir.Replace('\\', '/').TrimEnd('/') + "/LocalFile/";

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_fixed_tree_lies_under_the_engine_data_folder()
    {
        var paths = GamePath.Instance;

        Assert.Equal(Root, paths.RootPath);
        Assert.Equal(Root + "Log/", paths.LogPath);
        Assert.Equal(Root + "UserData/", paths.UserDataPath);
        Assert.True(paths.IsInitialized);
        // The empty entry checks the root itself, and the folder name doubles as the failure
        // message.
        foreach (var folder in new[] { "", "Log", "UserData", "AssetsData" })
            Assert.True(Directory.Exists(Root + folder), folder);
        Assert.StartsWith("file://", paths.StreamingAssetsPath);
        // The game paths stay empty until FindMineGamePath runs.
        Assert.Equal("", paths.MineGameDataPath);
    }

    [Fact]
    public void Without_a_user_the_per_user_folder_is_the_per_game_folder()
    {
        GamePath.Instance.FindMineGamePath();

        Assert.Equal(Root + StorageWorld.GameName + "/", GamePath.Instance.MineGameDataBasePath);
        Assert.Equal(GamePath.Instance.MineGameDataBasePath, GamePath.Instance.MineGameDataPath);
        Assert.True(Directory.Exists(Root + "AssetsData/" + StorageWorld.GameName + "/Data/"));
    }

    [Fact]
    public void After_a_login_recomputing_changes_the_text_only_and_finding_creates_the_folder()
    {
        UserDataPrefs.OnInit();
        GlobalData.LoginUserID = "user_42-a";

        GamePath.Instance.ReshMineGameDataPath();

        var userFolder = Root + StorageWorld.GameName + "/user_42-a/";
        Assert.Equal(userFolder, GamePath.Instance.MineGameDataPath);
        // The new path is already returned although its folder does not exist, so code that writes
        // there must call FindMineGamePath first.
        Assert.False(Directory.Exists(userFolder));
        GamePath.Instance.FindMineGamePath();
        Assert.True(Directory.Exists(userFolder));
    }

    /// <summary>
    /// Covers parent steps, both separators, an absolute path and non-ASCII letters; letters,
    /// digits, underscore and hyphen pass in the login test above.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/abs")]
    [InlineData("名字")]
    public void A_user_id_that_is_no_plain_name_is_refused_and_creates_nothing(string userId)
    {
        UserDataPrefs.OnInit();
        var before = Directory.GetFileSystemEntries(_world.DataDir, "*", SearchOption.AllDirectories);

        GamePath.Instance.CreateUserFolder(userId);
        GlobalData.LoginUserID = userId;
        GamePath.Instance.ReshMineGameDataPath();

        Assert.Equal(before, Directory.GetFileSystemEntries(_world.DataDir, "*", SearchOption.AllDirectories));
        Assert.False(Directory.Exists(Path.Combine(_world.DataDir, "x")));
        // A refused id adds no level, so the per-user path stays equal to the per-game path.
        Assert.Equal(GamePath.Instance.MineGameDataBasePath, GamePath.Instance.MineGameDataPath);
        // One refusal comes from the direct folder call and one from the route through the login
        // id.
        Assert.Equal(2, _world.Host.Lines.Count("User id [" + userId + "] refused"));
    }

    [Fact]
    public void An_empty_user_id_only_logs()
    {
        GamePath.Instance.CreateUserFolder("");

        Assert.True(_world.Host.Lines.Contains("创建用户文件夹失败，用户ID为空"));
        Assert.Equal("", GamePath.GetXcodeIosPath());
    }
}
