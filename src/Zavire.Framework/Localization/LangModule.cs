using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Platform;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;

namespace Zavire.Framework.Localization;

/// <summary>
/// Owns the app's language: chooses it at start-up (project setting, the player's stored choice, the device
/// locale, the languages the build carries), answers texts and localised image pairs by key, and switches
/// the language at run time. A key without a row yields the key itself. Main thread only.
/// </summary>
public sealed class LangModule : GameFrameModule
{
    /// <summary>The engine preference that holds the player's own choice of language.</summary>
    public const string PreferenceKey = "ELangType";

    private const string LineBreakEscape = "\\n";

    private static ELangType s_defaultLang = ELangType.EN;
    private static LocalELangLibrary s_library;

    private readonly string[] _emptyImage = ["", ""];
    private readonly HashSet<string> _missingLogged = new(StringComparer.Ordinal);
    private Dictionary<string, LangData?>? _langRows;
    private Dictionary<string, ImageData?>? _imageRows;
    private bool _langLoaded;
    private bool _imageLoaded;
    private ELangType _langType;

    static LangModule() => StaticResets.Register(() =>
    {
        LangTypeStatic = default;
        s_defaultLang = ELangType.EN;
        s_library = default;
        IsChinaPhone = true;
    });

    /// <summary>The chosen language, readable without the module.</summary>
    public static ELangType LangTypeStatic { get; private set; }

    /// <summary>True until a check finds the device or the language is not Simplified Chinese; never set again.</summary>
    public static bool IsChinaPhone { get; private set; } = true;

    public override int Priority => ModulePriority.LangModule;

    /// <summary>
    /// The current language. Setting a language the build carries switches to it, refreshes the localised
    /// windows and stores the choice; any other value falls back to the default language.
    /// </summary>
    public ELangType LangType
    {
        get => _langType;
        set
        {
            if (value == _langType)
                return;
            if (!Carries(s_library, value))
            {
                CLog.LangLog("当前选择的语言，本地没有相应的语言库，即将使用默认语言");
                _langType = s_defaultLang;
                return;
            }
            _langType = value;
            LangTypeStatic = value;
            GameFrameEntry.GetModule<UIModule>().RefreshLang();
            var preferences = EngineHost.RequireCurrent().Preferences;
            preferences.SetInt(PreferenceKey, (int)value);
            preferences.Save();
            CLog.LangLog(string.Format("主动设置语言={0}", value));
        }
    }

    public override void Init(object?[]? args)
    {
        _langRows = new Dictionary<string, LangData?>(StringComparer.Ordinal);
        _imageRows = new Dictionary<string, ImageData?>(StringComparer.Ordinal);
        CompleteInit();
    }

    public override void Start()
    {
    }

    public override void Update(float elapse, float realElapse)
    {
    }

    public override void Shutdown() => _langRows?.Clear();

    /// <summary>Fixes the app's language once the module chain is up.</summary>
    public void SetLocalLangLibrary(LocalELangLibrary library, ELangType defaultLang)
    {
        GlobalData.localELangLibrary = library;
        GlobalData.appDefaultLangType = defaultLang;
        _langType = GetAPPLangType(library, defaultLang);
        CheckIsChinaPhone();
    }

    /// <summary>Chooses the app's language and sets <see cref="LangTypeStatic"/>.</summary>
    public static ELangType GetAPPLangType(LocalELangLibrary library, ELangType defaultLang) =>
        LangTypeStatic = LangChoice.Choose(library, defaultLang, FrameworkPlatform.AppFacts.GetLocaleLanguageCode, out s_library, out s_defaultLang);

    /// <summary>Whether both the device region and the language are Simplified Chinese; once false, false for the run.</summary>
    public static bool CheckIsChinaPhone()
    {
        var code = FrameworkPlatform.AppFacts.GetSystemLanguage();
        EngineLog.Info("是否为简体地区：" + (code == 1));
        EngineLog.Info("是否为简体语言：" + (LangTypeStatic == ELangType.ZH_CN));
        if (code != 1 || LangTypeStatic != ELangType.ZH_CN)
            IsChinaPhone = false;
        return IsChinaPhone;
    }

    /// <summary>The text of the key in the current language with "\n" turned into line breaks; the key when it has no row.</summary>
    public string? Get(string key) => Get(key, _langType)?.Replace(LineBreakEscape, "\n", StringComparison.Ordinal);

    /// <summary>The text of the key in the language, as stored (may be empty); the key when there is no row or no such language.</summary>
    public string? Get(string key, ELangType lang)
    {
        if (key is null)
            return "";
        LoadLangRows();
        if (_langRows is null)
        {
            FrameworkPlatform.Reports.Reportclient_error(1003, "多语言集合为空");
            return key;
        }
        if (!_langRows.TryGetValue(key, out var row))
        {
            // A screen asks for its texts every refresh; one line per key is enough to find the gap.
            if (_missingLogged.Add(key))
                CLog.Warning("语言表中没有键：" + key);
            return key;
        }
        if (row is null)
        {
            FrameworkPlatform.Reports.Reportclient_error(1004, string.Format("多语言配置为空，当前语种{0}", lang));
            return key;
        }
        return Enum.IsDefined(lang) ? row.Text(lang) : key;
    }

    /// <summary>The text of the key in the current language with line breaks, filled with the arguments ({0}, {1}, ...).</summary>
    public string? GetFormat(string key, params object?[] args) => GetFormat(key, _langType, args);

    /// <summary>The text of the key in the language with line breaks, filled with the arguments; an empty text is returned as it is.</summary>
    public string? GetFormat(string key, ELangType lang, params object?[] args)
    {
        var text = Get(key, lang)?.Replace(LineBreakEscape, "\n", StringComparison.Ordinal);
        if (string.IsNullOrEmpty(text))
            return text;
        try
        {
            return string.Format(text, args);
        }
        catch (FormatException ex)
        {
            CLog.Error($"多语言[{key}]格式错误：{ex.Message}");
            return text;
        }
    }

    /// <summary>The image pair (sprite atlas, sprite) of the key in the current language.</summary>
    public string[]? GetImageData(string key) => GetImageData(key, _langType);

    /// <summary>The image pair of the key in the language (may be absent); a shared pair of empty texts when the key has no row.</summary>
    public string[]? GetImageData(string key, ELangType lang)
    {
        LoadImageRows();
        if (key is null || _imageRows is null || !_imageRows.TryGetValue(key, out var row) || row is null || !Enum.IsDefined(lang))
            return _emptyImage;
        return row.Images(lang);
    }

    /// <summary>Replaces the text rows when given, and marks them loaded either way.</summary>
    public void SetLangData(Dictionary<string, LangData?>? rows)
    {
        if (rows is not null)
            _langRows = rows;
        _langLoaded = true;
    }

    /// <summary>Replaces the image rows and marks them loaded.</summary>
    public void SetImageData(Dictionary<string, ImageData?>? rows)
    {
        _imageRows = rows;
        _imageLoaded = true;
    }

    internal static bool Carries(LocalELangLibrary library, ELangType lang) =>
        Enum.IsDefined(lang) && library.HasFlag((LocalELangLibrary)(1 << (int)lang));

    private void LoadLangRows()
    {
        if (!_langLoaded && _langRows is not null)
            _langLoaded = LoadRows(_langRows, "LanguageConfig", r => r.id, "Lang:配置文件AB资源为null", "Lang:设置多语言数据", "语言表");
    }

    private void LoadImageRows()
    {
        if (!_imageLoaded && _imageRows is not null)
            _imageLoaded = LoadRows(_imageRows, "MLanguageImageConfig", r => r.id, "Effect:配置文件AB资源为null", "Lang:设置多语言数据图片", "多语言图片表");
    }

    /// <summary>Reads a table into the rows, first row of a key winning; false when there is no bundle yet (try again later).</summary>
    private static bool LoadRows<TRow>(Dictionary<string, TRow?> rows, string asset, Func<TRow, string?> key,
        string noBundleLine, string loadLine, string tableName) where TRow : class
    {
        if (ConfigRead.configRes is null && !ConfigRead.isUseNewRes)
        {
            CLog.Error(noBundleLine);
            return false;
        }
        CLog.LangLog(loadLine);
        foreach (var row in ConfigRead.ReadConfigListByName<TRow>(asset) ?? [])
        {
            if (row is null || key(row) is not { } id)
                CLog.Error("表[" + tableName + "]中有空行，已跳过");
            else if (!rows.TryAdd(id, row))
                CLog.Error("表[" + tableName + "]中有相同键(" + id + ")");
        }
        return true;
    }
}
