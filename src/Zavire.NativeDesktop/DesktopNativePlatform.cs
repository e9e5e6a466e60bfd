using Zavire.Engine;

namespace Zavire.NativeDesktop;

/// <summary>
/// The desktop's native side. Every operation is answered with its kind's default (false, 0, "") and one log line.
/// Incomplete: the operations gain their desktop behaviour (device information, settings, ad overlays, analytics
/// files) as the SDK layer is built.
/// </summary>
public sealed class DesktopNativePlatform : INativePlatform
{
    private readonly EngineHost _host;

    private DesktopNativePlatform(EngineHost host) => _host = host;

    /// <summary>Registers the desktop native side as the host's native platform.</summary>
    public static DesktopNativePlatform Install(EngineHost host)
    {
        var platform = new DesktopNativePlatform(host);
        NativeBridge.For(host).Platform = platform;
        return platform;
    }

    public object? CallStatic(NativeCall call)
    {
        object? answer = call.ResultKind switch
        {
            NativeResultKind.Bool => false,
            NativeResultKind.Int => 0,
            NativeResultKind.Long => 0L,
            NativeResultKind.Float => 0f,
            NativeResultKind.String => "",
            _ => null,
        };
        _host.Log.Info($"Native desktop: {call} has no desktop behaviour yet; answered {(answer is string s ? "\"" + s + "\"" : answer?.ToString() ?? "nothing")}.");
        return answer;
    }
}
