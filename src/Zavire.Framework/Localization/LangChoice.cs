using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Localization;

/// <summary>The start-up choice of the app's language: project setting, stored choice, device locale, carried languages.</summary>
internal static class LangChoice
{
    /// <summary>Device locale codes of the platform layer and the language each stands for.</summary>
    private static readonly Dictionary<int, ELangType> s_localeCodes = new()
    {
        [0] = ELangType.EN, [1] = ELangType.ZH_CN, [2] = ELangType.ZH_TW, [3] = ELangType.Fr, [4] = ELangType.It,
        [5] = ELangType.Ge, [6] = ELangType.SP, [7] = ELangType.SP, [8] = ELangType.Nl, [9] = ELangType.RU,
        [10] = ELangType.KO, [11] = ELangType.JA, [12] = ELangType.Hu, [13] = ELangType.Po, [14] = ELangType.AR,
        [15] = ELangType.Nb, [16] = ELangType.PL, [17] = ELangType.Tr, [19] = ELangType.Ro, [22] = ELangType.In,
        [23] = ELangType.Vi, [25] = ELangType.Ma, [26] = ELangType.Th, [27] = ELangType.Sv, [28] = ELangType.Fi,
        [29] = ELangType.Cs,
    };

    /// <summary>
    /// The language to use; <paramref name="localeCode"/> is asked only when no choice is stored.
    /// <paramref name="usedLibrary"/> and <paramref name="usedDefault"/> give the pair that was applied.
    /// </summary>
    public static ELangType Choose(LocalELangLibrary library, ELangType defaultLang, Func<int> localeCode,
        out LocalELangLibrary usedLibrary, out ELangType usedDefault)
    {
        if (AppSetting.PSetting is { } project && project.VerifyLangValue())
        {
            defaultLang = project.DefaultLang;
            library = project.LangLibrary;
            CLog.LangLog(string.Format("使用工程配置文件里面填写的语言设置：DefaultLang=[{0}] LangLibrary=[{1}]", defaultLang, library));
        }
        usedLibrary = library;
        usedDefault = defaultLang;

        var result = StoredChoice() ?? FromLocale(localeCode(), library, defaultLang);
        CLog.LangLog("APP语言环境为:" + result);
        return result;
    }

    private static ELangType? StoredChoice()
    {
        var stored = EngineHost.RequireCurrent().Preferences.GetInt(LangModule.PreferenceKey, -1);
        // A value that names no language (a damaged preference) counts as no choice.
        var isSet = stored != -1 && Enum.IsDefined((ELangType)stored);
        CLog.LangLog(string.Format("检查APP 是否主动设置过语言=[{0}]", isSet));
        if (!isSet)
            return null;
        CLog.LangLog("APP主动设置的语言:" + (ELangType)stored);
        return (ELangType)stored;
    }

    private static ELangType FromLocale(int code, LocalELangLibrary library, ELangType defaultLang)
    {
        CLog.LangLog("系统语言：" + code);
        ELangType result;
        ELangType tested;
        if (s_localeCodes.TryGetValue(code, out var mapped))
        {
            result = tested = mapped;
        }
        else
        {
            result = defaultLang;
            tested = ELangType.EN;
            CLog.LangLog("不属于5大语言，使用默认语言：" + defaultLang);
        }

        if (LangModule.Carries(library, tested))
            return result;
        EngineLog.Info(string.Format("本地未配置{0}语言库，准备回退到默认语言库--{1}", tested, defaultLang));
        var fallback = defaultLang;
        if (tested == ELangType.ZH_CN && library.HasFlag(LocalELangLibrary.ZH_TW))
        {
            fallback = ELangType.ZH_TW;
            CLog.LangLog("本地配置繁体语言库，简体手机使用繁体语言库");
        }
        EngineLog.Info(string.Format("本地版本库没有当前语言[{0}]：回退到默认语言[{1}]", result, fallback));
        return fallback;
    }
}
