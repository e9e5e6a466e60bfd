using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Sdk.Ads;

namespace Zavire.Game.Common;

/// <summary>
/// The game's sounds besides the cup tap and the win: a click for each button press (a video button plays its own), a
/// pour, a ball landing, a completed cup and coins credited. A sound asked for again within <see cref="Gap"/> of its
/// last play is heard once, so that balls landing together do not stack into one loud tick. Main thread.
/// </summary>
public sealed class GameSounds
{
    /// <summary>The least time, in unscaled seconds, between two plays of one sound.</summary>
    public const double Gap = 0.05;

    private readonly Dictionary<int, double> _lastPlayed = new();

    public static GameSounds Instance => SingleClass<GameSounds>.Instance;

    /// <summary>From now on every button bound through the UI helpers clicks when pressed; a second call changes nothing.</summary>
    public static void ClickOnPresses()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.GF_UIButtonClick, OnPress);
        MsgDispatcher.AddEventListener(GlobalEventType.GF_UIButtonClick, OnPress);
    }

    public void Play(int id)
    {
        var now = EngineHost.RequireCurrent().Clock.UnscaledTime;
        if (_lastPlayed.TryGetValue(id, out var last) && now - last < Gap)
            return;
        _lastPlayed[id] = now;
        UtilityHelper.PlayAudio(id);
    }

    private static void OnPress(object?[]? args)
    {
        if (args is [Button button, ..] && button is not IZVKVideoBtn)
            Instance.Play(AudioDefine.click);
    }
}
