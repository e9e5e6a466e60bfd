/*
 * Covers how the start loop reacts to focus changes, quitting and tear-down: when it announces a
 * pause and when it writes the preferences file. Each test drives a StartLoop directly, and the
 * constructor's listener collects the pause messages as text. DataReady gates the writing, so
 * tests that expect a save set it first.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Testing;

namespace Zavire.Tests.Game.Start;

public sealed class StartLoopTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _pauses = new();

    public StartLoopTests()
    {
        UserDataPrefs.OnInit();
        MsgDispatcher.AddEventListener(GlobalEventType.GamePause, args => _pauses.Add(args![0]!.ToString()!));
    }

    public void Dispose() => _host.Dispose();

    private string PrefsFile => UserDataPrefs.FilePath;

    [Theory]
    [InlineData(false, false, false, "", false)] // before the game proper: only the trace
    [InlineData(true, false, false, "True", true)] // focus lost: pause and save
    [InlineData(true, false, true, "", true)] // during a rewarded video: no pause, but a save
    [InlineData(true, true, false, "False", false)] // focus regained: unpause, nothing saved
    public void Focus_changes_pause_and_save_only_in_the_game_proper(bool enterGame, bool hasFocus, bool video, string pause, bool saved)
    {
        // DataReady is set, so what differs between the rows comes from the arguments and the
        // video flag alone.
        var loop = new StartLoop { DataReady = true };
        GlobalData.IsLookVideo = video;
        UserDataPrefs.SetInt("focus_probe", 1);

        loop.OnFocus(hasFocus, enterGame);

        Assert.Equal(pause, string.Join(",", _pauses));
        Assert.Equal(saved, File.Exists(PrefsFile));
        Assert.True(_host.Lines.Contains("OnApplicationFocus:" + (hasFocus ? "True" : "False")));
    }

    [Fact]
    public void Before_the_data_models_are_ready_neither_focus_loss_nor_quit_writes_anything()
    {
        var loop = new StartLoop();
        // Gives the preferences an unsaved value, so a save that slipped through would have
        // something to write.
        UserDataPrefs.SetInt("focus_probe", 1);

        loop.OnFocus(false, enterGame: true);
        loop.OnQuit();

        Assert.False(File.Exists(PrefsFile));
    }

    [Fact]
    public void After_the_tear_down_no_module_updates_and_no_old_listener_hears()
    {
        var owner = new SceneObject("Owner");
        var loop = new StartLoop { isGameStarted = true, DataReady = true };
        var heard = 0;
        MsgDispatcher.AddEventListener("probe", _ => heard++);

        loop.TearDown(owner);
        // Steps after the tear-down so that a module still registered would get its update.
        _host.Step();
        MsgDispatcher.SendMessage("probe");

        Assert.True(loop.isExiting);
        Assert.True(owner.IsDestroyed);
        Assert.Equal(0, heard);
        // The tear-down itself must have saved, as nothing else in this test asks for a write.
        Assert.True(File.Exists(PrefsFile));
    }
}
