/*
 * Handlers read a native call's loosely typed arguments through these methods, which check index
 * and type before converting.
 */
using System.Globalization;
using Zavire.Engine;

namespace Zavire.NativeDesktop;

/// <summary>Reads a native call's arguments by position; a missing or mistyped one reads as its kind's default.</summary>
internal static class CallArgs
{
    public static string Text(NativeCall call, int index) => index < call.Args.Count ? call.Args[index] as string ?? "" : "";

    /// <summary>
    /// Text is refused although it is IConvertible, so "5" reads as 0, while true reads as 1 and
    /// 2.5 rounds to 2.
    /// </summary>
    public static long Number(NativeCall call, int index) =>
        index < call.Args.Count && call.Args[index] is IConvertible c && c is not string ? SafeLong(c) : 0;

    /// <summary>
    /// Clamping before the cast makes 3000000000 read as 2147483647 instead of wrapping.
    /// </summary>
    public static int Int(NativeCall call, int index) => (int)Math.Clamp(Number(call, index), int.MinValue, int.MaxValue);

    public static float Float(NativeCall call, int index) =>
        index < call.Args.Count && call.Args[index] is IConvertible c && c is not string ? Convert.ToSingle(c, CultureInfo.InvariantCulture) : 0f;

    public static bool Bool(NativeCall call, int index) => index < call.Args.Count && call.Args[index] is true;

    private static long SafeLong(IConvertible value)
    {
        try
        {
            return Convert.ToInt64(value, CultureInfo.InvariantCulture);
        }
        catch (Exception ex) when (ex is OverflowException or InvalidCastException or FormatException)
        {
            // A value beyond long, such as 1e30, lands here, so Int gives 0, not its maximum.
            return 0;
        }
    }
}
