using System.Text;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Storage;

/// <summary>
/// Reads and writes XXTEA-encrypted files with one of three key settings chosen by the kind of file
/// (<see cref="GameConst.GeneralFileKey"/>, <see cref="GameConst.DataFileKey"/>, <see cref="GameConst.ConfigBundleKey"/>). Main thread.
/// </summary>
public static class EncryptedFileStore
{
    /// <summary>Bytes of the header in front of a protected bundle file.</summary>
    public const int BundleHeaderSize = AppSetting.BundleOffset;

    // Throws on bytes that are not UTF-8, so a damaged file is noticed instead of read as garbage text.
    private static readonly UTF8Encoding s_text = new(false, true);

    /// <summary>Encrypts the text with the general key and writes it.</summary>
    /// <returns>Whether the file now holds the text.</returns>
    public static bool WriteEncryptedText(string path, string text) =>
        FileManager.WriteFileBytes(path, XXTEAHelper.Encrypt(s_text.GetBytes(text), GameConst.GeneralFileKey));

    /// <summary>The decrypted text (general key); "" when the file does not exist. A damaged file throws.</summary>
    public static string ReadEncryptedText(string path) =>
        FileManager.ReadFileBytes(path) is { } bytes ? DecryptToText(bytes) : "";

    /// <summary>Decrypts with the general key and decodes the text.</summary>
    /// <exception cref="InvalidDataException">Wrong key or damaged data.</exception>
    public static string DecryptToText(byte[] bytes) => Decode(XXTEAHelper.Decrypt(bytes, GameConst.GeneralFileKey));

    /// <summary>The file's bytes encrypted with the general key; the file is not changed.</summary>
    public static byte[] ReadFileEncrypted(string path) => XXTEAHelper.Encrypt(File.ReadAllBytes(path), GameConst.GeneralFileKey);

    /// <summary>The file's bytes decrypted with the general key.</summary>
    public static byte[] ReadFileDecrypted(string path) => XXTEAHelper.Decrypt(File.ReadAllBytes(path), GameConst.GeneralFileKey);

    /// <summary>Replaces the file with its bytes encrypted with the general key.</summary>
    public static void EncryptFileInPlace(string path) => AtomicFile.WriteAllBytes(path, ReadFileEncrypted(path));

    /// <summary>Decrypts with the given key, or with the configuration key when it is empty.</summary>
    public static byte[] DecryptBytes(byte[] bytes, string? key) => XXTEAHelper.Decrypt(bytes, ConfigKeyOr(key));

    /// <summary>Build side: replaces the file with its bytes encrypted with the given key, or the configuration key when empty.</summary>
    public static void ObfuscateConfigFile(string path, string? key) =>
        AtomicFile.WriteAllBytes(path, XXTEAHelper.Encrypt(File.ReadAllBytes(path), ConfigKeyOr(key)));

    /// <summary>The decrypted text of a data file; "" when it is missing or cannot be read (logged).</summary>
    public static string ReadDataFileText(string path)
    {
        try
        {
            return FileManager.ReadFileBytes(path) is { } bytes ? Decode(XXTEAHelper.Decrypt(bytes, GameConst.DataFileKey)) : "";
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            CLog.Error("读取本地文件[" + path + "]发生异常" + ex);
            return "";
        }
    }

    /// <summary>Encrypts the text with the data key and writes it; a failure is logged.</summary>
    /// <returns>Whether the file now holds the text.</returns>
    public static bool WriteDataFileText(string path, string text) => WriteData(path, text);

    /// <summary>The text of a model file; "" when it is missing. A file that cannot be read (empty, oversized, damaged) is logged and kept aside as "*.corrupt".</summary>
    public static string ReadModelData(string dataKey, bool perUser)
    {
        if (ModelPath(dataKey, perUser) is not { } path)
            return "";
        try
        {
            DamagedFile.ThrowIfOversized(path);
            if (FileManager.ReadFileBytes(path) is not { } bytes)
                return "";
            // Every text is written with its length word, so an empty file is a write that never finished.
            if (bytes.Length == 0)
                throw new InvalidDataException("the file is empty");
            var text = Decode(XXTEAHelper.Decrypt(bytes, GameConst.DataFileKey));
            CLog.GameModelLog("Login:读取本地数据文件=savePath:[" + path + "]  str[" + text + "]");
            return text;
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            CLog.Error("读取[" + dataKey + "]本地文件发生异常:" + ex);
            FileManager.KeepAsCorrupt(path);
            return "";
        }
    }

    /// <summary>Encrypts and writes a model file; a failure is logged and leaves the previous file in place.</summary>
    /// <returns>Whether the file now holds the text.</returns>
    public static bool SaveModelData(string dataKey, string text, bool perUser)
    {
        if (ModelPath(dataKey, perUser) is not { } path)
            return false;
        CLog.GameModelLog("Login:存储本地数据文件=savePath:[" + path + "]  str[" + text + "]");
        return WriteData(path, text);
    }

    /// <summary>Deletes a model file; a failure is logged.</summary>
    public static void DeleteModelData(string dataKey, bool perUser)
    {
        if (ModelPath(dataKey, perUser) is not { } path)
            return;
        try
        {
            FileManager.DelFile(path);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            CLog.Error("删除本地文件发生异常" + ex);
        }
    }

    /// <summary>On logout: empties the current game's folder and the user-data folder (keeping the folders) and disables saving for this run.</summary>
    public static void ClearUserData()
    {
        var paths = GamePath.Instance;
        if (!string.IsNullOrEmpty(AppSetting.MineGameName))
            DeleteInsideRoot(paths.RootPath, paths.RootPath + AppSetting.MineGameName + "/");
        DeleteInsideRoot(paths.RootPath, paths.RootPath + "UserData/");
        DataManagerPool.SetDataStoreDisabled(true);
        CLog.DefaultLog("清空本地数据文件夹");
    }

    // A game name is outside input (the platform may start a game by name): a folder that, normalised, is the root
    // itself or lies outside it is left alone.
    private static void DeleteInsideRoot(string root, string folder)
    {
        var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        var fullFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        if (fullFolder.Length <= fullRoot.Length || !fullFolder.StartsWith(fullRoot, StringComparison.Ordinal))
        {
            CLog.Error("清空本地数据：目录不在数据根目录内，不删除：" + folder);
            return;
        }
        FileManager.DeletDir(folder);
    }

    /// <summary>
    /// Build side: a configuration bundle ("data/…") is encrypted whole; any other bundle gets a 512-byte header
    /// derived from its MD5 in front of its plain bytes. A failure of the header form is logged and leaves the file as it was.
    /// </summary>
    public static void ProtectBuildFile(string bundleName, string path, string? key)
    {
        if (bundleName.StartsWith("data/", StringComparison.Ordinal))
        {
            EngineLog.Info("单独混淆配置文件：" + path);
            ObfuscateConfigFile(path, key);
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(path, ProtectBuildBytes(bundleName, File.ReadAllBytes(path), key));
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            EngineLog.Error("加密文件错误：" + path);
            EngineLog.Error("异常信息：" + ex);
        }
    }

    /// <summary>
    /// Build side, in memory: the stored form of a bundle in an encrypted build. A configuration bundle ("data/…") is
    /// encrypted whole with the key (the configuration key when empty); any other bundle gets the 512-byte header in front.
    /// </summary>
    public static byte[] ProtectBuildBytes(string bundleName, byte[] plain, string? key)
    {
        if (bundleName.StartsWith("data/", StringComparison.Ordinal))
            return XXTEAHelper.Encrypt(plain, ConfigKeyOr(key));
        var md5 = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(plain));
        return [.. BundleHeader(md5, string.IsNullOrEmpty(key) ? GameConst.GeneralFileKey : key), .. plain];
    }

    /// <summary>The header of a protected bundle: the MD5 text repeated to 512 bytes, reversed, encrypted, cut to 512 bytes.</summary>
    internal static byte[] BundleHeader(string md5Hex, string key)
    {
        var seed = Encoding.UTF8.GetBytes(md5Hex);
        var buffer = new byte[BundleHeaderSize];
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = seed[i % seed.Length];
        Array.Reverse(buffer);
        return XXTEAHelper.Encrypt(buffer, key)[..BundleHeaderSize];
    }

    /// <summary>The model file of a data key: the per-user or per-game folder, the key, ".txt"; null (logged) for a key that is no safe file name.</summary>
    internal static string? ModelPath(string dataKey, bool perUser)
    {
        if (!PathNames.IsSafeSegment(dataKey))
        {
            CLog.Error("Data key [" + dataKey + "] refused as a file name: only letters, digits, '_' and '-' are allowed");
            return null;
        }
        var paths = GamePath.Instance;
        if (paths.MineGameDataBasePath.Length == 0)
            paths.ReshMineGameDataPath();
        return (perUser ? paths.MineGameDataPath : paths.MineGameDataBasePath) + dataKey + ".txt";
    }

    private static bool WriteData(string path, string text)
    {
        try
        {
            return FileManager.WriteFileBytes(path, XXTEAHelper.Encrypt(s_text.GetBytes(text), GameConst.DataFileKey));
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            CLog.Error("存储本地文件发生异常：" + ex);
            return false;
        }
    }

    private static string Decode(byte[] bytes) => s_text.GetString(bytes);

    private static string ConfigKeyOr(string? key) => string.IsNullOrEmpty(key) ? GameConst.ConfigBundleKey : key;

    private static bool IsFileFault(Exception ex) =>
        ex is IOException or InvalidDataException or UnauthorizedAccessException or DecoderFallbackException or EncoderFallbackException;
}
