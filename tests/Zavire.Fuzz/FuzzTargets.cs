/*
 * Holds the one list that ties a target's name to the code that runs its inputs. The command-line
 * program looks a name up with Find, treats null as an unknown target, and passes bytes from files
 * or from the fuzzer to the target's Run. The regression tests walk the same list and use each
 * name as a folder name under corpus and regressions. Find compares names exactly, including case,
 * and returns the first match, so a duplicate further down would never be reached. The word "list"
 * is taken by the program as a command before any lookup.
 */
using Zavire.Fuzz.Targets;

namespace Zavire.Fuzz;

/// <summary>
/// Every fuzzed parser by name. A new parser of outside data adds one line here (and a seed input in corpus/NAME);
/// `run` fuzzes it and the normal test run replays its committed inputs.
/// </summary>
public static class FuzzTargets
{
    /// <summary>
    /// Building the list runs no parser, since each entry only stores a delegate to its method.
    /// Names must be distinct, match ^[a-z0-9-]+$ and have a corpus folder, and each target needs
    /// at least one input; the regression tests check this, so a rename must move the input folders
    /// too. Some targets read the first byte as a selector, which gives committed inputs their
    /// meaning: for "water", 35 gives capacity 35 % 32 = 3, and for "table" it indexes the sorted
    /// shipped tables modulo their count, so adding a table can point old inputs at another one.
    /// </summary>
    public static IReadOnlyList<FuzzTarget> All { get; } =
    [
        new("json", "framework JSON reader (Json.ToObject, then writing the tree back)", StorageTargets.JsonReader),
        new("sound-document", "whole-document check of saved JSON texts (Json.IsSoundDocument, then Json.ToObject)", StorageTargets.SoundDocument),
        new("engine-prefs", "engine preferences file preferences.json (PreferenceStore load, save, load again)", StorageTargets.EnginePreferences),
        new("prefs", "preferences file UserData.txt (UserDataPrefs.OnInit, then OnSave)", StorageTargets.Preferences),
        new("model-file", "saved data model file through the encrypted store (LevelManager.OnInit, then OnSave)", StorageTargets.ModelFile),
        new("skin-record", "saved skin record of a kind (CupSkinManager.OnInit, the kind's set-up, the level track, OnSave)", StorageTargets.SkinRecord),
        new("skin-screen-record", "saved record of the skins screen: video count and coin-video cooldown (NewSkinUIManager.OnInit, OnSave)", StorageTargets.SkinScreenRecord),
        new("domain-table", "remote domain table after decryption (DomainData.Parse, then a lookup)", StorageTargets.DomainTable),
        new("encrypted-text", "encrypted text files with the general key (EncryptedFileStore.ReadEncryptedText)", StorageTargets.EncryptedText),
        new("table", "configuration tables, array and object forms (ConfigRead)", GameTargets.Table),
        new("bundle", "bundle header and directory, then every asset's bytes (AssetBundle.LoadFromMemory)", EngineTargets.Bundle),
        new("atlas", "stored sprite atlases: sheet and pages (SpriteAtlasFormat.Decode)", EngineTargets.Atlas),
        new("manifest", "bundle manifest (AssetBundleManifest.Parse)", EngineTargets.Manifest),
        new("wav", "WAV decoding (AudioClip.FromWav)", EngineTargets.Wav),
        new("ogg", "OGG Vorbis decoding to the end (AudioClip.FromOgg)", EngineTargets.Ogg),
        new("png", "PNG decoding (Texture2D.Decode)", EngineTargets.Png),
        new("template", "object templates, read and instantiated (TemplateLoader.FromBytes, Template.Instantiate)", EngineTargets.Template),
        new("water", "water strings of a cup (WaterString.TryParse, CupItemData)", GameTargets.Water),
        new("wrapper-table", "table files of the wrapper form (ParseAndReadHelper.Read, ReadV)", GameTargets.WrapperTable),
        new("level-rows", "level rows of the level tables (ConfigRead, LevelTableCheck)", GameTargets.LevelRows),
        new("rank-record", "saved rank record RankManager (UpdateDataCallBack, then OnSave and a second read)", GameTargets.RankRecord),
        new("version-manifest", "version manifest ABFiles.txt (PatchManifest)", SessionTargets.VersionManifest),
        new("keyword-table", "keyword file of the built-in folder (KeywordEncryption.ReadTable)", SessionTargets.KeywordTable),
        new("native-answer", "native answers and the user text (Util.DataParse, DataParses, DataParseUserInfo, ResolveUserInfo)", SessionTargets.NativeAnswer),
        new("game-info", "game-information list GADConfig (SDKToolManager.ReadGameInfo)", SessionTargets.GameInfoList),
        new("ab-mapping", "A/B channel mapping asset (ABMappingData.Parse, ABTestRunTime.LoadMapping)", SessionTargets.ABMapping),
        new("ai-answer", "chat service answer handed to the callback (AIChatRequest.CallBack)", SessionTargets.AIAnswer),
        new("domain-isolation", "domain isolation table Domain, read and printed (GameDonmainInfo.Parse, Log)", SessionTargets.DomainIsolation),
        new("native-settings", "desktop native settings native-desktop.json (NativeDesktopSettings.Load)", SessionTargets.NativeSettings),
        new("launch-record", "desktop first-launch record (LaunchRecord.Count)", SessionTargets.LaunchRecordFile),
        new("cache-file", "SDK cache files (CashDataUtility.Parse)", SessionTargets.CacheFile),
        new("analytics-once", "once-only analytics ids analytics-once.json (AnalyticsOnceIds.Parse)", SessionTargets.AnalyticsOnce),
        new("material", "material and font-chain assets (Material.Decode, Font.FromFamilyList)", SessionTargets.Material),
        new("scene", "scenes in template form (TemplateScenes.Build)", SessionTargets.Scene),
        new("script", "window scripts (FrameScript.Parse, then its steps)", SessionTargets.Script),
        new("account-answer", "account server answers through every protocol's handler (HttpNetAcion, HttpAnswer.Read)", AccountTargets.Answer),
        new("version-file", "per-user version file GameDataVer.txt at the start of a sync (GameDataVersionMgr.UserLogin)", AccountTargets.VersionFile),
        new("command-line", "the program's arguments, NUL-separated (DesktopArguments.TryParse)", SessionTargets.CommandLine),

        // Package resource stack
        new("package-manifest", "package manifest DefaultPackage_{version}.json (PackageManifest.Parse, lookups, written back)", PackageTargets.PackageManifestFile),
        new("package-version", "package version file at start-up and in the hot update (YOResourcesModule offline Init, PatchManager version parse)", PackageTargets.PackageVersionFile),

        // Guides
        new("guide-model", "saved guide record (GuideManager.OnInit, then OnSave)", GameTargets.GuideModel),

        // Special gift
        new("gift-model", "saved special-gift record (SpecialGiftUIManager.OnInit, then OnSave)", GiftTargets.GiftModel),

        // User and login
        new("server-login", "account-server login information (AppUserManager.ReadServerUser)", SessionTargets.ServerLogin),

        // Props
        new("prop-file", "a prop's saved record (AddCupManager.OnInit, then OnSave)", PropTargets.PropFile),

        // Races
        new("race-record", "saved race record and its racer texts (RaceLevelManager.UpdateDataCallBack, the field loaded and ranked, OnSave)", RaceTargets.RaceRecord),
    ];

    /// <summary>The named target, or null.</summary>
    public static FuzzTarget? Find(string name) => All.FirstOrDefault(t => t.Name == name);
}
