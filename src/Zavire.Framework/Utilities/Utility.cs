using System.Text;
using Zavire.Engine;
using Zavire.Framework.Kernel;

namespace Zavire.Framework.Utilities;

/// <summary>The framework's small shared helpers.</summary>
public static class Utility
{
    /// <summary>Composite text formatting into a reused builder (one per thread).</summary>
    public static class Text
    {
        [ThreadStatic]
        private static StringBuilder? t_builder;

        public static string Format(string format, object? arg0) => FormatCore(format, [arg0]);

        public static string Format(string format, object? arg0, object? arg1) => FormatCore(format, [arg0, arg1]);

        public static string Format(string format, object? arg0, object? arg1, object? arg2) => FormatCore(format, [arg0, arg1, arg2]);

        /// <exception cref="GameFrameworkException">The format or the argument array is null.</exception>
        public static string Format(string format, params object?[] args)
        {
            if (args is null)
                throw new GameFrameworkException("Args is invalid.");
            return FormatCore(format, args);
        }

        private static string FormatCore(string format, object?[] args)
        {
            if (format is null)
                throw new GameFrameworkException("Format is invalid.");
            var builder = t_builder ??= new StringBuilder(256);
            builder.Clear();
            builder.AppendFormat(format, args);
            return builder.ToString();
        }
    }

    /// <summary>Converts screen pixels to physical lengths through <see cref="ScreenDpi"/>.</summary>
    public static class Converter
    {
        static Converter() => StaticResets.Register(() => ScreenDpi = 0f);

        /// <summary>Dots per inch of the screen; set at start-up, 0 until then.</summary>
        public static float ScreenDpi { get; set; }

        /// <exception cref="GameFrameworkException"><see cref="ScreenDpi"/> is not set.</exception>
        public static float GetInchesFromPixels(float pixels) => pixels / RequireDpi();

        /// <exception cref="GameFrameworkException"><see cref="ScreenDpi"/> is not set.</exception>
        public static float GetCentimetersFromPixels(float pixels) => pixels * 2.54f / RequireDpi();

        private static float RequireDpi() =>
            ScreenDpi > 0f ? ScreenDpi : throw new GameFrameworkException("You must set screen DPI first.");
    }
}
