using System.Text;
using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Account;
using Zavire.Framework.Resources;
using Zavire.Framework.Storage;

namespace Zavire.Sdk.Bridge;

// The login user file: the record as JSON, UTF-8, encrypted under the login-file key. The password is never stored.
public static partial class Util
{
    public const string LoginUserFileName = "LoginUserInfo.txt";

    private static readonly JsonSerializerOptions s_fileJson = new() { IncludeFields = true };

    public static string LoginUserFilePath => GamePath.Instance.UserDataPath + LoginUserFileName;

    /// <summary>The stored user; null when there is no file or it does not read back as a record. Never creates the file.</summary>
    public static LoginUserData? ReadLoginUserInfo()
    {
        var path = LoginUserFilePath;
        if (!File.Exists(path))
            return null;
        try
        {
            DamagedFile.ThrowIfOversized(path);
            var text = Encoding.UTF8.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(path), SdkDefine.LoginFileKey));
            if (text.Length == 0)
                throw new InvalidDataException("the file is empty");
            var user = JsonSerializer.Deserialize<LoginUserData>(text, s_fileJson);
            if (user is not null)
                user.password = "";
            return user;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CLog.Error("登陆用户文件无法读取: " + ex.Message);
            return null;
        }
        catch (Exception ex) when (ex is InvalidDataException or JsonException or ArgumentException)
        {
            // The next login writes a new file: the damaged one, the only trace of the user id, is kept beside it.
            CLog.Error("登陆用户文件无法读取: " + ex.Message);
            FileManager.KeepAsCorrupt(path);
            return null;
        }
    }

    /// <summary>Replaces the stored user; its password is left out.</summary>
    public static void SaveLoginUserInfo(LoginUserData loginUserData)
    {
        var stored = loginUserData.WithoutPassword();
        var bytes = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(stored, s_fileJson));
        try
        {
            AtomicFile.WriteAllBytes(LoginUserFilePath, XXTEAHelper.Encrypt(bytes, SdkDefine.LoginFileKey));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CLog.Error("登陆用户文件无法保存: " + ex.Message);
        }
    }

    public static void DeleteLoginInfo()
    {
        try
        {
            File.Delete(LoginUserFilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CLog.Error("登陆用户文件无法删除: " + ex.Message);
        }
    }

    /// <summary>Deletes the SDK's stored user files: the login user file.</summary>
    public static void DeleteSDKCashInfo() => DeleteLoginInfo();
}
