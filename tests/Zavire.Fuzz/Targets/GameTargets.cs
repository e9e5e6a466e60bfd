using System.Text;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Board;
using Zavire.Game.Features.Guides;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit.Tables;
using Zavire.Game.Tables;
using Zavire.Sdk.Ads;
using Zavire.Testing;

namespace Zavire.Fuzz.Targets;

/// <summary>The game's own data: configuration tables, level rows and the water strings of cups.</summary>
public static class GameTargets
{
    // The shipped tables; a fuzzed input replaces one of them, so every other table loads as in the game.
    private static readonly Lazy<Dictionary<string, string>> s_shipped = new(() =>
        Directory.GetFiles(RepoFolder.Combine("content", "config"), "*.json")
            .ToDictionary(f => Path.GetFileNameWithoutExtension(f), File.ReadAllText, StringComparer.Ordinal));

    /// <summary>First byte: which shipped table the rest replaces (by sorted name).</summary>
    public static void Table(byte[] input)
    {
        if (input.Length == 0)
            return;
        var names = s_shipped.Value.Keys.Order(StringComparer.Ordinal).ToArray();
        using var host = new TestHost();
        LoadTables(names[input[0] % names.Length], Encoding.UTF8.GetString(input, 1, input.Length - 1));
        // The video buttons read their table on first use rather than with the others.
        VideoBtnManager.ResetVideoBtnConfig();
        VideoBtnManager.GetVideoBtnData(1);
    }

    /// <summary>The input is the level table; every row it keeps is laid out as cups, as a level start does.</summary>
    public static void LevelRows(byte[] input)
    {
        using var host = new TestHost();
        var tables = LoadTables(nameof(LevelConfig), Encoding.UTF8.GetString(input));
        foreach (var (id, row) in tables.dicLevel)
        {
            if (tables.badLevel.Contains(id))
                continue;
            foreach (var water in row.waters)
                new CupItemData { waterDates = water, waterNum = row.cupWaterNum }.InitWaterInfo();
        }
    }

    /// <summary>First byte: the cup's capacity; the rest: its water string.</summary>
    public static void Water(byte[] input)
    {
        if (input.Length == 0)
            return;
        using var host = new TestHost();
        var text = Encoding.UTF8.GetString(input, 1, input.Length - 1);
        if (WaterString.TryParse(text, out var colours))
            FuzzFault.Unless(WaterString.Format(colours) == (colours.Length == 0 ? WaterString.Empty : NormalisedIds(text)),
                "a water string does not write back as it was read: " + text);
        new CupItemData { waterDates = text, waterNum = input[0] % 32 }.InitWaterInfo();
    }

    /// <summary>The input is a table file of the wrapper form, read as one keyed table and as one value.</summary>
    public static void WrapperTable(byte[] input)
    {
        using var host = new TestHost();
        var source = new MemoryTextAssetSource();
        source.Add(nameof(BallSizeVConfig), Encoding.UTF8.GetString(input));
        ConfigRead.configRes = source;
        var table = new Dictionary<object, BallSizeVConfig>();
        ParseAndReadHelper.Read(table);
        FuzzFault.Unless(table.All(p => Equals(p.Key, p.Value.UniqueID)), "a wrapper table record sits under another key");
        ParseAndReadHelper.ReadV<BallSizeVConfig>();
    }

    /// <summary>The input is the saved rank record; it loads, saves and reads back as the same place and score.</summary>
    public static void RankRecord(byte[] input)
    {
        using var host = new TestHost();
        LoadTables("", "");
        AppSetting.MineGameName = "FuzzGame";
        var model = new RankManager { autoSyn = false };
        model.UpdateDataCallBack(Encoding.UTF8.GetString(input));
        var loaded = (model.rankData.playerCurRank, ControlBase<RankControl>.I.CurPlayerScore);
        model.OnSave();

        var again = new RankManager { autoSyn = false };
        again.UpdateDataCallBack(again.ReadLocalData());
        FuzzFault.Unless(loaded == (again.rankData.playerCurRank, ControlBase<RankControl>.I.CurPlayerScore),
            "the saved place and score do not read back as they were");
        FuzzFault.Unless(loaded.playerCurRank > 0 && loaded.CurPlayerScore.Sign >= 0, "a loaded place or score is out of range");
    }

    private static ConfigMgr LoadTables(string replaced, string text)
    {
        var source = new MemoryTextAssetSource();
        foreach (var (name, shipped) in s_shipped.Value)
            source.Add(name, name == replaced ? text : shipped);
        var tables = ConfigMgr.Instance;
        tables.SetConfigABRes(source);
        tables.Initialize();
        return tables;
    }

    // "007/1" reads as 7 and 1, and writes back without the leading zeros.
    private static string NormalisedIds(string text) => string.Join('/', text.Split('/').Select(p => int.Parse(p).ToString()));

    /// <summary>The input is the saved guide record's text; it reads, saves and reads back as it was.</summary>
    public static void GuideModel(byte[] input)
    {
        using var host = new TestHost();
        var model = new GuideManager { autoSyn = false };
        EncryptedFileStore.SaveModelData(model.DataKey, Encoding.UTF8.GetString(input), perUser: false);
        model.OnInit();
        model.OnSave();
        var again = new GuideManager { autoSyn = false };
        again.OnInit();
        FuzzFault.Unless(again.guideData.addCupGuideShowLevel == model.guideData.addCupGuideShowLevel,
            "the saved guide record does not read back as it was");
    }
}
