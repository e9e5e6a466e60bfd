using System.Diagnostics.CodeAnalysis;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Framework.Logging;
using Zavire.Framework.Platform;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Resources;

/// <summary>
/// The framework's thin file layer: text, lines and bytes, folders and listings. Main thread; the one instance holds the toast timer.
/// Whole-file writes go through a temporary file and a rename, so a failed write leaves the previous file intact.
/// Texts are UTF-8 without a byte-order mark, which is also the default encoding here, so the "as UTF-8" flags change nothing.
/// </summary>
public sealed class FileManager
{
    /// <summary>Seconds of game time between two save-error toasts.</summary>
    public const float SaveErrorToastInterval = 3f;

    private static readonly UTF8Encoding s_utf8 = new(false);
    private static FileManager? s_instance;

    static FileManager() => StaticResets.Register(() => s_instance = null);

    /// <summary>The one file manager, created on first use.</summary>
    public static FileManager Instance => s_instance ??= new FileManager();

    /// <summary>Earliest game time (scaled seconds) at which the next save-error toast may show.</summary>
    public float nextSaveErrorTime;

    private IWebGlStorage? _webGlStorage;

    /// <summary>
    /// The mini-game host's key-value store: the SDK layer sets its host SDK here; while none is set (always on the
    /// desktop) the data folder's store answers. Setting null goes back to the data folder's store.
    /// </summary>
    [AllowNull]
    public IWebGlStorage WebGlStorage
    {
        get => _webGlStorage ??= new DataFolderWebGlStorage(EngineHost.RequireCurrent());
        set => _webGlStorage = value;
    }

    /// <summary>Writes the content into the temporary file; replaced by tests to fail a write half-way.</summary>
    internal Action<Stream, byte[]> WriteContent { get; set; } = static (stream, bytes) => stream.Write(bytes);

    public static bool IsFileExists(string path) => File.Exists(path);

    /// <summary>The whole file, "" when it is missing.</summary>
    public static string ReadFileText(string path, bool utf8 = true) => File.Exists(path) ? File.ReadAllText(path, s_utf8) : "";

    /// <summary>The file's lines, or null when it is missing.</summary>
    public static string[]? ReadAllLines(string path) => File.Exists(path) ? File.ReadAllLines(path, s_utf8) : null;

    /// <summary>All bytes, or null when the file is missing.</summary>
    public static byte[]? ReadFileBytes(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>Length in bytes; 0 when the file is missing.</summary>
    public static long GetFileSize(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    /// <summary>Writes the text (UTF-8 without a byte-order mark); an I/O failure is caught and shown by the save-error toast.</summary>
    /// <returns>Whether the file now holds the text.</returns>
    public static bool SaveFile(string path, string text, bool utf8 = true) => WriteFileBytes(path, s_utf8.GetBytes(text));

    /// <summary>Writes all bytes, creating the folder first; an I/O failure is caught, logged and shown by the save-error toast. A denied access reaches the caller.</summary>
    /// <returns>Whether the file now holds the bytes; on false the previous file is unchanged.</returns>
    public static bool WriteFileBytes(string path, byte[] bytes)
    {
        var manager = Instance;
        try
        {
            CheckFileSavePath(path, false);
            AtomicFile.Write(path, stream => manager.WriteContent(stream, bytes));
            return true;
        }
        catch (IOException ex)
        {
            CLog.Error("存储文件失败[" + path + "] " + ex.Message);
            manager.ShowSaveErrorToast();
            return false;
        }
    }

    /// <summary>Writes the text with the given encoding, replacing a plain file that stands where the folder goes.</summary>
    public static void SaveFileByCode(string path, string text, Encoding encoding)
    {
        CheckFileSavePath(path, true);
        AtomicFile.WriteAllBytes(path, encoding.GetBytes(text));
    }

    /// <summary>Writes the lines as UTF-8, each followed by a line break.</summary>
    public static void SaveAllLines(string path, string[] lines)
    {
        CheckFileSavePath(path, true);
        var text = new StringBuilder();
        foreach (var line in lines)
            text.Append(line).Append('\n');
        AtomicFile.WriteAllBytes(path, s_utf8.GetBytes(text.ToString()));
    }

    /// <summary>Appends the text and a line break, creating the file when missing.</summary>
    public static void SaveLine(string path, string text)
    {
        CheckFileSavePath(path, true);
        File.AppendAllText(path, text + "\n", s_utf8);
    }

    /// <summary>Copies over the destination; nothing when the source is missing.</summary>
    public static void CopyFile(string source, string destination)
    {
        if (!File.Exists(source))
            return;
        CheckFileSavePath(destination, true);
        File.Copy(source, destination, overwrite: true);
    }

    /// <summary>Moves over the destination; nothing when the source is missing. The destination's folder must exist.</summary>
    public static void MoveFile(string source, string destination)
    {
        if (!File.Exists(source))
            return;
        File.Move(source, destination, overwrite: true);
    }

    public static void DelFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public static void DeleteFile(string path) => DelFile(path);

    public static bool IsDirectoryExists(string folder) => Directory.Exists(folder);

    /// <summary>Creates the folder with its missing parents.</summary>
    public static void CheckDirection(string folder) => Directory.CreateDirectory(folder);

    /// <summary>Prepares the folder of a file path; with <paramref name="deletePlainFile"/> a plain file standing where the folder goes is removed first.</summary>
    public static void CheckFileSavePath(string path, bool deletePlainFile)
    {
        var cut = path.LastIndexOf('/');
        if (cut < 0)
            cut = path.LastIndexOf('\\');
        if (cut <= 0)
            return;
        var folder = path[..cut];
        if (deletePlainFile && File.Exists(folder))
            File.Delete(folder);
        if (!Directory.Exists(folder))
            Directory.CreateDirectory(folder);
    }

    public static void DelFolder(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>Deletes the folder with everything in it, read-only files included.</summary>
    public static void DelDir(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            File.SetAttributes(file, FileAttributes.Normal);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Deletes everything inside the folder and keeps the folder; a failure stops the clearing and is logged.</summary>
    public static void DeletDir(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        try
        {
            foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
            {
                if (entry is DirectoryInfo dir)
                    dir.Delete(recursive: true);
                else
                    entry.Delete();
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CLog.Log("删除文件夹发生异常=" + ex);
        }
    }

    /// <summary>Removes the folder when, after removing its empty sub-folders, nothing is left in it.</summary>
    /// <exception cref="ArgumentException">The folder name is empty.</exception>
    public static bool RemoveEmptyDirectory(string folder)
    {
        if (string.IsNullOrEmpty(folder))
            throw new ArgumentException("Directory name is invalid.", nameof(folder));
        try
        {
            if (!Directory.Exists(folder))
                return false;
            var remaining = Directory.GetDirectories(folder).Count(sub => !RemoveEmptyDirectory(sub));
            if (remaining > 0 || Directory.EnumerateFiles(folder).Any())
                return false;
            Directory.Delete(folder);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Moves the folder to the destination, which must not exist or be empty.</summary>
    public static void MoveFolder(string source, string destination)
    {
        if (!Directory.Exists(source))
            return;
        Directory.CreateDirectory(destination);
        Directory.Delete(destination);
        Directory.Move(source, destination);
    }

    /// <summary>The folder's direct sub-folders, or null when it is missing.</summary>
    public static List<string>? GetSubFolders(string folder) =>
        Directory.Exists(folder) ? Directory.GetDirectories(folder).Select(Listed).ToList() : null;

    /// <summary>Files directly in the folder with exactly this extension; empty when the folder is missing.</summary>
    public static List<string> GetSubFiles(string folder, string extension) =>
        Directory.Exists(folder) ? Files(folder, false, f => FilePathHelper.GetExName(f) == extension) : new List<string>();

    /// <summary>Files directly in the folder with another extension; empty when the folder is missing.</summary>
    public static List<string> GetSubFilesExcept(string folder, string extension) =>
        Directory.Exists(folder) ? Files(folder, false, f => FilePathHelper.GetExName(f) != extension) : new List<string>();

    /// <summary>All files below the folder whose extension matches ignoring case; every file for an empty extension; null when the folder is missing.</summary>
    public static List<string>? GetAllFiles(string folder, string? extension)
    {
        if (!Directory.Exists(folder))
            return null;
        if (string.IsNullOrEmpty(extension))
            return Files(folder, true, _ => true);
        var wanted = extension.ToLowerInvariant();
        return Files(folder, true, f => FilePathHelper.GetExName(f)?.ToLowerInvariant() == wanted);
    }

    /// <summary>All files below the folder with another extension (exact match); null when the folder is missing.</summary>
    public static List<string>? GetAllFilesExcept(string folder, string extension) =>
        Directory.Exists(folder) ? Files(folder, true, f => FilePathHelper.GetExName(f) != extension) : null;

    /// <summary>All files below the folder whose lower-cased extension is in the list; the list is lower-cased in place.</summary>
    public static List<string> GetAllFilesIncludeList(string folder, List<string> extensions)
    {
        LowerInPlace(extensions);
        return Files(folder, true, f => extensions.Contains(FilePathHelper.GetExName(f)?.ToLowerInvariant() ?? ""));
    }

    /// <summary>All files below the folder whose lower-cased extension is not in the list; the list is lower-cased in place.</summary>
    public static List<string> GetAllFilesExceptList(string folder, List<string> extensions)
    {
        LowerInPlace(extensions);
        return Files(folder, true, f => !extensions.Contains(FilePathHelper.GetExName(f)?.ToLowerInvariant() ?? ""));
    }

    /// <summary>Sets an unreadable file aside (<see cref="DamagedFile.SetAside"/>).</summary>
    /// <returns>The new path, or null when the move failed (logged).</returns>
    public static string? KeepAsCorrupt(string path)
    {
        try
        {
            var aside = DamagedFile.SetAside(path);
            CLog.Warning("Unreadable file kept as [" + aside + "]");
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CLog.Error("Unreadable file [" + path + "] could not be moved aside: " + ex.Message);
            return null;
        }
    }

    /// <summary>Decrypts bytes with the general file key.</summary>
    public static string DecryptString(byte[] bytes) => EncryptedFileStore.DecryptToText(bytes);

    /// <summary>The decrypted text of a file written with the general file key; "" when it is missing.</summary>
    public static string ReadFilByEncrypt(string path) => EncryptedFileStore.ReadEncryptedText(path);

    /// <summary>Writes the text encrypted with the general file key; <paramref name="flag"/> has no effect.</summary>
    public static void SaveFileByEncrypt(string path, string text, bool flag = false) => EncryptedFileStore.WriteEncryptedText(path, text);

    public static void EncryptFile(string path) => EncryptedFileStore.EncryptFileInPlace(path);

    /// <summary>The decrypted text of a game-data file; "" when it is missing or unreadable.</summary>
    public static string ReadGameData(string path) => EncryptedFileStore.ReadDataFileText(path);

    public static void SaveGameData(string path, string text) => EncryptedFileStore.WriteDataFileText(path, text);

    /// <summary>Build side: protects a bundle file in place (<paramref name="source"/> is the bundle name, <paramref name="destination"/> the file).</summary>
    public static void EncryptAssetBundle(string source, string destination, string? key) =>
        EncryptedFileStore.ProtectBuildFile(source, destination, key);

    /// <summary>Stores the text under the key in the mini-game host's key-value store.</summary>
    public static void SaveWebGLFile(string key, string value)
    {
        if (CLog.IsShowLog)
            CLog.Log("调用小游戏存储数据：key[" + key + "] value[" + value + "]");
        Instance.WebGlStorage.WebGlSetStringSync(key, value);
    }

    /// <summary>The text stored under the key in the mini-game host's key-value store; "" when there is none.</summary>
    public static string ReadWebGLFile(string key)
    {
        var value = Instance.WebGlStorage.WebGlGetStringSync(key, "") ?? "";
        if (CLog.IsShowLog)
            CLog.Log("调用小游戏读取数据：key[" + key + "] value[" + value + "]");
        return value;
    }

    private void ShowSaveErrorToast()
    {
        var now = (float)(EngineHost.Current?.Clock.Time ?? 0);
        if (now < nextSaveErrorTime)
            return;
        nextSaveErrorTime = now + SaveErrorToastInterval;
        FrameworkPlatform.Tools.ShowToast(GameFrameWorkLang.Get("GF.SaveDataError"));
    }

    private static List<string> Files(string folder, bool recursive, Func<string, bool> keep)
    {
        var result = new List<string>();
        Collect(folder, recursive, keep, result);
        return result;
    }

    private static void Collect(string folder, bool recursive, Func<string, bool> keep, List<string> into)
    {
        foreach (var file in Directory.GetFiles(folder).Select(Listed))
            if (keep(file))
                into.Add(file);
        if (!recursive)
            return;
        foreach (var sub in Directory.GetDirectories(folder))
            Collect(sub, true, keep, into);
    }

    private static string Listed(string path) => Path.GetFullPath(path).Replace('\\', '/');

    private static void LowerInPlace(List<string> extensions)
    {
        for (var i = 0; i < extensions.Count; i++)
            extensions[i] = extensions[i].ToLowerInvariant();
    }
}
