using Zavire.Framework.Storage;

namespace Zavire.Desktop.Tests;

/// <summary>What the screenshot runs start from: saved progress and a background skin in a data folder, and a silent mixer.</summary>
public static class SavedProgress
{
    /// <summary>
    /// Writes <paramref name="level"/> as the current and highest level and <paramref name="bgSkin"/> as the background in
    /// use, with the settlement's gift bar at <paramref name="giftPro"/> (0 to 1); the special-gift offer is put off, so
    /// that its pop-up does not open over the screen at a random level start.
    /// </summary>
    public static void Write(string dataDir, int level, int bgSkin, double giftPro = 0)
    {
        var models = Path.Combine(dataDir, "LocalFile", "Zavire");
        Directory.CreateDirectory(models);
        EncryptedFileStore.WriteDataFileText(Path.Combine(models, "LevelManager.txt"),
            $$"""{"curLevelIndex":{{level}},"coinNum":100,"isFirstEnterGame":false,"maxUnlockLevelIndex":{{level}},"giftProValue":{{giftPro.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}""");
        EncryptedFileStore.WriteDataFileText(Path.Combine(models, "BgSkinManager.txt"),
            $$"""{"curUseSkinId":{{bgSkin}},"curUnlockSkinIds":[17,{{bgSkin}}]}""");
        EncryptedFileStore.WriteDataFileText(Path.Combine(models, "SpecialGiftUIManager.txt"),
            """{"startLevel":100000,"startLimitLevel":100000,"specialGiftProbability":0}""");
    }

    /// <summary>Runs the program with no sound device (a mixer configuration in <paramref name="temp"/> names none) and
    /// the further <paramref name="environment"/>, killed at the first line of its output that <paramref name="killWhen"/>
    /// answers true for.</summary>
    public static ProgramRun RunSilent(string temp, string[] args, IReadOnlyDictionary<string, string?>? environment = null,
        Func<string, bool>? killWhen = null)
    {
        var mixer = Path.Combine(temp, "silent.conf");
        File.WriteAllText(mixer, "[general]\ndrivers=no-such-driver\n");
        return ProgramRun.Start(args, new Dictionary<string, string?>(environment ?? new Dictionary<string, string?>()) { ["ALSOFT_CONF"] = mixer },
            killWhen: killWhen);
    }
}
