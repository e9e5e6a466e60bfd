using Zavire.Engine;
using Zavire.Framework.Resources;

namespace Zavire.EndToEnd;

/// <summary>What a player hears over level 1 played by clicks, as the audio device heard it: each sound at its point.</summary>
public sealed class SoundsByClickTests : IDisposable
{
    private const string Settle = GameWorld.Window + "GameSettleUI/obj/";

    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private int Heard(string sound) => _world.Sounds.Played.Count(n => n == sound);

    /// <summary>The gain the sound pool was asked to play the sound at, the first time.</summary>
    private float GainOf(string file) => (float)_world.Native.Calls
        .First(c => c.MethodName == "playEffect" && c.Args[0] is string path && path.EndsWith(file, StringComparison.Ordinal)).Args[4]!;

    [Fact]
    public void Level_one_by_clicks_clicks_pours_lands_completes_wins_and_credits()
    {
        Assert.False(_world.Test.Lines.Contains(StreamingBundleServices.MissWarning + "audio/once"), "a one-shot sound is missing from the manifest");
        _world.Sounds.Played.Clear();

        _world.WinLevelOne();
        _world.StepUntil(() => SceneObject.Find(Settle + "btnNext") is { IsActiveInHierarchy: true }, "the settlement shows Next");
        _world.Step(30);
        var played = string.Join(", ", _world.Sounds.Played);

        Assert.True(_world.Sounds.Played[0] == "Click", "the start button did not click first: " + played);
        Assert.True((Heard("Tap"), Heard("Pour"), Heard("Complete"), Heard("Win")) == (6, 3, 2, 1), played);
        // Each pour lands at least one ball; balls landing in one frame are heard once.
        Assert.True(Heard("Land") is >= 3 and <= 9, played);
        Assert.True(Heard("Coin") >= 1, played);
        Assert.True(_world.Sounds.Played.IndexOf("Pour") < _world.Sounds.Played.IndexOf("Land"), played);
        Assert.True(_world.Sounds.Played.LastIndexOf("Complete") < _world.Sounds.Played.IndexOf("Win"), played);
        // The sounds heard over and over stay under the ones that mark a moment.
        Assert.True(GainOf("Land.wav") < GainOf("Pour.wav") && GainOf("Pour.wav") < GainOf("Tap.wav"), "the frequent sounds are not the softer ones");

        var clicks = Heard("Click");
        _world.Click(Settle + "btnNext");
        _world.WaitReady("level 2 loads");
        Assert.Equal(clicks + 1, Heard("Click"));
    }
}
