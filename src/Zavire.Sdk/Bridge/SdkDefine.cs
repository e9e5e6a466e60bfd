using Zavire.Engine;

namespace Zavire.Sdk.Bridge;

/// <summary>The SDK layer's fixed texts, and the key of the login user file (a deployment setting).</summary>
public static class SdkDefine
{
    public const string AdsClassName = "com.vembrix.ad.AdsManagerTemplate";
    public const string ReportClassName = "com.vembrix.common.BaseActivityHelper";

    /// <summary>The online parameter of the test-domain mode.</summary>
    public const string DParam = "NetDType";

    /// <summary>Environment setting that replaces the login file's key; a file written with one key reads only with the same key.</summary>
    public const string LoginFileKeySetting = "ZAVIRE_LOGIN_FILE_KEY";
    public const string DefaultLoginFileKey = "Hv4nQz8p";

    static SdkDefine()
    {
        LoadKeys();
        StaticResets.Register(LoadKeys);
    }

    /// <summary>Key of the login user file.</summary>
    public static string LoginFileKey { get; set; } = "";

    private static void LoadKeys() => LoginFileKey = EngineEnvironment.Read(LoginFileKeySetting) ?? DefaultLoginFileKey;

    /// <summary>The style codes of the rating prompt.</summary>
    public static class EvaluateDefine
    {
        public const string EvaluateType0 = "0";
        public const string EvaluateType1 = "1";
        public const string EvaluateType2p1 = "2.1";
        public const string EvaluateType2p4 = "2.4";
        public const string EvaluateType2p5 = "2.5";
        public const string EvaluateType2p51 = "2.51";
        public const string EvaluateType3p4 = "3.4";
        public const string EvaluateType3p5 = "3.5";
    }
}
