/*
 * Builds a throwaway asset root on disk for tests. The constructor makes the root and the
 * platform's game folder, the With methods write files below it and return the same instance so
 * calls can be chained, and disposing hands the root to TempFolder for deletion. Keyword text is
 * always written encrypted, the manifest only on request.
 */
using System.Text;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

/// <summary>A built-in asset folder written by hand: the keyword file, the game folder and its "ABFiles.txt".</summary>
internal sealed class BuiltInFolder : IDisposable
{
    public const string Game = "Zavire";
    public const string Folder = "zavire";

    public BuiltInFolder()
    {
        Root = TempFolder.Create();
        // Also creates the platform folder as a parent, which WithKeywords relies on because it
        // makes no directory itself.
        Directory.CreateDirectory(GameDir);
    }

    public string Root { get; }

    public static string Platform => Utility.GetPlatformName()!;

    /// <summary>"&lt;root&gt;/&lt;platform&gt;/zavire", where the keyword file sends the game.</summary>
    public string GameDir => Path.Combine(Root, Platform, Folder);

    public static byte[] Encrypt(string text) => XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes(text), GameConst.GeneralFileKey);

    public BuiltInFolder WithKeywords(string text = Game + "|" + Folder + "\n")
    {
        File.WriteAllBytes(Path.Combine(Root, Platform, GameConst.KeywordEncryption), Encrypt(text));
        return this;
    }

    public BuiltInFolder WithManifest(string text, bool encrypted = false)
    {
        File.WriteAllBytes(Path.Combine(GameDir, AppSetting.ABFiles), encrypted ? Encrypt(text) : Encoding.UTF8.GetBytes(text));
        return this;
    }

    public BuiltInFolder WithFile(string relative, byte[] bytes)
    {
        // The path counts from Root, not GameDir, so a game file needs its platform and game
        // folders in front.
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    public void Dispose() => TempFolder.Delete(Root);
}
