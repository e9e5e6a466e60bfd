/*
 * Hands arbitrary bytes to the parsers and loaders that run around a game session, one target for
 * each kind of input. Most targets make a fresh TestHost, turn the bytes into text or into a file
 * in its data folder, and call the reader. Only the keyword target checks a result; in the others
 * a fault shows itself as an exception that escapes. A refusal that counts as normal is therefore
 * caught or returned from explicitly.
 */
using System.Text;
using Zavire.Desktop;
using Zavire.Engine;
using Zavire.Engine.MonoGame;
using Zavire.Framework.Resources;
using Zavire.NativeDesktop;
using Zavire.Sdk.ABTest;
using Zavire.Sdk.AI;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Domains;
using Zavire.Sdk.Report;
using Zavire.Sdk.Services;
using Zavire.Sdk.User;
using Zavire.Testing;

namespace Zavire.Fuzz.Targets;

/// <summary>
/// The readers of the version manifest and keyword file, the native side's answers and files, the SDK cache files,
/// material and font-chain assets, scenes in template form, scripts and the command line.
/// </summary>
public static class SessionTargets
{
    /// <summary>
    /// Malformed UTF-8 does not throw here: bad bytes become U+FFFD, so the reader under test still
    /// gets a text.
    /// </summary>
    private static string Text(byte[] input) => Encoding.UTF8.GetString(input);

    public static void VersionManifest(byte[] input)
    {
        using var host = new TestHost();
        var manifest = new PatchManifest(Text(input));
        // Two ordinary names and the empty one are looked up; CheckVer runs only on an entry the
        // manifest really returned.
        foreach (var name in new[] { "data/config.orbet3d", "ui/uiroot.prefab.orbet3d", "" })
            if (manifest.TryGetValue(name, out var element))
                manifest.CheckVer(element);
    }

    public static void KeywordTable(byte[] input)
    {
        using var host = new TestHost();
        KeywordEncryption.ReadTable(Text(input));
        // Each value has to be a single relative path segment: "cups" passes, while "a/b", ".."
        // and a text with a line break fail. Both slashes are tested by hand because IsPathRooted
        // depends on the operating system.
        foreach (var value in KeywordEncryption.keywordTable.Values)
            FuzzFault.Unless(value.Length > 0 && value != ".." && !value.Contains('/') && !value.Contains('\\') && !Path.IsPathRooted(value)
                && !value.Any(char.IsControl), "an unsafe folder name was taken: " + value);
    }

    public static void NativeAnswer(byte[] input)
    {
        using var host = new TestHost();
        var text = Text(input);
        Util.ToLogText(Util.DataParse(text));
        Util.DataParses(text);
        Util.DataParseUserInfo(text);
        Util.ResolveUserInfo(text);
    }

    public static void GameInfoList(byte[] input)
    {
        using var host = new TestHost();
        SDKToolManager.ReadGameInfo(Text(input));
    }

    public static void ABMapping(byte[] input)
    {
        using var host = new TestHost();
        new SceneObject("ab").AddComponent<ABTestRunTime>().LoadMapping(Text(input));
        ABTestManager.Instance.Init();
    }

    public static void AIAnswer(byte[] input)
    {
        using var host = new TestHost();
        new AIChatRequest { m_callBack = _ => { }, responseText = Text(input) }.CallBack();
    }

    public static void DomainIsolation(byte[] input)
    {
        using var host = new TestHost();
        GameDonmainInfo table;
        // A JsonException from Parse is an accepted refusal and ends the run. Log stays outside
        // the try, so whatever it throws on a parsed table still counts as a fault.
        try
        {
            table = GameDonmainInfo.Parse(Text(input));
        }
        catch (System.Text.Json.JsonException)
        {
            return;
        }
        table.Log(0);
    }

    public static void NativeSettings(byte[] input)
    {
        using var host = new TestHost();
        // The raw bytes are written, not decoded text, so the loader also meets broken encodings.
        File.WriteAllBytes(Path.Combine(host.DataDir, NativeDesktopSettings.FileName), input);
        NativeDesktopSettings.Load(host.DataDir, host.Host.Log);
    }

    public static void LaunchRecordFile(byte[] input)
    {
        using var host = new TestHost();
        File.WriteAllBytes(Path.Combine(host.DataDir, LaunchRecord.FileName), input);
        // Version and time are constants, so the same input gives the same run again.
        LaunchRecord.Count(host.DataDir, "1.0.0", new DateTime(2026, 12, 30, 0, 0, 0, DateTimeKind.Utc), host.Host.Log);
    }

    public static void CacheFile(byte[] input)
    {
        using var host = new TestHost();
        var text = Text(input);
        CashDataUtility.Parse<CashData>(text);
        CashDataUtility.Parse<GlobalCashData>(text);
    }

    public static void AnalyticsOnce(byte[] input) => AnalyticsOnceIds.Parse(Text(input));

    public static void Material(byte[] input)
    {
        using var host = new TestHost();
        Engine.Material.Decode("fuzz", input);
        if (Font.IsFamilyList(input))
            Font.FromFamilyList("fuzz", input);
    }

    public static void Scene(byte[] input)
    {
        using var host = new TestHost();
        var scene = host.Host.Scenes.ActiveScene;
        TemplateScenes.Build(new SceneAsset("fuzz", "fuzz.orbet3d", input), scene);
    }

    public static void Script(byte[] input)
    {
        using var host = new TestHost();
        // A text that does not parse as a script is a normal end.
        if (FrameScript.Parse(Text(input), out _) is not { } script)
            return;
        // A script ends by its own steps; a bound keeps a long "frames" step from running for ever here.
        for (var frame = 0; frame < 2000 && script.NextInput() is { } next; frame++)
        {
            // The input has to be pending before the step that is to consume it.
            host.Host.PendingInput = next;
            host.Step();
        }
    }

    /// <summary>
    /// NUL separates the arguments: "a", NUL, "b" gives two of them. Empty input still gives one
    /// empty argument, as Split does not return an empty array here.
    /// </summary>
    public static void CommandLine(byte[] input) =>
        DesktopArguments.TryParse(Text(input).Split('\0'), out _, out _);

    public static void ServerLogin(byte[] input)
    {
        using var host = new TestHost();
        AppUserManager.ReadServerUser(Text(input));
    }
}
