using Zavire.Engine;

namespace Zavire.Framework.Settings;

/// <summary>Fixed names and numbers, and the three text keys of the encrypted files (deployment settings).</summary>
public static class GameConst
{
    public const string UserDataFileName = "UserData.txt";
    public const string MineGameMainScene = "MineGameMain";

    /// <summary>Seconds between two play-time reports.</summary>
    public const int ReportIntervalTimes = 30;

    public const string KeywordEncryption = "buildpackege";
    public const string GameInfoFileName = "GADConfig";
    public const string GPGameAssetsPackName = "_AssetPack";

    /// <summary>Environment settings that replace the default keys; files written with one key read only with the same key.</summary>
    public const string GeneralFileKeySetting = "ZAVIRE_GENERAL_FILE_KEY";
    public const string DataFileKeySetting = "ZAVIRE_DATA_FILE_KEY";
    public const string ConfigBundleKeySetting = "ZAVIRE_CONFIG_BUNDLE_KEY";

    public const string DefaultGeneralFileKey = "ZvkFiles";
    public const string DefaultDataFileKey = "ZvData";
    public const string DefaultConfigBundleKey = "ZvkConfigs";

    static GameConst()
    {
        LoadKeys();
        StaticResets.Register(LoadKeys);
    }

    /// <summary>Key of the general encrypted files: login file, domain table, whole-file bundles, bundle headers.</summary>
    public static string GeneralFileKey { get; set; } = "";

    /// <summary>Key of the saved data model files and the data version list.</summary>
    public static string DataFileKey { get; set; } = "";

    /// <summary>Key of configuration bundles whose record names no key.</summary>
    public static string ConfigBundleKey { get; set; } = "";

    private static void LoadKeys()
    {
        GeneralFileKey = EngineEnvironment.Read(GeneralFileKeySetting) ?? DefaultGeneralFileKey;
        DataFileKey = EngineEnvironment.Read(DataFileKeySetting) ?? DefaultDataFileKey;
        ConfigBundleKey = EngineEnvironment.Read(ConfigBundleKeySetting) ?? DefaultConfigBundleKey;
    }
}
