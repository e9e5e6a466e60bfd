using Zavire.Game.Board;
using Zavire.Game.Common;

namespace Zavire.Benchmarks;

/// <summary>
/// Bytes the main thread allocates for one tap sound of the started game (headless, silent device): the play and the
/// frame it starts in, then the frames until it ends, for 30 plays one after another.
/// </summary>
public static class SoundPlayHarness
{
    private const int Plays = 30;
    private const int FramesAfter = 40;

    public static void Run(string[] args)
    {
        var builtIn = HeadlessGame.BuildContent();
        var dataDir = string.Empty;
        Zavire.Engine.EngineHost? host = null;
        var plays = new List<long>();
        var after = new List<long>();
        try
        {
            host = HeadlessGame.Boot(builtIn, out dataDir, out _);
            for (var play = 0; play < Plays; play++)
            {
                var start = GC.GetAllocatedBytesForCurrentThread();
                UtilityHelper.PlayAudio(NewCupItem.TapSound);
                host.RunFrame(1f / 60f);
                plays.Add(GC.GetAllocatedBytesForCurrentThread() - start);
                start = GC.GetAllocatedBytesForCurrentThread();
                for (var frame = 0; frame < FramesAfter; frame++)
                    host.RunFrame(1f / 60f);
                after.Add(GC.GetAllocatedBytesForCurrentThread() - start);
            }
        }
        finally
        {
            HeadlessGame.Cleanup(host, builtIn, dataDir);
        }
        var later = plays.Skip(1).Order().ToList();
        Console.WriteLine($"tap sound: first play {plays[0]} B; plays 2-{Plays}: median {later[later.Count / 2]} B, most {later.Max()} B; " +
            $"the {FramesAfter} frames after a play: median {after.Skip(1).Order().ElementAt(after.Count / 2)} B");
    }
}
