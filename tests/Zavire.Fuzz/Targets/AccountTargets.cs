using System.Text;
using Zavire.Framework.Net.Http;
using Zavire.Framework.Net.Sync;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Levels;
using Zavire.Testing;

namespace Zavire.Fuzz.Targets;

/// <summary>The account server's answers and the per-user version file.</summary>
public static class AccountTargets
{
    /// <summary>The text reaches every protocol's handler, as an answer of that protocol would.</summary>
    public static void Answer(byte[] input)
    {
        using var host = new TestHost();
        var text = Encoding.UTF8.GetString(input);
        for (var protocol = 1; protocol <= (int)HttpProtocolType.GetUserAttachment; protocol++)
            HttpNetAcion.HandlerOf(protocol)?.Invoke(text);
        HttpAnswer.Read<ResponseLoginInfo>(text);
        HttpAnswer.Read<ResponseUserExists>(text);
        HttpAnswer.Read<ResponseKeys>(text);
        HttpAnswer.Read<ResponseDeviceId>(text);
        HttpAnswer.Read<ResponseUploadData>(text);
    }

    /// <summary>
    /// "GameDataVer.txt" of a user as a sync finds it (first byte even: the rest is the encrypted file; odd: its plain
    /// text); the sync must still start and leave a file it can read back, with a record for every synchronised model.
    /// </summary>
    public static void VersionFile(byte[] input)
    {
        if (input.Length == 0)
            return;
        using var host = new TestHost();
        AppSetting.MineGameName = "FuzzGame";
        UserDataPrefs.OnInit();
        GlobalData.LoginUserID = "5";
        GamePath.Instance.ReshMineGameDataPath();
        var pool = DataManagerPool.Instance;
        pool.autoRegister = false;
        pool.OnInit();
        pool.AddModel(new LevelManager(), true);
        var body = input[1..];
        if (input[0] % 2 == 1)
        {
            EncryptedFileStore.SaveModelData(GameDataVersionMgr.VersionFileKey, Encoding.UTF8.GetString(body), true);
        }
        else
        {
            Directory.CreateDirectory(GamePath.Instance.MineGameDataPath);
            File.WriteAllBytes(GamePath.Instance.MineGameDataPath + GameDataVersionMgr.VersionFileKey + ".txt", body);
        }

        GameDataVersionMgr.Instance.UserLogin(5, false, false);

        var saved = DataVersionFile.Parse(EncryptedFileStore.ReadModelData(GameDataVersionMgr.VersionFileKey, true));
        FuzzFault.Unless(saved is not null && saved.Select(r => r.dataKey).SequenceEqual([nameof(LevelManager)]),
            "the version file the sync left does not read back with one record per synchronised model");
    }
}
