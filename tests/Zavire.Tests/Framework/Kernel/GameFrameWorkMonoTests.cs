/*
 * Checks how the framework's persistent component combines pause requests from three sources:
 * focus loss, going to the background, and the game itself. A test sends focus and pause signals
 * through the host or calls PauseGame, then compares the announced messages with the resulting
 * state. A pause belongs to a source, and a weaker source cannot lift the pause of a stronger one.
 * Init has to run first, or the signals have no effect.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Kernel;

public sealed class GameFrameWorkMonoTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _messages = new();

    public GameFrameWorkMonoTests()
    {
        // The payload holds the pause flag first and the name of the source second.
        MsgDispatcher.AddEventListener(GlobalEventType.NewGamePause, a => _messages.Add($"pause {a![0]} {a[1]}"));
        MsgDispatcher.AddEventListener(GlobalEventType.GameFocus, a => _messages.Add($"focus {a![0]}"));
    }

    public void Dispose() => _host.Dispose();

    private GameFrameWorkMono Mono => GameFrameWorkMono.Instance;

    /// <summary>
    /// Focus loss pauses as AppFocus. The background signal then takes the pause over without a
    /// second announcement, so the focus that returns changes nothing, and only the end of the
    /// background state resumes, as AppPause.
    /// </summary>
    [Fact]
    public void Background_outranks_focus_and_only_the_return_from_background_resumes()
    {
        GameFrameWorkMono.Init();

        _host.Host.SendFocus(false);
        _host.Host.SendPause(true);
        _host.Host.SendFocus(true);
        Assert.Equal(PauseState.Pause, Mono.pauseState);
        _host.Host.SendPause(false);

        Assert.Equal(PauseState.Normal, Mono.pauseState);
        Assert.Equal(["focus False", "pause True AppFocus", "focus True", "pause False AppPause"], _messages);
        Assert.EndsWith("<color=#F1EB0C>[GFDefault:] </color>GamePause：游戏继续  来源[AppPause]", _host.Lines.Messages.Last());
    }

    [Fact]
    public void A_pause_of_the_game_survives_focus_changes()
    {
        GameFrameWorkMono.Init();

        // With setTimeScale the pause also sets the time scale to 0, and the matching resume sets
        // it back to 1. The focus changes in between are announced but bring no pause message, as
        // the game is already paused.
        GameFrameEntry.PauseGame(true, setTimeScale: true);
        _host.Host.SendFocus(false);
        _host.Host.SendFocus(true);
        Assert.True(GameFrameEntry.IsPauseGame());
        Assert.Equal(0f, Time.TimeScale);

        GameFrameEntry.PauseGame(false, setTimeScale: true);
        Assert.False(GameFrameEntry.IsPauseGame());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(["pause True ActiveTriggerPause", "focus False", "focus True", "pause False ActiveTriggerPause"], _messages);
    }

    [Fact]
    public void A_higher_source_lifts_a_lower_pause_and_names_both()
    {
        GameFrameWorkMono.Init();

        _host.Host.SendFocus(false);
        // The game's request outranks focus loss and may resume. The message carries the source
        // that had paused, AppFocus, while the log line names both sources.
        GameFrameEntry.PauseGame(false, setTimeScale: false);

        Assert.Equal(PauseState.Normal, Mono.pauseState);
        Assert.Equal("pause False AppFocus", _messages.Last());
        Assert.True(_host.Lines.Contains("GamePause：被更高优先级来源解除暂停  来源[ActiveTriggerPause]  当前状态来源[AppFocus]"));
    }

    [Fact]
    public void Repeated_focus_values_announce_once()
    {
        GameFrameWorkMono.Init();

        _host.Host.SendFocus(false);
        // An unchanged focus value is dropped, so neither the focus message nor the pause is
        // repeated.
        _host.Host.SendFocus(false);

        Assert.Equal(["focus False", "pause True AppFocus"], _messages);
    }

    [Fact]
    public void Before_init_requests_are_ignored()
    {
        // Reading the property makes the component exist without Init, so the signals do have a
        // receiver that could react. A MainThreadId of 0 shows that Init has not run.
        _ = Mono;
        _host.Host.SendFocus(false);
        _host.Host.SendPause(true);
        GameFrameEntry.PauseGame(true, setTimeScale: false);

        Assert.True(Mono.hasFocus);
        Assert.Equal(PauseState.Normal, Mono.pauseState);
        Assert.Empty(_messages);
        Assert.Equal(0, GameFrameWorkMono.MainThreadId);
    }

    /// <summary>
    /// Persistent means that the object stays when scenes are loaded, so the pause state is not
    /// lost with a scene.
    /// </summary>
    [Fact]
    public void The_instance_lives_on_one_persistent_object()
    {
        var first = GameFrameWorkMono.Instance;

        Assert.Same(first, GameFrameWorkMono.Instance);
        Assert.Equal(GameFrameWorkMono.ObjectName, first.SceneObject.Name);
        Assert.True(first.SceneObject.IsPersistent);
    }
}
