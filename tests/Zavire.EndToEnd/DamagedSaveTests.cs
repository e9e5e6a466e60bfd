using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Levels;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>
/// Every file the game saves, damaged in seven ways before a start: the game starts, sets that file aside, uses defaults
/// for it alone and keeps every other file.
/// </summary>
public sealed class DamagedSaveTests
{
    private const int Level = 7;
    private const int Coins = 777;
    private const string ModelFolder = "LocalFile/Zavire/";
    private const string LevelFile = ModelFolder + "LevelManager.txt";
    private const string PrefsFile = "LocalFile/UserData/UserData.txt";

    // One played run's data folder, made once: every file the game saves, the level, coins and sound set off their defaults.
    private static readonly Lazy<string> s_played = new(Play);

    public static TheoryData<string, string> Rows()
    {
        var rows = new TheoryData<string, string>();
        foreach (var file in SavedFiles(s_played.Value))
        {
            foreach (var damage in s_damages.Keys)
                rows.Add(file, damage);
        }
        return rows;
    }

    private static readonly Dictionary<string, Func<string, byte[], byte[]>> s_damages = new()
    {
        ["truncated"] = (_, bytes) => bytes[..(bytes.Length / 2)],
        ["one byte flipped"] = (_, bytes) => Flipped(bytes),
        ["zero length"] = (_, _) => [],
        ["150 MB"] = (_, _) => [],
        ["valid cipher, wrong JSON types"] = (file, bytes) => Rewritten(file, bytes, WrongTypes),
        ["NaN and infinity"] = (file, bytes) => Rewritten(file, bytes, NotFinite),
        ["nested too deep"] = (file, bytes) => Rewritten(file, bytes, Deep),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_damaged_file_is_set_aside_and_the_rest_kept(string file, string damage)
    {
        var folder = TempFolder.Create();
        try
        {
            TempFolder.CopyFiles(s_played.Value, folder);
            var path = Path.Combine(folder, file);
            var damaged = s_damages[damage](file, File.ReadAllBytes(path));
            if (damage == "150 MB")
                WriteLarge(path);
            else
                File.WriteAllBytes(path, damaged);
            var others = SavedFiles(folder).Where(f => f != file).ToList();

            using (var world = new GameWorld(new WorldSetup { DataDir = folder }))
            {
                var (level, coins, sound) = (ControlBase<LevelControl>.I.MaxUnlockLevelIndex, ControlBase<LevelControl>.I.CoinNum, GlobalData.SoundGameVolume);
                Assert.Equal(file == LevelFile ? (1, 100) : (Level, Coins), (level, coins));
                // A new player's first entry turns the sound on, as do the settings' defaults.
                Assert.Equal(file is PrefsFile or LevelFile ? 1f : 0f, sound);
                // A file no save comes near is set aside unread, with a line that says why.
                Assert.Equal(damage == "150 MB", world.Test.Lines.Contains("bytes, more than the " + DamagedFile.MaxSavedBytes));
                world.Test.Host.Quit();
            }

            var aside = Path.Combine(folder, file + DamagedFile.Suffix);
            Assert.True(File.Exists(aside), file + " is set aside");
            if (damage == "150 MB")
                Assert.Equal(150L << 20, new FileInfo(aside).Length);
            else
                Assert.Equal(damaged, File.ReadAllBytes(aside));
            Assert.Equal([file + DamagedFile.Suffix], Directory.EnumerateFiles(folder, "*" + DamagedFile.Suffix, SearchOption.AllDirectories)
                .Select(p => Path.GetRelativePath(folder, p)));
            Assert.All(others, f => Assert.True(File.Exists(Path.Combine(folder, f)), f + " is kept"));
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    private static string Play()
    {
        var folder = TempFolder.Create();
        using (var world = new GameWorld(new WorldSetup { DataDir = folder }))
        {
            var level = ControlBase<LevelControl>.I;
            level.CurLevelIndex = Level;
            level.CoinNum = Coins;
            GlobalData.SoundGameVolume = 0f;
            world.Test.Host.Quit();
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TempFolder.Delete(folder);
        return folder;
    }

    /// <summary>The files the game saved, by path relative to the data folder; logs and the analytics journal, written as lines, aside.</summary>
    private static IEnumerable<string> SavedFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(folder, p))
            .Where(p => !p.EndsWith(".jsonl", StringComparison.Ordinal) && !p.EndsWith(".log", StringComparison.Ordinal) && Path.GetFileName(p) != "logs.txt")
            .Order(StringComparer.Ordinal);

    private static bool IsCipher(string file) => file.StartsWith(ModelFolder, StringComparison.Ordinal);

    private static byte[] Flipped(byte[] bytes)
    {
        var copy = bytes.ToArray();
        copy[0] ^= 0x55;
        return copy;
    }

    private static void WriteLarge(string path)
    {
        using var stream = File.Create(path);
        stream.SetLength(150L << 20);
    }

    /// <summary>The file's JSON changed by <paramref name="change"/> and stored as the game stores it, so that only the JSON is wrong.</summary>
    private static byte[] Rewritten(string file, byte[] bytes, Func<JsonNode?, JsonNode?> change)
    {
        var text = IsCipher(file) ? Decrypted(bytes) : Encoding.UTF8.GetString(bytes);
        var changed = change(JsonNode.Parse(text))?.ToJsonString() ?? "null";
        changed = changed.Replace("\"__NaN__\"", "NaN").Replace("\"__Inf__\"", "1e999")
            .Replace("\"__Deep__\"", new string('[', 300) + new string(']', 300));
        return IsCipher(file) ? XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes(changed), GameConst.DataFileKey) : Encoding.UTF8.GetBytes(changed);
    }

    private static string Decrypted(byte[] bytes) => Encoding.UTF8.GetString(XXTEAHelper.Decrypt(bytes, GameConst.DataFileKey));

    private static JsonNode? WrongTypes(JsonNode? node) => node switch
    {
        JsonObject o => new JsonObject(o.Select(p => KeyValuePair.Create(p.Key, Wrong(p.Value)))),
        JsonArray a => new JsonArray(a.Select(WrongTypes).ToArray()),
        _ => new JsonArray(),
    };

    // A container where a scalar stood and the other way round: no field, and no free key-value store, takes that.
    private static JsonNode? Wrong(JsonNode? value) => value?.GetValueKind() switch
    {
        JsonValueKind.Number => new JsonArray(),
        JsonValueKind.String => new JsonObject(),
        JsonValueKind.True or JsonValueKind.False => "yes",
        JsonValueKind.Object or JsonValueKind.Array => 7,
        _ => new JsonObject(),
    };

    // A member (or element) no record has, nested deeper than any reader goes.
    private static JsonNode? Deep(JsonNode? node)
    {
        var result = node?.DeepClone();
        if (result is JsonObject obj)
            obj["__deep"] = "__Deep__";
        if (result is JsonArray list)
            list.Add("__Deep__");
        return result;
    }

    // Every number becomes NaN or an infinite one, in turn; a text that holds no number gets a NaN added.
    private static JsonNode? NotFinite(JsonNode? node)
    {
        var turn = 0;
        var any = false;
        JsonNode? Walk(JsonNode? n) => n switch
        {
            JsonObject o => new JsonObject(o.Select(p => KeyValuePair.Create(p.Key, Walk(p.Value)))),
            JsonArray a => new JsonArray(a.Select(Walk).ToArray()),
            JsonValue v when v.GetValueKind() == JsonValueKind.Number => (any = true) && turn++ % 2 == 0 ? "__NaN__" : "__Inf__",
            _ => n?.DeepClone(),
        };
        var result = Walk(node);
        if (!any && result is JsonObject obj)
            obj["__damage"] = "__NaN__";
        if (!any && result is JsonArray list)
            list.Add("__NaN__");
        return result;
    }
}
