using System.Globalization;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Kernel;

namespace Zavire.Framework.Logging;

/// <summary>
/// The framework's logging front: one text line per call, prefixed with the wall-clock time and, on the main thread,
/// the frame number, written to the engine log. Safe to call from any thread.
/// </summary>
public static class CLog
{
    /// <summary>Every category from <see cref="LogTAG.AssetBundles"/> to <see cref="LogTAG.GameTAG6"/>.</summary>
    public const LogTAG StartMask = (LogTAG)0xFFFFFF;

    private const string TagColour = "F1EB0C";
    private static readonly SystemWallClock s_machineClock = new();
    private static volatile bool s_isShowLog = true;
    private static volatile int s_activeTagMask = (int)StartMask;

    static CLog() => StaticResets.Register(() =>
    {
        s_isShowLog = true;
        s_activeTagMask = (int)StartMask;
        SwitchSet = null;
    });

    /// <summary>Raised after <see cref="SetIsShowLog"/> set the switch, with its new value: a log writer that shows
    /// information only while the switch is on learns here when the start-up decided it.</summary>
    public static event Action<bool>? SwitchSet;

    /// <summary>The switch: off silences everything except <see cref="Error"/>. On at start.</summary>
    public static bool IsShowLog => s_isShowLog;

    /// <summary>The categories whose tagged lines are written.</summary>
    public static LogTAG ActiveTagMask => (LogTAG)s_activeTagMask;

    public static void Log(params object?[]? args) => Log(LogTAG.GameTAG1, args);

    /// <summary>One <see cref="LogTAG.GameTAG1"/> line of one text; a silenced call allocates nothing.</summary>
    public static void Log(string? text)
    {
        if (IsTagShown(LogTAG.GameTAG1))
            WriteTagged(LogTAG.GameTAG1, "", text);
    }

    /// <summary>A <see cref="LogTAG.GameTAG1"/> line of <paramref name="format"/>, formatted only when it is written.</summary>
    public static void LogFormat<T0>(string format, T0 arg0)
    {
        if (IsTagShown(LogTAG.GameTAG1))
            WriteTagged(LogTAG.GameTAG1, "", string.Format(format, arg0));
    }

    /// <inheritdoc cref="LogFormat{T0}(string, T0)"/>
    public static void LogFormat<T0, T1>(string format, T0 arg0, T1 arg1)
    {
        if (IsTagShown(LogTAG.GameTAG1))
            WriteTagged(LogTAG.GameTAG1, "", string.Format(format, arg0, arg1));
    }

    /// <inheritdoc cref="LogFormat{T0}(string, T0)"/>
    public static void LogFormat<T0, T1, T2>(string format, T0 arg0, T1 arg1, T2 arg2)
    {
        if (IsTagShown(LogTAG.GameTAG1))
            WriteTagged(LogTAG.GameTAG1, "", string.Format(format, arg0, arg1, arg2));
    }

    /// <summary>Logging is on and every bit of <paramref name="tag"/> is in the mask: a line of that tag would be written.</summary>
    public static bool IsTagShown(LogTAG tag) => s_isShowLog && (tag & ActiveTagMask) == tag;

    public static void Log(LogTAG tag, params object?[]? args)
    {
        if (s_isShowLog)
            WriteTagged(tag, "", args);
    }

    /// <summary>A tagged line in the colour <paramref name="colourHex"/>: six hexadecimal digits of red, green and blue, without "#".</summary>
    public static void LogByColor(LogTAG tag, string colourHex, params object?[]? args)
    {
        if (s_isShowLog)
            WriteTagged(tag, colourHex, args);
    }

    /// <summary>A <see cref="LogTAG.GameTAG1"/> line in the colour (alpha ignored).</summary>
    public static void LogByColor(Color colour, params object?[]? args) => LogByColor(LogTAG.GameTAG1, colour, args);

    /// <summary>A tagged line in the colour, each channel clamped to 0..1; alpha ignored.</summary>
    public static void LogByColor(LogTAG tag, Color colour, params object?[]? args)
    {
        if (s_isShowLog)
            WriteTagged(tag, string.Concat(Channel(colour.R), Channel(colour.G), Channel(colour.B)), args);
    }

    /// <summary>Writes one tagged info line, when logging is on and every bit of the tag is in the mask. Without a colour only the tag is coloured.</summary>
    public static void WriteTagged(LogTAG tag, string? colourHex, params object?[]? args)
    {
        if (!IsTagShown(tag))
            return;
        var line = string.IsNullOrEmpty(colourHex)
            ? string.Concat(Prefix(), "<color=#", TagColour, ">[", tag.ToString(), ":] </color>", ObjectsToString(args, null))
            : string.Concat(Prefix(), "<color=#", colourHex, ">[", tag.ToString(), ":]", ObjectsToString(args, null), "</color>");
        EngineLog.Info(line);
    }

    /// <summary>A warning line; the mask does not apply.</summary>
    public static void Warning(params object?[]? args)
    {
        if (s_isShowLog)
            EngineLog.Warning(Prefix() + ObjectsToString(args, null));
    }

    /// <summary>An error line, written whatever the switch and the mask.</summary>
    public static void Error(params object?[]? args) => EngineLog.Error(Prefix() + ObjectsToString(args, null));

    public static void Sys(params object?[]? args)
    {
        if (s_isShowLog)
            EngineLog.Info("<color=#FF8000>[SYS:]" + ObjectsToString(args, null) + "</color>");
    }

    public static void LogProcedure(params object?[]? args)
    {
        if (s_isShowLog)
            EngineLog.Info("<color=#4688BC>[Fsm:]" + ObjectsToString(args, null) + "</color>");
    }

    /// <summary>Turns logging on or off; the change itself is always written.</summary>
    public static void SetIsShowLog(bool on)
    {
        EngineLog.Info(on ? "开启日志" : "关闭日志");
        s_isShowLog = on;
        SwitchSet?.Invoke(on);
    }

    /// <summary>Replaces the category mask.</summary>
    public static void ActiveLogTag(LogTAG mask) => s_activeTagMask = (int)mask;

    public static void SDKLog(params object?[]? args) => Log(LogTAG.SDK, args);

    public static void AdsLog(params object?[]? args) => Log(LogTAG.Ads, args);

    public static void DefaultLog(params object?[]? args) => Log(LogTAG.GFDefault, args);

    public static void ReportLog(params object?[]? args) => LogByColor(LogTAG.Report, "00FF00", args);

    public static void AssetBundleLog(params object?[]? args) => Log(LogTAG.AssetBundles, args);

    public static void GameModelLog(params object?[]? args) => Log(LogTAG.GameModel, args);

    public static void DownloadLog(params object?[]? args) => Log(LogTAG.Download, args);

    public static void AudioLog(params object?[]? args) => Log(LogTAG.Audio, args);

    public static void EffectLog(params object?[]? args) => Log(LogTAG.Effect, args);

    public static void NetLog(params object?[]? args) => LogByColor(LogTAG.NetWork, "D95BA5", args);

    public static void LangLog(params object?[]? args) => Log(LogTAG.Lang, args);

    public static void UILog(params object?[]? args) => Log(LogTAG.UI, args);

    /// <summary>The prefix (when not null) followed by each argument's text, "null" for an absent one, joined by ", ".</summary>
    public static string ObjectsToString(object?[]? objs, string? prefix)
    {
        // A lone null passed to a params list arrives as a null array: it still means one absent argument.
        objs ??= [null];
        var text = new StringBuilder(prefix);
        for (var i = 0; i < objs.Length; i++)
        {
            if (i > 0)
                text.Append(", ");
            text.Append(objs[i]?.ToString() ?? "null");
        }
        return text.ToString();
    }

    private static string Channel(float value) =>
        ((int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);

    private static string Prefix()
    {
        var host = EngineHost.Current;
        var now = host?.WallClock.Now ?? s_machineClock.Now;
        var onMainThread = host is not null && Environment.CurrentManagedThreadId == GameFrameWorkMono.MainThreadId;
        var frame = onMainThread ? host!.Clock.FrameCount.ToString(CultureInfo.InvariantCulture) : "";
        return string.Concat("[", now.ToString("HH:mm:ss:fff", CultureInfo.InvariantCulture), "-", frame, "]");
    }
}
