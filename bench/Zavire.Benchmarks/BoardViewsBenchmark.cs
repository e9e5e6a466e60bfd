/*
 * Measures one 60 Hz frame plus the building of its render list on the same board in two states.
 * Each benchmark has its own global setup, and both setups go through Start, which loads the board
 * and takes the UI system from its host. The animating setup then gives every cup an animation
 * meant to outlast the run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Game.Common;

namespace Zavire.Benchmarks;

/// <summary>
/// A frame of a 14-cup board of 12 colours built from the templates: with every cup animating (its tap turning and
/// its balls on a path), update and render-list building; and at rest.
/// </summary>
[MemoryDiagnoser]
public class BoardViewsBenchmark
{
    /// <summary>
    /// Twelve full cups and two "#" entries; each number from 1 to 12 occurs four times, enough to
    /// fill one cup.
    /// </summary>
    private static readonly string[] s_waters =
    [
        "1/2/3/4", "5/6/7/8", "9/10/11/12", "1/2/3/4", "5/6/7/8", "9/10/11/12", "4/3/2/1", "8/7/6/5", "12/11/10/9",
        "4/3/2/1", "8/7/6/5", "12/11/10/9", "#", "#",
    ];

    /// <summary>
    /// 100,000,000 ms is nearly 28 hours, so the tap is still opening in every measured frame.
    /// </summary>
    private readonly BoardBenchmark _board = new() { TapOpenMs = 100_000_000 };
    private UISystem _ui = null!;

    [GlobalSetup(Target = nameof(AnimatingFrame))]
    public void SetupAnimating()
    {
        Start();
        foreach (var cup in SingleClass<CupCtrl>.Instance.cupItemCtrls)
        {
            var view = (NewCupItem)cup!.cupView!;
            view.SetTapShow(true);
            view.PlayTapOpenAnim(() => { });
            var balls = cup.m_BallItems!;
            for (var i = 0; i < balls.Count; i++)
            {
                // The target lies a million units off so that the balls don't arrive while frames
                // are measured.
                balls[i].moveReader.AddMoveDatas(new Vector2(0, 1_000_000), false, false);
                balls[i].moveReader.StartReadMove(1f);
            }
        }
        // Runs the first frame after the animations start here, outside the measurement.
        _board.Host.Step();
    }

    [GlobalSetup(Target = nameof(RestingFrame))]
    public void SetupResting() => Start();

    [Benchmark]
    public int AnimatingFrame()
    {
        _board.Host.RunFrame(1f / 60f);
        return _ui.BuildRenderList().Count;
    }

    [Benchmark]
    public int RestingFrame()
    {
        _board.Host.RunFrame(1f / 60f);
        return _ui.BuildRenderList().Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _board.Cleanup();

    private void Start()
    {
        _board.Start(s_waters, ballSpeed: 2400, rows: [5, 5, 4]);
        _ui = UISystem.Of(_board.Host);
        if (SingleClass<CupCtrl>.Instance.cupItemCtrls.Count != 14)
            throw new InvalidOperationException("the board did not load its 14 cups");
    }
}
