using System.Runtime.CompilerServices;
using System.Text.Json;
using Zavire.Engine;
using Zavire.NativeDesktop;

namespace Zavire.Testing;

/// <summary>
/// The desktop native side for a test: writes its settings file, installs it on the host and records every native
/// call that reaches it, typed calls the desktop takes as their object-based form; posts callbacks to the SDK root as the native side would.
/// </summary>
public sealed class NativeSide : INativePlatform
{
    private readonly List<NativeCall> _calls = [];

    private NativeSide(EngineHost host, DesktopNativePlatform desktop)
    {
        Host = host;
        Desktop = desktop;
        NativeBridge.For(host).Platform = this;
    }

    public EngineHost Host { get; }

    public DesktopNativePlatform Desktop { get; }

    /// <summary>Every call, oldest first.</summary>
    public IReadOnlyList<NativeCall> Calls
    {
        get
        {
            lock (_calls)
                return _calls.ToArray();
        }
    }

    /// <summary>Writes <paramref name="settings"/> (when given) and installs the desktop native side, recording its calls.</summary>
    public static NativeSide Install(TestHost test, NativeDesktopSettings? settings = null)
    {
        if (settings is not null)
            WriteSettings(test.Host.Paths.PersistentDataPath, settings);
        return new NativeSide(test.Host, DesktopNativePlatform.Install(test.Host));
    }

    /// <summary>Records every native call that reaches the installed <paramref name="desktop"/> side from now on.</summary>
    public static NativeSide Record(TestHost test, DesktopNativePlatform desktop) => new(test.Host, desktop);

    /// <summary>Writes the settings file into a data folder.</summary>
    public static void WriteSettings(string dataDir, NativeDesktopSettings settings) =>
        File.WriteAllText(Path.Combine(dataDir, NativeDesktopSettings.FileName), JsonSerializer.Serialize(settings, NativeDesktopSettings.Json));

    /// <summary>Settings whose switch answers are replaced by these pairs of native method and answer.</summary>
    public static NativeDesktopSettings WithSwitches(params (string Method, object Answer)[] answers)
    {
        var settings = new NativeDesktopSettings();
        foreach (var (method, answer) in answers)
            settings.Switches[method] = JsonSerializer.SerializeToElement(answer);
        return settings;
    }

    /// <summary>The new-scheme analytics events, oldest first.</summary>
    public IReadOnlyList<ReportedEvent> Reports => Calls.Select(ReportedEvent.From).OfType<ReportedEvent>().ToList();

    /// <summary>The new-scheme events of one key, oldest first.</summary>
    public IReadOnlyList<ReportedEvent> ReportsOf(string key) => Reports.Where(r => r.Key == key).ToList();

    public int Count(string method)
    {
        lock (_calls)
            return _calls.Count(c => c.MethodName == method);
    }

    /// <summary>Posts a native callback to the SDK root; it arrives on a later frame. Any thread.</summary>
    public void Post(string callback, string? text) => Desktop.Answer(callback, text);

    public object? CallStatic(NativeCall call)
    {
        lock (_calls)
            _calls.Add(call);
        return Desktop.CallStatic(call);
    }

    public bool TryCallStatic<TArgs, TResult>(string className, string methodName, TArgs args, out TResult result)
        where TArgs : struct, ITuple
    {
        if (!Desktop.TryCallStatic(className, methodName, args, out result))
            return false;
        lock (_calls)
            _calls.Add(NativeCall.Of<TArgs, TResult>(className, methodName, args));
        return true;
    }
}
