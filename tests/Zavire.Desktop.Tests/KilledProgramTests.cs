using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zavire.Framework.Storage;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The real program killed (SIGKILL, as by a crash or a power cut) while a script plays: the next start finds every
/// saved file whole and every level whose settlement was paid.
/// </summary>
public sealed partial class KilledProgramTests : IDisposable
{
    private const string Window = "GFUICanvas/UIRoot/UIWindow/";
    private const string Row = Window + "MainFunUI/objMid/CupPlatformItem0/";
    private const string HomeStart = "GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart";
    private const string Next = Window + "GameSettleUI/obj/btnNext";
    private const string LevelStart = "上报关卡开始：";

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    private string Data => Path.Combine(_temp, "data");

    [GeneratedRegex(@"Save point: level (\d+) settled with (\d+) coins")]
    private static partial Regex Settled();

    private static IEnumerable<string> Enter() => [$"wait {HomeStart} 2000", $"click {HomeStart}", $"wait {Row}Cup2", "frames 30"];

    // The console's GM page in a 540x960 window: a coin, a hint prop, the quick pass of the level, then the console closed.
    private static IEnumerable<string> PassWithCoinAndProp() =>
    [
        "send DebuggerSystem ShowPage GM", "frames 5", "tap 260 558", "frames 2", "tap 260 785", "frames 2", "tap 260 332", "frames 3", "tap 491 58",
        $"wait {Next}", $"click {Next}", $"wait {Row}Cup2", "frames 20",
    ];

    private ProgramRun Run(IEnumerable<string> steps, Func<string, bool>? killWhen = null)
    {
        var script = Path.Combine(_temp, "script.txt");
        File.WriteAllLines(script, steps);
        return SavedProgress.RunSilent(_temp, ["--script", script, "--size", "540x960", "--data-dir", Data], killWhen: killWhen);
    }

    private JsonObject SavedLevel() =>
        JsonNode.Parse(EncryptedFileStore.ReadDataFileText(Path.Combine(Data, "LocalFile", "Zavire", "LevelManager.txt")))!.AsObject();

    [Fact]
    public void A_kill_right_after_a_levels_settlement_starts_the_next_run_on_the_next_level_with_its_coins()
    {
        SavedProgress.Write(Data, 1, 17);

        var killed = Run([.. Enter(), .. PassWithCoinAndProp(), "frames 600"], line => line.Contains("item_get", StringComparison.Ordinal));

        Assert.True(killed.ExitCode == 137, killed.ToString());
        var paid = Settled().Match(killed.Output);
        Assert.True(paid.Success, killed.ToString());
        var coins = int.Parse(paid.Groups[2].Value, CultureInfo.InvariantCulture);
        Assert.Equal((2, coins), ((int)SavedLevel()["maxUnlockLevelIndex"]!, (int)SavedLevel()["coinNum"]!));

        var next = Run([.. Enter()]);

        Assert.True(next.ExitCode == 0, next.ToString());
        Assert.Contains(LevelStart + "2", next.Output);
        Assert.Equal(coins, (int)SavedLevel()["coinNum"]!);
    }

    [Fact]
    public void Kills_at_random_moments_of_play_damage_no_file_and_lose_no_finished_level()
    {
        SavedProgress.Write(Data, 1, 17);
        var random = new Random();
        var reached = 1;
        for (var kill = 0; kill < 3; kill++)
        {
            // Some time into the play: a level loading, a pour, a settlement being paid or a file being written.
            var delay = TimeSpan.FromMilliseconds(random.Next(0, 1800));
            Stopwatch? playing = null;
            var run = Run([.. Enter(), .. Enumerable.Repeat(PassWithCoinAndProp(), 3).SelectMany(s => s), "frames 600"], line =>
            {
                if (line.Contains(LevelStart, StringComparison.Ordinal))
                    playing ??= Stopwatch.StartNew();
                return playing?.Elapsed > delay;
            });

            var because = $"kill {kill + 1} at {delay.TotalMilliseconds} ms into the play\n{run}";
            Assert.True(run.ExitCode == 137, because);
            // This start read what the kill before it left.
            Assert.True(run.Output.Contains(LevelStart, StringComparison.Ordinal) && !run.Output.Contains("存档解析失败", StringComparison.Ordinal), because);
            AssertEveryFileWhole(because);
            foreach (Match paid in Settled().Matches(run.Output))
                reached = Math.Max(reached, int.Parse(paid.Groups[1].Value, CultureInfo.InvariantCulture) + 1);
            Assert.True((int)SavedLevel()["maxUnlockLevelIndex"]! >= reached, because);
        }
    }

    // Every file the game saved reads as JSON (a model file after its decryption), and none was set aside.
    private void AssertEveryFileWhole(string because)
    {
        var files = Directory.EnumerateFiles(Data, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetExtension(f) is ".txt" or ".json").ToList();
        Assert.DoesNotContain(Directory.EnumerateFiles(Data, "*", SearchOption.AllDirectories), f => f.EndsWith(".corrupt", StringComparison.Ordinal));
        foreach (var file in files)
        {
            var encrypted = Path.GetDirectoryName(file)!.EndsWith(Path.Combine("LocalFile", "Zavire"), StringComparison.Ordinal);
            var text = encrypted ? EncryptedFileStore.ReadDataFileText(file) : File.ReadAllText(file);
            try
            {
                JsonNode.Parse(text);
            }
            catch (System.Text.Json.JsonException ex)
            {
                Assert.Fail($"{file} is damaged ({ex.Message}): {text}\n{because}");
            }
        }
    }
}
