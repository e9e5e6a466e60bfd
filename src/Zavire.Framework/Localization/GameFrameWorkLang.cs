using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Localization;

/// <summary>
/// The framework's own texts, usable before the game's language table: a built-in table in five languages
/// and the table "Config/GFLanguageConfig" among the app's built-in assets, both in <see cref="LangModule.LangTypeStatic"/>.
/// Main thread only.
/// </summary>
public sealed class GameFrameWorkLang
{
    /// <summary>Name of the built-in asset that holds the framework's text table.</summary>
    public const string ResourceName = "Config/GFLanguageConfig";

    private const string Blanks = "          ";

    /// <summary>Rows by <see cref="GameFrameWorkLangKey"/>; columns ZH_CN, ZH_TW, EN, JA, KO.</summary>
    public static readonly string[,] LangList =
    {
        { "广告尚未准备好", "廣告尚未準備好", "The ad is not ready", "広告はまだ用意されていない", "광고가 현재 준비 중입니다" },
        { "抵制不良游戏,拒绝盗版游戏.注意自我保护,谨防受骗上当.适度游戏益脑,沉迷游戏伤身.合理安排时间,享受健康生活。", "", "", "", "" },
        { "确认", "確認", "Yes", "Yes", "Yes" },
        { "取消", "取消", "No", "No", "No" },
        { "你喜欢我们的游戏吗？", "你喜歡我們的遊戲嗎？", "Yo~Baby~Do you like our game?", "このゲームがお好きですか？", "게임을 좋아하나요?" },
        { "不喜欢，去吐槽！", "不喜歡，給些建議", "No,I want to complain", "いいえ、ツッコミへ！", "아니요, 피드백!" },
        { "再玩一会", "再玩一會", "Review later", "もっと遊びに行く", "계속하기" },
        { "喜欢，去鼓励一下 :)", "喜歡，給點鼓勵 :)", "Yes,let's give you a big hand!", "いいね！良い評価を付ける", "좋아요, 평가하기 :)" },
        { "重新连接", "重新連接)", "Reconnect", "再接続", "다시 연결" },
        { "去登陆", "去登陸)", "To log in", "ログインします", "로그인하기" },
        {
            Blanks + "网络不佳，请检查网络", Blanks + "網絡不佳，請檢查網絡)", "The network is poor, please check the network",
            "ネットワークが貧弱です。ネットワークを確認してください", "네트워크 상태가 좋지 않습니다. 네트워크를 확인하십시오.",
        },
    };

    private static GameFrameWorkLang? s_instance;

    private readonly Dictionary<string, GFLanguageConfig> _rows = new(StringComparer.Ordinal);

    static GameFrameWorkLang() => StaticResets.Register(() => s_instance = null);

    private GameFrameWorkLang()
    {
        var text = new FolderTextAssetSource(EngineHost.RequireCurrent().Paths.BuiltInAssetPath).LoadText(ResourceName);
        if (text is null)
        {
            CLog.Error("GFLanguageConfig配置文件不存在");
            return;
        }
        foreach (var row in ConfigRead.ParseRows<GFLanguageConfig>(nameof(GFLanguageConfig), text, objectForm: false) ?? [])
        {
            if (row?.id is null)
                CLog.Error("表[GFLanguageConfig]中有空行，已跳过");
            else if (!_rows.TryAdd(row.id, row))
                CLog.Error(string.Format("表[GFLanguageConfig]中有相同键({0})", row.id));
        }
    }

    /// <summary>The built-in text of the key in the current language (English past the five built-in columns); empty for an unknown key.</summary>
    public static string Get(GameFrameWorkLangKey key)
    {
        if ((uint)key >= (uint)LangList.GetLength(0))
            return "";
        var column = (int)LangModule.LangTypeStatic;
        if ((uint)column >= (uint)LangList.GetLength(1))
            column = (int)ELangType.EN;
        return LangList[(int)key, column];
    }

    /// <summary>The table text of the key in the current language with "\n" turned into line breaks; the key when it has no row.</summary>
    public static string Get(string key) => Get(key, LangModule.LangTypeStatic).Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>The table text of the key in the language, as stored; the key when it has no row. The table loads once, on first use.</summary>
    public static string Get(string key, ELangType lang)
    {
        if (key is null)
            return "";
        var instance = s_instance ??= new GameFrameWorkLang();
        if (!instance._rows.TryGetValue(key, out var row))
            return key;
        return lang switch
        {
            ELangType.ZH_CN => row.ZH_CN,
            ELangType.ZH_TW => row.ZH_TW,
            ELangType.JA => row.JA,
            ELangType.KO => row.KO,
            ELangType.RU => row.RU,
            ELangType.SP => row.SP,
            ELangType.Fr => row.Fr,
            ELangType.Po => row.Po,
            ELangType.Ge => row.Ge,
            ELangType.It => row.It,
            ELangType.Ma => row.Ma,
            ELangType.Vi => row.Vi,
            ELangType.In => row.In,
            ELangType.PL => row.PL,
            ELangType.Tr => row.Tr,
            _ => row.EN,
        } ?? "";
    }
}
