using System.Runtime.CompilerServices;
using Zavire.Engine;
using Zavire.NativeDesktop.Ads;
using Zavire.NativeDesktop.Overlay;

namespace Zavire.NativeDesktop;

/// <summary>
/// The desktop's native side: answers the SDK layer's static calls from a table of named native methods, with the
/// machine's own information and the answers of <see cref="NativeDesktopSettings"/>. An unknown method logs an error and
/// answers its kind's default. Callbacks go out through <see cref="Answer"/>, always on a later frame. Ads are the
/// simulator's (<see cref="AdSimulator"/>): no ad network can be reached from a PC.
/// </summary>
public sealed class DesktopNativePlatform : INativePlatform
{
    public const string SdkRootObject = "ZVKSDKManager";

    private readonly Dictionary<string, Func<NativeCall, object?>> _methods = new(StringComparer.Ordinal);

    // Methods also taken typed: the calls made with every sound, which box nothing this way.
    private readonly NativeTypedMethods _typedMethods = new();
    private readonly List<string> _toasts = [];
    private readonly DesktopSoundPool _sounds;

    private DesktopNativePlatform(EngineHost host, NativeDesktopSettings settings, LaunchRecord.Start launch)
    {
        Host = host;
        Settings = settings;
        foreach (var method in NativeDesktopSettings.DefaultSwitches.Keys)
            _methods[method] = call => Settings.SwitchAnswer(call.MethodName);
        new DesktopAppInfo(this, launch).Register(_methods);
        new DesktopTools(this, launch).Register(_methods);
        User = new DesktopUser(this);
        User.Register(_methods);
        new DesktopPages(this).Register(_methods);
        _sounds = new DesktopSoundPool(this);
        _sounds.Register(_methods, _typedMethods);
        new DesktopAds(this).Register(_methods);
        _methods["getUmengAppKey"] = _ => Device("zvkId") ?? "";
        _methods["getOnlineConfigParams"] = OnlineParam;
        _methods["getOnlineConfigParamsByAppVer"] = OnlineParam;
        Analytics = host.Services.GetOrAdd(host, static h => new DesktopAnalyticsFile(h));
        foreach (var method in DesktopAnalyticsFile.Methods)
            _methods[method] = Analytics.Receive;
        _methods["showToast"] = call => Toast(CallArgs.Text(call, 0));
        _methods["showExitDialog"] = _ =>
        {
            ExitDialogRequests++;
            Overlay.ShowExitDialog();
            return null;
        };
    }

    public NativeDesktopSettings Settings { get; }

    /// <summary>The file the analytics calls are written to.</summary>
    public DesktopAnalyticsFile Analytics { get; }

    internal EngineHost Host { get; }

    /// <summary>The user requests: the store rating, sharing, login.</summary>
    internal DesktopUser User { get; }

    /// <summary>How often the store rating was asked for.</summary>
    public int StoreRatings => User.StoreRatings;

    /// <summary>The toasts asked for, oldest first.</summary>
    public IReadOnlyList<string> Toasts => _toasts;

    /// <summary>How often the exit dialog was asked for.</summary>
    public int ExitDialogRequests { get; private set; }

    /// <summary>The ad simulator's cards and banner; made on first use.</summary>
    public AdSimulator Ads => AdSimulator.For(Host);

    /// <summary>What the desktop draws over the game: toasts and the exit dialog.</summary>
    public NativeOverlay Overlay => NativeOverlay.For(Host, Quit);

    /// <summary>Ids of the pool's sounds playing now.</summary>
    public IReadOnlyCollection<int> PlayingSounds => _sounds.Playing;

    /// <summary>The native methods this side answers.</summary>
    public IEnumerable<string> Methods => _methods.Keys;

    /// <summary>The build is a debug build; the settings file may switch it in a Debug build only.</summary>
    public bool IsDebugVersion =>
#if DEBUG
        Settings.DebugVersion ?? true;
#else
        false;
#endif

    /// <summary>
    /// Reads the settings file and the launch record of the host's data folder (or takes them from
    /// <paramref name="files"/>, read ahead) and registers this side as the host's native platform.
    /// </summary>
    public static DesktopNativePlatform Install(EngineHost host, NativeStartFiles? files = null)
    {
        var (settings, launch) = (files ?? NativeStartFiles.ReadHere(host)).Take(host.Log);
        var platform = new DesktopNativePlatform(host, settings, launch);
        NativeBridge.For(host).Platform = platform;
        return platform;
    }

    public object? CallStatic(NativeCall call)
    {
        if (_methods.TryGetValue(call.MethodName, out var method))
            return method(call);
        Host.Log.Error($"Native desktop: {call} is not a method of the desktop native side; answering the default.");
        return null;
    }

    public bool TryCallStatic<TArgs, TResult>(string className, string methodName, TArgs args, out TResult result)
        where TArgs : struct, ITuple => _typedMethods.TryCall(methodName, args, out result);

    /// <summary>Sends a callback to the SDK root after the configured number of frames (at least the next one). Any thread.</summary>
    public void Answer(string callback, string? text) => Later(Math.Max(1, Settings.Timings.AnswerFrames), callback, text);

    internal object? AnswerLater(string callback, string? text)
    {
        Answer(callback, text);
        return null;
    }

    /// <summary>A request the desktop cannot serve: one log line, nothing opens.</summary>
    internal object? Logged(string what)
    {
        Host.Log.Info("Native desktop: " + what + ".");
        return null;
    }

    /// <summary>Shows a toast over the game, as a phone's system does.</summary>
    internal object? Toast(string text)
    {
        _toasts.Add(text);
        Overlay.ShowToast(text);
        return null;
    }

    internal string? Device(string key) => Settings.Device.TryGetValue(key, out var value) ? value : null;

    /// <summary>The settings file's answer for a switch query when it has one, else the machine's.</summary>
    internal object? Switch(NativeCall call, Func<object?> machine) =>
        Settings.Switches.ContainsKey(call.MethodName) ? Settings.SwitchAnswer(call.MethodName) : machine();

    // The quit path of a phone's exit dialog: the app loses focus (a save point), then the quit sequence runs.
    private void Quit()
    {
        if (Host.HasFocus)
            Host.SendFocus(false);
        Host.RequestQuit();
    }

    private void Later(int frames, string callback, string? text)
    {
        if (frames <= 1)
            NativeBridge.For(Host).SendAnswer(SdkRootObject, callback, text);
        else
            Host.RunNextFrame(() => Later(frames - 1, callback, text));
    }

    private object? OnlineParam(NativeCall call) =>
        call.Args.Count > 0 && call.Args[0] is string name && Settings.OnlineParams.TryGetValue(name, out var value) ? value : "";
}
