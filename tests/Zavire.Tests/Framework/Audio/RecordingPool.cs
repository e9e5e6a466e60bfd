using Zavire.Engine;

namespace Zavire.Tests.Framework.Audio;

/// <summary>A native side that records the sound-effect pool's calls; "playEffect" answers <see cref="NextSoundId"/> (0: the pool does not play).</summary>
internal sealed class RecordingPool : INativePlatform
{
    public int NextSoundId { get; set; }

    /// <summary>"method(arg, arg, …)" per call, in order.</summary>
    public List<string> Calls { get; } = new();

    public object? CallStatic(NativeCall call)
    {
        Calls.Add(call.MethodName + "(" + string.Join(", ", call.Args.Select(a => Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture))) + ")");
        return call.MethodName == "playEffect" ? NextSoundId : null;
    }
}
