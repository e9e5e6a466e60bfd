using Zavire.Framework.Logging;
using Zavire.Game.Board;

namespace Zavire.Game.Solver;

/// <summary>
/// Compiles the hint searches on a worker thread while the game starts, so that the first hint of a process runs
/// compiled code instead of compiling the search inside a frame. The searches' hot methods skip the runtime's
/// tiers (they are compiled optimized at once), so one pass over a hard board is enough. It runs search objects of
/// its own, never the game's solvers.
/// </summary>
public static class SolverWarmUp
{
    // A hard shipped board of 5 balls a cup, 14 cups: both searches take many slices and grow their tables on it.
    private static readonly string[] s_board =
    [
        "4/9/3/8/12", "10/1/2/3/8", "5/11/12/2/1", "9/3/5/9/11", "12/12/10/6/6", "11/11/8/7/6", "7/4/5/7/8",
        "9/4/5/2/10", "8/1/2/1/1", "7/11/4/5/9", "2/4/6/6/10", "12/10/3/3/7", "#", "#",
    ];

    private static int s_started;
    private static Task s_task = Task.CompletedTask;

    /// <summary>Starts the warm-up once per process; later calls return the first one's task.</summary>
    public static Task Start()
    {
        if (Interlocked.Exchange(ref s_started, 1) == 0)
            s_task = Task.Run(Run);
        return s_task;
    }

    /// <summary>Runs both searches to their end on the board, with and without the bottom move.</summary>
    public static void Run()
    {
        try
        {
            var cups = s_board.Select(text => WaterString.TryParse(text, out var balls) ? balls.ToList() : []).ToList();
            var search = new SortArithmeticSearch();
            var ballSearch = new SortArithmetic_BallSearch();
            var ballBoard = new SortArithmetic_BallBoard();
            foreach (var tap in new[] { false, true })
            {
                search.Start(cups, 5, tap);
                while (!search.Advance())
                {
                }
                ballSearch.Start(s_board, 5, tap, wanted: 1, avoided: (0, 0));
                while (!ballSearch.Advance())
                {
                }
                ballBoard.Parse(s_board, 5);
                ballBoard.ListAllMoves(tap);
            }
        }
        catch (Exception e)
        {
            // Only the first hint's frame is at stake: the searches compile on first use as before.
            CLog.Warning("提示求解预热失败：" + e.Message);
        }
    }
}
