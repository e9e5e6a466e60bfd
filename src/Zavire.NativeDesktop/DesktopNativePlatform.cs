using System.Reflection;
using Zavire.Engine;

namespace Zavire.NativeDesktop;

/// <summary>
/// The desktop's native side: answers the SDK layer's static calls from a table of named native methods, with the
/// machine's own information and the answers of <see cref="NativeDesktopSettings"/>. An unknown method logs an error and
/// answers its kind's default. Callbacks go out through <see cref="Answer"/>, always on a later frame.
/// </summary>
// Incomplete: the table holds the device queries, the switch queries, online parameters, analytics, toasts and the exit
// dialog; the other services (ad overlays, dialogs) join it as the SDK layer is built.
public sealed class DesktopNativePlatform : INativePlatform
{
    public const string SdkRootObject = "ZVKSDKManager";

    private readonly EngineHost _host;
    private readonly Dictionary<string, Func<NativeCall, object?>> _methods = new(StringComparer.Ordinal);
    private readonly List<string> _toasts = [];

    private DesktopNativePlatform(EngineHost host, NativeDesktopSettings settings)
    {
        _host = host;
        Settings = settings;
        foreach (var method in NativeDesktopSettings.DefaultSwitches.Keys)
            _methods[method] = call => Settings.SwitchAnswer(call.MethodName);
        _methods["getPackageName"] = _ => Device("packageName") ?? Program?.GetName().Name;
        _methods["getVersionName"] = _ => Device("versionName") ?? Program?.GetName().Version?.ToString(3);
        _methods["getDeviceId"] = _ => Device("deviceId") ?? SystemInfo.DeviceUniqueIdentifier;
        _methods["getUmengAppKey"] = _ => Device("zvkId") ?? "";
        _methods["getOnlineConfigParams"] = OnlineParam;
        _methods["getOnlineConfigParamsByAppVer"] = OnlineParam;
        Analytics = host.Services.GetOrAdd(() => new DesktopAnalyticsFile(host));
        foreach (var method in DesktopAnalyticsFile.Methods)
            _methods[method] = Analytics.Receive;
        // Incomplete: the engine's overlay draws neither toasts nor the exit dialog yet; the requests are kept for it.
        _methods["showToast"] = call => Keep(_toasts, call);
        _methods["showExitDialog"] = _ =>
        {
            ExitDialogRequests++;
            return null;
        };
    }

    public NativeDesktopSettings Settings { get; }

    /// <summary>The file the analytics calls are written to.</summary>
    public DesktopAnalyticsFile Analytics { get; }

    /// <summary>The toasts asked for, oldest first.</summary>
    public IReadOnlyList<string> Toasts => _toasts;

    /// <summary>How often the exit dialog was asked for.</summary>
    public int ExitDialogRequests { get; private set; }

    /// <summary>The native methods this side answers.</summary>
    public IEnumerable<string> Methods => _methods.Keys;

    /// <summary>Reads the settings file of the host's data folder and registers this side as the host's native platform.</summary>
    public static DesktopNativePlatform Install(EngineHost host)
    {
        var platform = new DesktopNativePlatform(host, NativeDesktopSettings.Load(host.Paths.PersistentDataPath, host.Log));
        NativeBridge.For(host).Platform = platform;
        return platform;
    }

    public object? CallStatic(NativeCall call)
    {
        if (_methods.TryGetValue(call.MethodName, out var method))
            return method(call);
        _host.Log.Error($"Native desktop: {call} is not a method of the desktop native side; answering the default.");
        return null;
    }

    /// <summary>Sends a callback to the SDK root after the configured number of frames (at least the next one). Any thread.</summary>
    public void Answer(string callback, string? text) => Later(Math.Max(1, Settings.Timings.AnswerFrames), callback, text);

    private void Later(int frames, string callback, string? text)
    {
        if (frames <= 1)
            NativeBridge.For(_host).SendAnswer(SdkRootObject, callback, text);
        else
            _host.RunNextFrame(() => Later(frames - 1, callback, text));
    }

    private string? Device(string key) => Settings.Device.TryGetValue(key, out var value) ? value : null;

    private object? OnlineParam(NativeCall call) =>
        call.Args.Count > 0 && call.Args[0] is string name && Settings.OnlineParams.TryGetValue(name, out var value) ? value : "";

    private static object? Keep(List<string> list, NativeCall call)
    {
        list.Add(call.Args.Count > 0 ? call.Args[0] as string ?? "" : "");
        return null;
    }

    private static Assembly? Program => Assembly.GetEntryAssembly();
}
