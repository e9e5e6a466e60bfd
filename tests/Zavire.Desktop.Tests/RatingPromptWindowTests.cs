using System.Text;
using System.Text.Json;
using StbImageSharp;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Levels;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The rating prompt in the real window: a player on the rating level (8) plays it through by clicks; when its
/// completion toast closes the star window opens on the message layer. Its "Not now" closes it, the same day number
/// refuses it, the next day number opens it again and five stars ask for the store rating. Screenshots are kept under
/// screenshots/ to be looked at.
/// </summary>
public sealed class RatingPromptWindowTests : IDisposable
{
    private const string Home = "GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart";
    private const string Row = "GFUICanvas/UIRoot/UIWindow/MainFunUI/objMid/CupPlatformItem0/";
    private const string Prompt = "GFUICanvas/UIRoot/UIMessage/EvaluateUI/New/";

    // Level 8: two mixed cups and an empty one, solved in five pours.
    private static readonly (int From, int To)[] s_solution = [(0, 2), (1, 0), (1, 2), (0, 1), (0, 2)];

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    private string DataDir => Path.Combine(_temp, "data");

    private static string Shot(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    [Fact]
    public void The_rating_level_opens_the_star_window_and_not_again_the_same_day()
    {
        var open = Shot("rating-prompt.png");
        var closed = Shot("rating-prompt-closed.png");

        var first = Play(day: 3, ["frames 20", $"screenshot {open}", $"click {Prompt}NewBtnNext", "frames 30", $"screenshot {closed}"]);
        Assert.Contains("xingpinjia", first.Output);
        var image = ImageResult.FromMemory(File.ReadAllBytes(open), ColorComponents.RedGreenBlue);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // The five empty stars stand in a row across the middle of the panel, over the dimmed level.
        var star = Pixel(image, 270, 520);
        Assert.True(star.R > 150 && star.G > 160 && star.B > 180, $"no star at the panel's centre: {star}; {open}");
        Assert.NotEqual(Pixel(image, 270, 520), Pixel(ImageResult.FromMemory(File.ReadAllBytes(closed), ColorComponents.RedGreenBlue), 270, 520));

        var sameDay = Play(day: 3, ["frames 240"], expectPrompt: false);
        Assert.Contains("显示评价失败----今天已经弹出了评价了", sameDay.Output);
    }

    [Fact]
    public void A_prompt_put_off_opens_again_the_next_day_and_once_rated_never_again()
    {
        Play(day: 3, [$"click {Prompt}NewBtnNext", "frames 30"]);

        var rated = Shot("rating-prompt-four-stars.png");
        var nextDay = Play(day: 4, [$"click {Prompt}NoChoise/4", "frames 20", $"screenshot {rated}", $"click {Prompt}NewBtnFasle", "frames 10"]);
        Assert.DoesNotContain("store rating of the app", nextDay.Output);

        var lastDay = Play(day: 5, ["frames 240"], expectPrompt: false);
        Assert.Contains("显示评价失败----已经弹出了评价", lastDay.Output);
    }

    [Fact]
    public void Five_stars_ask_for_the_store_rating_and_close_the_window()
    {
        var run = Play(day: 3, [$"click {Prompt}NoChoise/5", "frames 20"]);

        Assert.Contains("Native desktop: store rating of the app (no store opens).", run.Output);
    }

    [Fact]
    public void Over_the_settlement_the_prompt_dims_it_with_one_ribbon_in_view_and_after_not_now_next_starts_level_nine()
    {
        var over = Shot("rating-over-settlement.png");
        var after = Shot("rating-closed-settlement.png");
        const string next = "GFUICanvas/UIRoot/UIWindow/GameSettleUI/obj/btnNext";

        var run = Play(day: 3, [$"wait {next}", "frames 40", $"screenshot {over}", $"click {Prompt}NewBtnNext", "frames 20", $"screenshot {after}",
            $"click {next}", "frames 60"]);

        Assert.Contains("上报关卡开始：9", run.Output);
        // The settlement's ribbon sits above the prompt's at the top of the window: hidden under the prompt, back after it.
        Assert.False(IsRibbon(Pixel(Load(over), 130, 90)), $"the settlement's ribbon shows under the prompt: {over}");
        Assert.True(IsRibbon(Pixel(Load(after), 130, 90)), $"no settlement ribbon once the prompt closed: {after}");
        var (dimmed, lit) = (Pixel(Load(over), 270, 820), Pixel(Load(after), 270, 820));
        Assert.True(dimmed.G + 40 < lit.G, $"the settlement's Next is not dimmed under the prompt ({dimmed} against {lit}): {over}");
    }

    private static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    private static bool IsRibbon((int R, int G, int B) p) => p.R > 150 && p.R > p.B + 80;

    // One run of the program on level 8 on the given day number: the level played by clicks until the prompt's stars
    // are on screen, then the given steps.
    private ProgramRun Play(int day, string[] then, bool expectPrompt = true)
    {
        Directory.CreateDirectory(DataDir);
        var settings = NativeSide.WithSwitches(("getNetworkingStateStatic", 1), ("getDaysByFirstLaunch", day));
        NativeSide.WriteSettings(DataDir, settings);
        WriteLevel(8);
        var script = new List<string> { $"wait {Home}", $"click {Home}", $"wait {Row}Cup2", "frames 30" };
        foreach (var (from, to) in s_solution)
            script.AddRange([$"click {Row}Cup{from}", "frames 20", $"click {Row}Cup{to}", "frames 60"]);
        if (expectPrompt)
            script.Add($"wait {Prompt}NoChoise/5 900");
        script.AddRange(then);
        var path = Path.Combine(_temp, $"rating-{day}.txt");
        File.WriteAllLines(path, script);

        var run = ProgramRun.Start(["--script", path, "--data-dir", DataDir]);

        Assert.True(run.ExitCode == 0, run.ToString());
        return run;
    }

    // The player's saved progress, as the level model writes it: on level 8 with it unlocked.
    private void WriteLevel(int level)
    {
        var record = new LevelSaveData { curLevelIndex = level, maxUnlockLevelIndex = level, isFirstEnterGame = false, coinNum = 100 };
        var text = JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true });
        var file = Path.Combine(DataDir, "LocalFile", "Zavire", "LevelManager.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes(text), GameConst.DefaultDataFileKey));
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
