using System.Text;
using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Resources;
using Zavire.Framework.Serialization;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Fuzz.Targets;

/// <summary>Saved data: the lenient JSON reader, the preferences file, model files and encrypted texts.</summary>
public static class StorageTargets
{
    private const string ParseFailed = "client_error, 1001, 数据解析失败";

    public static void JsonReader(byte[] input)
    {
        var text = Encoding.UTF8.GetString(input);
        if (Json.ToObject(text) is not { } tree)
            return;
        // What the reader accepted, the writer must write in a form the reader takes back.
        var written = Json.ToJson(tree);
        FuzzFault.Unless(Json.ToObject(written) is not null, "a written tree does not read back: " + written);
    }

    /// <summary>The whole-document check of saved JSON texts: what it calls sound, the lenient reader reads.</summary>
    public static void SoundDocument(byte[] input)
    {
        var text = Encoding.UTF8.GetString(input);
        if (Json.IsSoundDocument(text))
            FuzzFault.Unless(Json.ToObject(text) is not null, "a sound document does not read: " + text);
    }

    /// <summary>The engine's preferences file: whatever it held, what the store saves reads back without being set aside.</summary>
    public static void EnginePreferences(byte[] input)
    {
        using var test = new TestHost();
        var path = Path.Combine(test.DataDir, "fuzz-" + PreferenceStore.FileName);
        File.WriteAllBytes(path, input);
        var store = new PreferenceStore(path, test.Host.Log);
        store.SetInt("fuzz", 1);
        store.Save();
        if (store.KeepsFile)
            return;
        var kept = Directory.GetFiles(test.DataDir, "*" + DamagedFile.Suffix).Length;
        var again = new PreferenceStore(path, test.Host.Log);
        FuzzFault.Unless(again.GetInt("fuzz") == 1 && Directory.GetFiles(test.DataDir, "*" + DamagedFile.Suffix).Length == kept,
            "the saved preferences do not read back: " + File.ReadAllText(path));
    }

    public static void Preferences(byte[] input)
    {
        using var host = new TestHost();
        var path = UserDataPrefs.FilePath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, input);
        UserDataPrefs.OnInit();
        UserDataPrefs.OnSave();
        var saved = File.ReadAllText(path);

        // Whatever was kept and saved must come back after a restart: no preference is lost at the next start.
        using var restarted = host.Restart();
        UserDataPrefs.OnInit();
        FuzzFault.Unless(!restarted.Lines.Contains(ParseFailed), "the saved preferences do not read back: " + saved);
    }

    /// <summary>First byte even: the rest is the encrypted file as found on disk; odd: the rest is the model's plain text.</summary>
    public static void ModelFile(byte[] input)
    {
        if (input.Length == 0)
            return;
        using var host = new TestHost();
        AppSetting.MineGameName = "FuzzGame";
        var body = input[1..];
        var model = new LevelManager { autoSyn = false };
        if (input[0] % 2 == 1)
            EncryptedFileStore.SaveModelData(model.DataKey, Encoding.UTF8.GetString(body), perUser: false);
        else
            WriteModelFile(model.DataKey, body);
        model.OnInit();
        model.OnSave();

        var again = new LevelManager { autoSyn = false };
        again.OnInit();
        FuzzFault.Unless(JsonSerializer.Serialize(again.saveData, Options) == JsonSerializer.Serialize(model.saveData, Options),
            "the saved progress does not read back as it was");
    }

    /// <summary>The input is the plain text of the saved cup skins; the kind is made over it (the table's ids 1–3), saved and read back.</summary>
    public static void SkinRecord(byte[] input)
    {
        using var host = new TestHost();
        AppSetting.MineGameName = "FuzzGame";
        var tables = new MemoryTextAssetSource().Add("NewSkinConfig", """
            {"Datas":[{"id":1,"skinType":2,"rawIndex":1,"unlockType":1,"unlockParam":1,"resIndex":1},
              {"id":2,"skinType":2,"rawIndex":2,"unlockType":1,"unlockParam":2,"resIndex":2},
              {"id":3,"skinType":2,"rawIndex":3,"unlockType":0,"unlockParam":50,"resIndex":3}]}
            """);
        ConfigMgr.Instance.SetConfigABRes(tables);
        ConfigMgr.Instance.Initialize();
        var model = new CupSkinManager { autoSyn = false };
        EncryptedFileStore.SaveModelData(model.DataKey, Encoding.UTF8.GetString(input), perUser: false);
        DataManagerPool.Instance.AddModel(model, init: true);
        var cups = new CupSkinControl();
        FuzzFault.Unless(ConfigMgr.Instance.cupSkinConfig.ContainsKey(cups.CurUseSkinId) && cups.CheckIsUnlock(cups.CurUseSkinId),
            "the cup in use is not an unlocked cup of the table: " + cups.CurUseSkinId);
        cups.UnlockOneSkin(null);
        model.OnSave();

        var again = new CupSkinManager { autoSyn = false };
        again.OnInit();
        FuzzFault.Unless(JsonSerializer.Serialize(again.date, Options) == JsonSerializer.Serialize(model.date, Options),
            "the saved cup skins do not read back as they were");
    }

    /// <summary>The input is the plain text of the skins screen's record; it is read, saved and read back.</summary>
    public static void SkinScreenRecord(byte[] input)
    {
        using var host = new TestHost();
        AppSetting.MineGameName = "FuzzGame";
        var model = new NewSkinUIManager { autoSyn = false };
        EncryptedFileStore.SaveModelData(model.DataKey, Encoding.UTF8.GetString(input), perUser: false);
        model.OnInit();
        FuzzFault.Unless(model.data.skinUIClickAdBtnNum >= 0 && model.data.curTimeCount >= 0,
            "a negative video count or cooldown was kept: " + JsonSerializer.Serialize(model.data, Options));
        model.OnSave();

        var again = new NewSkinUIManager { autoSyn = false };
        again.OnInit();
        FuzzFault.Unless(JsonSerializer.Serialize(again.data, Options) == JsonSerializer.Serialize(model.data, Options),
            "the saved skins screen record does not read back as it was");
    }

    public static void DomainTable(byte[] input)
    {
        try
        {
            DomainData.Parse(Encoding.UTF8.GetString(input)).GetValue("cups", DType.TD, "rank");
        }
        catch (JsonException)
        {
            // The documented refusal of a text that is not a table.
        }
    }

    public static void EncryptedText(byte[] input)
    {
        try
        {
            EncryptedFileStore.DecryptToText(input);
        }
        catch (Exception ex) when (ex is InvalidDataException or DecoderFallbackException)
        {
            // The documented refusal of a wrong key or damaged data.
        }
    }

    private static JsonSerializerOptions Options { get; } = new() { IncludeFields = true };

    private static void WriteModelFile(string dataKey, byte[] bytes)
    {
        var paths = GamePath.Instance;
        if (paths.MineGameDataBasePath.Length == 0)
            paths.ReshMineGameDataPath();
        Directory.CreateDirectory(paths.MineGameDataBasePath);
        File.WriteAllBytes(paths.MineGameDataBasePath + dataKey + ".txt", bytes);
    }
}
