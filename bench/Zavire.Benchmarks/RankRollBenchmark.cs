using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Flow;
using Zavire.Game.Screens.Settlement;

namespace Zavire.Benchmarks;

/// <summary>
/// The settlement's rank roll in the game started headless on the built-in folder: the window's six list rows and the
/// player's row from the level's pool, then a roll kept going by a long queue of made-up rows at the game's step time
/// (0.1 s: a row takes a new row text every sixth frame), beside the same window at rest.
/// </summary>
[MemoryDiagnoser]
public class RankRollBenchmark
{
    // The settlement's row gap, canvas units.
    private const float RowGap = 20f;

    private string _builtIn = string.Empty;
    private string _dataDir = string.Empty;
    private EngineHost? _host;

    /// <summary>Whether the list rolls; at rest the multiplier bar still sweeps.</summary>
    [Params(true, false)]
    public bool Rolling { get; set; }

    [GlobalSetup]
    public void Boot()
    {
        _builtIn = HeadlessGame.BuildContent();
        var host = _host = HeadlessGame.Boot(_builtIn, out _dataDir, out _);
        var window = GameFrameEntry.GetModule<UIModule>().Show<GameSettleUI>()!;
        var settle = NewGameSettleUICtrl.Instance;
        HeadlessGame.RunUntil(host, () => settle.playerRankItem is not null && window.RankList is { isStartSlider: false }, "the first roll ends");
        for (var i = 0; i < 120; i++)
            host.RunFrame(1f / 60f); // the pop-in and the player row's settle
        if (!Rolling)
            return;
        // A queue that outlasts any run, of the entries of one settlement's climb shared by reference (each read once,
        // when the settlement made it, as the game's entries are).
        var entries = settle.rankInfo.InitRandomRankInfo(5, 400, 40000, 380, 40200).ToArray();
        var list = window.RankList!;
        list.dataQueue = new Queue<HeDataType>(Enumerable.Range(0, 2_000_000).Select(i => entries[i % entries.Length]));
        list.SetInitData(float.MaxValue, settle.perSliderT, RowGap);
        list.StartMove();
    }

    /// <summary>One frame of the settlement window: the rows rolling (or at rest), the multiplier bar sweeping, the confetti.</summary>
    [Benchmark]
    public long Frame()
    {
        _host!.RunFrame(1f / 60f);
        return _host.Clock.FrameCount;
    }

    [GlobalCleanup]
    public void Cleanup() => HeadlessGame.Cleanup(_host, _builtIn, _dataDir);
}
