using System.Text.Json.Serialization;
using Zavire.Framework.Localization;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Settings;

/// <summary>The language settings of the project file "ProjectSetting.json"; the typed values are set once verified.</summary>
public sealed class ProjectSetting
{
    /// <summary>Flags of the languages the build carries (-1 all), as written in the file.</summary>
    [JsonInclude]
    public int langLibrary;

    /// <summary>The default language's value, as written in the file.</summary>
    [JsonInclude]
    public int defaultLang;

    public ELangType DefaultLang { get; private set; }

    public LocalELangLibrary LangLibrary { get; private set; }

    /// <summary>Copies valid file values into <see cref="DefaultLang"/> and <see cref="LangLibrary"/>; an invalid one is logged and nothing is copied.</summary>
    public bool VerifyLangValue()
    {
        if (defaultLang is < 0 or > 14)
        {
            CLog.Log("DefaultLang格式错误");
            return false;
        }
        if (langLibrary != -1 && langLibrary is < 1 or > 32766)
        {
            CLog.Log("LangLibrary格式错误" + langLibrary);
            return false;
        }
        DefaultLang = (ELangType)defaultLang;
        LangLibrary = (LocalELangLibrary)langLibrary;
        return true;
    }
}
