using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Framework.Logging;

namespace Zavire.Game.Start;

/// <summary>
/// The plain screen of a start-up that cannot go on: a title in the player's language and the reason, drawn by code
/// above everything, since the window manager and the game's art may be what failed.
/// </summary>
public static class StartErrorScreen
{
    public const string ObjectName = "StartErrorScreen";

    // Short enough for one line at 1080 units; every language of the game, English when the language is not known yet.
    private static readonly Dictionary<ELangType, string> s_title = new()
    {
        [ELangType.ZH_CN] = "游戏无法启动",
        [ELangType.ZH_TW] = "遊戲無法啟動",
        [ELangType.EN] = "The game could not start",
        [ELangType.JA] = "ゲームを開始できませんでした",
        [ELangType.KO] = "게임을 시작할 수 없습니다",
        [ELangType.RU] = "Не удалось запустить игру",
        [ELangType.SP] = "No se pudo iniciar el juego",
        [ELangType.Fr] = "Le jeu n'a pas pu démarrer",
        [ELangType.Po] = "Não foi possível iniciar o jogo",
        [ELangType.Ge] = "Das Spiel konnte nicht starten",
        [ELangType.AR] = "تعذّر بدء اللعبة",
        [ELangType.It] = "Impossibile avviare il gioco",
        [ELangType.Ma] = "Permainan tidak dapat dimulakan",
        [ELangType.Vi] = "Không thể khởi động trò chơi",
        [ELangType.In] = "Permainan tidak dapat dimulai",
        [ELangType.Th] = "ไม่สามารถเริ่มเกมได้",
        [ELangType.PL] = "Nie udało się uruchomić gry",
        [ELangType.Tr] = "Oyun başlatılamadı",
        [ELangType.Sv] = "Spelet kunde inte starta",
        [ELangType.Ro] = "Jocul nu a putut porni",
        [ELangType.Nl] = "Het spel kon niet starten",
        [ELangType.Nb] = "Spillet kunne ikke starte",
        [ELangType.Fi] = "Peliä ei voitu käynnistää",
        [ELangType.Hu] = "A játékot nem sikerült elindítani",
        [ELangType.Cs] = "Hru nelze spustit",
    };

    /// <summary>The reason shown, or null while no start-up has failed in this run.</summary>
    public static string? Reason { get; private set; }

    static StartErrorScreen() => StaticResets.Register(() => Reason = null);

    public static string Title(ELangType lang) => s_title.GetValueOrDefault(lang, s_title[ELangType.EN]);

    /// <summary>Shows the screen once with the reason; later failures of the same run only log.</summary>
    public static void Show(string reason)
    {
        CLog.Error("启动失败：" + reason);
        if (Reason is not null)
            return;
        Reason = reason;
        var lang = GameFrameEntry.HaveModule<LangModule>()?.LangType ?? ELangType.EN;
        var root = RectTransform.Create(ObjectName);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;
        root.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        SceneObject.KeepAcrossLoads(root.SceneObject);
        var background = Fill(root, "Background");
        background.SceneObject.AddComponent<Image>().Color = new Color(0.09f, 0.11f, 0.16f, 1f);
        Label(root, "Title", Title(lang), new Vector2(0, 120), 64, Color.White);
        Label(root, "Reason", reason, new Vector2(0, -80), 36, new Color(0.78f, 0.8f, 0.86f, 1f));
    }

    private static RectTransform Fill(RectTransform parent, string name)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
        return rt;
    }

    private static void Label(RectTransform parent, string name, string value, Vector2 position, int size, Color color)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = new Vector2(960, size * 4);
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.SupportRichText = false;
    }
}
